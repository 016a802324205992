using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Solvaren.Engine.Audio;

/// <summary>
/// One run of a clip through the mixer. The main thread fills an idle voice and hands it over; from then on it only
/// steers it through the volatile fields, and the mixing thread gives it back by going idle. Neither side waits.
/// </summary>
internal sealed class Voice
{
    private volatile bool m_busy;
    private volatile bool m_stopRequested;
    private volatile bool m_loop;
    private volatile float m_targetLeft;
    private volatile float m_targetRight;
    private volatile float m_step;

    /// <summary>Frames of a streamed clip's window: room for a block read at 60 times the output's rate.</summary>
    private const int WindowFrames = 16384;

    // The samples read: the whole clip, or for a streamed one a window of frames from the base on, decoded ahead.
    private short[] m_pcm = [];
    private PackedReader? m_stream;
    private short[]? m_window;
    private int m_base;
    private int m_windowed;
    private bool m_windowLoops;
    private int m_frames;
    private int m_channels = 1;
    private IAudioFilter? m_filter;
    private long m_delay;
    private bool m_started;
    private double m_position;
    private float m_left;
    private float m_right;

    // Progress for the main thread. The version is odd while the pair is being written.
    private int m_version;
    private double m_played;
    private long m_playedAt;

    /// <summary>Whether a source still reads this voice. Main thread only.</summary>
    public bool IsOwned { get; private set; }

    public bool IsBusy => m_busy;

    /// <summary>Voices of one batch begin on the same output sample.</summary>
    public long Batch { get; private set; }

    private int Frames => m_frames;

    /// <param name="position">The first sample to play.</param>
    /// <param name="delay">Output frames of silence before it.</param>
    public void Start(AudioClip clip, double position, long delay, IAudioFilter? filter, long batch)
    {
        m_stream = clip.IsStreamed ? clip.Reader : null;
        if (m_stream != null)
        {
            m_pcm = m_window ??= new short[WindowFrames * 2];
            m_frames = m_stream.Frames;
            m_windowed = 0;
        }
        else
        {
            m_pcm = clip.Pcm;
            m_frames = m_pcm.Length / Math.Max(clip.Channels, 1);
            m_windowed = m_frames;
        }

        m_base = 0;
        m_channels = m_frames > 0 ? clip.Channels : 1;
        m_position = position;
        m_delay = delay;
        m_filter = filter;
        m_started = false;
        m_stopRequested = false;
        m_played = 0;
        m_playedAt = 0;
        Batch = batch;
        IsOwned = true;
        m_busy = true;
    }

    /// <param name="step">Clip samples for each output frame.</param>
    public void Steer(float left, float right, float step, bool loop)
    {
        m_targetLeft = left;
        m_targetRight = right;
        m_step = step;
        m_loop = loop;
    }

    /// <summary>Gives the voice up. It fades out within one block, so that a stop does not click.</summary>
    public void Release()
    {
        m_stopRequested = true;
        IsOwned = false;
    }

    /// <summary>How many clip samples had been heard when the given output frame reached the listener.</summary>
    public double HeardAt(double outputFrame)
    {
        while (true)
        {
            int version = Volatile.Read(ref m_version);
            double played = Volatile.Read(ref m_played);
            long playedAt = Volatile.Read(ref m_playedAt);
            if (version % 2 == 0 && version == Volatile.Read(ref m_version))
            {
                return Math.Clamp(played - (playedAt - outputFrame) * m_step, 0, played);
            }
        }
    }

