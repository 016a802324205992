using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;

namespace Solvaren.Game.Ui;

/// <summary>Something unlocked for good, such as a title or a studio pose.</summary>
public sealed class GameAchievementIcon : IconBase
{
    [Stored] internal Image m_actorIcon = null!;

    public GameAchievement.Data? gameAchievementData { get; private set; }

    public void SetActorIcon(bool flg) => m_actorIcon.SetShown(flg);

    protected override void SetData()
    {
        gameAchievementData = Work.gameAchievement.GetData(masterId);
        actorId = GameAchievementMaster.GetKind(masterId) is KIND_ACTOR_FACIAL or KIND_ACTOR_MOTION
            ? StudioPoseFacialMaster.instance.GetFromGameAchievementId(masterId)?.actorId ?? 0
            : 0;
    }

    /// <summary>
    /// Puts the head of that idol on a pose or a face, where the achievement's first row may be another idol's: the
    /// studio lists the poses and faces of the idol on screen.
    /// </summary>
    public void ShowActor(int id)
    {
        if (actorId > 0 && id > 0 && id != actorId)
        {
            actorId = id;
            LoadActorIcon();
        }
    }

    /// <summary>Unlike other icons, one given no achievement keeps the marks that its screen put on it.</summary>
    protected override void SetEmpty()
    {
    }

    protected override void SetImage()
    {
        m_image.Enabled = false;
        GameAchievementMaster.GetIconSprite(masterId, this, Into(m_image));
        LoadActorIcon();
    }

    private void LoadActorIcon()
    {
        m_actorIcon.Enabled = false;
        SetActorIcon(actorId > 0);
        if (actorId > 0)
        {
            // A head asked for before another idol's was can come after it.
            int requested = actorId;
            Action<Sprite?> show = Into(m_actorIcon);
            ActorMaster.GetIconChibiHeadMini(actorId, this, sprite =>
            {
                if (actorId == requested)
                {
                    show(sprite);
                }
            });
        }
    }
}
