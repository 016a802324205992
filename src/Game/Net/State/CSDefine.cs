using System.Runtime.CompilerServices;
using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>
/// The server's named constants. One that the server has not sent reads as its <see cref="CSDEF"/> value.
/// </summary>
public sealed partial class CSDefine : Singleton<CSDefine>
{
    private readonly Dictionary<string, int> m_tables = [];

    public CSDefine() => s_instance = this;

    public int this[string key] => GetValue(key, 0);

    public int GetValue(string key, int def) => m_tables.GetValueOrDefault(key, def);

    public bool TryGetValue(string key, out int value, int def = 0)
    {
        value = GetValue(key, def);
        return ContainsKey(key);
    }

    public bool ContainsKey(string key) => m_tables.ContainsKey(key);

    /// <summary>Replaces the whole table, so a constant that the new list omits falls back to its default.</summary>
    public void Import(CommandResult result)
    {
        m_tables.Clear();
        foreach (ComValue category in result)
        {
            SetValues(m_tables, category.Key, category.GetChild() ?? new CommandResult());
        }
    }

    private static void SetValues(Dictionary<string, int> table, string category, CommandResult result)
    {
        foreach (ComValue constant in result)
        {
            table[$"CSDEF.{category}.{constant.Key}".ToUpperInvariant()] = constant.GetInt();
        }
    }

    // A constant's key is the way its default is spelt in the code, such as "CSDEF.USER.USER_STAMINA_MAX".
    private static int GetValueInternal(int def, [CallerArgumentExpression(nameof(def))] string key = "") =>
        s_instance?.GetValue(key, def) ?? def;
}
