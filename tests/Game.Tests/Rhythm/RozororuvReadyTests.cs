using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The stage that the ready screen chooses for a centre idol, by her grade, the producer's and the live meter.</summary>
public sealed class RozororuvReadyTests : DataFixture
{
    [Theory]
    [InlineData(50, 50, 30000, 3)]
    [InlineData(50, 50, 25000, 2)]
    [InlineData(50, 50, 15000, 1)]
    [InlineData(20, 50, 30000, 2)]
    [InlineData(50, 15, 30000, 1)]
    [InlineData(16, 16, 20000, 2)]
    public void TheReadyScreenChoosesTheHighestStageTheGradesAndTheMeterOpen(
        int idolGrade, int producerGrade, int livePoints, int stage)
    {
        Import($"{{'user':{{'grade_level':{producerGrade},'live_point':{livePoints},'max_live_point':30000}},"
            + $"'actor_list':[{{'actor_id':1,'grade_level':{idolGrade}}}]}}");

        Assert.Equal(stage, UIRozororuvReady.DefaultStage(Work.actorDataList.GetActorData(1)!, Work.userData));
    }
}
