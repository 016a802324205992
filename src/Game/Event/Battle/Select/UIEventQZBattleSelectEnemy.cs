/*
 * Fills the rival page from the battle data shared through Work.eventBattleData and writes the
 * chosen rival's id back there. OnEnable redraws the header at each showing, while OnStart has the
 * list filled from rivals already held or, failing that, from the server's answer in
 * OnGetEnemyList; both ways end in Refresh. A pick travels from an item's decideHandler to
 * DecideFriend, which sends the sequence on to confirmation.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The third page of the battle selection: the five rivals on offer, or one bonus rival alone.</summary>
public sealed class UIEventQZBattleSelectEnemy : Component
{
    public const int ENEMY_NUM = 5;

    [Stored] internal Image m_actorImage = null!;
    [Stored] internal TextLabel m_techPoint = null!;
    [Stored] internal TextLabel m_idolPower = null!;
    [Stored] internal Entity m_revengeBadge = null!;
    [Stored] internal Entity m_guestListItem = null!;
    [Stored] internal Transform m_listConteiner = null!;
    [Stored] internal UIEventQZBattleSelectEnemyItem m_bonusEnemy = null!;

    private readonly List<UIEventQZBattleSelectEnemyItem> m_itemList = [];
    private LockObject m_lock = null!;

    private static EventQZBattleData battle => Work.eventBattleData;

    public IReadOnlyList<UIEventQZBattleSelectEnemyItem> items => m_itemList;

    protected override void OnCreate() => m_lock = new LockObject(this);

    protected override void OnEnable()
    {
        if (battle.selectBattleMusicData == null)
        {
            return;
        }

        var deck = Work.userDeck.GetDeck(battle.selectBattleDeckIndex);
        m_idolPower.Text = $"{BattleSongView.IdolPower(deck)}";
        m_techPoint.Text = Lang.Format(Lang.Unit.TechniquePoint, battle.playerTechniquePoint);
        m_revengeBadge.SetShown(battle.isRevengeBonus);
        // Hidden until the icon has loaded, so that the previous leader does not linger; a deck
        // without a leader leaves it hidden.
        m_actorImage.Enabled = false;
        if (deck?.leaderData is { } leader)
        {
            ActorMaster.GetIconChibi(leader.actorId, this, m_actorImage.ShowLoaded, ActorMaster.ChibiKind.StageCostumeJump);
        }
    }

    protected override void OnStart()
    {
        // Technique of zero marks an empty slot, so a filled first slot means the list is already
        // held and needs no request.
        if (battle.battleEnemyDataList[0].techniquePoint > 0)
        {
            Refresh();
            return;
        }

        m_lock.Lock(ApiCommand.eventBattle.GetEventBattleEnemyList(this, UIEventQZSeq.s_eventId, OnGetEnemyList));
    }

    public void Refresh()
    {
        // Counts from the children already present: with two there, three copies are made, and
        // with five, none.
        for (int copies = m_listConteiner.ChildCount; copies < ENEMY_NUM; copies++)
        {
            m_guestListItem.InstantiateUnder(m_listConteiner).SetActive(true);
        }

        var rivals = battle.battleEnemyDataList;
        // A bonus rival stands alone only if the second slot is empty; otherwise she takes her
        // place in the list.
        bool alone = rivals[0].isPtBonus && rivals[1].techniquePoint == 0;
        m_listConteiner.SetShown(!alone);
        m_bonusEnemy.SetShown(alone);
        if (alone)
        {
            m_bonusEnemy.SetFriendData(rivals[0]);
            m_bonusEnemy.decideHandler += DecideFriend;
            return;
        }

        // Empty slots are passed on too, since SetFriendData hides an item whose rival has no
        // technique.
        for (int slot = 0; slot < ENEMY_NUM && slot < rivals.Length; slot++)
        {
            var item = m_listConteiner.GetChild(slot).Require<UIEventQZBattleSelectEnemyItem>();
            item.SetFriendData(rivals[slot]);
            item.decideHandler += DecideFriend;
            m_itemList.Add(item);
        }
    }

    public void DecideFriend(int enemyId)
    {
        battle.selectEnemyId = enemyId;
        EventQZBattleSelectSeq.current.OrNull()?.ToConfirm();
    }

    public void OnBackBtn() => EventQZBattleSelectSeq.current.OrNull()?.ToDeckSelect();

    private void OnGetEnemyList(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        // Only an answer that passed the check reaches the battle data, which Refresh then reads.
        battle.Import(result!);
        Refresh();
    }
}
