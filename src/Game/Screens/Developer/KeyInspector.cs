using System.Globalization;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Screens;

/// <summary>
/// The stored fields of a show's key, a line each, as the show viewer lists them: those of its own kind first, those
/// that every key has last.
/// </summary>
internal static class KeyInspector
{
    /// <summary>The key's own class first, then each class under it, each in the order its fields are written.</summary>
    public static IEnumerable<string> Describe(TimelineKey key) => StoredType.Of(key.GetType()).Fields
        .GroupBy(field => field.DeclaringType)
        .Reverse()
        .SelectMany(declared => declared)
        .Where(field => field.Name != "m_enabled")
        .Select(field => $"{field.Name}: {Show(field.Get(key))}");

    private static string Show(object? value) => value switch
    {
        null => "none",
        bool flag => flag ? "on" : "off",
        float number => number.ToString("0.###", CultureInfo.InvariantCulture),
        Vector3 vector => string.Create(CultureInfo.InvariantCulture, $"({vector.X:0.##}, {vector.Y:0.##}, {vector.Z:0.##})"),
        Color colour => string.Create(
            CultureInfo.InvariantCulture, $"rgba({colour.R:0.##}, {colour.G:0.##}, {colour.B:0.##}, {colour.A:0.##})"),
        Easing easing => easing.animationCurve.ToString(),
        EngineObject found => found == null ? "none" : found.Name,
        string text => $"\"{text}\"",
        ICollection list => $"{list.Count} item{(list.Count == 1 ? "" : "s")}",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.GetType().Name,
    };
}
