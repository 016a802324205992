using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;
using SeqState = Solvaren.Game.Rhythm.BaseRhythm.SeqState;

namespace Solvaren.Journeys;

/// <summary>
/// A new player's first hour, shortened to its way through: the program as it ships, in its window, in real time,
/// with the mixer playing and every key and click arriving as the window's own events.
/// </summary>
[Collection(RealTime.Name)]
public sealed class WindowJourneys : JourneyTests
{
    private const float WholeSong = 150f;

    [Fact]
    public void A_first_start_leads_through_a_played_live_and_its_results_back_home() =>
        Play(FirstHour, new JourneyOptions { InWindow = true });

    private static void FirstHour(Journey j)
    {
        j.WaitFor<Logo>();
        j.Look("window-logo");
        j.ReachTitle();
        j.Look("window-title");
        j.Tap("FirstStart");
        j.Look("window-terms");
        j.Tap("Agree");
        j.WaitFor<PopupDataMigrationReminder>();
        j.Look("window-reminder");
        j.Tap("Continue");
        j.WaitFor<PopupDataDownloadConfirm>();
        j.Look("window-download-confirm");
        j.Tap("Download");
        j.WaitUntil("every file is there", () => j.CanTap("BtnNext"));
        j.Look("window-download");
        j.GoOnHome();
        LookAtIdols(j, "window-home");

        // A home left alone for 20 s after the greeting turns to watching, and in a slow run the idols can take that
        // long to come in: the player then closes the watching with its button, which brings the menus back, and goes
        // on to the songs.
        j.TapUntil(
            "the songs are on their way",
            () => SceneManager.isLoading || SceneManager.currentSceneName == SceneNames.RhythmSelectMusic,
            "BtnWatchClose", "Live");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        j.WaitFor<PopupTutorialDescription>();
        j.Look("window-help");
        j.ReadHelp();
        j.TapUntil("the song is there", () => j.CanTap("BtnDecide"), "BtnDownload");
        j.Look("window-songs");
        j.Tap("EASY");
        j.Tap("BtnDecide");
        var guest = j.WaitFor<UISelectGuestItem>();
        j.ReadHelp();
        j.Look("window-guests");
        j.Tap(guest.Entity);
        j.WaitFor<UISelectDeck>();
        j.ReadHelp();
        LookAtIdols(j, "window-unit", () => 5);
        j.Tap("BtnStart");
        Play(j);

        j.WaitUntil("the MVP has come", () => World.FindFirst<UIResultBG>() is { isLoadEnd: true });
        j.WatchScore();
        j.Look("window-score");
        UISecondResult second = j.WaitFor<UIFirstResult>().m_secondResult;
        j.TapUntil("the rewards are shown", () => second.step == UISecondResult.STEP.WAIT, "OK", "BtnNext");
        j.Look("window-rewards");
        j.ReturnHome();
        // The home was kept while the live played: the navigator and the idols of its room are there at once.
        LookAtIdols(j, "window-home-again");
    }

    /// <summary>
    /// Each idol is built as she comes and fades in with her first motion, so the picture waits for all: by default
    /// the navigator and the idols that the room holds at that moment, as one may go out while the others come in.
    /// </summary>
    private static void LookAtIdols(Journey j, string name, Func<int>? count = null)
    {
        count ??= () => 1 + HomeCharaView.instance.manager.list.Count;
        bool IsShown(HomeCharaSimple idol) =>
            idol.isReady && !idol.isHideChara && idol.GetTransparencyMaterial() >= 1f;
        j.WaitUntil("every idol is shown", () => World.FindAll<HomeCharaSimple>().Count(IsShown) == count());
        j.Look(name);
    }

    /// <summary>Plays the whole chart by the lanes' keys, and looks at the stage once the unit is singing.</summary>
    private static void Play(Journey j)
    {
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        using (new Pilot(j, live))
        {
            j.WaitUntil("a third of the notes are played", () => live.musicTime > live.notesMngr.notes[^1].head.time / 3, WholeSong);
            j.Screenshot("window-live");
            j.WaitUntil("the song is over", () => !live.IsPlaying(), WholeSong);
        }

        Assert.Equal(SeqState.Finish, live.seqState);
        Assert.True(Work.rhythmGame.totalScore > 0);
    }
}
