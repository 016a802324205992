using System.Collections.Immutable;
using System.Text.RegularExpressions;

namespace Solvaren.Content.Tables;

/// <summary>What the enclosing "each" keys of a table file have named.</summary>
internal sealed class Variables(ImmutableDictionary<string, string> values)
{
    public static Variables None { get; } = new(ImmutableDictionary<string, string>.Empty);

    /// <summary>A name in braces. After a per cent sign it is a placeholder that the game fills in.</summary>
    private static readonly Regex s_placeholder = new(@"(?<!%)\{(\w+)\}");

    public string this[string name] => values.TryGetValue(name, out string? value)
        ? value
        : throw new FormatException($"\"{name}\" has no value here");

    public Variables With(string name, object value) => new(values.SetItem(name, $"{value}"));

    public string Fill(string text) => s_placeholder.Replace(text, match => this[match.Groups[1].Value]);
}
