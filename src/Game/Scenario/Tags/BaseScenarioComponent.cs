namespace Solvaren.Game.Scenario;

/// <summary>
/// One tag of a script. A subclass declares the tag's parameters and what it does to the interpreter; the class itself
/// is the record in which a script asset stores any tag.
/// </summary>
public partial class BaseScenarioComponent
{
    /// <summary>The key under which the parser passes a first value that was written without one.</summary>
    public const string kOmissionName = "omission";

    public const string kIncludePrefixName = "*MyInclude_";

    private const int kNextOr = SignType.EqualNextOR - SignType.Equal;

    // Several scripts may be compiled at once.
    [ThreadStatic]
    private static int s_index;

    [Stored] public string m_lineName = "";
    [Stored] public string m_tagName = "";

    /// <summary>The function or included file that the tag belongs to; empty outside any.</summary>
    [Stored] public string m_scopeName = "";

    [Stored] public List<string> m_keys = [];
    [Stored] public List<string> m_values = [];
    [Stored] public List<string> m_signKeys = [];
    [Stored] public List<SignType> m_signValues = [];
    [Stored] public int m_id;
    [Stored] public int m_rootId;
    [Stored] public TagType m_tagType;

    protected ScenarioStatus? m_status;

    // A tag that declares no list of parameters ignores whatever it is given.
    private bool m_ignoresParams;
    private string? m_errMessage;

    public BaseScenarioComponent()
    {
    }

    /// <param name="parameters">
    /// The keys, with any defaults, as in "id time disp=1". Null for a tag that ignores whatever it is given.
    /// </param>
    protected BaseScenarioComponent(string tagName, TagType tagType, string? parameters)
    {
        m_tagName = tagName;
        m_tagType = tagType;
        m_ignoresParams = true;
        if (parameters == null)
        {
            return;
        }

        InitParam();
        foreach (string parameter in parameters.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = parameter.Split('=');
            InitParamAdd(parts[0], parts.ElementAtOrDefault(1) ?? "");
        }
    }

    public enum TagType
    {
        Normal,
        Info,
        If,
        EndIf,
        DataName,
        Data,
        Include,
        PragmaOnce,
        ScopeIn,
        ScopeOut,
        Func,
        FuncSet,
        Resource,
        Ctrl,
        Define,
        Label,
        LabelEx,
        System = 99,
    }

    /// <summary>The operator of one term of a condition. The "NextOR" forms are followed by "||".</summary>
    public enum SignType
    {
        Equal,
        Not,
        Dainari,
        Shonari,
        DainariEqual,
        ShonariEqual,
        And,
        EqualNextOR = 10,
        NotNextOR,
        DainariNextOR,
        ShonariNextOR,
        DainariEqualNextOR,
        ShonariEqualNextOR,
        AndNextOR,
    }

    /// <summary>The tag that generated this one, if any.</summary>
    public BaseScenarioComponent? rootComponent { get; private set; }

    public static SignType GetEncodeSign(SignType type, bool isOR) =>
        isOR && type is >= SignType.Equal and <= SignType.And ? type + kNextOr : type;

    public static SignType GetDecodeSign(SignType type, out bool isOR)
    {
        isOR = type is >= SignType.EqualNextOR and <= SignType.AndNextOR;
        return isOR ? type - kNextOr : type;
    }

    public virtual void Init(
        string lineName,
        IEnumerable<KeyValuePair<string, string>>? param,
        BaseScenarioComponent? root = null,
        IEnumerable<KeyValuePair<string, SignType>>? paramSign = null,
        string? scope = null)
    {
        m_lineName = lineName;
        foreach (var (key, value) in m_ignoresParams ? [] : param ?? [])
        {
            Accept(key, value);
        }

        if (paramSign != null)
        {
            m_signKeys = [.. paramSign.Select(sign => sign.Key)];
            m_signValues = [.. paramSign.Select(sign => sign.Value)];
        }

        m_scopeName = scope ?? "";
        m_id = ++s_index;
        m_rootId = root?.m_id ?? 0;
        rootComponent = root;
    }

    /// <summary>Takes over another tag's parameters and identity, but not its name or type.</summary>
    /// <param name="isUsedFlag">Keeps variable names; otherwise they are replaced by their present values.</param>
    public virtual void SetBase(BaseScenarioComponent src, ScenarioStatus? status, bool isUsedFlag)
    {
        m_keys = [.. src.m_keys];
        m_values = isUsedFlag || status == null ? [.. src.m_values] : [.. src.m_values.Select(Snapshot)];
        m_signKeys = [.. src.m_signKeys];
        m_signValues = [.. src.m_signValues];
        m_scopeName = src.m_scopeName == "" ? m_scopeName : src.m_scopeName;
        m_lineName = "";
        m_id = src.m_id;
        m_rootId = src.m_rootId;
        m_status = status;

        string Snapshot(string value) => status.GetFlag(value) is { Length: > 0 } present ? present : value;
    }

