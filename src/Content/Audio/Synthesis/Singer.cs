using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>
/// A syllable to sing or say. Its vowel opens at <paramref name="Start"/>; its consonant comes just before.
/// </summary>
/// <param name="Pitch">A MIDI note number.</param>
/// <param name="Bend">The semitones by which the pitch moves until the end.</param>
internal readonly record struct Utterance(double Start, double End, Mora Mora, float Pitch, float Bend = 0f);

/// <summary>
/// A voice: the overtones of a gliding pitch, shaped by the resonances of each vowel, with noise for consonants.
/// </summary>
/// <param name="Brightness">Scales the resonances; above 1 is a smaller, younger-sounding voice.</param>
/// <param name="Breath">The share of air in the tone.</param>
internal sealed record Singer(float Brightness = 1f, float Breath = 0.05f, int Take = 0)
{
    /// <summary>The mouth and the pitch move once in this many frames.</summary>
    private const int StepFrames = 48;

    private const float StepSeconds = (float)StepFrames / Signal.Rate;
    private const int MaxOvertones = 32;

    /// <summary>Overtones above this are lifted, so that the voice carries over a band.</summary>
    private const float PresenceHertz = 1600f;

    // The first three resonances in hertz, in the order of Vowel.
    private static readonly Vector3[] s_mouths =
    [
        new(270f, 1350f, 2600f), new(920f, 1480f, 3000f), new(360f, 2750f, 3450f),
        new(400f, 1500f, 2850f), new(580f, 2300f, 3050f), new(540f, 960f, 2950f),
    ];

    /// <summary>Renders syllables, which must be in order, at an RMS of about 1.</summary>
    public float[] Perform(IReadOnlyList<Utterance> syllables, double seconds)
    {
        var samples = new float[Signal.Frames(seconds)];
        AddTone(samples, syllables);
        foreach (Utterance syllable in syllables)
        {
            AddConsonant(samples, syllable);
        }

        return samples;
    }

    /// <summary>
    /// For how long before its vowel a consonant narrows the mouth, how much tone gets through, and its shape.
    /// </summary>
    private static (float Seconds, float Level, Vowel Shape) Closure(Mora mora) => mora.Consonant switch
    {
        's' or 'S' or 'C' or 'h' => (0.055f, 0f, mora.Vowel),
        'k' or 't' or 'p' => (0.045f, 0f, mora.Vowel),
        'g' or 'd' or 'b' or 'z' => (0.04f, 0.15f, Vowel.N),
        'n' or 'm' => (0.055f, 0.5f, Vowel.N),
        'r' => (0.025f, 0.35f, Vowel.U),
        'y' => (0.05f, 0.7f, Vowel.I),
        'w' => (0.05f, 0.6f, Vowel.U),
        _ => (0.025f, 0.55f, mora.Vowel),
    };

    private static float Resonance(float hertz, float centre, float width)
    {
        float off = centre * centre - hertz * hertz;
        return centre * centre / MathF.Sqrt(off * off + width * width * hertz * hertz);
    }

    /// <summary>What the voice is aiming for at a moment, given the syllable in hand and the one after it.</summary>
    private static (float Level, float Pitch, Vowel Shape) Aim(Utterance now, Utterance? next, double time)
    {
        Utterance? coming = time < now.Start ? now : next;
        if (coming is { } soon && Closure(soon.Mora) is var closure && time >= soon.Start - closure.Seconds)
        {
            bool joined = time >= now.Start && time < now.End;
            return (joined || soon.Mora.Consonant != ' ' ? closure.Level : 0f, soon.Pitch - (joined ? 0f : 0.7f),
                closure.Shape);
        }

        float held = (float)(time - now.Start);
        float length = (float)(now.End - now.Start);
        float vibrato = 0.3f * Math.Clamp((held - 0.22f) * 4f, 0f, 1f) * Signal.Sine(5.8f * held);
        float level = held < 0f || held > length
            ? 0f
            : (now.Mora.Vowel == Vowel.N ? 0.6f : 1f) * (0.75f + 0.25f * Signal.Decay(held, 0.35f));
        return (level, now.Pitch + now.Bend * Math.Clamp(held / length, 0f, 1f) + vibrato, now.Mora.Vowel);
    }

