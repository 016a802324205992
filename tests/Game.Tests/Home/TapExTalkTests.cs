using Solvaren.Engine.Graphs;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// The talk of an idol tapped again and again while her menu is open, by the defaults: ten taps, a good mood from
/// state 8, five points for a bad one. At trust 1, 150 points are state 9 and 149 state 3.
/// </summary>
public sealed class TapExTalkTests : IdolGraphFixture
{
    public TapExTalkTests() => ActorEmotionalStateMaster.Set(ActorEmotionalStateMaster.Create(
    [
        new ActorEmotionalStateMaster.Data { emotion = 150, trust = [9] },
        new ActorEmotionalStateMaster.Data { emotion = 149, trust = [3] },
    ]));

    public override void Dispose()
    {
        ActorEmotionalStateMaster.Set(null);
        base.Dispose();
    }

    public static TheoryData<string, int, int, CategoryType, int> Taps => new()
    {
        // Repeated talks before, her points, and the category of this one with her points after it.
        { "the first", 0, 150, CategoryType.TapEx1, 150 },
        { "the ninth", 8, 149, CategoryType.TapEx1, 149 },
        { "the tenth, in a good mood", 9, 150, CategoryType.TapExOK1, 150 },
        { "the tenth, in a bad mood, costs her five points", 9, 149, CategoryType.TapExNG1, 144 },
        { "the twentieth, in a good mood", 19, 150, CategoryType.TapExOK1, 150 },
        { "the tenth at three points goes no lower than none", 9, 3, CategoryType.TapExNG1, 0 },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_repeated_tap_teases_nine_times_then_gives_a_verdict_by_her_mood(
        string what, int before, int points, CategoryType category, int after)
    {
        GraphRunner runner = Run(Idol, new BehaviourGraph { Name = "TapEx" }
            .State("Talk", new StateActorActionTalkTapEx("Next")).State("Next"));
        StateActorActionTalkTapEx talk = runner.Nodes.OfType<StateActorActionTalkTapEx>().Single();
        Idol.countTapEx = before;
        Idol.chara.actorData.emotionPoint = points;

        int drawn = talk.GetCategoryChangeExtra((int)CategoryType.Normal);

        Assert.True((category, after, before + 1) == ((CategoryType)drawn, Idol.chara.actorData.emotionPoint, Idol.countTapEx), what);
    }
}
