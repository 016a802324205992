namespace Solvaren.Engine.Audio;

/// <summary>
/// A mono or stereo sound. It is stored packed. A short one is unpacked whole when it is first needed; a long one, a
/// song, plays from its packed form, decoded a stretch at a time ahead of where it is heard.
/// </summary>
public sealed class AudioClip : Asset
{
    /// <summary>Longer clips, in seconds, are not unpacked whole.</summary>
    private const int StreamedAbove = 10;

    [Stored] private byte[] m_packed = [];
    [Stored] private int m_channels = 1;
    [Stored] private int m_frequency = AudioOutput.SampleRate;
    private short[]? m_pcm;
    private PackedReader? m_reader;

    /// <summary>Whether the samples are unpacked as soon as the asset is loaded.</summary>
    [field: Stored]
    public bool PreloadData { get; set; }

    public int Channels => m_channels;

    /// <summary>Samples a second, for each channel.</summary>
    public int Frequency => m_frequency;

    /// <summary>The number of samples of one channel.</summary>
    public int Samples => IsWellFormed ? SampleCodec.CountFrames(m_packed, m_channels) : 0;

    /// <summary>In seconds.</summary>
    public float Length => IsWellFormed ? (float)((double)Samples / m_frequency) : 0f;

    public bool IsDataLoaded => m_pcm != null || m_reader != null;

    /// <summary>Whether it plays from its packed form, through <see cref="Reader"/>, not unpacked whole.</summary>
    internal bool IsStreamed => IsWellFormed && Samples > StreamedAbove * m_frequency;

    /// <summary>The interleaved samples. The array is never changed, so the audio thread may keep it.</summary>
    internal short[] Pcm => m_pcm ??= IsWellFormed ? SampleCodec.Unpack(m_packed, m_channels) : [];

    /// <summary>Reads stretches of a streamed clip. It is never changed, so the audio thread may keep it.</summary>
    internal PackedReader Reader => m_reader ??= new PackedReader(m_packed, m_channels);

    private bool IsWellFormed => m_channels is 1 or 2 && m_frequency > 0;

    /// <param name="samples">Interleaved, from -1 to 1.</param>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples, int channels, int frequency)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        return new AudioClip
        {
            Name = name,
            m_channels = channels,
            m_frequency = frequency,
            m_packed = SampleCodec.Pack(samples, channels),
        };
    }

    /// <summary>
    /// Unpacks the samples now, or for a streamed clip notes where to start reading, so that the first play does not
    /// have to.
    /// </summary>
    public void LoadData()
    {
        if (IsStreamed)
        {
            _ = Reader;
        }
        else
        {
            _ = Pcm;
        }
    }

    /// <summary>Frees the unpacked samples. What is playing plays on, and the next play unpacks them again.</summary>
    public void UnloadData()
    {
        m_pcm = null;
        m_reader = null;
    }

    /// <summary>Copies interleaved samples, starting at a sample of each channel; silence follows the end.</summary>
    public void GetData(Span<float> samples, int offset = 0)
    {
        int first = Math.Min(Math.Max(offset, 0), Samples);
        int wanted = (int)Math.Min((long)(Samples - first) * m_channels, samples.Length);
        ReadOnlySpan<short> decoded = IsStreamed ? ReadStretch(first, wanted) : Pcm.AsSpan(first * m_channels);
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = i < wanted ? decoded[i] * SampleCodec.ToFloat : 0f;
        }
    }

    private short[] ReadStretch(int first, int samples)
    {
        var stretch = new short[(samples + m_channels - 1) / m_channels * m_channels];
        Reader.Read(first, stretch);
        return stretch;
    }

    protected override void OnLoaded()
    {
        if (PreloadData)
        {
            LoadData();
        }
    }
}
