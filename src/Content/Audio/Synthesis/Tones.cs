/*
 * Synthesises one note per call as a new array of mono samples, from a pitch in hertz and a length
 * in seconds. The piano, marimba and bell list their partials and hand them to Ring, which sums
 * decaying sines; the others give Render a function that it calls once a frame, in order.
 * Oscillators, filters and noise carry state between those calls, so a note makes its own and
 * should step them once a frame. Apart from the marimba's fixed length, arrays run past the asked
 * time to hold the release. The take varies only the guitar and the two ensembles.
 */
using static Solvaren.Content.Audio.Signal;

namespace Solvaren.Content.Audio;

/// <summary>The pitched instruments.</summary>
internal static class Tones
{
    public static float[] Bass(float hertz, float seconds, int take)
    {
        var (saw, sub, low) = (new Oscillator(0.5f), new Oscillator(), new Filter());
        // The sub joins after the filter, so the cutoff, falling from 2020 Hz towards 520 Hz,
        // dulls only the saw; tanh then rounds both together. The gate shuts at seconds + 0.01,
        // inside the rendered length.
        return Render(seconds + 0.02f, t =>
            MathF.Tanh(
                low.LowPass(saw.Saw(hertz), 520f + 1500f * Decay(t, 0.07f), 1.2f) * 1.2f + 0.6f * sub.Sine(hertz))
            * (0.65f + 0.35f * Decay(t, 0.2f)) * Gate(t, 0.003f, seconds - 0.02f, 0.03f));
    }

    /// <summary>Stretched overtones that die sooner the higher they are, on two strings slightly out of tune.</summary>
    public static float[] Piano(float hertz, float seconds, int take)
    {
        // Higher notes ring for less time: 1.1 s at 260 Hz, 0.55 s at 1040 Hz.
        float ring = 1.1f * MathF.Sqrt(260f / hertz);
        var partials = new List<(float, float, float)>();
        for (int n = 1; n <= 14 && n * hertz < 9000f; n++)
        {
            float pitch = hertz * n * MathF.Sqrt(1f + 0.0003f * n * n);
            // The sine all but removes the eighth overtone, where n / 16 is half a turn.
            float level = MathF.Abs(Sine(n / 16f)) / MathF.Pow(n, 1.5f);
            // The first string fades fast and the quieter second one slowly, which gives a sharp
            // start and a long tail: for n = 1, about 0.29 and 1.23 times ring.
            partials.Add((pitch, level, ring * 0.35f / (1f + 0.2f * n)));
            partials.Add((pitch * 1.0009f, level * 0.6f, ring * 1.6f / (1f + 0.3f * n)));
        }

        return Ring(partials, seconds, 0.14f);
    }

    /// <summary>
    /// The note's length has no effect: the result is 0.5 s and a release of 0.2 s, 33600 frames.
    /// </summary>
    public static float[] Marimba(float hertz, float seconds, int take) =>
        Ring([(hertz, 1f, 0.16f), (hertz * 4f, 0.35f, 0.04f), (hertz * 9.9f, 0.1f, 0.012f)], 0.5f, 0.2f);

    public static float[] Bell(float hertz, float seconds, int take) => Ring(
        [(hertz, 1f, 0.3f), (hertz * 2f, 0.25f, 0.2f), (hertz * 3.01f, 0.15f, 0.1f), (hertz * 5.4f, 0.1f, 0.035f)],
        seconds + 0.2f,
        0.4f);

    public static float[] ElectricPiano(float hertz, float seconds, int take) => Render(seconds + 0.15f, t =>
    {
        // Bark shifts the phase of the main sine, in turns, instead of being heard itself; its
        // depth falls from 0.30 towards 0.08, so the tone mellows as it rings.
        float bark = (0.08f + 0.22f * Decay(t, 0.25f)) * Sine(hertz * t);
        float tine = 0.12f * Decay(t, 0.03f) * Sine(hertz * 7f * t);
        return (Sine(hertz * t + bark) + tine) * Decay(t, 1.1f) * Gate(t, 0.002f, seconds, 0.15f);
    });

    public static float[] Strings(float hertz, float seconds, int take) =>
        Ensemble(hertz, seconds, take, 3, 0.005f, attack: 0.14f, release: 0.3f, _ => 2800f);

    public static float[] Saws(float hertz, float seconds, int take) =>
        Ensemble(hertz, seconds, take, 4, 0.009f, attack: 0.003f, release: 0.07f, t => 3000f + 4500f * Decay(t, 0.15f));

    /// <summary>A note and its fifth through an overdriven amplifier. Short ones are palm-muted.</summary>
    public static float[] Guitar(float hertz, float seconds, int take)
    {
        var (root, fifth, octave) = (new Oscillator(0.3f * take), new Oscillator(0.2f), new Oscillator(0.7f));
        var (pick, speaker, cone, thin) = (new Filter(), new Filter(), new Filter(), new Filter());
        // Take 0 lies 0.3 % below the other takes, about 5 cents, so that two layered takes beat
        // against each other.
        float tuned = hertz * (take == 0 ? 0.9985f : 1.0015f);
        float ring = seconds < 0.2f ? 0.06f : 0.7f;
        return Render(seconds + 0.03f, t =>
        {
            float strings = root.Saw(tuned) + fifth.Saw(tuned * 1.499f) + 0.6f * octave.Saw(tuned * 2.002f);
            // The decay acts before tanh, so a long note loses distortion first and loudness
            // later. The filters below must stay after tanh, as they tame the harmonics it
            // creates.
            float driven = MathF.Tanh(6f * Decay(t, ring) * pick.LowPass(strings, 600f + 2400f * Decay(t, ring)));
            return thin.HighPass(cone.LowPass(speaker.LowPass(driven, 3600f, 1.4f), 5000f), 170f)
                * Gate(t, 0.002f, seconds - 0.015f, 0.04f);
        });
    }

