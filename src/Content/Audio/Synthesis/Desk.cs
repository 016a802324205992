namespace Solvaren.Content.Audio;

/// <summary>A stereo mix in the making, with a reverb and an echo that every sound can be sent to.</summary>
internal sealed class Desk
{
    private readonly float[] m_left;
    private readonly float[] m_right;
    private readonly float[] m_reverb;
    private readonly float[] m_echo;

    public Desk(double seconds)
    {
        int frames = Signal.Frames(seconds);
        (m_left, m_right, m_reverb, m_echo) = (new float[frames], new float[frames], new float[frames], new float[frames]);
    }

    private Desk(Desk other)
    {
        (m_left, m_right) = ((float[])other.m_left.Clone(), (float[])other.m_right.Clone());
        (m_reverb, m_echo) = ((float[])other.m_reverb.Clone(), (float[])other.m_echo.Clone());
        (EchoSeconds, Wetness) = (other.EchoSeconds, other.Wetness);
    }

    /// <summary>The time between echoes.</summary>
    public double EchoSeconds { get; init; } = 0.14;

    /// <summary>Scales what is sent to the reverb and the echo.</summary>
    public float Wetness { get; init; } = 1f;

    /// <summary>A desk with all that has been played on this one, to go on from there in another way.</summary>
    public Desk Copy() => new(this);

    public void Play(Instrument instrument, int pitch, double at, double length, float gain)
    {
        gain *= Signal.FromDecibels(instrument.Decibels);
        if (instrument.IsWide)
        {
            Add(instrument.Note(pitch, length, 0), at, gain * 0.707f, -0.85f, instrument.Reverb, instrument.Echo);
            Add(instrument.Note(pitch, length, 1), at, gain * 0.707f, 0.85f, instrument.Reverb, instrument.Echo);
        }
        else
        {
            Add(instrument.Note(pitch, length, 0), at, gain, instrument.Pan, instrument.Reverb, instrument.Echo);
        }
    }

    public void Add(float[] samples, double at, float gain, float pan, float reverb, float echo)
    {
        int frame = Signal.Frames(at);
        Signal.Add(m_left, frame, samples, gain * MathF.Sqrt(1f - pan));
        Signal.Add(m_right, frame, samples, gain * MathF.Sqrt(1f + pan));
        Signal.Add(m_reverb, frame, samples, gain * reverb * Wetness);
        if (echo > 0f)
        {
            Signal.Add(m_echo, frame, samples, gain * echo * Wetness);
        }
    }

    /// <summary>Dips all that has been played so far, and lets it swell back.</summary>
    public void Dip(double at, float depth)
    {
        const int fall = 144;
        const int recovery = Signal.Rate / 6;
        int start = Signal.Frames(at);
        for (int i = Math.Max(-fall, -start); i < Math.Min(recovery, m_left.Length - start); i++)
        {
            float amount = i < 0 ? 1f + (float)i / fall : 1f - (float)i / recovery;
            float gain = 1f - depth * amount * amount;
            m_left[start + i] *= gain;
            m_right[start + i] *= gain;
        }
    }

    /// <summary>
    /// The mix, and apart from it what was played before the echo and the reverb (the dry) and what they added (the
    /// wet), which add up to it. The desk is spent afterwards.
    /// </summary>
    public (Recording Mix, Recording Dry, Recording Wet) MixDownLayers()
    {
        var dry = new Recording((float[])m_left.Clone(), (float[])m_right.Clone());
        Recording mix = MixDown();
        return (mix, dry, mix.Less(dry));
    }

    /// <summary>Adds the echo and the reverb. The desk is spent afterwards.</summary>
    public Recording MixDown()
    {
        AddEcho();
        Reverb.Add(m_reverb, m_left, m_right);
        return new Recording(m_left, m_right);
    }

    /// <summary>Repeats go left and right in turn, and grow duller.</summary>
    private void AddEcho()
    {
        int delay = Signal.Frames(EchoSeconds);
        var dull = new Filter();
        for (int i = delay; i < m_echo.Length; i++)
        {
            float second = i >= 2 * delay ? m_echo[i - 2 * delay] * 0.55f : 0f;
            m_left[i] += m_echo[i - delay];
            m_right[i] += second;
            m_echo[i] = dull.LowPass(m_echo[i] + second * 0.45f, 3500f);
        }
    }
}
