/*
 * Maps members of OptionData to integer preferences through a table of Option entries, each of
 * which joins a key, a member found by reflection and a default. Load fills the members through
 * their setters, so volumes and screen settings apply on the way. The two groups can be saved or
 * reset on their own, while loading, full saving, copying and comparing run over the combined
 * list. A member therefore needs an entry here to be stored, copied or compared.
 */
using System.Reflection;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

// Where each option is kept in the preferences, and what it is by default.
public partial class OptionData
{
    /// <summary>
    /// These strings are the stored names. If one is changed, the value saved under the old name is
    /// no longer found and the option starts from its default again.
    /// </summary>
    public const string kBGMKey = "Option.bgm";
    public const string kSeKey = "Option.se";
    public const string kVoiceKey = "Option.voice";
    public const string kLockOrientation = "Option.screenRotation";
    public const string kTextSpeed = "Option.textSpeed";
    public const string kPushKey = "Option.push";
    public const string kHighResolutionKey = "Option.HighResolution";
    public const string kHighFramerateKey = "Option.HighFramerate";
    public const string kRhythmDeckBorder = "Option.deckBorder";
    public const string kVibration = "Option.vibration";
    public const string kVoiceDownloadKey = "Option.voiceDownload";
    public const string kGraphicKey = "Option.graphic";
    public const string kRhythmBgMode = "Option.bgMode";
    public const string kRhythmBgModeAuto = "Option.bgModeAuto";
    public const string kRhythmBgModeMV = "Option.bgModeMV";
    public const string kRhythmLightness = "Option.lightness";
    public const string kRhythmLightnessAuto = "Option.lightnessAuto";
    public const string kRhythmLightnessMV = "Option.lightnessMV";
    public const string kRhythmBgQuality = "Option.bgQuality";
    public const string kRhythmBgQualityAuto = "Option.bgQualityAuto";
    public const string kRhythmBgQualityMV = "Option.bgQualityMV";
    public const string kRhythmTimingAdjustment = "Option.timingAdjustment";
    public const string kRhythmNoteSpeedEasy = "Option.noteSpeedEasy";
    public const string kRhythmNoteSpeedNormal = "Option.noteSpeedNormal";
    public const string kRhythmNoteSpeedHard = "Option.noteSpeedHard";
    public const string kRhythmNoteSpeedExtreme = "Option.noteSpeedExtreme";
    public const string kRhythmSkillEffect = "Option.skillEffect";
    public const string kRhythmFeverEffect = "Option.feverEffect";
    public const string kRhythmComboView = "Option.comboView";
    public const string kRhythmMusicVol = "Option.musicVol";
    public const string kRhythmSEVol = "Option.seVol";
    public const string kRhythmVoiceVol = "Option.voiceVol";
    public const string kRhythmNotesIcon = "Option.notesIcon";
    public const string kRhythmTapSE = "Option.tapSE";
    public const string kRhythmLyricTelop = "Option.lyricTelop";
    public const string kRhythmNotesSize = "Option.notesSize";

    /// <summary>
    /// Kept out of the system group because it is saved with that group but not reset with it:
    /// SetDefaultSystemOption leaves vibration as the player set it.
    /// </summary>
    private static readonly Option s_vibration = new(kVibration, nameof(vibration), false);
    /// <summary>
    /// Belongs to neither group, so only the full Save stores it and neither of the two resets
    /// touches it.
    /// </summary>
    private static readonly Option s_graphicLevel = new(kGraphicKey, nameof(graphicLevel), kDefaultGraphicLevel);

    private static readonly Option[] s_systemOptions =
    [
        new(kBGMKey, nameof(bgmVolume), kDefaultVolume),
        new(kSeKey, nameof(seVolume), kDefaultVolume),
        new(kVoiceKey, nameof(voiceVolume), kDefaultVolume),
        new(kLockOrientation, nameof(lockOrientation), false),
        new(kTextSpeed, nameof(textSpeed), TextSpeed.Normal),
        new(kPushKey, nameof(pushBits), 0),
        new(kHighResolutionKey, nameof(highResolution), false),
        new(kHighFramerateKey, nameof(highFramerate), false),
        new(kRhythmDeckBorder, nameof(rhythmDeckBorder), RhythmDeckBorder.S),
        new(kVoiceDownloadKey, nameof(voiceDownloadAll), true),
    ];

