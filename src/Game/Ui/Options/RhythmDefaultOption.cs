namespace Solvaren.Game.Ui;

/// <summary>How rich a live looks by default on each known graphics device.</summary>
public class RhythmDefaultOption : Asset
{
    public const string kPath = "LocalDB/RhythmDefaultOption";

    /// <summary>
    /// The name in a row for every device. Of the rows that match, the last one counts. A desktop game cannot know its
    /// players' graphics devices beforehand, so the built table gives its defaults in such a row, and a row that names
    /// a device after it still wins for that device.
    /// </summary>
    public const string kAnyDevice = "*";

    private static RhythmDefaultOption? s_instance;

    [Stored] internal DefaultOption[] m_defaultOptions = [];

    public static RhythmDefaultOption? instance =>
        s_instance != null ? s_instance : s_instance = BuiltIn.Load<RhythmDefaultOption>(kPath);

    public DefaultOption[] defaultOptions => m_defaultOptions;

    public class DefaultOption
    {
        [Stored] public string gpuName = "";
        [Stored] public OptionData.RhythmBGMode bgMode;
        [Stored] public OptionData.RhythmBGQuality bgQuality;
        [Stored] public OptionData.RhythmEffectMode effectMode;
    }
}
