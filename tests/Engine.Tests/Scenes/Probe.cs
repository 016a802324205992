/*
 * Gives tests one shared, ordered record of hooks across all probes. Each hook goes through Hear,
 * which adds the tag and the hook's name to Heard and then runs the handler found under that same
 * text in On.
 */
using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Engine.Tests.Scenes;

/// <summary>Writes down each hook it gets, and runs what a test attaches to it.</summary>
internal sealed class Probe : Component
{
    /// <summary>
    /// Stored, so that a clone reports under its template's tag.
    /// </summary>
    [Stored] internal string m_tag = "";

    public static List<string> Heard { get; } = [];

    /// <summary>
    /// Keyed by tag and hook together, such as "a.update".
    /// </summary>
    public static Dictionary<string, Action<Probe>> On { get; } = [];

    /// <summary>
    /// The tag is set in the callback because OnCreate is heard before Add returns.
    /// </summary>
    public static Probe AddTo(Entity entity, string tag) => entity.Add<Probe>(probe => probe.m_tag = tag);

    /// <summary>The hooks since the last call.</summary>
    public static string Take()
    {
        string heard = string.Join(' ', Heard);
        Heard.Clear();
        return heard;
    }

    protected override void OnCreate() => Hear("create");

    protected override void OnEnable() => Hear("enable");

    protected override void OnStart() => Hear("start");

    protected override void OnUpdate() => Hear("update");

    protected override void OnLateUpdate() => Hear("late");

    protected override void OnDisable() => Hear("disable");

    protected override void OnDestroy() => Hear("destroy");

    private void Hear(string hook)
    {
        // Written down before the handler runs, so the entry stands even if the handler throws.
        Heard.Add(m_tag + hook);
        On.GetValueOrDefault(m_tag + hook)?.Invoke(this);
    }

    // Reached only by name, as messages are.
    [SuppressMessage("Style", "IDE0051", Justification = "A message's receiver")]
    private void Greet() => Hear("greet");

    [SuppressMessage("Style", "IDE0051", Justification = "A message's receiver")]
    private void Greet(int number) => Hear($"greet{number}");
}