    public static float[] Pluck(float hertz, float seconds, int take)
    {
        var (saw, square, low) = (new Oscillator(), new Oscillator(0.25f), new Filter());
        // The cutoff follows the pitch, which keeps the fundamental below it on high notes: at 440
        // Hz it falls from 6660 Hz towards 660 Hz.
        return Render(seconds + 0.15f, t =>
            low.LowPass(
                saw.Saw(hertz) + 0.5f * square.Square(hertz * 1.004f), hertz * 1.5f + 6000f * Decay(t, 0.045f), 1.3f)
            * Decay(t, 0.16f) * Gate(t, 0.001f, seconds, 0.15f));
    }

    public static float[] Flute(float hertz, float seconds, int take)
    {
        var (first, second, third) = (new Oscillator(), new Oscillator(), new Oscillator());
        var (noise, breath) = (new Noise(3), new Filter());
        return Render(seconds + 0.07f, t =>
        {
            // The pitch changes from frame to frame, so the phase has to build up in the
            // oscillators; a sine of pitch * t would swing wider the longer the note lasts.
            float pitch = hertz * Vibrato(t);
            float air = breath.BandPass(noise.Next(), hertz * 3f, 2f) * (0.06f + 0.5f * Decay(t, 0.03f));
            return (first.Sine(pitch) + 0.3f * second.Sine(2f * pitch) + 0.12f * third.Sine(3f * pitch) + air)
                * (0.75f + 0.25f * Decay(t, 0.3f)) * Gate(t, 0.012f, seconds - 0.02f, 0.09f);
        });
    }

    public static float[] Lead(float hertz, float seconds, int take)
    {
        var (saw, square, low) = (new Oscillator(), new Oscillator(0.3f), new Filter());
        return Render(seconds + 0.05f, t =>
        {
            float pitch = hertz * Vibrato(t);
            float wave = saw.Saw(pitch * 1.002f) + 0.6f * square.Square(pitch * 0.998f);
            return low.LowPass(wave, 3000f + 3500f * Decay(t, 0.1f))
                * (0.7f + 0.3f * Decay(t, 0.15f)) * Gate(t, 0.003f, seconds - 0.025f, 0.07f);
        });
    }

    /// <summary>A factor on the pitch; it sets in once a note has been held a while.</summary>
    private static float Vibrato(float time) =>
        1f + 0.009f * Math.Clamp((time - 0.2f) * 4f, 0f, 1f) * Sine(5.6f * time);

    /// <summary>
    /// Needs at least two voices, because the spread divides by voices - 1.
    /// </summary>
    private static float[] Ensemble(
        float hertz, float seconds, int take, int voices, float detune, float attack, float release,
        Func<float, float> cutoff)
    {
        // Seeding by pitch and take makes a note repeat exactly while takes 0 and 1 differ: 440 Hz
        // gives 880 and 881. The oscillators draw from the noise before the pitches do, and
        // swapping them would change the sound.
        var (noise, low) = (new Noise((int)hertz * 2 + take), new Filter());
        Oscillator[] saws = [.. Enumerable.Range(0, voices).Select(_ => new Oscillator(noise.Between(0f, 1f)))];
        // With three voices the even spread is -1, 0 and 1 times detune, before the noise nudges
        // each.
        float[] pitches =
        [
            .. Enumerable.Range(0, voices)
                .Select(i => hertz * (1f + detune * (2f * i / (voices - 1) - 1f + 0.25f * noise.Next()))),
        ];
        return Render(seconds + release, t =>
        {
            float sum = 0f;
            for (int i = 0; i < voices; i++)
            {
                sum += saws[i].Saw(pitches[i]);
            }

            return low.LowPass(sum, cutoff(t)) * Gate(t, attack, seconds - 0.02f, release);
        });
    }

    /// <summary>A sum of decaying sines, each made by a two-sample recurrence.</summary>
    private static float[] Ring(List<(float Hertz, float Level, float Decay)> partials, float seconds, float release)
    {
        var sum = new float[Frames(seconds + release)];
        foreach ((float hertz, float level, float decay) in partials.Where(partial => partial.Hertz < 16000f))
        {
            // Sample n comes out as level * fall^(n - 1) * sin(n * turn), without a sine or
            // exponential call per frame. Doubles limit the rounding error that feeds back through
            // the loop.
            double fall = Math.Exp(-1.0 / (decay * Rate));
            double turn = Math.Tau * hertz / Rate;
            double feedback = 2 * fall * Math.Cos(turn);
            double last = level * Math.Sin(turn);
            double older = 0;
            // After nine decay times a partial is down to e^-9, about 0.0001 of its level, so the
            // rest is skipped.
            for (int i = 0; i < Math.Min(sum.Length, Frames(decay * 9f)); i++)
            {
                sum[i] += (float)older;
                (older, last) = (last, feedback * last - fall * fall * older);
            }
        }

        for (int i = 0; i < sum.Length; i++)
        {
            // The gate reaches zero at seconds + release, where the array ends, so partials still
            // ringing stop without a click.
            sum[i] *= Gate((float)i / Rate, 0.001f, seconds, release);
        }

        return sum;
    }
}
