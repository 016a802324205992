/*
 * Holds the option values in memory and applies volumes, resolution and frame rate from their
 * setters; the other options are plain fields. Those setters share one rule: the new value takes
 * effect outside only when it differs from the one held and no copy is being filled. The static
 * methods choose defaults for live graphics from the device table, with fixed fallbacks, and build
 * the preference keys of list pages.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>The options of this device. Those that the sound or the screen depend on apply as they are set.</summary>
public partial class OptionData : IEquatable<OptionData>
{
    public const int kDefaultVolume = 8;
    public const int kDefaultGraphicLevel = 100;
    public const int kDefaultRhythmNoteSpeedEasy = 4;
    public const int kDefaultRhythmNoteSpeedNormal = 8;
    public const int kDefaultRhythmNoteSpeedHard = 12;
    public const int kDefaultRhythmNoteSpeedExtreme = 12;
    public const int kDefaultRhythmLightness = 8;
    public const int kDefaultRhythmNotesSize = 10;

    public TextSpeed textSpeed;

    /// <summary>A set bit turns a notification off: 1 news, 16 stamina, 32 battle stamina, 64 raid stamina.</summary>
    public BitFlag pushDisable;
    public RhythmDeckBorder rhythmDeckBorder;
    public bool vibration;
    public bool voiceDownloadAll;
    public bool lockOrientation;
    public int graphicLevel;

    public RhythmBGMode rhythmBgMode;
    public RhythmBGMode rhythmBgModeAuto;
    public RhythmBGMode rhythmBgModeMV;
    public int rhythmLightness;
    public int rhythmLightnessAuto;
    public int rhythmLightnessMV;
    public RhythmBGQuality rhythmBgQuality;
    public RhythmBGQuality rhythmBgQualityAuto;
    public RhythmBGQuality rhythmBgQualityMV;
    public int rhythmTimingAdjustment;
    public int rhythmSpeedOptionEasy;
    public int rhythmSpeedOptionNormal;
    public int rhythmSpeedOptionHard;
    public int rhythmSpeedOptionExtreme;
    public RhythmEffectMode rhythmSkillEffect;
    public RhythmEffectMode rhythmFeverEffect;
    public RhythmEffectMode rhythmComboView;
    public RhythmNotes rhythmNotesIcon;
    public RhythmTapSE rhythmTapSE;
    public bool rhythmLyricTelop;
    public int rhythmNoteSize;

    // A copy is a snapshot: filling it must not change the sound or the screen.
    private bool m_isCopying;

    /// <summary>
    /// Without a source, the object needs Load before its values mean anything: the volumes are -1
    /// and the rest zero or false. With one, it takes the values without applying them, though
    /// later changes to the copy do apply.
    /// </summary>
    public OptionData(OptionData? source = null)
    {
        source?.CopyTo(this);
    }

    /// <summary>
    /// The preferences hold these enums by number, so a member inserted before others changes what
    /// stored values mean: 2 is Fast now, but would be Normal if a member were added before Slow.
    /// </summary>
    public enum TextSpeed
    {
        Slow,
        Normal,
        Fast,
    }

    public enum RhythmBGMode
    {
        None,
        TwoD,
        ThreeDLight,
        ThreeD,
        Max,
    }

    public enum RhythmBGQuality
    {
        Low,
        Normal,
        High,
    }

    public enum RhythmEffectMode
    {
        All,
        Light,
        VoiceOnly,
        EffectOnly,
        Off,
    }

    public enum RhythmNotes
    {
        Normal,
        Drumlet,
    }

    public enum RhythmTapSE
    {
        Normal,
    }

    /// <summary>The score rank that the song selection measures a deck against.</summary>
    public enum RhythmDeckBorder
    {
        S,
        DXS,
    }

    // Volumes are steps from 0 to 10. They start at -1 so that the first load applies each of them.
    public int bgmVolume { get; set => SetVolume(ref field, value, v => SoundManager.volumeBGM = v); } = -1;
    public int seVolume { get; set => SetVolume(ref field, value, v => SoundManager.volumeSE = v); } = -1;
    public int voiceVolume { get; set => SetVolume(ref field, value, v => SoundManager.volumeVoice = v); } = -1;
    public int rhythmMusicVol { get; set => SetVolume(ref field, value, v => SoundManager.volumeGameBGM = v); } = -1;
    public int rhythmSEVol { get; set => SetVolume(ref field, value, v => SoundManager.volumeGameSE = v); } = -1;
    public int rhythmVoiceVol { get; set => SetVolume(ref field, value, v => SoundManager.volumeGameVoice = v); } = -1;

    /// <summary>
    /// Unlike the volumes, this starts at a value that can also be stored, so loading false makes
    /// no call and only true changes the resolution on the first load.
    /// </summary>
    public bool highResolution
    {
        get;
        set
        {
            if (field != value && !m_isCopying)
            {
                // High resolution is capped at 1080: a default screen height of 1440 gives 1080,
                // while one of 720 stays 720.
                Config.SetResolution(value ? Math.Min(Config.defaultScreenHeight, 1080) : Config.defaultResolution, 1f);
            }

            field = value;
        }
    }

    public bool highFramerate
    {
        get;
        set
        {
            if (field != value && !m_isCopying)
            {
                Application.TargetFrameRate = value ? 60 : 30;
            }

            field = value;
        }
    }

    /// <summary>
    /// Falls back to ThreeDLight when the device table is absent or has no matching row, as the
    /// next two do with Normal and Light.
    /// </summary>
    public static RhythmBGMode GetDefaultBgMode() => FindDeviceDefaults()?.bgMode ?? RhythmBGMode.ThreeDLight;

    public static RhythmBGQuality GetDefaultBgQuality() => FindDeviceDefaults()?.bgQuality ?? RhythmBGQuality.Normal;

    public static RhythmEffectMode GetDefaultFeverEffectMode() =>
        FindDeviceDefaults()?.effectMode ?? RhythmEffectMode.Light;

    // The preference keys under which a list page keeps its sorting and filters.
    public static string ActorFilterKey(string pageKey) => pageKey + "_Filter_Actor";

    public static string RarityFilterKey(string pageKey) => pageKey + "_Filter_Rarity";

    public static string KindFilterKey(string pageKey) => pageKey + "_Filter_Kind";

    public static string SortKey(string pageKey) => pageKey + "_Sort";

    public static string FilterKey(string pageKey) => pageKey + "_Filter";

    public static string OrderKey(string pageKey) => pageKey + "_Order";

    /// <summary>
    /// Null when there is no table or nothing matches. Order decides between matching rows: a row
    /// for this device wins when it comes after the any-device row, and loses when it comes before.
    /// </summary>
    private static RhythmDefaultOption.DefaultOption? FindDeviceDefaults() =>
        RhythmDefaultOption.instance.OrNull()?.defaultOptions
            .LastOrDefault(row => row.gpuName == RhythmDefaultOption.kAnyDevice
                || row.gpuName == RenderPipeline.DeviceName);

    /// <summary>
    /// Takes the backing field by reference so that the volumes can share one rule. The step is
    /// kept as given and only the applied volume is clamped: 8 gives 0.8, while 12 gives 1 but
    /// stays 12 in the field.
    /// </summary>
    private void SetVolume(ref int step, int value, Action<float> apply)
    {
        if (step != value && !m_isCopying)
        {
            apply(MathEx.Clamp01(value / 10f));
        }

        step = value;
    }
}
