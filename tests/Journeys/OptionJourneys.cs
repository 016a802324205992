/*
 * Checks that the player's options take hold, both in the option screens and in a live. One test
 * changes options by tapping, then plays again and looks for them in Work.option. The others write
 * Work.option directly, start song 1 and compare what the live shows, draws or sounds with what
 * was asked. Their cases travel as text in the journey's Argument, which each journey parses
 * again, so the order of the words there must match the indexes read. Options are set after the
 * home is reached and before the live starts.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;
using static Solvaren.Game.Ui.OptionData;

namespace Solvaren.Journeys;

public sealed class OptionJourneys : JourneyTests
{
    /// <summary>
    /// The order matters: the second play changes nothing and expects what the first one saved.
    /// </summary>
    [Fact]
    public void SavedOptionsApplyAtOnceAndLast()
    {
        Play(ChangeOptions);
        Play(FindOptionsKept);
    }

    /// <summary>Way of playing, stage, quality, lightness; then whether a 3D stage or a picture stands behind.</summary>
    [Theory]
    [InlineData("HARD ThreeD High 10 3D 640")]
    [InlineData("HARD ThreeDLight Low 4 3D 320")]
    [InlineData("HARD TwoD Normal 4 picture 480")]
    [InlineData("HARD None Normal 8 nothing 480")]
    [InlineData("VIDEO ThreeDLight Normal 6 3D 480")]
    [InlineData("VIDEO TwoD High 10 3D 640")]
    public void EachWayOfPlayingStandsOnTheStageItsOptionsAsk(string options) =>
        Play(StageByOptions, new JourneyOptions { Argument = options });

    /// <summary>The effect mode of skills, fever and combo, the note speed on Hard, and the live's three volumes.</summary>
    [Theory]
    [InlineData("All 1 10")]
    [InlineData("Off 20 0")]
    [InlineData("EffectOnly 8 5")]
    public void ALiveShowsPlaysAndSpeedsItsNotesAsItsOptionsSay(string options) =>
        Play(LiveByOptions, new JourneyOptions { Argument = options });

    [Theory]
    [InlineData(RhythmNotes.Normal)]
    [InlineData(RhythmNotes.Drumlet)]
    public void A_live_draws_its_notes_in_the_design_of_the_options(RhythmNotes design) =>
        Play(NotesByDesign, new JourneyOptions { Argument = design.ToString() });

    /// <summary>
    /// Takes the design by its enum name, starts a live with it and compares the sprites of the
    /// visible notes with that design's set.
    /// </summary>
    private static void NotesByDesign(Journey j)
    {
        var design = Enum.Parse<RhythmNotes>(j.Options.Argument);
        j.ReachHome();
        Work.option.rhythmNotesIcon = design;
        Work.option.rhythmBgMode = RhythmBGMode.ThreeD;
        j.StartLive(1, "HARD");
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        var notes = World.FindFirst<RhythmNormalNoteMngr>(includeInactive: true)!;
        // The pool also holds notes that are not on show; an alpha above 0 picks out those that
        // are.
        j.WaitUntil("a few notes are on their way", () => notes.pool.Count(note => note.myImage.Alpha > 0f) >= 3, 30f);
        j.Watch(0.3f);
        j.Screenshot($"notes-{design.ToString().ToLowerInvariant()}");

        RhythmNoteDesignDefine.TextureSet[] sets = RhythmGameMainSetting.instance!.GetNoteSets();
        Assert.Equal(2, sets.Length);
        // The design's enum value is the index of its set, so the sets must stand in the order of
        // the enum.
        RhythmNoteDesignDefine.TextureSet chosen = sets[(int)design];
        // Each picture is listed with its fever twin, so the check holds whether or not fever is
        // on.
        Sprite[] pictures =
        [
            chosen.m_tap, chosen.m_tap_fever, chosen.m_hold, chosen.m_hold_fever,
            chosen.m_slideL, chosen.m_slideL_fever, chosen.m_slideLConnect, chosen.m_slideLConnect_fever,
        ];
        Assert.All(
            notes.pool.Where(note => note.myImage.Alpha > 0f),
            note => Assert.Contains(note.myImage.Sprite!, pictures));

        // Flicks and holds come later in the song, in the same design.
        j.WaitUntil("a flick is half way", () => notes.pool.Any(note => note.myImage.Alpha > 0f
            && note.myImage.Sprite == chosen.m_slideL && note.myImage.Transform.LocalScale.X > 0.6f), 60f);
        j.Screenshot($"notes-{design.ToString().ToLowerInvariant()}-flicks");
    }

    /// <summary>
    /// The words are the way of playing, stage mode, quality, lightness, the expected backdrop and
    /// the expected render height. "HARD ThreeDLight Low 4 3D 320" thus expects a 3D stage drawn
    /// 320 high.
    /// </summary>
    private static void StageByOptions(Journey j)
    {
        string[] cases = j.Options.Argument.Split(' ');
        bool isVideo = cases[0] == "VIDEO";
        var (mode, quality, lightness) = (Enum.Parse<RhythmBGMode>(cases[1]), Enum.Parse<RhythmBGQuality>(cases[2]),
            int.Parse(cases[3]));
        j.ReachHome();
        OptionData option = Work.option;
        // The video has its own three options, so the values must go to the set that belongs to
        // the way of playing.
        if (isVideo)
        {
            (option.rhythmBgModeMV, option.rhythmBgQualityMV, option.rhythmLightnessMV) = (mode, quality, lightness);
        }
        else
        {
            (option.rhythmBgMode, option.rhythmBgQuality, option.rhythmLightness) = (mode, quality, lightness);
        }

        j.StartLive(1, cases[0]);
        BaseRhythm live = isVideo ? j.WaitFor<RhythmMVSeq>() : j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);
        j.Watch(12f);
        j.Screenshot($"stage-{string.Join('-', cases[..4]).ToLowerInvariant()}");

        RhythmCutscene? stage = RhythmUtility.GetRhythmCutscene();
        RhythmBgMngr picture = live.m_bgMngr;
        // A missing cutscene and one that has nothing loaded both count as no 3D stage, which the
        // "picture" and "nothing" cases require.
        Assert.Equal(cases[4] == "3D", stage is { hasCutscene: true });
        Assert.Equal(cases[4] == "picture", picture.Entity.ActiveInHierarchy && picture.m_mainImage.Sprite != null);
        Assert.Equal(int.Parse(cases[5]), Screen.RenderHeight);
        if (cases[4] == "3D")
        {
            // Lightness 10 leaves the brightness at 0, and 4 gives 4 * 0.05 - 0.5 = -0.3.
            Assert.Equal(lightness * 0.05f - 0.5f, UIBrightControl.instance!.brightness, 3);
        }
        else if (cases[4] == "picture")
        {
            // A picture is dimmed by its own colour instead: lightness 10 gives 1.0 and 4 gives
            // 0.7. With nothing behind there is no lightness to check.
            Assert.Equal(0.5f + 0.05f * lightness, picture.m_mainImage.Color.R, 2);
        }
    }

    /// <summary>
    /// Plays a whole song, noting on the way what was seen, and judges it only after the end. The
    /// words are the effect mode, the note speed on Hard and the volume, so "Off 20 0" is a live
    /// without effects, at speed 20, in silence.
    /// </summary>
    private static void LiveByOptions(Journey j)
    {
        string[] cases = j.Options.Argument.Split(' ');
        var effects = Enum.Parse<RhythmEffectMode>(cases[0]);
        int speed = int.Parse(cases[1]);
        int volume = int.Parse(cases[2]);
        j.ReachHome();
        OptionData option = Work.option;
        (option.rhythmSkillEffect, option.rhythmFeverEffect, option.rhythmComboView) = (effects, effects, effects);
        option.rhythmSpeedOptionHard = speed;
        (option.rhythmMusicVol, option.rhythmSEVol, option.rhythmVoiceVol) = (volume, volume, volume);
        option.rhythmBgMode = RhythmBGMode.TwoD;
        j.StartLive(1, "HARD");
        var live = j.WaitFor<RhythmGameSeq>();
        j.WaitUntil("the song plays", live.IsPlaying);

        NoteData first = live.notesMngr.notes[0];
        // Stays null until the first note is in play, so that only its first sighting is measured.
        float? lead = null;
        bool sawSkill = false, sawFever = false, sawCombo = false;
        var skills = World.FindFirst<RhythmSkillMngr>(includeInactive: true)!;
        var fever = World.FindFirst<RhythmFeverMngr>(includeInactive: true)!;
        var combo = World.FindFirst<RhythmComboMngr>(includeInactive: true)!;
        // The cut-in's text before any skill; a different text later shows that a cut-in has run,
        // even if it came and went between two looks.
        string noCutIn = skills.m_rhythmSkillSpCutIn.m_spName.Text;
        var meter = new LoudnessMeter();
        using (new Pilot(j, live))
        {
            // The condition does the watching as well as the waiting. Effects come and go, so each
            // flag keeps what it once saw.
            j.WaitUntil("the song is over", () =>
            {
                if (lead == null && live.notesMngr.playing.Contains(first))
                {
                    // The time still to go until the note is due when it first appears, which is
                    // how long the player sees it coming.
                    lead = first.head.time - live.musicTime;
                }

                sawSkill |= skills.m_rhythmInvocationSkillView.m_skillTag.Any(tag => tag.Entity.ActiveSelf)
                    || skills.m_rhythmSkillSpCutIn.m_spName.Text != noCutIn;
                sawFever |= fever.m_feverEffectMngr!.m_fever1!.ActiveSelf;
                // A counter at rest has scale 1, so only one caught while enlarged counts as the
                // combo effect.
                sawCombo |= combo.Entity.ActiveSelf && combo.m_transform.LocalScale.X > 1.01f;
                return !live.IsPlaying();
            }, 150f);
        }

        meter.Dispose();
        float loudness = meter.Loudness;

        float expectedLead = RhythmNoteUtility.GetNoteDisplayTime(Difficulty.Hard);
        // A first note that was never seen counts as a lead of 0.
        Assert.InRange(lead ?? 0f, expectedLead - 0.05f, expectedLead + 0.05f);
        // Skills show in every mode but Off, fever only in All and EffectOnly, and the combo
        // wherever the mode shows pictures.
        Assert.Equal(effects != RhythmEffectMode.Off, sawSkill);
        Assert.Equal(effects is RhythmEffectMode.All or RhythmEffectMode.EffectOnly, sawFever);
        Assert.Equal(effects.ShowsPictures(), sawCombo);
        if (volume == 0)
        {
            Assert.True(loudness < 1e-4f, $"a silent live mixed at {loudness}");
        }
        else
        {
            // The least loudness grows with the volume: 0.015 at 5 and 0.03 at 10.
            Assert.True(loudness > 0.003f * volume, $"a live at {volume} mixed at only {loudness}");
        }
    }

    /// <summary>
    /// Goes through the general options and then the live's, saving each with its own button. The
    /// values tapped here are the ones that FindOptionsKept expects, so the two must be changed
    /// together.
    /// </summary>
    private static void ChangeOptions(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnOther");
        j.Tap("BtnOptions");
        j.Tap("Music/Slider");
        // The tap sets the slider to its middle, heard at once as 0.5 and found later as a
        // bgmVolume of 5.
        Assert.Equal(0.5f, SoundManager.volumeBGM);
        j.Screenshot("options");
        j.Tap("Display");
        j.Tap("60");
        // Read before BtnSave is tapped, as are the text speed and the note design below: a choice
        // applies without waiting for the save.
        Assert.Equal(60, Application.TargetFrameRate);
        j.Tap("Fast");
        Assert.Equal(TextSpeed.Fast, Work.option.textSpeed);
        j.Screenshot("options-display");
        j.Tap("Notices");
        j.Tap("News/Choice/Option0");
        j.Tap("BtnSave");

        j.Tap("BtnLivesetup");
        j.Tap("Speed on Hard/Slider");
        j.Tap("Drums");
        Assert.Equal(RhythmNotes.Drumlet, Work.option.rhythmNotesIcon);
        j.Screenshot("options-notes");
        j.Tap("Sound");
        j.Tap("BtnLater");
        j.Screenshot("options-timing");
        // With auto play chosen first, 2D goes to rhythmBgModeAuto alone; the second play checks
        // that rhythmBgMode is still 3D.
        j.Tap("Auto play");
        j.Tap("2D");
        j.Screenshot("options-stage");
        j.Tap("BtnSave");
        j.WaitUntil("the popup has closed", () => World.FindFirst<PopupMusicOption>() == null);

        // Set gives a popup for a help not yet read. Reading it to the end here is what makes the
        // same call give null in the second play.
        Assert.NotNull(PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SELECT_MUSIC_TOP));
        for (int page = 1; page <= 3; page++)
        {
            j.Watch(0.6f);
            j.Screenshot($"help-{page}");
            // The third page is the last and offers the close button in place of the next one.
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
        // The music slider's middle, the choice of 60 frames and the single tap on BtnLater.
        Assert.Equal((5, true, 1), (option.bgmVolume, option.highFramerate, option.rhythmTimingAdjustment));
        Assert.Equal(CSDEF.PUSH.PUSH_FLAG_REMOTE_INFO, option.pushDisable.flags);
        // The middle of the speed slider may fall on either of two steps.
        Assert.InRange(option.rhythmSpeedOptionHard, 10, 11);
        Assert.Equal(OptionData.RhythmBGMode.TwoD, option.rhythmBgModeAuto);
        Assert.Equal(OptionData.RhythmBGMode.ThreeD, option.rhythmBgMode);
        Assert.Equal((TextSpeed.Fast, RhythmNotes.Drumlet), (option.textSpeed, option.rhythmNotesIcon));
        Assert.Null(PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SELECT_MUSIC_TOP));
    }
}
