using Solvaren.Engine.Audio;

namespace Solvaren.Game.Idol.LipSyncTool;

/// <summary>
/// A tool that names the vowels of the audio which its source plays. The audio thread fills the results; read them
/// only once <see cref="isPlaying"/> is false.
/// </summary>
public sealed class LipSync : Component, IAudioFilter
{
    private const string kMorphNames = "あいうえお";
    private const string kSilent = "-";

    [Stored] public float weightRate = 1f;

    /// <summary>The samples of the clip to analyse.</summary>
    [Stored] public int startPosition;
    [Stored] public int endPosition = int.MaxValue;

    private volatile bool m_isPlaying;
    private int m_position;
    private int m_samples;
    private int m_frameCnt;
    private double m_clipSamplesPerOutputSample;

    public bool isPlaying => m_isPlaying;

    public string vowels { get; private set; } = "";

    public string resultJson { get; private set; } = "";

    /// <summary>By sample position, as are the volumes and the formants in hertz.</summary>
    public Dictionary<int, string> vowelDic { get; } = [];

    public Dictionary<int, float> volumeDic { get; } = [];

    public Dictionary<int, Vector2> formantDic { get; } = [];

    /// <summary>By frame, at 60 a second.</summary>
    public Dictionary<int, Vector2> frameFormantDic { get; } = [];

    public Dictionary<int, string> frameVowelDic { get; } = [];

    public void Play(AudioClip clip)
    {
        m_samples = clip.Samples;
        m_frameCnt = MathEx.CeilToInt(clip.Length * LipSyncSheet.kRowsPerSecond);
        m_clipSamplesPerOutputSample = (double)clip.Frequency / AudioOutput.SampleRate;
        m_position = startPosition;
        m_isPlaying = true;
        var source = Require<AudioSource>();
        source.Clip = clip;
        source.Filter = this;
        source.PositionSamples = startPosition;
        source.Play();
    }

    /// <summary>
    /// All five vowels, the likeliest first; "-" for silence, and nothing for a sound that is no vowel.
    /// </summary>
    public string GetVowel(float[] frame, int position)
    {
        if (Formants.GetVolume(frame) <= Formants.minVolume)
        {
            return kSilent;
        }

        (int f1, int f2) = Formants.GetFormantIndices(frame);
        formantDic[position] = new Vector2(f1, f2) * AudioOutput.SampleRate / Formants.sampleCnt;
        return Rank(formantDic[position]);
    }

    /// <summary>The nearest vowel to formants in hertz, or nothing.</summary>
    public string GetVowel(float f1, float f2) => string.Concat(Rank(new Vector2(f1, f2)).Take(1));

    /// <summary>Gathers the analysed positions into frames.</summary>
    public void SetFrameVowel()
    {
        frameFormantDic.Clear();
        foreach ((int position, Vector2 formants) in formantDic)
        {
            int frame = MathEx.CeilToInt((float)position / m_samples * m_frameCnt);
            Vector2 earlier = frameFormantDic.GetValueOrDefault(frame);
            Vector2 mean = frameFormantDic[frame] = earlier == Vector2.Zero ? formants : (earlier + formants) / 2f;
            frameVowelDic[frame] = GetVowel(mean.X, mean.Y);
        }
    }

    public void OnAudioBlock(Span<float> samples, int channels)
    {
        if (!m_isPlaying)
        {
            return;
        }

        int end = Math.Min(endPosition, m_samples);
        if (m_position < end)
        {
            Analyse(samples, channels);
        }

        m_position += (int)Math.Ceiling(samples.Length / channels * m_clipSamplesPerOutputSample);
        if (m_position >= end)
        {
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] *= 1f - (float)i / samples.Length;
            }

            SetFrameVowel();
            resultJson = JsonMapper.ToJson(new LipSyncData { vowelDic = frameVowelDic });
            m_isPlaying = false;
        }
    }

    private void Analyse(ReadOnlySpan<float> samples, int channels)
    {
        float[] frame = new float[Formants.sampleCnt];
        for (int i = 0; i < Math.Min(samples.Length, frame.Length); i += channels)
        {
            frame[i / channels] = samples[i];
        }

        string vowel = GetVowel(frame, m_position);
        vowels += vowel;
        vowelDic[m_position] = vowel.Length > 0 ? vowel : "?";
        volumeDic[m_position] = Formants.GetVolume(frame);
    }

    private string Rank(Vector2 formants)
    {
        float[] distances = Formants.GetDistances(formants, weightRate);
        return distances.Min() > Formants.minDiffThresholds
            ? ""
            : string.Concat(kMorphNames.Index().OrderBy(name => distances[name.Index]).Select(name => name.Item));
    }
}
