/*
 * Applies emotion_point tags to an idol and reads her points afterwards. The constructor sets the
 * script's cast, imports idol 1 and gives her 60 points; each row is then parsed and run through
 * UpdateWork, which changes the shared Work.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Scenario;

public sealed class IdolTagTests : DataFixture
{
    public IdolTagTests()
    {
        ScenarioActorMaster.Set(Scripts.Cast());
        Import("{'actor_list': [{'actor_id': 1}]}");
        Work.actorDataList.GetData(1)!.emotionPoint = 60;
    }

    public override void Dispose()
    {
        // The cast is held statically and would outlast this test, so it is taken away again
        // before the base fixture is disposed.
        ScenarioActorMaster.Set(null);
        base.Dispose();
    }

    /// <summary>Ann's emotion points, 60 before: set wins over add and dec; an idol not in the script's cast is left.</summary>
    [Theory]
    [InlineData("@emotion_point Ann add=5 dec=2", 63)]
    [InlineData("@emotion_point Ann dec=4", 56)]
    [InlineData("@emotion_point Ann set=0 add=5", 0)]
    [InlineData("@emotion_point Ann", 60)]
    [InlineData("@emotion_point Bea add=5", 60)]
    public void An_emotion_point_tag_changes_the_idols_points(string line, int points)
    {
        // In one tag add and dec both count, 60 + 5 - 2 giving 63, and set=0 is a real value that
        // brings the points to 0.
        new ScenarioParser().parseScript("test", line)[0].UpdateWork();
        Assert.Equal(points, Work.actorDataList.GetData(1)!.emotionPoint);
    }
}
