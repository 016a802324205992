using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;

namespace Solvaren.Journeys;

/// <summary>
/// Every difficulty of a song, played by hand and then by auto play, each to its result through the real server on the
/// stepped clock: none is refused. The hands are uneven, so that auto play, which plays as well as they did, spoils
/// some of its notes, long ones among them.
/// </summary>
public sealed class EveryLiveJourneys : JourneyTests
{
    private const float WholeSong = 150f;
    private const int Drink = 501;

    private static readonly string[] s_difficulties = ["EASY", "NORMAL", "HARD", "EXTREME"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_difficulty_of_a_song_is_paid_played_by_hand_and_by_auto_play(int song) => Play(
        PlayEveryDifficulty,
        new JourneyOptions { Argument = song.ToString(CultureInfo.InvariantCulture), ChecksOnTheWay = false });

    private static void PlayEveryDifficulty(Journey j)
    {
        int song = int.Parse(j.Options.Argument, CultureInfo.InvariantCulture);
        List<string> popups = [];
        Log.Written += (_, message) =>
        {
            if (message.StartsWith("[ErrorPopup]", StringComparison.Ordinal))
            {
                popups.Add(message);
            }
        };

        j.ReachHome();
        int[] charts = [.. PlayedLive.Tables.Charts.Keys.Where(key => key.MusicId == song && key.Difficulty <= 4)
            .Select(key => key.Difficulty).Order()];
        Assert.NotEmpty(charts);

        // A song that opens at a higher level waits for the lives of the first song to reach it.
        while (!Work.musicData.GetData(song)!.isOpenMusic)
        {
            PlayByHand(j, 1, "EASY", popups);
        }

        foreach (int difficulty in charts)
        {
            PlayByHand(j, song, s_difficulties[difficulty - 1], popups);
            Assert.True(Work.rhythmGame.tequnique < 100, $"played too well on {s_difficulties[difficulty - 1]}");
        }

        foreach (int difficulty in charts)
        {
            PlayByItself(j, song, s_difficulties[difficulty - 1], popups);
        }
    }

    /// <summary>A hand that is mostly on time, now and then late, and misses one note in twenty.</summary>
    private static void PlayByHand(Journey j, int song, string difficulty, List<string> popups)
    {
        KeepStaminaUp(j);
        j.StartLive(song, difficulty);
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        var hand = new Random(song * 10 + Array.IndexOf(s_difficulties, difficulty));
        using (new Pilot(j, live, lateness: () => hand.Next(20) switch
        {
            0 => null,
            1 or 2 => 0.12f,
            3 => 0.16f,
            _ => 0f,
        }))
        {
            j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);
        }

        Paid(j, $"song {song} {difficulty} by hand", popups);
    }

    private static void PlayByItself(Journey j, int song, string difficulty, List<string> popups)
    {
        KeepStaminaUp(j);
        j.ChooseSong(song);
        j.ChooseUnit(difficulty);

        // The unit page remembers the choice of auto play from the live before.
        if (!World.FindFirst<UISelectDeckAutoPlay>()!.isAuto)
        {
            j.Tap("BtnAuto");
        }

        j.Tap("BtnStart");
        j.WaitFor<RhythmAutoPlaySeq>();

        // Auto play has worked its result out before the song starts, so long frames show the same live.
        Func<float> frame = j.FrameTime;
        j.FrameTime = () => 0.1f;
        j.WaitForScene(SceneNames.RhythmResult, WholeSong);
        j.FrameTime = frame;
        Assert.Equal(1, Work.rhythmGame.autoType);
        Paid(j, $"song {song} {difficulty} by auto play", popups);
    }

    /// <summary>The result screen has reported the live, and no error was shown on the way home.</summary>
    private static void Paid(Journey j, string live, List<string> popups)
    {
        j.WatchScore();
        Assert.True(popups.Count == 0, $"{live}: {string.Join('\n', popups)}");
        j.ReturnHome();
        j.TapUntil(
            "the home is free", () => j.CanTap("Live"), "BtnHelpClose", "BtnHelpNext", "BtnWatchClose", "BtnTalkChoice1");
        Assert.True(popups.Count == 0, $"{live}: {string.Join('\n', popups)}");
    }

    private static void KeepStaminaUp(Journey j)
    {
        if (Work.userData.stamina < 40)
        {
            Work.Import(j.Ask(done => ApiCommand.user.UseStaminaRecoverItem(ServerSteps.Owner, Drink, done)));
        }
    }
}
