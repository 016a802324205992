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

    /// <summary>Unlike other icons, one given no achievement keeps the marks that its screen put on it.</summary>
    protected override void SetEmpty()
    {
    }

    protected override void SetImage()
    {
        m_image.Enabled = m_actorIcon.Enabled = false;
        GameAchievementMaster.GetIconSprite(masterId, this, Into(m_image));
        SetActorIcon(actorId > 0);
        if (actorId > 0)
        {
            ActorMaster.GetIconChibiHeadMini(actorId, this, Into(m_actorIcon));
        }
    }
}
