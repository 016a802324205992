/*
 * Takes a new account to the duel at level five and opens the live setup twice, first over the
 * song list, then over the confirmation page. The first time it only looks and closes; the second
 * time it picks another notes design and checks that the choice reached the stored preferences.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Screens;
using static Solvaren.Game.Ui.OptionData;

namespace Solvaren.Journeys;

/// <summary>The live setup, opened from the battle's song and confirmation pages.</summary>
public sealed class BattleSetupJourneys : JourneyTests
{
    [Theory]
    [InlineData(1136, 640)]
    [InlineData(960, 720)]
    public void The_battle_pages_open_the_live_setup_and_its_button_saves_it(int width, int height) => Play(
        OpenTheSetup,
        new JourneyOptions { WindowWidth = width, WindowHeight = height, PictureSuffix = $"-{width}x{height}" });

    private static void OpenTheSetup(Journey j)
    {
        BattleJourneys.ReachTheDuelAtLevelFive(j);
        j.Tap("BtnBattle");
        j.WaitForScene(SceneNames.EventBattleSelect);
        var songs = j.WaitFor<UIEventQZBattleSelectMusic>();
        j.WaitUntil("the songs are in", () => songs.m_jacketList.All(jacket => jacket.musicId != 0));
        LookAtTheSetup(j, "battle-song-setup");
        j.Tap("BtnClose");
        j.WaitUntil("the setup has closed", () => World.FindFirst<PopupMusicOption>() == null);

        // Begins on the song page, so the setup must have closed first; by default it takes the
        // song at index 1.
        BattleJourneys.ChooseUpToTheRival(j);
        LookAtTheSetup(j, "battle-confirm-setup");
        j.Tap("Notes");
        j.Tap("Drums");
        j.Tap("BtnCommonPopup0");
        j.WaitUntil("the setup has closed", () => World.FindFirst<PopupMusicOption>() == null);
        Assert.Equal((int)RhythmNotes.Drumlet, Preferences.GetInt(kRhythmNotesIcon));
    }

    /// <summary>
    /// Leaves the setup open on its Stage page: the caller must close it, and must tap Notes before
    /// picking a design.
    /// </summary>
    private static void LookAtTheSetup(Journey j, string name)
    {
        j.Tap("BtnLivesetup");
        j.WaitFor<PopupMusicOption>();
        j.Look(name, settle: 0.5f);
        j.Tap("Stage");
        j.Look(name + "-stage");
    }
}
