/*
 * Runs the standby node on an idol who is really sitting, to see whether she gets up before the
 * graph moves on. The constructor gives the master one seated and one standing action, and the
 * test makes either of them, or none, her next one. Dispose clears that shared master.
 */
using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Idol;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;
using TypeEvent = Solvaren.Game.Master.HomeLocationMaster.TypeEvent;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// A seated idol with a real motion controller, about to leave or to stay where she is: whether she stands up first
/// depends on what she does next.
/// </summary>
public sealed class SeatedStandbyTests : IdolFixture
{
    private const int kSeatedAction = 1;
    private const int kStandingAction = 2;

    public SeatedStandbyTests() => HomeActorActionFreeMaster.Set(HomeActorActionFreeMaster.Create(
    [
        new() { masterId = kSeatedAction, category = (int)TypeEvent.EventSit0 },
        new() { masterId = kStandingAction, category = (int)TypeEvent.EventIdle0 },
    ]));

    public override void Dispose()
    {
        HomeActorActionFreeMaster.Set(null);
        base.Dispose();
    }

    [Theory]
    [InlineData(kSeatedAction, true)]
    [InlineData(kStandingAction, false)]
    [InlineData(-1, false)]
    public void Staying_put_for_a_seated_action_she_passes_on_at_once_and_keeps_her_seat(int nextAction, bool staysSeated)
    {
        var chara = Load<HomeChara>();
        chara.Action(StandardMotion.Sit);
        // Gives the sitting motion time to settle; the node must meet an idol who already sits.
        Wait(2f);
        Assert.True(chara.actorMotion!.isSitting);

        var manager = new HomeActorManager();
        manager.SetGround(new Entity("Room").Add<HomeBackgroundData>(), 1, new Entity("Duet"));
        manager.AddActor(chara, new BehaviourGraph { Name = "Rest" }.State("Rest"));
        // A next place of -1 means that she isn't going anywhere, which leaves the next action to
        // decide.
        HomeActorManager.Data data = manager.list[0];
        (data.positionId, data.nextPositionId, data.isSitting, data.nextActionId) = (3, -1, true, nextAction);

        GraphRunner runner = chara.Get<GraphRunner>()!;
        runner.Graph = new BehaviourGraph { Name = "Leave" }.Bool(BaseStateActor.kParamIsLock)
            .State("Standby", new StateActorMoveStandby("Next")).State("Next");
        Step();

        // After one step a seated action has already let her through, while the other cases hold
        // her in Standby as she rises.
        Assert.Equal(staysSeated ? "Next" : "Standby", runner.StateName);
        Wait(3f);
        // The record's isSitting ends false in all three cases, even when her motion stays seated.
        Assert.Equal(("Next", staysSeated, false), (runner.StateName, chara.actorMotion.isSitting, data.isSitting));
    }
}