    /// <summary>The parameters as they read now.</summary>
    public virtual BaseScenarioComponent Copy() => Copy<BaseScenarioComponent>();

    public T Copy<T>()
        where T : BaseScenarioComponent, new()
    {
        var copy = new T();
        copy.SetBase(this, m_status, false);
        return copy;
    }

    /// <summary>The tag without its class, as an asset stores it.</summary>
    public BaseScenarioComponent ToRecord()
    {
        var record = new BaseScenarioComponent { m_tagName = m_tagName, m_tagType = m_tagType };
        record.SetBase(this, null, true);
        record.m_lineName = m_lineName;
        return record;
    }

    /// <summary>The same tag: name, scope, identity, type, parameters and operators, each in order.</summary>
    public bool Equals(BaseScenarioComponent? bc) =>
        bc != null
        && (m_tagName, m_scopeName, m_id, m_rootId, m_tagType) == (bc.m_tagName, bc.m_scopeName, bc.m_id, bc.m_rootId, bc.m_tagType)
        && m_keys.SequenceEqual(bc.m_keys)
        && m_values.SequenceEqual(bc.m_values)
        && m_signKeys.SequenceEqual(bc.m_signKeys)
        && m_signValues.SequenceEqual(bc.m_signValues);

    /// <summary>Finds the generating tag again among the tags of the same asset.</summary>
    public virtual void Restore(BaseScenarioComponent[] list) =>
        rootComponent = m_rootId > 0 ? Array.Find(list, tag => tag.m_id == m_rootId) : rootComponent;

    public void SetStatus(ScenarioStatus? status) => m_status = status;

    public TagType GetTagType() => m_tagType;

    /// <summary>The tag acts on the interpreter or the game's data only, and shows nothing.</summary>
    public bool IsSystem() => m_tagType is not (TagType.Normal or TagType.Ctrl);

    public bool IsNormal() => m_tagType == TagType.Normal;

    public string? GetErrMessage() => m_errMessage;

    public string GetTagInformation() => $"{m_tagName} ({m_lineName})";

    /// <summary>Whether it takes parameters that it does not declare.</summary>
    public virtual bool IsFreeParam() => false;

    /// <summary>The parameter that a first value without a key fills.</summary>
    public virtual string? GetOmissionParam() => null;

    /// <summary>Tags that the parser places right after this one.</summary>
    public virtual BaseScenarioComponent[] GetSubComponent() => [];

    /// <summary>Tags that the parser places right before this one.</summary>
    public virtual BaseScenarioComponent[] GetBeforeSubComponent() => [];

    /// <summary>Whether the tag belongs to the short scripts of idol talks; the players do not ask.</summary>
    public virtual bool IsUsedSimpleScript() => false;

    public virtual string? GetLabelName() => null;

    public virtual string? GetDataName() => null;

    /// <summary>Tags of one object name drive the same thing on the stage.</summary>
    public virtual string GetObjectName() => GetText("id") is { } id ? $"{m_tagName}_{id}" : m_tagName;

    /// <summary>The stage object that carries the tag out in a story, or null for a tag that has none.</summary>
    public virtual BaseScenarioObject? CreateObject() => null;

    /// <summary>The object gets the tag itself, and not a copy with the variables read out.</summary>
    public virtual bool IsNoCopyForObject() => false;

    public virtual bool IsDispWindow() => false;

    public virtual bool IsHideWindow() => false;

    public virtual bool IsHideSysWindow() => false;

    public virtual bool IsIgnore(ScenarioStatus status) => rootComponent?.IsIgnore(status) ?? false;

    /// <summary>The tag's effect on the interpreter. Most tags have none.</summary>
    public virtual void UpdateStatus(ScenarioStatus status)
    {
    }

    /// <summary>The tag's effect on the game's data, in a story. Most tags have none.</summary>
    public virtual void UpdateWork()
    {
    }

    internal static void RestartIds() => s_index = 0;

    /// <summary>A new entity, named by this tag's object name, that carries the stage object.</summary>
    protected BaseScenarioObject MakeObject<T>()
        where T : BaseScenarioObject, new() => new Entity(GetObjectName()).Add<T>();

    /// <summary>Generates a tag with one parameter, in this tag's line and scope.</summary>
    protected T MakeSub<T>(string key, string value)
        where T : BaseScenarioComponent, new()
    {
        var sub = new T();
        sub.Init(m_lineName, [new(key, value)], this, null, m_scopeName);
        return sub;
    }

    private void Accept(string key, string value)
    {
        if (m_keys.Contains(key))
        {
            AddParam(key, value);
        }
        else if (key == kOmissionName && GetOmissionParam() is { } defaultKey)
        {
            // A bare first value fills the default parameter only where the tag declares it.
            if (m_keys.Contains(defaultKey))
            {
                AddParam(defaultKey, value);
            }
        }
        else if (IsFreeParam())
        {
            AddParam(key, value);
        }
        else
        {
            m_errMessage = $"不明なパラメータ( {key}={value} )を検知 : @{m_tagName} ({m_lineName})";
        }
    }
}
