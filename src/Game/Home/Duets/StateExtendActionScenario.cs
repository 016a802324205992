using Solvaren.Engine.Graphs;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Home;

/// <summary>
/// Plays a section of the duet's talk, and moves on when the talk ends: on the duet's own player with both idols, or
/// on the second player of the main or the side idol alone, who then keeps the others off her spot.
/// </summary>
public sealed class StateExtendActionScenario : BaseStateExtend
{
    [Stored] private StateLink m_nextState = new();
    [Stored] private string m_label = "";
    [Stored] private bool m_isMain;
    [Stored] private bool m_isSide;

    private StateExtendActionScenario()
    {
    }

    public StateExtendActionScenario(string nextState, string label, bool isMain = false, bool isSide = false) =>
        (m_nextState, m_label, m_isMain, m_isSide) = (nextState, label, isMain, isSide);

    public override void OnStateBegin()
    {
        if (duet is not { duetData: { } action } model)
        {
            Transition(m_nextState);
            return;
        }

        HomeChara? main = model.GetTargetChara(HomeActorDuet.Target.Main);
        HomeChara? side = model.GetTargetChara(HomeActorDuet.Target.Side);
        foreach (HomeChara? idol in (HomeChara?[])[main, side])
        {
            if (idol.OrNull() is { } present)
            {
                present.scenarioCtrl.Reset(true);
                present.scenarioCtrlSub.Reset(true);
            }
        }

        ScenarioControllerMini? player = ChoosePlayer(main.OrNull(), side.OrNull()) ?? model.scenarioDuet.OrNull();
        if (player == null)
        {
            Transition(m_nextState);
            return;
        }

        player.LoadStartScenario(action.miniScenarioId, m_label, null, null, () => Transition(m_nextState));
    }

    /// <summary>The second player of the one idol who plays alone, set up for her; null when both or neither do.</summary>
    private ScenarioControllerMini? ChoosePlayer(HomeChara? main, HomeChara? side)
    {
        HomeChara? alone = m_isMain == m_isSide ? null : m_isMain ? main : side;
        if (alone == null)
        {
            if (duet?.scenarioDuet.OrNull() is { } both)
            {
                (both.isLoadResourceMainAll, both.isLoadResourceSideAll) = (true, true);
            }

            return null;
        }

        ScenarioControllerMini player = alone.scenarioCtrlSub;
        (player.outputActorMain, player.outputActorSide) = (m_isMain ? alone : null, m_isSide ? alone : null);
        (player.isLoadResourceMainAll, player.isLoadResourceSideAll) = (m_isMain, m_isSide);
        HomeActorLocation.SetActorField(manager?.GetActorData(alone.actorData.actorId), true, HomeActorLocation.TypeObstacle.Small);
        return player;
    }
}
