/*
 * On begin, hands a script and label to the home's talk player, whose end callback alone then
 * moves the graph on.
 */
using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>The idol plays a talk of a fixed script and section on the home's talk player, and moves on at its end.</summary>
public sealed class StateActorActionScenario : BaseStateActor
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private FlexibleText m_scenarioFile = new();
    [Stored] private FlexibleText m_label = new();

    private StateActorActionScenario()
    {
    }

    public StateActorActionScenario(string nextState, FlexibleText scenarioFile, FlexibleText label) =>
        (m_nextState, m_scenarioFile, m_label) = (nextState, scenarioFile, label);

    public override void OnStateBegin()
    {
        base.OnStateBegin();
        HomeChara? idol = chara;
        // Without her record, her character or a talk player, no talk starts and no callback would
        // come, so she moves on at once.
        if (charaData == null || manager is not { scenarioTalk: { } player } || idol == null)
        {
            Transition(m_nextState);
            return;
        }

        idol.FinishMoveAction();
        idol.scenarioCtrl.isLoadResourceMainAll = false;
        idol.scenarioCtrl.isLoadResourceSideAll = false;
        // Both texts are read against Parameters only now, as the talk starts. The first null is
        // the side label, so only a main one is given.
        player.LoadStartScenario(
            m_scenarioFile.Read(Parameters), m_label.Read(Parameters), null, null, () => Transition(m_nextState));
    }
}
