namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Follows the idol's hips where they are, without lag. Range mode is on unless turned off, and each run of the key
/// starts its single light resting.
/// </summary>
public sealed class SpotlightComplianceAction() : SpotlightFollowAction(isRangeByDefault: true)
{
    /// <summary>Idol slots of a multi key.</summary>
    public const int ActorNum = 5;

    public const float StopMoveTime = 0.5f;

    protected override float stopMoveTime => StopMoveTime;

    /// <summary>An edited key, or one without its idol, keeps the state its last run ended in.</summary>
    protected override void Starting()
    {
        if (isRange)
        {
            Rest();
        }
    }

    protected override Vector3 Sample(int slot, Vector3 bone) => bone;
}
