namespace Solvaren.Engine.Animation;

/// <summary>Where a state stands. The default value stands for no state.</summary>
/// <param name="NameId">The hash of the state's name.</param>
/// <param name="PathId">The hash of "Layer.State".</param>
/// <param name="NormalizedTime">
/// Time in clip lengths. It keeps growing past 1, also for a clip that does not loop.
/// </param>
/// <param name="Length">Seconds of the clip that really plays, overrides applied.</param>
public readonly record struct AnimatorStateInfo(int NameId, int PathId, float NormalizedTime, float Length, bool Loop)
{
    /// <summary>Tests the state's name or its full path.</summary>
    public bool IsName(string name)
    {
        int id = Animator.Hash(name);
        return id == NameId || id == PathId;
    }
}
