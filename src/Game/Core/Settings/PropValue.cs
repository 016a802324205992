/*
 * Keeps one shared table of integers, replaced as a whole by Load. OnLoaded turns the stored list
 * into a dictionary keyed by LabelCode.Of, and the nested classes read it by name on each access,
 * so they see a reload at once.
 */
namespace Solvaren.Game.Core;

/// <summary>Named integers that a download can replace, looked up by the label code of their name.</summary>
public sealed class PropValue : Asset
{
    [Stored] public Data[] list = [];

    /// <summary>
    /// Remembered between calls: Load without an argument repeats the last loader given. A loader
    /// that returns null empties the instance.
    /// </summary>
    private static Func<PropValue?> s_loader = () => BuiltIn.Load<PropValue>("Settings/KeyValues");
    private static PropValue? s_instance;

    private readonly Dictionary<int, int> m_valuePairs = [];

    public static PropValue? instance => s_instance;

    public static int Count => s_instance == null ? 0 : s_instance.m_valuePairs.Count;

    public static bool Exists() => s_instance != null;

    /// <summary>Loads the asset again, through the given loader or else the last one given.</summary>
    public static void Load(Func<PropValue?>? loader = null)
    {
        s_loader = loader ?? s_loader;
        s_instance = s_loader();
    }

    public static bool TryGet(int labelCode, out int value)
    {
        // Needed because the lookup is skipped while nothing is loaded.
        value = 0;
        return s_instance != null && s_instance.m_valuePairs.TryGetValue(labelCode, out value);
    }

    public static bool TryGet(string labelName, out int value) => TryGet(LabelCode.Of(labelName), out value);

    /// <summary>
    /// A missing entry and a stored 0 look alike here; TryGet tells them apart.
    /// </summary>
    public static int Get(int labelCode) => TryGet(labelCode, out int value) ? value : 0;

    public static int Get(string labelName) => Get(LabelCode.Of(labelName));

    protected override void OnLoaded()
    {
        m_valuePairs.Clear();
        foreach (Data entry in list)
        {
            // Assigning rather than adding lets a repeated key replace the earlier value.
            m_valuePairs[LabelCode.Of(entry.key)] = entry.value;
        }
    }

    public sealed class Data
    {
        [Stored] public string key = "";
        [Stored] public int value;
    }

    public static class DateTime
    {
        public static int LastLoginOverWeek => Get("DateTime.LastLoginOverWeek");
        public static int LastLoginOverDay => Get("DateTime.LastLoginOverDay");
    }

    public static class LOCAL
    {
        public static int REVIEW_GRADE_ID => Get("LOCAL.REVIEW_GRADE_ID");
        public static int GRADE_MAX_RANK => Get("LOCAL.GRADE_MAX_RANK");
        public static int GRADE_MAX_LEVEL => Get("LOCAL.GRADE_MAX_LEVEL");
    }

    /// <summary>
    /// Inside PropValue this name hides the System namespace, which then needs global::.
    /// </summary>
    public static class System
    {
        public static int TimeLimitDays => Get("System.TimeLimitDays");
        public static int TimeLimitHours => Get("System.TimeLimitHours");
    }
}
