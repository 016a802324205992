namespace Solvaren.Game.Home;

/// <summary>Stops the duet's talk, voices and all.</summary>
public sealed class StateExtendSetStatusClear : BaseStateExtend
{
    public override void OnStateBegin()
    {
        if (duet?.scenarioDuet.OrNull() is { } player)
        {
            player.Reset(true);
        }
    }
}
