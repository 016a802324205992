using Solvaren.Engine.Graphs;
using Solvaren.Game.Core;

namespace Solvaren.Game.Home;

/// <summary>Moves on when the home is seen through the headset; it has no expected answer to set.</summary>
public sealed class StateActorIsVRMode : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();

    private StateActorIsVRMode()
    {
    }

    public StateActorIsVRMode(string nextState) => m_nextState = nextState;

    public override void OnStateBegin()
    {
        if (VrViewer.isOn)
        {
            Transition(m_nextState);
        }
    }
}
