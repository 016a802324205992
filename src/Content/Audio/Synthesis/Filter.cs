namespace Solvaren.Content.Audio;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff is swept.</summary>
internal struct Filter
{
    private float m_cutoff;
    private float m_slope;
    private float m_band;
    private float m_low;

    public float LowPass(float input, float cutoff, float q = 0.707f) => Step(input, cutoff, q).Low;

    public float BandPass(float input, float cutoff, float q = 1f) => Step(input, cutoff, q).Band / q;

    public float HighPass(float input, float cutoff, float q = 0.707f)
    {
        (float low, float band) = Step(input, cutoff, q);
        return input - band / q - low;
    }

    private (float Low, float Band) Step(float input, float cutoff, float q)
    {
        if (cutoff != m_cutoff)
        {
            m_cutoff = cutoff;
            m_slope = MathF.Tan(MathF.PI * MathF.Min(cutoff / Signal.Rate, 0.45f));
        }

        float band = (m_band + m_slope * (input - m_low)) / (1f + m_slope * (m_slope + 1f / q));
        float low = m_low + m_slope * band;

        // Values that decay towards zero become denormal, and very slow; the offset keeps them clear of that.
        m_band = 2f * band - m_band + 1e-18f;
        m_low = 2f * low - m_low;
        return (low, band);
    }
}
