using System.Globalization;
using System.Xml;

namespace Solvaren.Game.Sound;

/// <summary>One element of a set and its text. A value that does not parse reads as 0 or false.</summary>
internal readonly record struct XmlSetting(string Element, string Value) : ISettingReader
{
    /// <summary>The name in a set's first child; null when that is not the expected element or is empty.</summary>
    public static string? NameOf(XmlNode set, string element) =>
        set.FirstChild is { FirstChild: { } text } first && first.Name == element ? text.Value : null;

    /// <summary>The children after the name that have content.</summary>
    public static IEnumerable<XmlSetting> In(XmlNode set) => set.ChildNodes.Cast<XmlNode>()
        .Skip(1)
        .Where(child => child.HasChildNodes)
        .Select(child => new XmlSetting(child.Name, child.FirstChild?.Value ?? ""));

    public bool Bool() => bool.TryParse(Value, out bool value) && value;

    public int Int() => int.TryParse(Value, CultureInfo.InvariantCulture, out int value) ? value : 0;

    public float Float() => float.TryParse(Value, CultureInfo.InvariantCulture, out float value) ? value : 0f;

    public string Text() => Value;

    public string[] List() => Value.Replace("\r\n", "\n").Split('\n', '\r');

    public AudioLabelSettings.BEHAVIOR? Behavior() =>
        Enum.GetNames<AudioLabelSettings.BEHAVIOR>().Contains(Value)
            ? Enum.Parse<AudioLabelSettings.BEHAVIOR>(Value)
            : null;
}
