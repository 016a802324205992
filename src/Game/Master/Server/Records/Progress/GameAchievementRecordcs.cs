using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

/// <summary>An unlock. What it unlocks is a row of the asset table that its kind names.</summary>
public sealed class GameAchievementRecordcs : BaseRecord
{
    public const int FormatVersion = 1;

    [Stored] internal int game_achievement_id;
    [Stored] public int kind;
    [Stored] public bool enable;

    public override int Key => game_achievement_id;

    /// <summary>The idol that the unlocked thing belongs to, or 0.</summary>
    public int GetActorId() => kind switch
    {
        CSDEF.GAME_ACHIEVEMENT.KIND_ACTOR_FACIAL or CSDEF.GAME_ACHIEVEMENT.KIND_ACTOR_MOTION =>
            StudioPoseFacialMaster.instance.GetFromGameAchievementId(Key)?.actorId,
        CSDEF.GAME_ACHIEVEMENT.KIND_PROFILE => ActorProfileMaster.instance.GetFromGameAchievementId(Key)?.actorId,
        CSDEF.GAME_ACHIEVEMENT.KIND_TITLE => TitleNameMaster.instance.GetFromAchievementId(Key)?.actorId,
        _ => null,
    } ?? 0;
}