    private void AddTone(float[] samples, IReadOnlyList<Utterance> syllables)
    {
        var (noise, air) = (new Noise(31 + Take), new Filter());
        var overtones = new float[MaxOvertones];
        Vector3 mouth = s_mouths[(int)syllables[0].Mora.Vowel];
        float pitch = syllables[0].Pitch;
        float level = 0f;
        float phase = 0f;
        int current = 0;
        for (int frame = 0; frame + StepFrames <= samples.Length; frame += StepFrames)
        {
            double time = (double)frame / Signal.Rate;
            while (current + 1 < syllables.Count && time >= syllables[current + 1].Start)
            {
                current++;
            }

            var aim = Aim(syllables[current], current + 1 < syllables.Count ? syllables[current + 1] : null, time);
            float from = level;
            level += (aim.Level - level) * StepSeconds / (aim.Level > level ? 0.005f : 0.013f);
            pitch += (aim.Pitch - pitch) * (level < 0.05f ? 0.5f : StepSeconds / 0.018f);
            mouth += (s_mouths[(int)aim.Shape] - mouth) * StepSeconds / 0.016f;
            if (level < 0.001f)
            {
                level = 0f;
                continue;
            }

            // No one holds a pitch exactly; the slow drift also makes two takes sound like two people.
            float drift = 0.05f
                * (Signal.Sine((float)time * (1.3f + 0.4f * Take)) + Signal.Sine((float)time * 3.1f + Take / 3f));
            float hertz = Signal.Hertz(pitch + drift);
            int count = Shape(overtones, hertz, mouth * Brightness);
            for (int i = 0; i < StepFrames; i++)
            {
                phase = (phase + hertz / Signal.Rate) % 1f;
                float breath = air.BandPass(noise.Next(), 4800f, 0.8f) * Breath * 4f * (1.3f - phase);
                samples[frame + i] = (Sum(overtones.AsSpan(0, count), phase) + breath)
                    * (from + (level - from) * i / StepFrames);
            }
        }
    }

    /// <summary>Sets the overtones' levels for a mouth, at constant power. Gives how many there are.</summary>
    private static int Shape(float[] overtones, float hertz, Vector3 mouth)
    {
        // Singers open the jaw on high notes, so that the first resonance never falls below the pitch.
        float first = MathF.Max(mouth.X, hertz * 1.2f);
        int count = Math.Clamp((int)(7500f / hertz), 1, MaxOvertones);
        float power = 0f;
        for (int n = 0; n < count; n++)
        {
            float at = hertz * (n + 1);
            float presence = 1f + at * at / (PresenceHertz * PresenceHertz);
            float level = Resonance(at, first, 260f) * Resonance(at, mouth.Y, 300f) * Resonance(at, mouth.Z, 450f)
                * Resonance(at, 4400f, 900f) * Resonance(at, 5600f, 1800f) * presence / MathF.Pow(n + 1, 1.35f);
            overtones[n] = level;
            power += level * level / 2f;
        }

        Signal.Scale(overtones, 1f / MathF.Sqrt(power));
        Array.Clear(overtones, count, MaxOvertones - count);
        return count;
    }

    /// <summary>Each overtone's sine follows from the two below it, so one sine and one cosine give them all.</summary>
    private static float Sum(ReadOnlySpan<float> overtones, float phase)
    {
        (float sine, float cosine) = MathF.SinCos(MathF.Tau * phase);
        float below = 0f;
        float sum = 0f;
        foreach (float level in overtones)
        {
            sum += level * sine;
            (below, sine) = (sine, 2f * cosine * sine - below);
        }

        return sum;
    }

    private void AddConsonant(float[] samples, Utterance syllable)
    {
        (float seconds, float hertz, float gain) = syllable.Mora.Consonant switch
        {
            's' => (0.06f, 7500f, 0.9f),
            'S' => (0.06f, 4500f, 1f),
            'C' => (0.04f, 5200f, 1f),
            'z' => (0.04f, 6000f, 0.5f),
            'h' => (0.05f, s_mouths[(int)syllable.Mora.Vowel].Y, 0.9f),
            'k' => (0.022f, s_mouths[(int)syllable.Mora.Vowel].Y * 1.3f, 1.8f),
            't' => (0.014f, 4600f, 1.2f),
            'p' => (0.012f, 1100f, 1.6f),
            'g' or 'd' => (0.008f, 3000f, 0.8f),
            _ => (0f, 0f, 0f),
        };
        var (noise, band) = (new Noise(Signal.Frames(syllable.Start) + Take), new Filter());
        float length = seconds + 0.006f;
        if (gain > 0f)
        {
            float[] hiss = Signal.Render(
                length, t => band.BandPass(noise.Next(), hertz, 2.2f) * Signal.Sine(t / length / 2f));
            Signal.Add(samples, Signal.Frames(syllable.Start - seconds), hiss, gain * 1.3f);
        }
    }
}
