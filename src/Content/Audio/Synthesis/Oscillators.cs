namespace Solvaren.Content.Audio;

/// <summary>White noise from -1 to 1 that is the same on every build.</summary>
internal struct Noise(int seed)
{
    private uint m_state = unchecked((uint)seed * 2654435761u + 88675123u) | 1u;

    public float Next()
    {
        m_state ^= m_state << 13;
        m_state ^= m_state >> 17;
        m_state ^= m_state << 5;
        return unchecked((int)m_state) / 2147483648f;
    }

    public float Between(float low, float high) => low + (high - low) * (Next() + 1f) / 2f;
}

/// <summary>A running phase, for waves whose pitch may move.</summary>
internal struct Oscillator(float phase)
{
    private float m_phase = phase;

    public float Sine(float hertz) => Signal.Sine(Advance(hertz));

    public float Saw(float hertz) => SmoothSaw(Advance(hertz), hertz / Signal.Rate);

    public float Square(float hertz)
    {
        float at = Advance(hertz);
        return SmoothSaw(at, hertz / Signal.Rate) - SmoothSaw((at + 0.5f) % 1f, hertz / Signal.Rate);
    }

    /// <summary>The jump is rounded off over a sample on each side; a sharp one would alias.</summary>
    private static float SmoothSaw(float at, float step)
    {
        float after = MathF.Max(1f - at / step, 0f);
        float before = MathF.Max(1f - (1f - at) / step, 0f);
        return 2f * at - 1f + after * after - before * before;
    }

    private float Advance(float hertz)
    {
        m_phase += hertz / Signal.Rate;
        return m_phase -= MathF.Floor(m_phase);
    }
}
