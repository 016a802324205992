using System.Text;
using Solvaren.Content.Cast;
using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>How one idol speaks.</summary>
/// <param name="Pitch">The middle of her range, as a MIDI note.</param>
/// <param name="Liveliness">Scales how far her pitch moves.</param>
internal sealed record IdolVoice(float Pitch, Singer Singer, float Speed, float Liveliness)
{
    /// <summary>Voices hold nothing near the top of the mixer's range, so they are kept at half its rate.</summary>
    public const int Rate = Signal.Rate / 2;

    private const double MoraSeconds = 0.115;
    private const double LeadSeconds = 0.06;
    private const double TailSeconds = 0.12;
    private const float Decibels = -16f;
    private const int SheetRowsPerSecond = 60;

    public static IdolVoice Of(CastMember idol)
    {
        (float breath, float speed, float liveliness) = idol.Temper switch
        {
            Temper.Cool => (0.06f, 0.93f, 0.6f),
            Temper.Gentle => (0.1f, 0.85f, 0.8f),
            Temper.Bold => (0.03f, 1.08f, 1f),
            Temper.Playful => (0.05f, 1.12f, 1.4f),
            _ => (0.04f, 1.02f, 1.2f),
        };

        // A higher voice comes from a smaller throat, whose resonances are higher too.
        var singer = new Singer(MathF.Pow(idol.Voice / 260f, 0.35f), breath, idol.Id);
        return new IdolVoice(69f + 12f * MathF.Log2(idol.Voice / 440f), singer, speed, liveliness);
    }

    /// <summary>
    /// Times a line. Each word starts low, peaks and sinks; a "！" lifts it and a "？" ends it upwards.
    /// </summary>
    public List<Utterance> Say(string kana)
    {
        var syllables = new List<Utterance>();
        double time = LeadSeconds;
        foreach ((int index, string word) in kana.Split(' ').Index())
        {
            List<Mora> morae = Mora.Split(word);
            bool asks = word.EndsWith('？');
            bool calls = word.EndsWith('！');
            foreach ((int i, Mora mora) in morae.Index())
            {
                bool isLast = i == morae.Count - 1;
                float tune = (i == 0 ? -1.5f : 2.5f - 0.8f * i) + (calls ? 2.5f : 0f) - 0.6f * index;
                float bend = !isLast ? (i == 0 ? 1.5f : -0.5f) : asks ? 6f : -2.5f;
                double length = MoraSeconds / Speed * (isLast && (asks || calls) ? 1.7 : 1);
                if (i > 0 && mora == new Mora(' ', morae[i - 1].Vowel))
                {
                    syllables[^1] = syllables[^1] with { End = time + length, Bend = bend * Liveliness };
                }
                else
                {
                    syllables.Add(
                        new Utterance(time, time + length, mora, Pitch + tune * Liveliness, bend * Liveliness));
                }

                time += length;
            }

            time += asks || calls ? 0.16 : 0.03;
        }

        return syllables;
    }

    /// <summary>Mono samples at <see cref="Rate"/>.</summary>
    public float[] Render(List<Utterance> line)
    {
        float[] voice = Singer.Perform(line, line[^1].End + TailSeconds);
        var (first, second) = (new Filter(), new Filter());
        var samples = new float[voice.Length / 2];
        for (int i = 0; i < samples.Length * 2; i++)
        {
            samples[i / 2] = second.LowPass(first.LowPass(voice[i], 9000f), 9000f);
        }

        float gain = Signal.FromDecibels(Decibels) / Signal.Loudness(samples);
        return Signal.Scale(samples, MathF.Min(gain, Recording.Ceiling / samples.Max(MathF.Abs)));
    }

    /// <summary>
    /// A finished lip-sync sheet: frame, the weights of a, i, u, e, o and silence, two spare columns, time.
    /// </summary>
    public static string LipSheet(List<Utterance> line)
    {
        var sheet = new StringBuilder("head,");
        var weights = new int[(int)Vowel.O + 1];
        for (int row = 0; row < (line[^1].End + TailSeconds) * SheetRowsPerSecond; row++)
        {
            double time = (double)row / SheetRowsPerSecond;

            // The mouth begins to close ahead of each syllable's end, so that a run of one vowel still moves it.
            Vowel open = line.Find(syllable => syllable.Start <= time && time < syllable.End - 0.025).Mora.Vowel;
            for (Vowel vowel = Vowel.A; vowel <= Vowel.O; vowel++)
            {
                weights[(int)vowel] = Math.Clamp(weights[(int)vowel] + (vowel == open ? 35 : -25), 0, 100);
            }

            sheet.Append(
                $"\n{row},{string.Join(',', weights[1..])},{Math.Max(100 - weights.Sum(), 0)},0,0,{time:0.000}");
        }

        return sheet.ToString();
    }
}
