using Solvaren.Engine.Audio;

namespace Solvaren.Journeys;

/// <summary>Listens to the mixed output while it lives, and tells how loud it was.</summary>
public sealed class LoudnessMeter : IDisposable
{
    private double m_power;
    private long m_samples;

    public LoudnessMeter() => AudioOutput.Mixed += Hear;

    /// <summary>The root of the mean square of every sample heard so far.</summary>
    public float Loudness => (float)Math.Sqrt(m_power / Math.Max(1, m_samples));

    /// <summary>How loud the mix is over the next moment of game time.</summary>
    public static float Over(Journey j, float seconds)
    {
        using var meter = new LoudnessMeter();
        j.Watch(seconds);
        return meter.Loudness;
    }

    public void Dispose() => AudioOutput.Mixed -= Hear;

    private void Hear(ReadOnlySpan<float> mixed)
    {
        foreach (float sample in mixed)
        {
            m_power += sample * sample;
        }

        m_samples += mixed.Length;
    }
}
