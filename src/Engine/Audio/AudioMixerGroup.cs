/*
 * Works out a group's volume factor from its override, else its timed move, else its stored level,
 * multiplied up the parents that AudioMixer links.
 */
namespace Solvaren.Engine.Audio;

/// <summary>One group of an <see cref="AudioMixer"/>.</summary>
public sealed class AudioMixerGroup
{
    private const float SilentDecibels = -80f;

    private (float From, float To, double Start, float Seconds)? m_move;

    [field: Stored]
    public string Path { get; internal set; } = "";

    /// <summary>The factor on a source routed here, with those of the groups above.</summary>
    public float Gain
    {
        get
        {
            float level = Override ?? Level;
            // At -80 dB or below this is exactly 0; -20 dB under a parent at -20 dB gives 0.1 *
            // 0.1 = 0.01.
            return level <= SilentDecibels ? 0f : MathF.Pow(10f, level / 20f) * (Parent?.Gain ?? 1f);
        }
    }

    [field: Stored]
    internal float Decibels { get; set; }

    [field: Stored]
    internal string Parameter { get; set; } = "";

    internal AudioMixerGroup? Parent { get; set; }

    internal float? Override { get; set; }

    private float Level => m_move is var (from, to, start, seconds)
        ? MathEx.Lerp(from, to, seconds > 0f ? (float)(Time.RealExact - start) / seconds : 1f)
        : Decibels;

    /// <summary>
    /// Level is read before the assignment, so a move begun during another starts from the level
    /// reached.
    /// </summary>
    internal void MoveTo(float decibels, float seconds) => m_move = (Level, decibels, Time.RealExact, seconds);
}
