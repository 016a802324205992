/*
 * Holds one timed call of a clip, splitting its optional argument into a kind, a text and a number
 * that are stored, and joining them again on reading.
 */
namespace Solvaren.Engine.Animation;

/// <summary>A call by name to the components on the animator's entity, made when play passes its time.</summary>
public sealed class ClipEvent
{
    [Stored] private ArgumentKind m_kind;
    [Stored] private string m_text = "";
    /// <summary>
    /// A double holds each int and float exactly, so the casts back lose nothing; 16777217 would
    /// turn into 16777216 in a float.
    /// </summary>
    [Stored] private double m_number;

    private enum ArgumentKind
    {
        None,
        Text,
        Int,
        Float,
    }

    /// <summary>Seconds into the clip.</summary>
    [field: Stored]
    public float Time { get; private set; }

    [field: Stored]
    public string Method { get; private set; } = "";

    /// <summary>
    /// The kind alone picks the field to read, and numbers are boxed anew on each read.
    /// </summary>
    public object? Argument => m_kind switch
    {
        ArgumentKind.Text => m_text,
        ArgumentKind.Int => (int)m_number,
        ArgumentKind.Float => (float)m_number,
        _ => null,
    };

    /// <summary>
    /// Types must match exactly: 0.5f is taken, but 0.5, a double, throws.
    /// </summary>
    internal static ClipEvent Create(float time, string method, object? argument)
    {
        var created = new ClipEvent { Time = time, Method = method };
        (created.m_kind, created.m_text, created.m_number) = argument switch
        {
            null => (ArgumentKind.None, "", 0d),
            string text => (ArgumentKind.Text, text, 0d),
            int number => (ArgumentKind.Int, "", number),
            float number => (ArgumentKind.Float, "", number),
            _ => throw new ArgumentException("An event takes a string, an int or a float.", nameof(argument)),
        };
        return created;
    }
}
