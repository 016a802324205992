/*
 * Turns voice clips into lip-sync text by playing them in real time and listening to the output.
 * OnStart hooks the component into the audio source and starts the routine, which plays one clip
 * after another. While a clip plays, OnAudioBlock feeds its samples to the shared analyzer, and
 * the routine asks the analyzer for vowel weights whenever a row falls due. A sheet is saved when
 * its clip stops, and the application quits after the last.
 */
using System.Text;
using Solvaren.Engine.Audio;

namespace Solvaren.Game.Idol.LipSyncTool;

/// <summary>
/// A tool that plays the voices of a folder in turn, writes a raw lip-sync sheet for each, and quits.
/// </summary>
public sealed class makeMain : Component, IAudioFilter
{
    [Stored] public AudioSource? audioSource;
    [Stored] public float gain = 1f;
    [Stored] public bool delayCompensate;
    [Stored] public bool audioMute = true;
    public const string kDefaultSearchPath = "Sound/AudioClip/VOICE/";
    public const string kDefaultSavePath = "Assets/Bundles/000001/Resources/Sound/LipSyncSheet/";

    [Stored] public string searchPath = kDefaultSearchPath;
    [Stored] public string savePath = kDefaultSavePath;

    /// <summary>Clips whose name begins with this are done first, then those of each further prefix.</summary>
    [Stored] public string currentStartStr = "";
    [Stored] public List<string> startStrList = [];

    private readonly VowelAnalyzer m_analyzer = new(AudioOutput.SampleRate);

    public static void SaveLipSyncData(string savePath, string fileName, LipSyncData data)
    {
        Save(savePath, fileName, JsonMapper.ToJson(data));
        Log.Info("Save done.");
    }

    /// <param name="weights">Of a, i, u, e and o, from 0 to 1.</param>
    public static string FormatRow(int frame, float[] weights, float seconds)
    {
        // Cutting to whole percents drops fractions, and the column after the vowels takes up what
        // is missing from 100: weights 0.5, 0.25, 0, 0, 0 give 50,25,0,0,0 and then 25.
        int[] percents = Array.ConvertAll(weights, weight => (int)(weight * 100f));
        return $"{frame},{string.Join(',', percents)},{Math.Max(0, 100 - percents.Sum())},{seconds}";
    }

    public void OnAudioBlock(Span<float> samples, int channels)
    {
        // Gain comes before the analysis, so it changes the measured mouth opening as well as the
        // sound.
        foreach (ref float sample in samples)
        {
            sample *= gain;
        }

        m_analyzer.Feed(samples, channels);
        // Silencing comes last, as the analyzer must have read the samples before they are
        // cleared.
        if (audioMute)
        {
            samples.Clear();
        }
    }

    protected override void OnStart()
    {
        Application.TargetFrameRate = LipSyncSheet.kRowsPerSecond;
        audioSource = audioSource.OrNull() ?? Entity.GetOrAdd<AudioSource>();
        audioSource.Filter = this;
        TakeDefaultPaths();
        StartRoutine(yMakeAll(audioSource));
    }

    /// <summary>A folder left empty on the tool's scene is the usual one.</summary>
    internal void TakeDefaultPaths()
    {
        if (string.IsNullOrEmpty(searchPath))
        {
            searchPath = kDefaultSearchPath;
            Log.Info("searchPath is null or empty.");
        }

        if (string.IsNullOrEmpty(savePath))
        {
            savePath = kDefaultSavePath;
            Log.Info("savePath is null or empty.");
        }

        Log.Info("検索元：" + searchPath);
        Log.Info("出力先：" + savePath);
    }

    private static void Save(string folder, string fileName, string text)
    {
        Directory.CreateDirectory(folder);
        SafeFile.WriteText(Path.Combine(folder, fileName), text);
    }

    private IEnumerator yMakeAll(AudioSource source)
    {
        var store = new VoiceClipStore(searchPath);
        // A clip that matches several prefixes is played and saved once for each.
        foreach (string prefix in startStrList.Prepend(currentStartStr))
        {
            for (int index = 0; index < store.GetLength(); index++)
            {
                source.Clip = store.get(index, out string name);
                if (source.Clip != null && name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                {
                    // Waits for the sheet, since source and analyzer serve one clip at a time.
                    yield return yMakeSheet(source, name);
                }
            }
        }

        Log.Info("Finish Process");
        Application.Quit();
    }

    private IEnumerator yMakeSheet(AudioSource source, string name)
    {
        var sheet = new StringBuilder("head,\n");
        // With compensation the clock starts late by half the analysed window, so that seconds
        // names the middle of that audio. Until then it is negative, and no row is due.
        float start = Time.Now + (delayCompensate ? m_analyzer.Delay : 0f);
        int written = 0;
        // Silence replaces the previous clip's samples, which would otherwise count in the first
        // rows.
        m_analyzer.Reset();
        source.Play();
        while (source.IsPlaying)
        {
            float seconds = Time.Now - start;
            int frame = (int)(seconds * LipSyncSheet.kRowsPerSecond);
            // With 3 rows written and frame at 6, rows 4 and 5 are filled with zeros and row 6
            // gets the measured weights.
            while (written < frame)
            {
                // Rows are played by their place, so a frame that was missed still needs one.
                bool isMissed = ++written < frame;
                sheet.Append(isMissed
                    ? $"{written},0,0,0,0,0,0,0.0"
                    : FormatRow(frame, m_analyzer.GetWeights(), seconds));
                sheet.Append('\n');
            }

            yield return null;
        }

        Save(savePath, name + "_new.txt", sheet.ToString());
    }
}
