using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>One rival on offer: her leader card, her name, her unit's power and what a win over her pays.</summary>
public sealed class UIEventQZBattleSelectEnemyItem : Component
{
    private const int kUpperRank = 3;
    private const int kLowerRank = 1;

    /// <summary>The backgrounds of a rival of a higher rank, of the same, and of a lower one.</summary>
    [Stored] internal BtnLabelChanger m_listBG = null!;
    [Stored] internal Entity m_upperRank = null!;
    [Stored] internal Entity m_lowerRank = null!;
    [Stored] internal CardIcon m_iconBase = null!;
    [Stored] internal UserTitleIcon m_userTitle = null!;
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal TextLabel m_totalPower = null!;
    [Stored] internal TextLabel m_eventPoint = null!;
    [Stored] internal Entity? m_powerEnemyBadge;
    [Stored] internal Entity? m_bonusEnemy;

    private EventQZBattleEnemyData? m_enemyData;

    public event Action<int>? decideHandler;

    public EventQZBattleEnemyData? enemyData => m_enemyData;

    /// <summary>The background of a rank class: 3 above the player, 1 below, anything else level.</summary>
    public static int BackgroundOf(int rivalRank) => rivalRank switch
    {
        kUpperRank => 0,
        kLowerRank => 2,
        _ => 1,
    };

    public void SetFriendData(EventQZBattleEnemyData rival)
    {
        m_enemyData = rival;
        Entity.SetActive(rival.techniquePoint > 0);
        if (rival.techniquePoint <= 0)
        {
            return;
        }

        if (!rival.isPtBonus)
        {
            m_listBG.SetIndex(BackgroundOf(rival.rivalRank));
            m_upperRank.SetShown(rival.rivalRank == kUpperRank);
            m_lowerRank.SetShown(rival.rivalRank == kLowerRank);
        }

        m_iconBase.SetParamFriendCard(rival.leaderCard);
        m_userTitle.SetGameAchivementId(rival.titleId);
        m_name.Text = rival.GetName() + rival.GetNickName();
        UpdateNumbers();
        m_bonusEnemy.SetShown(rival.isPtBonus);
        m_powerEnemyBadge.SetShown(rival.isStrong);
    }

    /// <summary>The song may have changed since the list was filled.</summary>
    protected override void OnEnable()
    {
        if (m_enemyData != null)
        {
            UpdateNumbers();
        }
    }

    public void SelectUser()
    {
        if (m_enemyData is { techniquePoint: > 0 } rival)
        {
            decideHandler?.Invoke(rival.userID);
        }
    }

    protected override void OnDestroy()
    {
        decideHandler = null;
        m_enemyData = null;
    }

    private void UpdateNumbers()
    {
        var rival = m_enemyData!;
        m_totalPower.Text = $"{rival.deckTotalPoint}";
        int songPoints = Work.eventBattleData.selectBattleMusicData?.difficultyData?.eventPoint ?? 0;
        m_eventPoint.Text = Lang.Format(Lang.Unit.Point, rival.eventPoint + songPoints);
    }
}