    /// <summary>
    /// The defaults given as lambdas are looked up at each reset, not when this table is built. The
    /// lambda also boxes the enum, since a method that returns an enum does not itself convert to a
    /// function that returns IConvertible.
    /// </summary>
    private static readonly Option[] s_musicOptions =
    [
        new(kRhythmBgMode, nameof(rhythmBgMode), () => GetDefaultBgMode()),
        new(kRhythmBgModeAuto, nameof(rhythmBgModeAuto), () => GetDefaultBgMode()),
        new(kRhythmBgModeMV, nameof(rhythmBgModeMV), () => GetDefaultBgMode()),
        new(kRhythmLightness, nameof(rhythmLightness), kDefaultRhythmLightness),
        new(kRhythmLightnessAuto, nameof(rhythmLightnessAuto), kDefaultRhythmLightness),
        new(kRhythmLightnessMV, nameof(rhythmLightnessMV), kDefaultRhythmLightness),
        new(kRhythmBgQuality, nameof(rhythmBgQuality), () => GetDefaultBgQuality()),
        new(kRhythmBgQualityAuto, nameof(rhythmBgQualityAuto), () => GetDefaultBgQuality()),
        new(kRhythmBgQualityMV, nameof(rhythmBgQualityMV), () => GetDefaultBgQuality()),
        new(kRhythmTimingAdjustment, nameof(rhythmTimingAdjustment), 0),
        new(kRhythmNoteSpeedEasy, nameof(rhythmSpeedOptionEasy), kDefaultRhythmNoteSpeedEasy),
        new(kRhythmNoteSpeedNormal, nameof(rhythmSpeedOptionNormal), kDefaultRhythmNoteSpeedNormal),
        new(kRhythmNoteSpeedHard, nameof(rhythmSpeedOptionHard), kDefaultRhythmNoteSpeedHard),
        new(kRhythmNoteSpeedExtreme, nameof(rhythmSpeedOptionExtreme), kDefaultRhythmNoteSpeedExtreme),
        new(kRhythmSkillEffect, nameof(rhythmSkillEffect), RhythmEffectMode.All),
        new(kRhythmFeverEffect, nameof(rhythmFeverEffect), () => GetDefaultFeverEffectMode()),
        new(kRhythmComboView, nameof(rhythmComboView), RhythmEffectMode.All),
        new(kRhythmMusicVol, nameof(rhythmMusicVol), kDefaultVolume),
        new(kRhythmSEVol, nameof(rhythmSEVol), kDefaultVolume),
        new(kRhythmVoiceVol, nameof(rhythmVoiceVol), kDefaultVolume),
        new(kRhythmNotesIcon, nameof(rhythmNotesIcon), RhythmNotes.Normal),
        new(kRhythmTapSE, nameof(rhythmTapSE), RhythmTapSE.Normal),
        new(kRhythmLyricTelop, nameof(rhythmLyricTelop), true),
        new(kRhythmNotesSize, nameof(rhythmNoteSize), kDefaultRhythmNotesSize),
    ];

    /// <summary>
    /// Must stay below the arrays and single options that it gathers: static initializers run in
    /// textual order, so higher up it would find them null.
    /// </summary>
    private static readonly Option[] s_allOptions =
        [.. s_systemOptions, s_vibration, .. s_musicOptions, s_graphicLevel];

    /// <summary>
    /// CopyTo does not carry this over, so the first Load of a copy reads the preferences again
    /// over the copied values.
    /// </summary>
    private bool m_initialize;

    /// <summary>
    /// Lets Option store the flags as a plain integer: with news and stamina turned off, bits 1 and
    /// 16 are kept as 17.
    /// </summary>
    private int pushBits
    {
        get => pushDisable.flags;
        set => pushDisable.flags = value;
    }

