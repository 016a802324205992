/*
 * Checks the built songs and sound clips by their samples: whether songs keep time with their
 * charts, whether each idol's track is where the live looks for it, and whether labelled clips are
 * neither too faint nor too loud. The timing tests share one path: Samples reads a clip, Onsets
 * turns it into one value per millisecond, and Lag finds the shift at which those values best meet
 * a list of times. Seconds turns chart ticks into such times.
 */
using Solvaren.Content.Audio;
using Solvaren.Content.Cast;
using Solvaren.Content.Songs;
using Solvaren.Engine.Audio;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;

namespace Solvaren.Content.Tests.Audio;

public sealed class BuiltSoundTests : EngineFixture
{
    private const int FramesPerMillisecond = AudioOutput.SampleRate / 1000;

    public static TheoryData<int> Songs => [.. SongBook.All.Select(song => song.Id)];

    [Theory]
    [MemberData(nameof(Songs))]
    public void ASongsOnsetsFallOnTheNotesOfItsCharts(int songId)
    {
        Bundle bundle = BuiltContent.Open($"notedata_{songId:D4}");
        float[] onsets = Onsets(bundle.Load<AudioClip>($"mus_{songId:D4}")!);
        // Distinct counts notes struck together once, so that a chord weighs no more in Lag than a
        // single note.
        foreach (RhythmMusicScore score in bundle.LoadAll<RhythmMusicScore>())
        {
            // A few notes at a time, so that a drift or one misplaced passage shows.
            foreach (double[] passage in score.m_noteDatas.Select(note => Seconds(score, note.m_measureTiming))
                .Distinct().Chunk(12))
            {
                Assert.True(Math.Abs(Lag(onsets, passage)) <= 10,
                    $"{score.Name} at {passage[0]:0.0} s: {Lag(onsets, passage)} ms");
            }
        }

        bundle.Unload();
    }

    /// <summary>
    /// The Rozororuv live plays its song as the centre leads it: each idol's bundle holds the whole song at the path that
    /// the live asks for, and no two idols sound alike in it.
    /// </summary>
    [Fact]
    public void EachIdolLeadsTheRozororuvSongInATrackOfHerOwn()
    {
        const int song = RhythmRozororuvSeq.kMusicId;
        float songLength = BuiltContent.Open($"notedata_{song:D4}").Load<AudioClip>($"mus_{song:D4}")!.Length;
        float[]? before = null;
        foreach (CastMember centre in CastMember.All)
        {
            Bundle bundle = BuiltContent.Open(RozororuvLiveMusicMaster.GetSoundBundleName(song, centre.Id));
            string path = RozororuvLiveMusicMaster.GetSoundPath(song, centre.Id);
            // The dot ends the path, so that an asset whose name only begins with it, as one
            // ending in 10 does where 1 is asked for, is no match.
            Assert.Contains(bundle.AssetNames, name => name.StartsWith(Bundle.NamePrefix + path.ToLowerInvariant() + "."));
            AudioClip clip = bundle.Load<AudioClip>(Path.GetFileName(path))!;
            Assert.Equal(RozororuvCentreSong.GetMusicLabel(centre.Id).ToLowerInvariant(), clip.Name);
            Assert.Equal(songLength, clip.Length, 0.01f);
            float[] samples = Samples(clip);
            // For the first idol, before is still null, which differs from any array.
            Assert.NotEqual(before, samples);
            before = samples;
            bundle.Unload();
        }
    }

    [Fact]
    public void TheTimingTrackClapsOnItsFourCues()
    {
        BuiltContent.Mount();
        AudioClip track = BuiltIn.Load<AudioClip>("Sound/AudioClip/BGM/bgm_timing")!;
        // Lag reads up to 70 ms past the last cue, at 11.57 s, so a track cut short fails here
        // rather than by an index out of range.
        Assert.True(track.Length > 13.5f);
        Assert.InRange(Lag(Onsets(track), [5.5, 7.5, 9.5, 11.5]), -2, 2);
    }

