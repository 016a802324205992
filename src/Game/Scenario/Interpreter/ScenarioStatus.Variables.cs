using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

// Names begin with "$". The game's own variables come before constants, and constants before variables.
public sealed partial class ScenarioStatus
{
    private const int kMaxNameChain = 10;

    private readonly Dictionary<string, string> m_dicDefine = [];
    private readonly Dictionary<string, string> m_dicFlag = [];

    /// <summary>Turns "0x1F" into "31". Any other text, a malformed number too, stays as it is.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public static string? GetConvertHexToInt(string? key) =>
        key != null
        && key.StartsWith("0x", StringComparison.Ordinal)
        && int.TryParse(key.AsSpan(2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int number)
            ? $"{number}"
            : key;

    /// <summary>
    /// The value of a name, or null when it has none; a text that is no name is its own value. Where the value is
    /// itself a name, gives the last name of the chain.
    /// </summary>
    public string? GetFlag(string? key)
    {
        if (key is not ['$', ..])
        {
            return key;
        }

        string? name = GetFlagSub(key);
        for (int count = 1; count < kMaxNameChain && GetFlagSub(name) is ['$', ..] next; count++)
        {
            name = next;
        }

        return name;
    }

    /// <summary>The value of a name, or a literal as decimal text.</summary>
    public string GetValue(string text) => GetConvertHexToInt(GetFlag(text) ?? text);

    public int GetConvertInt(string key) => ParseOrZero(GetValue(key));

    public void SetDefine(string key, string value)
    {
        if (!m_dicDefine.TryAdd(key, GetFlag(value) ?? value))
        {
            SetError($"定数[{key}]を再度設定しようとした", false);
        }
    }

    public void SetFlag(string key, string value)
    {
        value = GetValue(value);
        if (m_dicDefine.ContainsKey(key))
        {
            SetError($"定数[{key}]に、変数を格納しようとした", false);
        }
        else if (!ScenarioData.IsGameVariable(key) || !Work.playScenario.SetGameData(key, value))
        {
            m_dicFlag[key] = value;
        }
    }

    public void CalcFlagAdd(string key, string num) => SetFlag(key, $"{GetConvertInt(key) + GetConvertInt(num)}");

    public void CalcFlagAND(string key, string num) => SetFlag(key, $"{GetConvertInt(key) & GetConvertInt(num)}");

    public void CalcFlagOR(string key, string num) => SetFlag(key, $"{GetConvertInt(key) | GetConvertInt(num)}");

    public void CalcFlagXOR(string key, string num) => SetFlag(key, $"{GetConvertInt(key) ^ GetConvertInt(num)}");

    public void CalcFlagNOT(string key, string num) => SetFlag(key, $"{~GetConvertInt(num)}");

    public void CalcFlagAdd(string key, int num) => SetFlag(key, $"{GetConvertInt(key) + num}");

    public void CalcFlagAND(string key, int num) => SetFlag(key, $"{GetConvertInt(key) & num}");

    public void CalcFlagOR(string key, int num) => SetFlag(key, $"{GetConvertInt(key) | num}");

    public void CalcFlagXOR(string key, int num) => SetFlag(key, $"{GetConvertInt(key) ^ num}");

    public void CalcFlagNOT(string key, int num) => SetFlag(key, $"{~num}");

    /// <summary>Fills in the spaces ("@s") and the variables ("[$name]") of a text to be shown.</summary>
    public string ReplaceFlag(string? text) =>
        BracketedName().Replace((text ?? "").Replace("@s", " "), match => GetFlag(match.Groups[1].Value) ?? "＊＊＊＊＊");

    internal static int ParseOrZero(string? text) => int.TryParse(text, out int number) ? number : 0;

    internal static string? GetGameVariable(string name) =>
        ScenarioData.IsGameVariable(name) ? Work.playScenario.GetGameData(name) : null;

    [GeneratedRegex(@"\[(\$\w{1,40})\]")]
    private static partial Regex BracketedName();

    private string? GetFlagSub(string? name)
    {
        if (name is not ['$', ..])
        {
            return null;
        }

        string? value = GetGameVariable(name) is { Length: > 0 } given
            ? given
            : m_dicDefine.GetValueOrDefault(name) ?? m_dicFlag.GetValueOrDefault(name);
        if (value == null && isStart)
        {
            SetError($"未格納の変数(定数)[{name}]を参照しようとした", false);
        }

        return value == null ? null : GetConvertHexToInt(value);
    }
}