    /// <summary>Reads the preferences. Only the first call of a run does anything.</summary>
    public void Load()
    {
        if (!m_initialize)
        {
            Array.ForEach(s_allOptions, option => option.Load(this));
            m_initialize = true;
        }
    }

    /// <summary>
    /// Unlike Save, this neither loads first nor flushes, so on an object that was never loaded it
    /// would store the initial values.
    /// </summary>
    public void SaveSystemOption() => Array.ForEach([.. s_systemOptions, s_vibration], option => option.Save(this));

    public void SaveMusicOption() => Array.ForEach(s_musicOptions, option => option.Save(this));

    /// <summary>Saves every option and flushes the preferences to disk.</summary>
    public void Save()
    {
        // Keeps an object that was never loaded from overwriting the preferences with its initial
        // values. Anything set on it before this first load is replaced.
        Load();
        Array.ForEach(s_allOptions, option => option.Save(this));
        Preferences.Save();
    }

    /// <summary>
    /// Goes through the setters, so a changed volume, resolution or frame rate applies at once, but
    /// nothing is stored until a save.
    /// </summary>
    public void SetDefaultSystemOption() => Array.ForEach(s_systemOptions, option => option.Reset(this));

    public void SetDefaultMusicOption() => Array.ForEach(s_musicOptions, option => option.Reset(this));

    public void CopyTo(OptionData dst)
    {
        // Raised on dst, not on this object, because the setters that run are those of dst. Left
        // up, it would keep later changes to dst from being applied.
        dst.m_isCopying = true;
        Array.ForEach(s_allOptions, option => option.Set(dst, option.Get(this)));
        dst.m_isCopying = false;
    }

    public bool Equals(OptionData? other) =>
        other != null && s_allOptions.All(option => option.Get(this) == option.Get(other));

    /// <summary>One field or property, kept as an integer whether it is a number, a switch or a choice.</summary>
    private sealed class Option(string key, string memberName, Func<IConvertible> getDefault)
    {
        private const BindingFlags kAnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

        /// <summary>
        /// Single throws when the name matches no member or several, so a wrong entry fails as the
        /// static table is built rather than at a later read or save.
        /// </summary>
        private readonly MemberInfo m_member = typeof(OptionData).GetMember(memberName, kAnyInstance).Single();

        // A default that depends on the device is stored at once, so that it does not change under the player.
        private readonly bool m_storesDefault = true;

        public Option(string key, string memberName, IConvertible fixedDefault)
            : this(key, memberName, () => fixedDefault)
        {
            m_storesDefault = false;
        }

        public int Get(OptionData options) => Convert.ToInt32(
            m_member is FieldInfo field ? field.GetValue(options) : ((PropertyInfo)m_member).GetValue(options));

        public void Set(OptionData options, int value)
        {
            switch (m_member)
            {
                case FieldInfo field:
                    field.SetValue(options, FromInt(field.FieldType, value));
                    break;
                case PropertyInfo property:
                    property.SetValue(options, FromInt(property.PropertyType, value));
                    break;
            }
        }

        public void Reset(OptionData options) => Set(options, Convert.ToInt32(getDefault()));

        public void Save(OptionData options) => UniversalPrefs.SetInt(key, Get(options));

        public void Load(OptionData options)
        {
            // The key is tested first because 0 is a real value, such as false or a muted volume,
            // and cannot stand for a missing entry.
            if (UniversalPrefs.HasKey(key))
            {
                Set(options, UniversalPrefs.GetInt(key, 0));
                return;
            }

            Reset(options);
            if (m_storesDefault)
            {
                Save(options);
            }
        }

        /// <summary>
        /// ChangeType turns 1 into true and 0 into false but cannot produce an enum, which needs
        /// ToObject. ToObject does not check that the number is a declared member.
        /// </summary>
        private static object FromInt(Type type, int value) =>
            type.IsEnum ? Enum.ToObject(type, value) : Convert.ChangeType(value, type);
    }
}
