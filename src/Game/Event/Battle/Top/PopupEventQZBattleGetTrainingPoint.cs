using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Events;

/// <summary>
/// What the battle unit earned by training while the player was away: one of her idols, in her jersey, says a word
/// about it beside the points.
/// </summary>
public sealed class PopupEventQZBattleGetTrainingPoint : Component
{
    public const string kPath = "EVENT/EventBattlePrefabs/PopupEventBattleGetTraningPoint";

    private const int kDraws = 100;

    [Stored] internal TextLabel m_actorComment = null!;
    [Stored] internal Image m_actorImage = null!;
    [Stored] internal TextLabel m_getPoint = null!;
    [Stored] internal TextLabel m_totalPoint = null!;

    /// <summary>
    /// An idol that the player owns, drawn among all; the first idol when a hundred draws found none.
    /// </summary>
    /// <param name="count">How many idols there are.</param>
    /// <param name="owns">Whether the player owns the idol of this id.</param>
    public static int GetActorId(int count, Func<int, bool> owns)
    {
        for (int draw = 0; draw < kDraws && count > 0; draw++)
        {
            int actorId = Rand.Range(1, count + 1);
            if (owns(actorId))
            {
                return actorId;
            }
        }

        return 1;
    }

    public void SetGetPoint(int getPoint, int totalPoint)
    {
        int actorId = GetActorId(ActorMaster.Count, id => Work.actorDataList.GetActorData(id) != null);
        m_actorComment.Text = Lang.Get($"EventBattle.TrainingPoint_{actorId}");
        m_actorImage.Entity.SetActive(false);
        string chibi = ActorMaster.GetPathChibi(actorId, ActorMaster.ChibiKind.JerseyJump);
        ResourceManager.LoadAsync<Sprite>(chibi, this, sprite =>
        {
            if (sprite != null)
            {
                m_actorImage.Sprite = sprite;
                m_actorImage.Entity.SetActive(true);
            }
        });
        m_getPoint.Text = Lang.Format(Lang.Unit.Point, getPoint);
        m_totalPoint.Text = Lang.Format(Lang.Unit.Point, totalPoint);
        SoundManager.Play("SE_SYS_ENHANCE_SUCCESS");
    }
}
