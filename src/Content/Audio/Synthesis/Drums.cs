/*
 * Synthesises the struck sounds of the kit from oscillators, noise and filters, one sample at a
 * time. The methods share the NoteMaker signature, so that Instrument can call them and keep the
 * result. Instrument passes struck sounds a length of 0, so each sets its own duration and must
 * not rely on seconds; only Tom follows hertz. Where a take is used, it picks another noise seed.
 */
using static Solvaren.Content.Audio.Signal;

namespace Solvaren.Content.Audio;

/// <summary>
/// The drum kit. Each sound starts at full force on its first sample, which is what makes charts feel tight.
/// </summary>
internal static class Drums
{
    public static float[] Kick(float hertz, float seconds, int take)
    {
        // These are mutable structs that carry phase, seed and filter history. The lambda has to
        // work on the captured variables themselves, since a copy made for each sample would start
        // again every time.
        var (body, noise, click) = (new Oscillator(), new Noise(1), new Filter());
        // The pitch is 180 Hz where Decay is 1 and settles at 50 Hz as it dies away; the band of
        // noise adds the beater's click.
        return Render(0.3f, t =>
            MathF.Tanh(1.6f * body.Sine(50f + 130f * Decay(t, 0.022f))) * Decay(t, 0.085f)
            + click.BandPass(noise.Next(), 3200f) * 0.8f * Decay(t, 0.005f));
    }

    public static float[] Snare(float hertz, float seconds, int take)
    {
        var (body, noise, low, high) = (new Oscillator(), new Noise(2 + take), new Filter(), new Filter());
        // The decays sit inside Tanh, so the loud start is squashed and the tail is left nearly
        // clean.
        return Render(0.3f, t => MathF.Tanh(
            body.Sine(185f + 90f * Decay(t, 0.01f)) * Decay(t, 0.04f)
            + low.LowPass(high.HighPass(noise.Next(), 1000f), 7500f) * 1.5f * Decay(t, 0.06f)));
    }

    public static float[] Clap(float hertz, float seconds, int take)
    {
        // Bursts start at 0 and 7 ms and the ringing one at 14 ms. At 10 ms, for example, t %
        // spacing is 3 ms into the second burst.
        const float spacing = 0.007f;
        var (noise, band) = (new Noise(5 + take), new Filter());

        // Hands never meet at the same instant: two quick bursts, then the one that rings.
        return Render(0.25f, t => MathF.Tanh(2f * band.BandPass(noise.Next(), 1500f, 1.2f))
            * (t < 2 * spacing ? Decay(t % spacing, 0.004f) : 0.8f * Decay(t - 2 * spacing, 0.04f)));
    }

    /// <summary>
    /// The pitches stay fixed, so the phase comes straight from t, in whole turns, without an
    /// Oscillator.
    /// </summary>
    public static float[] Rim(float hertz, float seconds, int take) =>
        Render(0.08f, t => (Sine(480f * t) + 0.8f * Sine(1710f * t) + 0.4f * Sine(3270f * t)) * Decay(t, 0.011f));

    public static float[] Tom(float hertz, float seconds, int take)
    {
        var (body, noise, stick) = (new Oscillator(), new Noise(7), new Filter());
        // For a 100 Hz note the pitch is 150 Hz where Decay is 1, and falls to 100 Hz.
        return Render(0.4f, t => body.Sine(hertz * (1f + 0.5f * Decay(t, 0.035f))) * Decay(t, 0.1f)
            + stick.BandPass(noise.Next(), 2500f) * Decay(t, 0.012f));
    }

    public static float[] Hat(float hertz, float seconds, int take) => Metal(0.016f, 7000f, take);

    public static float[] OpenHat(float hertz, float seconds, int take) => Metal(0.075f, 6500f, take);

    public static float[] Crash(float hertz, float seconds, int take) => Metal(0.5f, 3500f, take);

    public static float[] Shaker(float hertz, float seconds, int take)
    {
        var (noise, band) = (new Noise(11 + take), new Filter());
        // The 2 ms ramp softens the attack: at 1 ms the gain is one half.
        return Render(
            0.1f, t => band.BandPass(noise.Next(), 7000f, 1.5f) * MathF.Min(t / 0.002f, 1f) * Decay(t, 0.02f));
    }

    public static float[] Tambourine(float hertz, float seconds, int take)
    {
        var (noise, low, middle, high) = (new Noise(13 + take), new Filter(), new Filter(), new Filter());
        return Render(0.25f, t =>
        {
            // The cosine moves the level between 0.4 and 1, 55 times a second, starting at 1.
            float jingle = noise.Next() * Decay(t, 0.04f) * (0.7f + 0.3f * MathF.Cos(MathF.Tau * 55f * t));
            // Each band needs a filter of its own, because a filter keeps the history of its
            // signal.
            return low.BandPass(jingle, 5200f, 14f) + middle.BandPass(jingle, 7300f, 16f)
                + high.BandPass(jingle, 9600f, 12f);
        });
    }

    /// <summary>Square waves at unrelated pitches, with noise; only their clashing overtones are let through.</summary>
    private static float[] Metal(float decay, float cutoff, int take)
    {
        float[] pitches = [317f, 461f, 547f, 673f, 823f, 1049f];
        var squares = new Oscillator[pitches.Length];
        var (noise, high, low) = (new Noise(17 + take), new Filter(), new Filter());
        // Six times the decay leaves room to fade out: 0.096 s for the hat, 3 s for the crash.
        return Render(decay * 6f, t =>
        {
            float clash = noise.Next();
            for (int i = 0; i < squares.Length; i++)
            {
                // Indexing the array advances the stored oscillator in place, where a foreach
                // variable would be a copy. Take 1 is tuned 1.3% higher, 317 Hz becoming about 321
                // Hz, which sets the crash's two sides apart.
                clash += 0.5f * squares[i].Square(pitches[i] * (1f + 0.013f * take));
            }

            return low.LowPass(high.HighPass(clash, cutoff), 11000f) * Decay(t, decay);
        });
    }
}
