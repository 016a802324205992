using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The moods of auto play's lanes: those its judgements are drawn by, and those its icons show.</summary>
public sealed class AutoPlayMoodTests : DataFixture
{
    // Slot 1 holds an idol the player has; slot 2 one she lacks; slots 3 to 5 are empty.
    [Theory]
    [InlineData(0, "her own", "her own")]
    [InlineData(1, "3", "0")]
    [InlineData(4, "3", "0")]
    public void AnEmptySlotDrawsInTheUsualMoodAndItsIconShowsNone(int slot, string drawn, string shown)
    {
        Import("{'actor_list':[{'actor_id':1,'emotion':700}],'user_deck_list':[{'deck_no':1,'is_selected':true,"
            + "'deck_list':[{'pos':1,'actor_id':1},{'pos':2,'actor_id':2}]}]}");
        string own = $"{Work.actorDataList.GetActorData(1)!.emotionState}";

        (int[] conditions, int[] shownMoods) = RhythmAutoPlaySeq.LaneMoods(Work.userDeck.mainDeckData);

        Assert.Equal(5, conditions.Length);
        Assert.Equal(
            (drawn.Replace("her own", own), shown.Replace("her own", own)),
            ($"{conditions[slot]}", $"{shownMoods[slot]}"));
    }
}
