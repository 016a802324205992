using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Sound;

namespace Solvaren.Journeys;

public sealed class OptionJourneys : JourneyTests
{
    [Fact]
    public void SavedOptionsApplyAtOnceAndLast()
    {
        Play(ChangeOptions);
        Play(FindOptionsKept);
    }

    private static void ChangeOptions(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnOther");
        j.Tap("BtnOptions");
        j.Tap("Music/Slider");
        Assert.Equal(0.5f, SoundManager.volumeBGM);
        j.Screenshot("options");
        j.Tap("Display");
        j.Tap("60");
        Assert.Equal(60, Application.TargetFrameRate);
        j.Tap("Notices");
        j.Tap("News/Choice/Option0");
        j.Tap("BtnSave");

        j.Tap("BtnLivesetup");
        j.Tap("Speed on Hard/Slider");
        j.Screenshot("options-notes");
        j.Tap("Sound");
        j.Tap("BtnLater");
        j.Screenshot("options-timing");
        j.Tap("Auto play");
        j.Tap("2D");
        j.Screenshot("options-stage");
        j.Tap("BtnSave");
        j.WaitUntil("the popup has closed", () => World.FindFirst<PopupMusicOption>() == null);

        Assert.NotNull(PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SELECT_MUSIC_TOP));
        for (int page = 1; page <= 3; page++)
        {
            j.Watch(0.6f);
            j.Screenshot($"help-{page}");
            j.Tap(page < 3 ? "BtnHelpNext" : "BtnHelpClose");
        }

        Assert.NotNull(PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SELECT_DECK_OMAKASE));
        j.Look("help-auto-play");
        j.Tap("BtnHelpClose");
    }

    private static void FindOptionsKept(Journey j)
    {
        j.ReachHome();
        OptionData option = Work.option;
        Assert.Equal((5, true, 1), (option.bgmVolume, option.highFramerate, option.rhythmTimingAdjustment));
        Assert.Equal(CSDEF.PUSH.PUSH_FLAG_REMOTE_INFO, option.pushDisable.flags);
        Assert.InRange(option.rhythmSpeedOptionHard, 10, 11);
        Assert.Equal(OptionData.RhythmBGMode.TwoD, option.rhythmBgModeAuto);
        Assert.Equal(OptionData.RhythmBGMode.ThreeD, option.rhythmBgMode);
        Assert.Null(PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SELECT_MUSIC_TOP));
    }
}
