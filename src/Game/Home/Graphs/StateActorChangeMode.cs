using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>Puts the home into its normal or its watch mode, unless it is in it already; asks for no transition.</summary>
public sealed class StateActorChangeMode : BaseStateActor
{
    [Stored] private Mode m_changeMode;

    private StateActorChangeMode()
    {
    }

    public StateActorChangeMode(Mode changeMode) => m_changeMode = changeMode;

    public enum Mode
    {
        Normal,
        Watch,
    }

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        if (m_changeMode is not (Mode.Normal or Mode.Watch))
        {
            return;
        }

        HomeMode mode = m_changeMode == Mode.Normal ? HomeMode.Normal : HomeMode.Watch;
        if (Work.homeData.homeMode != mode)
        {
            Work.homeData.homeMode = mode;
        }
    }
}
