using static Solvaren.Content.Audio.Signal;

namespace Solvaren.Content.Audio;

/// <summary>Sweeps and crowds, mostly for sound effects.</summary>
internal static class Noises
{
    /// <summary>Swells and climbs, and breaks off at its loudest.</summary>
    public static float[] Riser(float hertz, float seconds, int take)
    {
        var (noise, band) = (new Noise(21 + take), new Filter());
        return Render(seconds, t =>
            band.BandPass(noise.Next(), 500f * MathF.Pow(14f, t / seconds), 2f) * (t / seconds) * (t / seconds));
    }

    /// <summary>Air that rushes past, from an octave below the pitch to an octave above.</summary>
    public static float[] Whoosh(float hertz, float seconds, int take)
    {
        var (noise, band) = (new Noise(23 + take), new Filter());
        return Render(seconds, t => band.BandPass(noise.Next(), hertz * MathF.Pow(4f, t / seconds - 0.5f), 2.5f)
            * MathF.Pow(Sine(MathF.Sqrt(t / seconds) / 2f), 2f));
    }

    /// <summary>A bubble that rises to its pitch.</summary>
    public static float[] Pop(float hertz, float seconds, int take) => Chirp(hertz, seconds, -0.45f);

    /// <summary>A bubble that falls to its pitch.</summary>
    public static float[] Drop(float hertz, float seconds, int take) => Chirp(hertz, seconds, 0.8f);

    /// <summary>Many short calls of "ah" over a hiss of applause.</summary>
    public static float[] Crowd(float hertz, float seconds, int take)
    {
        var noise = new Noise(29 + take);
        var calls = new float[Frames(seconds)];
        for (int i = 0; i < 12 + seconds * 22; i++)
        {
            float length = noise.Between(0.5f, 1.3f);
            float pitch = hertz * MathF.Pow(2f, noise.Between(-0.9f, 0.7f));
            var throat = new Oscillator();
            float[] call = Render(
                length, t => throat.Saw(pitch * (0.8f + 0.3f * Sine(t / length / 2.4f))) * Sine(t / length / 2f));
            Add(calls, Frames(noise.Between(-0.6f, seconds - 0.3f)), call, noise.Between(0.1f, 0.3f));
        }

        var (open, bright, hands) = (new Filter(), new Filter(), new Filter());
        float clap = 0f;
        int frame = 0;
        return Render(seconds, t =>
        {
            float voices = calls[frame++] + noise.Next() * 1.5f;
            clap = noise.Next() > 0.996f ? noise.Between(0.3f, 1.4f) : clap * 0.993f + 1e-9f;
            return (open.BandPass(voices, 900f, 2f) + 0.6f * bright.BandPass(voices, 1500f, 2.5f)
                + hands.BandPass(noise.Next() * clap, 2300f)) * Gate(t, 0.25f, seconds - 1f, 1f);
        });
    }

    private static float[] Chirp(float hertz, float seconds, float bend)
    {
        var tone = new Oscillator();
        return Render(seconds * 2f, t =>
            tone.Sine(hertz * (1f + bend * Decay(t, seconds / 5f))) * MathF.Min(t / 0.002f, 1f)
                * Decay(t, seconds / 2.5f));
    }
}
