/*
 * Ties the controls for lives to the fields of the shared options. Each handler passes its control
 * to an inherited Store, which writes the field in memory at once, while FillControls goes the
 * other way and shows the fields. Handlers for a kind of live or a difficulty take a number from
 * 1, find the control with Of and reach the field through a method returning a reference, so
 * reading and writing share one mapping. Save then passes the options on to be kept.
 */
using Solvaren.Game.Ui;
using static Solvaren.Game.Ui.OptionData;

namespace Solvaren.Game.Screens;

/// <summary>The options of lives: stage, notes, timing, effects and volumes.</summary>
public sealed class PopupMusicOption : OptionPopup, IOptionPopup
{
    /// <summary>
    /// These bounds match the number of fields that the reference methods below tell apart. Without
    /// them type 4 would write the music video's field, and speed 5 would write Hard's.
    /// </summary>
    private const int kLiveKinds = 3;
    private const int kDifficulties = 4;

    // One of each for a played live, auto play and a music video: the handlers' types 1 to 3.
    [Stored] internal ToggleGroupEx[] m_bgMode = [];
    [Stored] internal ToggleGroupEx[] m_bgQuality = [];
    [Stored] internal SliderEx[] m_lightness = [];

    /// <summary>Easy, Normal, Hard and Extreme.</summary>
    [Stored] internal SliderEx[] m_speed = [];

    /// <summary>Music, effects and voices.</summary>
    [Stored] internal SliderEx[] m_volume = [];
    [Stored] internal SliderEx m_timing = null!;
    [Stored] internal ToggleGroupEx m_skillEffect = null!;
    [Stored] internal ToggleGroupEx m_feverEffect = null!;
    [Stored] internal ToggleGroupEx m_comboView = null!;
    [Stored] internal ToggleGroupEx m_notesIcon = null!;

    public void SetBGMode(int type)
    {
        if (Of(m_bgMode, type, kLiveKinds) is { } group)
        {
            // BgMode returns a reference, so the assignment lands in the option field itself. The
            // lambda runs only if a toggle is on and the controls are not being filled.
            Store(group, index => BgMode(type) = (RhythmBGMode)index);
        }
    }

    public void SetBGQuality(int type)
    {
        if (Of(m_bgQuality, type, kLiveKinds) is { } group)
        {
            Store(group, index => Quality(type) = (RhythmBGQuality)index);
        }
    }

    public void SetLightness(int type)
    {
        if (Of(m_lightness, type, kLiveKinds) is { } slider)
        {
            Store(slider, value => Lightness(type) = value);
        }
    }

    public void SetSpeed(int index)
    {
        if (Of(m_speed, index, kDifficulties) is { } slider)
        {
            // The inherited Store rounds the slider down, so 7.9 is stored as 7.
            Store(slider, value => Speed(index) = value);
        }
    }

    public void SetTiming() => Store(m_timing, value => option.rhythmTimingAdjustment = value);

    /// <summary>
    /// Steps the timing by diff from the slider's value rounded down: 3.7 with a diff of -1 gives
    /// 2. The new value goes through the slider and is stored from there, so a step beyond the
    /// slider's range stores the end of the range.
    /// </summary>
    public void SetTimingNum(int diff)
    {
        Show(m_timing, MathEx.FloorToInt(m_timing.Value) + diff);
        SetTiming();
    }

    public void SetSkillEffect() => Store(m_skillEffect, index => option.rhythmSkillEffect = (RhythmEffectMode)index);

    public void SetFeverEffect() => Store(m_feverEffect, index => option.rhythmFeverEffect = (RhythmEffectMode)index);

    public void SetComboView() => Store(m_comboView, index => option.rhythmComboView = (RhythmEffectMode)index);

    public void SetNotesIcon() => Store(m_notesIcon, index => option.rhythmNotesIcon = (RhythmNotes)index);

