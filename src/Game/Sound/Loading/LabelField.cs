/*
 * Describes a label's fields once, so that the binary table and the XML fill a label through the
 * same list. SettingsTable walks All from the top and passes itself as the reader, each call
 * taking the next bytes; AudioSettingsLoader looks an entry up by Element and passes the one XML
 * value it found. Each Read therefore has to take exactly one value: taking none or two would
 * shift the later fields of a binary table. The position of an entry and its SinceVersion matter
 * to the binary table alone, and XML depends only on Element.
 */
namespace Solvaren.Game.Sound;

/// <summary>The next value of a binary table, or the value of an XML element.</summary>
internal interface ISettingReader
{
    /// <summary>
    /// A binary table stores it as a four-byte integer, where 0 is false and any other number true.
    /// XML goes through bool.TryParse, which takes true and false in upper or lower case, so the
    /// text 1 gives false.
    /// </summary>
    bool Bool();

    /// <summary>
    /// Four bytes, little-endian, in a binary table. XML text is parsed with the invariant culture,
    /// and a fraction does not count as an integer: -300 gives -300, but 1.5 gives 0.
    /// </summary>
    int Int();

    /// <summary>
    /// Four bytes, little-endian, in a binary table. XML text uses a point for decimals whatever
    /// the machine's language, so 0.5 gives 0.5 everywhere; a text that is no number sets the field
    /// to 0 and does not keep its earlier value.
    /// </summary>
    float Float();

    /// <summary>
    /// A binary table holds a byte count and then UTF-8 bytes, and a count of 0 gives an empty
    /// string. Unlike the two members that may give null, this one has no way to leave a field
    /// alone, so the field is overwritten whenever it is read.
    /// </summary>
    string Text();

    /// <summary>Null leaves the field as it is.</summary>
    string[]? List();

    /// <summary>Null leaves the field as it is.</summary>
    AudioLabelSettings.BEHAVIOR? Behavior();
}

/// <summary>One field of a label as the binary table and XML hold it.</summary>
/// <param name="Element">Its name in XML.</param>
/// <param name="SinceVersion">The first version of the binary table that has it.</param>
internal sealed record LabelField(
    string Element, Action<AudioLabelSettings, ISettingReader> Read, int SinceVersion = AudioDefine.TABLE_LOWER_VERSION)
{
    /// <summary>In the order of the binary table.</summary>
    public static readonly LabelField[] All =
    [
        new("FileName", (label, read) => label.clipName = read.Text()),
        new("Loop", (label, read) => label.isLoop = read.Bool()),
        new("Volume", (label, read) => label.volume = read.Float()),
        new("CategoryBehavior", (label, read) =>
            label.maxPlaybacksBehavior = read.Behavior() ?? label.maxPlaybacksBehavior),
        new("Priority", (label, read) => label.priority = read.Int()),
        new("CategoryName", (label, read) => label.categoryName = read.Text()),
        new("SingleGroup", (label, read) => label.singleGroup = read.Text()),
        new("MaxNum", (label, read) => label.maxPlaybacksNum = read.Int()),
        new("IsStealOldest", (label, read) => label.isStealOldest = read.Bool()),
        new("VessaMixerName", (label, read) => label.vessaMixerName = read.Text()),
        new("SpatialGroup", (label, read) => label.spatialGroup = read.Text()),
        new("Delay", (label, read) => label.playStartDelay = read.Float()),
        new("Interval", (label, read) => label.playInterval = read.Float(), AudioDefine.TABLE_ADD_INTERVAL_VERSION),
        new("Pan", (label, read) => label.pan = read.Float()),
        new("Pitch", (label, read) => label.pitchShiftCent = read.Int()),
        new("IsLastSamples", (label, read) => label.isPlayLastSamples = read.Bool()),
        new("FadeInTime", (label, read) => label.fadeInTime = read.Float()),
        new("FadeOutTime", (label, read) => label.fadeOutTime = read.Float()),
        new("FadeInOldSample", (label, read) => label.fadeInTimeOldSamples = read.Float()),
        new("FadeOutOnPause", (label, read) => label.fadeOutTimeOnPause = read.Float()),
        new("FadeInOffPause", (label, read) => label.fadeInTimeOffPause = read.Float()),
        new("IsVolRnd", (label, read) => label.isVolumeRandom = read.Bool()),
        new("IncVol", (label, read) => label.inconsecutiveVolume = read.Bool()),
        new("VolRndMin", (label, read) => label.volumeRandomMin = read.Float()),
        new("VolRndMax", (label, read) => label.volumeRandomMax = read.Float()),
        new("VolRndUnit", (label, read) => label.volumeRandomUnit = read.Float()),
        new("IsPitchRnd", (label, read) => label.isPitchRandom = read.Bool()),
        new("IncPitch", (label, read) => label.inconsecutivePitch = read.Bool()),
        new("PitchRndMin", (label, read) => label.pitchRandomMin = read.Int()),
        new("PitchRndMax", (label, read) => label.pitchRandomMax = read.Int()),
        new("PitchRndUnit", (label, read) => label.pitchRandomUnit = read.Int()),
        new("IsPanRnd", (label, read) => label.isPanRandom = read.Bool()),
        new("IncPan", (label, read) => label.inconsecutivePan = read.Bool()),
        new("PanRndMin", (label, read) => label.panRandomMin = read.Float()),
        new("PanRndMax", (label, read) => label.panRandomMax = read.Float()),
        new("PanRndUnit", (label, read) => label.panRandomUnit = read.Float()),
        new("IsRndSrc", (label, read) => label.isRandomPlay = read.Bool()),
        new("IncSrc", (label, read) => label.inconsecutiveSource = read.Bool()),
        new("RndSrc", (label, read) => label.randomSource = read.List() ?? label.randomSource),
        new("IsMovePitch", (label, read) => label.isMovePitch = read.Bool()),
        new("PitchStart", (label, read) => label.pitchStart = read.Int()),
        new("PitchEnd", (label, read) => label.pitchEnd = read.Int()),
        new("PitchMoveTime", (label, read) => label.pitchMoveTime = read.Float()),
        new("IsMovePan", (label, read) => label.isMovePan = read.Bool()),
        new("PanStart", (label, read) => label.panStart = read.Float()),
        new("PanEnd", (label, read) => label.panEnd = read.Float()),
        new("PanMoveTime", (label, read) => label.panMoveTime = read.Float()),
        new("DuckingCategory", (label, read) => label.duckingCategories = read.List() ?? label.duckingCategories),
        new("DuckStart", (label, read) => label.duckingStartTime = read.Float()),
        new("DuckEnd", (label, read) => label.duckingEndTime = read.Float()),
        new("DuckVol", (label, read) => label.duckingVolumeFactor = read.Float()),
        new("AutoRestore", (label, read) => label.autoRestoreDucking = read.Bool()),
        new("RestoreTime", (label, read) => label.restoreTime = read.Float()),
        new("IsAndroidNative", (label, read) => label.isAndroidNative = read.Bool(),
            AudioDefine.TABLE_ADD_IS_ANDROID_NATIVE_VERSION),
    ];
}
