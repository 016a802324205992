/*
 * Finds the playing position in a song from the sound alone: the constructor subscribes to the
 * mixed output, Hear gathers its left channel, and FindPosition slides the latest stretch along
 * the song's samples near a guess to find the best fit.
 */
using Solvaren.Engine.Audio;

namespace Solvaren.Journeys;

/// <summary>Listens to the mixed output, and tells where in a song it is without asking any clock.</summary>
public sealed class Ear : IDisposable
{
    private const int Window = 4800;
    private const float SearchSeconds = 0.1f;

    private readonly List<float> m_heard = [];
    private readonly AudioClip m_song;
    private readonly float[] m_samples;

    public Ear(AudioClip song)
    {
        m_song = song;
        m_samples = new float[song.Samples * song.Channels];
        song.GetData(m_samples);
        AudioOutput.Mixed += Hear;
    }

    /// <summary>The time in the song of the last sample that was mixed.</summary>
    public float FindPosition(float near)
    {
        // At least Window frames must have been heard, and each candidate's window must lie inside
        // the song, or the indexing in Likeness throws.
        float[] heard = [.. m_heard.TakeLast(Window)];
        float Likeness(int end)
        {
            // The tiny starting power keeps a silent stretch of the song from dividing zero by
            // zero.
            float product = 0f, power = 1e-9f;
            for (int i = 0; i < Window; i++)
            {
                // Converts output frames to song frames, as the rates may differ; the long keeps
                // the product from overflowing.
                long frame = (long)(end - Window + i) * m_song.Frequency / AudioOutput.SampleRate;
                float sample = m_samples[frame * m_song.Channels];
                product += heard[i] * sample;
                power += sample * sample;
            }

            // Without this division a loud passage could outscore the true match.
            return product / MathF.Sqrt(power);
        }

        // For near = 2, the candidates end from 1.9 up to 2.1 seconds, one output frame apart.
        int first = (int)((near - SearchSeconds) * AudioOutput.SampleRate);
        int best = Enumerable.Range(first, (int)(2 * SearchSeconds * AudioOutput.SampleRate)).MaxBy(Likeness);
        return (float)best / AudioOutput.SampleRate;
    }

    public void Dispose() => AudioOutput.Mixed -= Hear;

    private void Hear(ReadOnlySpan<float> samples)
    {
        for (int left = 0; left < samples.Length; left += 2)
        {
            m_heard.Add(samples[left]);
        }
    }
}