    /// <summary>Adds the next block of this voice to a stereo block that begins at the given output frame.</summary>
    /// <param name="audible">False when nobody listens: the voice then only moves on.</param>
    public void Mix(Span<float> output, Span<float> scratch, long outputFrame, bool audible)
    {
        bool stopping = m_stopRequested;
        if (stopping && !m_started || Frames == 0)
        {
            Finish();
            return;
        }

        int silent = (int)Math.Min(m_delay, output.Length / 2);
        m_delay -= silent;
        output = output[(silent * 2)..];
        if (output.IsEmpty)
        {
            return;
        }

        if (!m_started)
        {
            // A clip's own attack is kept; a start in its middle fades in.
            m_started = true;
            m_left = m_position == 0 ? m_targetLeft : 0f;
            m_right = m_position == 0 ? m_targetRight : 0f;
        }

        bool loop = m_loop;
        double step = m_step;
        double left = Math.Max(Frames - m_position, 0);
        int count = loop ? output.Length / 2 : (int)Math.Min(output.Length / 2, Math.Ceiling(left / step));
        if (audible || m_filter != null)
        {
            Span<float> block = scratch[..(count * 2)];
            Read(block, step, loop);
            m_filter?.OnAudioBlock(block, 2);
            Add(block, output, stopping ? 0f : m_targetLeft, stopping ? 0f : m_targetRight);
        }

        m_position += count * step;
        Report(m_played + count * step, outputFrame + silent + count);
        if (stopping || !loop && m_position >= Frames)
        {
            Finish();
        }
        else if (loop)
        {
            m_position %= Frames;
        }
    }

    private void Finish()
    {
        m_pcm = [];
        m_stream = null;
        m_frames = 0;
        m_filter = null;
        m_busy = false;
    }

