using System.Runtime.InteropServices;
using System.Text;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The frame-rate benchmark: what ordinary lives sampled between two closings becomes one row, labelled by its preset,
/// beside the machine's processor, memory and graphics.
/// </summary>
public sealed class RhythmBench : Component
{
    /// <summary>One label for each preset, in the order in which a developer runs them.</summary>
    private static readonly string[] s_labels = ["2D  640", "3D標640", "3D軽640", "3D軽480", "3D軽360"];

    /// <summary>The benchmark's steps; a run of each preset closes one row.</summary>
    public enum StepCheck
    {
        Non,
        PlayTwoD,
        PlayThreeD,
        PlayThreeDLight_A,
        PlayThreeDLight_B,
        PlayThreeDLight_C,
    }

    [Stored] internal TextLabel? m_text;

    /// <summary>The rows so far, for the whole run of the program.</summary>
    public static List<FpsBench> s_fpsBenchs { get; } = [];

    /// <summary>Closes a run: the lives sampled since the last closing make one row.</summary>
    public void CloseRun()
    {
        if (s_fpsBenchs.Count < s_labels.Length)
        {
            addList();
        }

        drawBench();
    }

    /// <summary>Nothing to do: a developer plays the presets' lives by hand and closes each run here.</summary>
    public void PerformancePlay()
    {
    }

    /// <summary>Leaves for where the developer came from.</summary>
    public void OnBack() => SceneManager.HistoryBack();

    protected override void OnEnable() => drawBench();

    internal static void addList()
    {
        FpsSamples samples = RhythmGameSeq.fpsSamples;
        s_fpsBenchs.Add(new FpsBench(
            Mean(samples.s_avarageFps1), Mean(samples.s_avarageFps2), Mean(samples.s_avarageFps3), samples.s_minFps));
        samples.Clear();
    }

    internal string drawBench()
    {
        var text = new StringBuilder();
        text.Append("CPU:").Append(ProcessorType()).Append(' ')
            .Append(Environment.ProcessorCount).Append(' ')
            .Append(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024))
            .Append("\nGPU:").Append(RenderPipeline.DeviceName).Append("\n\n");
        for (int i = 0; i < s_fpsBenchs.Count && i < s_labels.Length; i++)
        {
            FpsBench bench = s_fpsBenchs[i];
            text.Append(s_labels[i]).Append("前:").Append(Two(bench.avarage1)).Append(" 中:").Append(Two(bench.avarage2))
                .Append(" 後:").Append(Two(bench.avarage3)).Append(" 低").Append(Two(bench.min)).Append('\n');
        }

        if (m_text != null)
        {
            m_text.Text = text.ToString();
        }

        return text.ToString();
    }

    /// <summary>The processor's model where the system names it, else its architecture.</summary>
    private static string ProcessorType()
    {
        const string cpuInfo = "/proc/cpuinfo";
        string? model = File.Exists(cpuInfo)
            ? File.ReadLines(cpuInfo).FirstOrDefault(line => line.StartsWith("model name", StringComparison.Ordinal))
            : null;
        return model?[(model.IndexOf(':') + 1)..].Trim() ?? RuntimeInformation.ProcessArchitecture.ToString();
    }

    private static string Two(float value) => NumberText.Format(value, "0.00");

    private static float Mean(List<float> samples) => samples.Count == 0 ? 0f : samples.Average();

    /// <summary>One run: the mean frame rates before, during and after the fever, and the lowest.</summary>
    public readonly record struct FpsBench(float avarage1, float avarage2, float avarage3, float min);
}

/// <summary>
/// The frame rates that ordinary lives collect for the benchmark: before the fever, while it builds, in it, and the
/// lowest. Only a developer start collects them.
/// </summary>
public sealed class FpsSamples
{
    public const float kStartMin = 60f;

    public List<float> s_avarageFps1 { get; } = [];

    public List<float> s_avarageFps2 { get; } = [];

    public List<float> s_avarageFps3 { get; } = [];

    public float s_minFps { get; private set; } = kStartMin;

    public void Add(float rate, NewFeverLevel level)
    {
        (level switch
        {
            NewFeverLevel.Non => s_avarageFps1,
            NewFeverLevel.Fever => s_avarageFps3,
            _ => s_avarageFps2,
        }).Add(rate);
        s_minFps = MathF.Min(s_minFps, rate);
    }

    public void Clear()
    {
        s_avarageFps1.Clear();
        s_avarageFps2.Clear();
        s_avarageFps3.Clear();
        s_minFps = kStartMin;
    }
}

/// <summary>A four-digit frame-rate meter: the mean of 30 frames with two decimals, changing once every 30.</summary>
public sealed class RhythmDebugBenchFps : Component
{
    public const int s_avarageNum = 30;

    /// <summary>The four digits, thousands first.</summary>
    [Stored] internal Image?[] m_avarageFpsTxt = new Image?[4];

    /// <summary>The pictures of 0 to 9.</summary>
    [Stored] internal Sprite?[] m_number = new Sprite?[10];

    private readonly float[] m_avarageFps = new float[s_avarageNum];
    private int avarageCtrl;

    protected override void OnUpdate() => Sample(Time.UnscaledDelta);

    /// <summary>The screen goes back to its ordinary height.</summary>
    protected override void OnDestroy() => Config.SetResolution(640, 1f);

    internal void Sample(float frameSeconds)
    {
        if (avarageCtrl < s_avarageNum)
        {
            m_avarageFps[avarageCtrl++] = 1f / frameSeconds;
        }

        if (avarageCtrl < s_avarageNum)
        {
            return;
        }

        float sum = 0f;
        foreach (float rate in m_avarageFps)
        {
            sum += float.IsPositiveInfinity(rate) ? 0f : rate;
        }

        int v = (int)(sum / s_avarageNum * 100f);
        int[] digits = [v % 10000 / 1000, v % 1000 / 100, v % 100 / 10, v % 10];
        for (int i = 0; i < digits.Length && i < m_avarageFpsTxt.Length; i++)
        {
            if (m_avarageFpsTxt[i].OrNull() is { } image)
            {
                image.Sprite = m_number.ElementAtOrDefault(digits[i]);
            }
        }

        avarageCtrl = 0;
    }
}