    [Fact]
    public void EveryLabelHasAClipThatIsHeardAndDoesNotClip()
    {
        BuiltContent.Mount();
        Bundle[] bundles = [.. BuiltContent.BundleFiles.Select(Bundle.Open).OfType<Bundle>()];
        SoundSettings.AddManager(new Entity("Sound"));
        // The labels are listed only once the sound manager is ready and a known label is found.
        StepUntil(() => SoundManager.isReady && AudioManager.FindLabel("RCHR15_543"));

        foreach (string label in AudioManager.GetLabelNameList()!)
        {
            string name = AudioManager.GetAudioClipName(label)!;
            // A built-in clip in the label's own directory comes first; only without one is the
            // name looked for in the bundles.
            AudioClip? clip = BuiltIn.TryLoad<AudioClip>($"Sound/AudioClip{SoundManager.GetDirName(label)}/{name}")
                .OrNull()
                ?? bundles.FirstOrDefault(bundle => bundle.Contains(name))?.Load<AudioClip>(name);
            Assert.True(clip != null, $"{label} has no clip");
            float peak = Samples(clip).Max(MathF.Abs);
            // The peak is taken over the samples of all channels, and both bounds are exclusive.
            Assert.True(peak is > 0.02f and < 0.92f, $"{label} peaks at {peak}");
            clip.UnloadData();
        }

        Array.ForEach(bundles, bundle => bundle.Unload());
    }

    private static float[] Samples(AudioClip clip)
    {
        // Samples counts frames, each with one value per channel, hence the product.
        var samples = new float[clip.Samples * clip.Channels];
        clip.GetData(samples);
        return samples;
    }

    /// <summary>For each millisecond, by how much the treble is stronger just after it than just before.</summary>
    private static float[] Onsets(AudioClip clip)
    {
        const int span = 4;
        float[] samples = Samples(clip);
        var energy = new float[clip.Samples / FramesPerMillisecond + 1];
        for (int frame = 1; frame < clip.Samples; frame++)
        {
            // The first channel alone is read. Neighbouring samples differ little in a slow wave
            // and much in a fast one, so the squared change favours treble.
            float change = samples[frame * clip.Channels] - samples[(frame - 1) * clip.Channels];
            energy[frame / FramesPerMillisecond] += change * change;
        }

        // Clamping shortens the window at the clip's ends: at 2 ms, Level(2) sums bins 2 to 5 and
        // Level(-2) only bins 0 and 1.
        float Level(int from) =>
            MathF.Sqrt(energy[Math.Clamp(from, 0, energy.Length)..Math.Clamp(from + span, 0, energy.Length)].Sum());
        return [.. energy.Select((_, at) => Level(at) - Level(at - span))];
    }

    /// <summary>The shift, in milliseconds, at which the times meet the strongest onsets.</summary>
    private static int Lag(float[] onsets, double[] seconds) =>
        Enumerable.Range(-70, 141).MaxBy(lag => seconds.Sum(at => onsets[(int)Math.Round(at * 1000) + lag]));

    /// <summary>From the chart's own tempo list, as the game reckons it.</summary>
    private static double Seconds(RhythmMusicScore score, int tick)
    {
        (double seconds, int from, int bpm) = (0, 0, score.m_bpm);
        // The changes must be stored in rising order of tick, since each closes the stretch begun
        // by the one before.
        foreach (RhythmMusicScore.ChangeBpmEvent change in score.m_changeBpmEventDatas.Where(
            each => each.m_measureTiming <= tick))
        {
            seconds += (change.m_measureTiming - from) * 60.0 / bpm / Charts.TicksPerBeat;
            (from, bpm) = (change.m_measureTiming, change.m_changeBpm);
        }

        // Two beats at 120 and then one at 60 give 1 s from the loop and 1 s here, 2 s in all.
        return seconds + (tick - from) * 60.0 / bpm / Charts.TicksPerBeat;
    }
}