    private void Report(double played, long at)
    {
        Interlocked.Increment(ref m_version);
        Volatile.Write(ref m_played, played);
        Volatile.Write(ref m_playedAt, at);
        Interlocked.Increment(ref m_version);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Read(Span<float> block, double step, bool loop)
    {
        int frames = Frames;
        double position = m_position;
        double last = position + (block.Length / 2 - 1) * step;
        if (m_stream != null)
        {
            Window((int)position - 1, (int)last + 3, loop);
        }

        if (position >= 1 && last + 2 < frames)
        {
            // The four samples round every position of the block are inside the clip: no wrapping or edge to mind.
            ReadInside(block, position, step);
            return;
        }

        for (int i = 0; i < block.Length; i += 2, position += step)
        {
            int frame = (int)position;
            float between = (float)(position - frame);
            block[i] = Interpolate(frame, between, 0, frames, loop);
            block[i + 1] = m_channels == 1 ? block[i] : Interpolate(frame, between, 1, frames, loop);
        }
    }

    /// <summary>
    /// As <see cref="Interpolate"/> for each frame, reading the samples straight from the clip. The caller has made
    /// sure that the four samples round every position of the block are inside it, so none is checked again.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadInside(Span<float> block, double position, double step)
    {
        int gathered = GatheredCubic.Read(m_pcm, m_channels, block, position - m_base, step);
        ref short pcm = ref MemoryMarshal.GetArrayDataReference(m_pcm);
        ref float target = ref MemoryMarshal.GetReference(block);
        int channels = m_channels;
        position += gathered * step;
        for (int i = 2 * gathered; i < block.Length; i += 2, position += step)
        {
            int frame = (int)position - m_base;
            float between = (float)(position - frame);
            ref short at = ref Unsafe.Add(ref pcm, frame * channels);
            float left = Cubic(ref at, -channels, channels, between);
            Unsafe.Add(ref target, i) = left;
            Unsafe.Add(ref target, i + 1) = channels == 1 ? left : Cubic(ref Unsafe.Add(ref at, 1), -channels, channels, between);
        }
    }

    /// <summary>The cubic of <see cref="Interpolate"/> round one sample; at 0 between, the sample itself.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Cubic(ref short at, int back, int stride, float between)
    {
        float a = Unsafe.Add(ref at, back) * SampleCodec.ToFloat;
        float b = at * SampleCodec.ToFloat;
        float c = Unsafe.Add(ref at, stride) * SampleCodec.ToFloat;
        float d = Unsafe.Add(ref at, 2 * stride) * SampleCodec.ToFloat;
        return b
            + 0.5f * between * (c - a + between * (2f * a - 5f * b + 4f * c - d + between * (3f * (b - c) + d - a)));
    }

    /// <summary>A cubic through the four nearest samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Interpolate(int frame, float between, int channel, int frames, bool loop)
    {
        float b = Sample(frame, channel, frames, loop);
        if (between == 0f)
        {
            return b;
        }

        float a = Sample(frame - 1, channel, frames, loop);
        float c = Sample(frame + 1, channel, frames, loop);
        float d = Sample(frame + 2, channel, frames, loop);
        return b
            + 0.5f * between * (c - a + between * (2f * a - 5f * b + 4f * c - d + between * (3f * (b - c) + d - a)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Sample(int frame, int channel, int frames, bool loop)
    {
        if (m_stream != null)
        {
            // The window holds what lies round the clip's ends too: its start again, or silence.
            return m_pcm[(frame - m_base) * m_channels + channel] * SampleCodec.ToFloat;
        }

        if ((uint)frame >= (uint)frames)
        {
            if (!loop)
            {
                return 0f;
            }

            frame = (frame + frames) % frames;
        }

        return m_pcm[frame * m_channels + channel] * SampleCodec.ToFloat;
    }

    /// <summary>
    /// Makes sure that a streamed clip's window holds the frames from the first to before the end, decoding it
    /// again from the first on when it does not. Frames before the clip or after its end are its other end when
    /// it loops, or silence.
    /// </summary>
    private void Window(int first, int end, bool loop)
    {
        PackedReader stream = m_stream!;
        bool inside = m_base >= 0 && m_base + m_windowed <= m_frames;
        if (first >= m_base && end <= m_base + m_windowed && (inside || loop == m_windowLoops))
        {
            return;
        }

        if ((end - first + 4) * 2 > m_pcm.Length)
        {
            // Only a clip played many times faster than the output reads more than the window holds.
            m_window = m_pcm = new short[(end - first + 4) * 2];
        }

        m_base = first;
        m_windowed = Math.Min(m_pcm.Length / m_channels, Math.Max(m_frames + 2 - first, end - first));
        m_windowLoops = loop;
        for (int at = first; at < first + m_windowed;)
        {
            int frame = ((at % m_frames) + m_frames) % m_frames;
            int count = Math.Min(first + m_windowed - at, m_frames - frame);
            Span<short> part = m_pcm.AsSpan((at - first) * m_channels, count * m_channels);
            if (loop || (uint)at < (uint)m_frames)
            {
                stream.Read(frame, part);
            }
            else
            {
                part.Clear();
            }

            at += count;
        }
    }

    /// <summary>Gains slide to their targets across the block; a jump would be heard as a click.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(ReadOnlySpan<float> block, Span<float> output, float left, float right)
    {
        if (m_left == left && m_right == right)
        {
            AddSteady(block, output, left, right);
            return;
        }

        float perFrame = 2f / Math.Max(block.Length, 2);
        float leftSlope = (left - m_left) * perFrame;
        float rightSlope = (right - m_right) * perFrame;
        for (int i = 0; i < block.Length; i += 2)
        {
            m_left += leftSlope;
            m_right += rightSlope;
            output[i] += block[i] * m_left;
            output[i + 1] += block[i + 1] * m_right;
        }

        m_left = left;
        m_right = right;
    }

    /// <summary>The same with gains that stay where they are, a vector of frames at a time.</summary>
    private static void AddSteady(ReadOnlySpan<float> block, Span<float> output, float left, float right)
    {
        int i = 0;
        if (Vector.IsHardwareAccelerated && block.Length >= Vector<float>.Count)
        {
            // Vectors hold an even number of floats, so each begins on a left sample.
            Span<float> pair = stackalloc float[Vector<float>.Count];
            for (int lane = 0; lane < pair.Length; lane += 2)
            {
                (pair[lane], pair[lane + 1]) = (left, right);
            }

            var gains = new Vector<float>(pair);
            for (; i <= block.Length - Vector<float>.Count; i += Vector<float>.Count)
            {
                var sum = new Vector<float>(output[i..]) + new Vector<float>(block[i..]) * gains;
                sum.CopyTo(output[i..]);
            }
        }

        for (; i < block.Length; i += 2)
        {
            output[i] += block[i] * left;
            output[i + 1] += block[i + 1] * right;
        }
    }
}
