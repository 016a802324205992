using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

// An empty value, or one that is not of the type asked for, counts as not given and reads as null.
public partial class BaseScenarioComponent
{
    /// <summary>Every parameter as it was written: the declared ones, then the free ones in script order.</summary>
    public IEnumerable<(string Key, string Value)> parameters => m_keys.Zip(m_values);

    public void AddParam(string key, string value)
    {
        int index = m_keys.IndexOf(key);
        if (index >= 0)
        {
            m_values[index] = value;
        }
        else if (!m_ignoresParams)
        {
            m_keys.Add(key);
            m_values.Add(value);
        }
    }

    /// <summary>Sets each pair in turn; no pairs set nothing.</summary>
    public void AddParam(IEnumerable<KeyValuePair<string, string>>? param)
    {
        foreach (var (key, value) in param ?? [])
        {
            AddParam(key, value);
        }
    }

    /// <summary>Removes every parameter, keys and values.</summary>
    public void ClearParam() => InitParam();

    /// <summary>No value is given.</summary>
    public bool IsEmptyParam() => m_values.TrueForAll(value => value == "");

    /// <summary>For the debug log: each written value, and the present value of a variable it names, as "id=$x[7] ".</summary>
    public string GetParamInfo()
    {
        var info = new System.Text.StringBuilder();
        foreach (var (key, value) in parameters.Where(parameter => parameter.Value != ""))
        {
            string? current = value is ['$', ..] ? Lookup(value) : null;
            info.Append(CultureInfo.InvariantCulture, $"{key}={value}{(string.IsNullOrEmpty(current) ? "" : $"[{current}]")} ");
        }

        return info.ToString();
    }

    /// <summary>Adds those parameters of another tag whose keys this one lacks.</summary>
    public void MergeParam(BaseScenarioComponent bc)
    {
        foreach (var (key, value) in bc.parameters.Where(parameter => !m_keys.Contains(parameter.Key)))
        {
            AddParam(key, value);
        }
    }

    /// <param name="noCheckFlag">Gives the value as written, even if it names a variable.</param>
    public bool GetParam(
        string key, [NotNullWhen(true)] out string? val, bool emptySafe = false, bool noCheckFlag = false) =>
        GetParamCore(key, out val, emptySafe, noCheckFlag);

    /// <summary>A switch that is off unless it is given.</summary>
    public bool GetParam(string key) => GetBool(key) ?? false;

    public string? GetText(string key) => GetParam(key, out string? text) ? text : null;

    public string? GetWritten(string key) => GetParam(key, out string? text, noCheckFlag: true) ? text : null;

    public bool? GetBool(string key) => GetText(key) is { } text ? text is not ("false" or "0") : null;

    public int? GetInt(string key) => int.TryParse(GetText(key), out int number) ? number : null;

    public float? GetFloat(string key) =>
        float.TryParse(GetText(key), NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number)
            ? number
            : null;

    /// <summary>Reads a member by its exact name or by its number.</summary>
    public T? GetEnum<T>(string key)
        where T : struct, Enum
    {
        T[] members = Enum.GetValues<T>();
        string? text = GetText(key);
        int index = GetInt(key) ?? Array.FindIndex(members, member => member.ToString() == text);
        return index >= 0 && index < members.Length ? members[index] : null;
    }

    /// <summary>Draws one item of a comma-separated list, and gives its value if it names a variable.</summary>
    public string? GetParamSplit(string? param)
    {
        if (string.IsNullOrEmpty(param))
        {
            return null;
        }

        string[] items = param.Split(',');
        string item = items[Work.playScenario.GetRandom(0, items.Length - 1)];
        return m_status?.GetFlag(item) ?? item;
    }

    /// <summary>A key that is not there is null; an empty value is empty, and given only where empty is asked for.</summary>
    protected bool GetParamCore(
        string key, [NotNullWhen(true)] out string? val, bool emptySafe, bool noCheckFlag)
    {
        int index = m_keys.IndexOf(key);
        if (index < 0)
        {
            val = null;
            return false;
        }

        val = m_values[index];
        if (val == "")
        {
            return emptySafe;
        }

        val = noCheckFlag ? val : Lookup(val) ?? val;
        return true;
    }

    /// <summary>Starts an empty list of parameters, for a constructor that declares them.</summary>
    protected void InitParam()
    {
        m_keys = [];
        m_values = [];
        m_ignoresParams = false;
    }

    /// <summary>Declares one parameter with its default. A key already declared is not looked for.</summary>
    protected void InitParamAdd(string key, string value)
    {
        m_keys.Add(key);
        m_values.Add(value);
    }

    private string? Lookup(string value) =>
        m_status == null ? ScenarioStatus.GetGameVariable(value) : m_status.GetFlag(value);
}
