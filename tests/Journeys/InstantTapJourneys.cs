using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Journeys;

/// <summary>
/// A quick light tap on a real keyboard can be let go of before the next frame: the window then hands the game the
/// press and the release together, and each still counts as a held key's would; and so does a click's.
/// </summary>
[Collection(RealTime.Name)]
public sealed class InstantTapJourneys : JourneyTests
{
    private const float WholeSong = 150f;

    [Fact]
    public void Keys_and_a_click_let_go_of_as_they_are_pressed_count_as_held_ones_do() =>
        Play(PlayByInstantTaps, new JourneyOptions { InWindow = true });

    /// <summary>Every tap and flick goes in as its key's press and release in one go, as the window's own events.</summary>
    private static void PlayByInstantTaps(Journey j)
    {
        j.ReachHome();
        Work.option.rhythmBgMode = OptionData.RhythmBGMode.TwoD;
        j.ChooseSong(1);
        j.ChooseUnit("EASY");

        // A click takes the same way as a key, as finger 0.
        j.WaitUntil("the unit can be sent on stage", () => j.CanTap("BtnStart"));
        j.Watch(0.5f);
        j.Click(Targets.FirstPointToTap(Targets.Named("BtnStart"))!.Value);
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        using (new Pilot(j, live, instant: true))
        {
            j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);
        }

        // A tap lost between the window and the lane is a Miss. A frame held up on a busy machine may still judge one
        // late, which can break the combo, so the combo is not asked for.
        Assert.All(live.notesMngr.notes.SelectMany(note => note.parts), part => Assert.NotEqual(Judge.Miss, part.playerJudge));
    }
}
