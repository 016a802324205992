using System.Diagnostics;
using Solvaren.Content.Build;
using Solvaren.Engine.Audio;
using Solvaren.Tests;

namespace Solvaren.Bench;

/// <summary>The figures that need no running game.</summary>
internal static class Workshop
{
    public static void BuildContent()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("solvaren-bench-");
        TimeSpan processor = Process.GetCurrentProcess().TotalProcessorTime;
        Figures.AtMost("content.build", Figures.SecondsOf(() => ContentBuilder.Build(folder.FullName)), "s", 60);

        // The time of all cores together moves less with the machine's load than the time to wait.
        TimeSpan cores = Process.GetCurrentProcess().TotalProcessorTime - processor;
        Figures.Beside("content.build_cores", cores.TotalSeconds, "s");
        IEnumerable<string> slowest = File.ReadLines(Path.Combine(folder.FullName, "timings.txt")).Take(8);
        Console.Error.WriteLine($"The slowest recipes: {string.Join(", ", slowest)}.");
        Figures.AtMost("content.check", Figures.SecondsOf(() => ContentBuilder.Build(folder.FullName)), "s", 1);
        long bytes = folder.EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length);
        Figures.Beside("content.size", bytes / 1048576.0, "MB");
        KeepForTheOtherGroups(folder);
    }

    /// <summary>
    /// The other groups play on the repository's copy of the content, and must not be timed while it is built. Where
    /// there is none yet, the build just measured is it, since a build is the same wherever it stands.
    /// </summary>
    private static void KeepForTheOtherGroups(DirectoryInfo built)
    {
        string shared = Path.Combine(BuiltContent.Artifacts, "content");
        try
        {
            if (Directory.Exists(shared))
            {
                built.Delete(recursive: true);
            }
            else
            {
                built.MoveTo(shared);
            }
        }
        catch (IOException)
        {
            // Refused across file systems: the copy is then built as before.
            built.Delete(recursive: true);
        }

        _ = BuiltContent.Folder;
    }

    public static void MixVoices()
    {
        const int seconds = 30;
        float[] tone = [.. Enumerable.Range(0, 88_200).Select(i => 0.02f * MathF.Sin(i * 0.03f))];
        var clip = AudioClip.Create("Tone", tone, channels: 2, frequency: 44_100);
        for (int voice = 0; voice < 32; voice++)
        {
            var source = new Entity("Voice").Add<AudioSource>();
            (source.Clip, source.Loop) = (clip, true);
            source.Play();
        }

        GameLoop.Step(0.02f);

        // The first seconds mixed also compile the mixer anew and touch its memory for the first time, at about twice
        // the cost of those after; a game mixes for as long as it runs, so it is the steady cost that is timed.
        new GreedyDevice().Take(6 * AudioOutput.SampleRate);
        double spent = Figures.ProcessorSecondsOf(() => new GreedyDevice().Take(seconds * AudioOutput.SampleRate));
        Figures.AtMost("mixer.32_voices", 100 * spent / seconds, "%", 1);
    }

    private sealed class GreedyDevice : AudioDevice
    {
        public override int LatencyFrames => 256;

        public void Take(int frames)
        {
            AudioOutput.Device = this;
            float[] buffer = new float[2 * LatencyFrames];
            for (; frames > 0; frames -= LatencyFrames)
            {
                Fill(buffer);
            }
        }
    }
}
