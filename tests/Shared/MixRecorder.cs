using Solvaren.Engine.Audio;

namespace Solvaren.Tests;

/// <summary>Keeps everything the mixer puts out while it lives.</summary>
public sealed class MixRecorder : IDisposable
{
    public MixRecorder() => AudioOutput.Mixed += Record;

    public List<float> Left { get; } = [];

    public List<float> Right { get; } = [];

    /// <summary>
    /// The last sample on the left. For a <see cref="Steady"/> clip that is its level times its gain.
    /// </summary>
    public float Level => Left[^1];

    /// <summary>A clip that stays at one value, so that the mix shows its gain directly.</summary>
    public static AudioClip Steady(string name, float level, float seconds) =>
        Clip(name, seconds, _ => level);

    public static AudioClip Clip(
        string name, float seconds, Func<float, float> wave, int rate = AudioOutput.SampleRate) =>
        AudioClip.Create(
            name, [.. Enumerable.Range(0, (int)(seconds * rate)).Select(i => wave((float)i / rate))], 1, rate);

    public void Dispose() => AudioOutput.Mixed -= Record;

    private void Record(ReadOnlySpan<float> samples)
    {
        for (int i = 0; i < samples.Length; i += 2)
        {
            Left.Add(samples[i]);
            Right.Add(samples[i + 1]);
        }
    }
}