    /// <summary>
    /// Counts from 0, unlike the handlers above. Effects and voices pass a sample to be heard at
    /// the new volume, music passes none, and another index does nothing.
    /// </summary>
    public void SetVolume(int index)
    {
        switch (index)
        {
            case 0:
                Store(m_volume[0], step => option.rhythmMusicVol = step);
                break;
            case 1:
                Store(m_volume[1], step => option.rhythmSEVol = step, "SE_RYTHM_TAP");
                break;
            case 2:
                Store(m_volume[2], step => option.rhythmVoiceVol = step, "RCHR01_517");
                break;
        }
    }

    /// <summary>
    /// The options change first and the controls are filled from them afterwards. ResetUI keeps the
    /// toggles from storing and the samples from playing meanwhile.
    /// </summary>
    public void SetDefault()
    {
        option.SetDefaultMusicOption();
        ResetUI();
    }

    public void Save()
    {
        option.SaveMusicOption();
        Preferences.Save();
    }

    protected override void FillControls()
    {
        // The length of m_bgMode drives all three arrays, so the layout must give the other two at
        // least as many controls, or the indexing throws.
        for (int type = 1; type <= m_bgMode.Length; type++)
        {
            Show(m_bgMode[type - 1], BgMode(type));
            Show(m_bgQuality[type - 1], Quality(type));
            Show(m_lightness[type - 1], Lightness(type));
        }

        for (int difficulty = 1; difficulty <= m_speed.Length; difficulty++)
        {
            Show(m_speed[difficulty - 1], Speed(difficulty));
        }

        Show(m_timing, option.rhythmTimingAdjustment);
        // m_volume is indexed without a check here and in SetVolume, so it needs its three sliders
        // in the order music, effects, voices.
        Show(m_volume[0], option.rhythmMusicVol);
        Show(m_volume[1], option.rhythmSEVol);
        Show(m_volume[2], option.rhythmVoiceVol);
        Show(m_skillEffect, option.rhythmSkillEffect);
        Show(m_feverEffect, option.rhythmFeverEffect);
        Show(m_comboView, option.rhythmComboView);
        Show(m_notesIcon, option.rhythmNotesIcon);
    }

    /// <summary>The control of a kind of live or a difficulty, numbered from 1; none for a number out of range.</summary>
    private static T? Of<T>(T[] controls, int number, int count)
        where T : class => number >= 1 && number <= count && number <= controls.Length ? controls[number - 1] : null;

    /// <summary>
    /// Each of these options must remain a field, since ref cannot be taken of an ordinary
    /// property.
    /// </summary>
    private static ref RhythmBGMode BgMode(int type) =>
        ref OneOf(type, ref option.rhythmBgMode, ref option.rhythmBgModeAuto, ref option.rhythmBgModeMV);

    private static ref RhythmBGQuality Quality(int type) =>
        ref OneOf(type, ref option.rhythmBgQuality, ref option.rhythmBgQualityAuto, ref option.rhythmBgQualityMV);

    private static ref int Lightness(int type) =>
        ref OneOf(type, ref option.rhythmLightness, ref option.rhythmLightnessAuto, ref option.rhythmLightnessMV);

    /// <summary>
    /// The fourth difficulty is split off because OneOf chooses among three; 1 to 3 go on to it.
    /// </summary>
    private static ref int Speed(int difficulty) => ref difficulty == 4
        ? ref option.rhythmSpeedOptionExtreme
        : ref OneOf(
            difficulty,
            ref option.rhythmSpeedOptionEasy,
            ref option.rhythmSpeedOptionNormal,
            ref option.rhythmSpeedOptionHard);

    /// <summary>
    /// Any number but 1 and 2 gives the third reference, so the range has to be checked before the
    /// call, as the handlers do through Of.
    /// </summary>
    private static ref T OneOf<T>(int number, ref T first, ref T second, ref T third) =>
        ref number == 1 ? ref first : ref number == 2 ? ref second : ref third;
}
