using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The progress bar of a stage movie being filmed, shown only while one is.</summary>
public sealed class UIRozororuvFilming : Component
{
    [Stored] internal InstantBarGauge m_gauge = null!;

    /// <summary>Its authored text is the format: {0} per cent.</summary>
    [Stored] internal TextLabel m_percent = null!;

    private string m_percentText = "";
    private RozororuvLiveSelect? m_select;

    protected override void OnCreate() => m_percentText = m_percent.Text;

    protected override void OnStart() => m_select = World.FindFirst<RozororuvLiveSelect>();

    protected override void OnLateUpdate()
    {
        float progress = m_select != null ? m_select.movieProgress : 0f;
        m_percent.Text = string.Format(m_percentText, (int)(progress * 100));
        m_gauge.SetRatioFix(progress);
    }
}
