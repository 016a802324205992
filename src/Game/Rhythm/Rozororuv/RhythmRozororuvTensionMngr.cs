using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Rhythm;

/// <summary>The tension gauge of a Rozororuv live, with the fans that it has drawn.</summary>
public sealed class RhythmRozororuvTensionMngr : Component
{
    [Stored] internal TextLabel m_percentText = null!;
    [Stored] internal Image m_tensionGauge = null!;

    /// <summary>Shown only at 100 % or more.</summary>
    [Stored] internal Entity m_effect1 = null!;
    [Stored] internal TextLabel m_fanChange = null!;

    private Tween? m_drain;

    /// <param name="tension">In whole percent.</param>
    public void SetTension(int tension)
    {
        m_tensionGauge.FillAmount = tension / 100f;
        m_percentText.Text = $"{tension}%";
        m_effect1.SetActive(tension >= 100);
    }

    public void SetFanNum(int num)
    {
        m_fanChange.Enabled = true;
        m_fanChange.Text = string.Format(Lang.Fixed("{0}人"), num);
    }

    /// <summary>Drains the gauge from a tension to nothing, as the exp that it earned counts up.</summary>
    /// <param name="tension">As a fraction.</param>
    public void ChangeTension(float tension, float animationTime)
    {
        m_effect1.SetActive(false);
        m_drain?.Kill();
        m_drain = Tweens.Float(tension * 100f, 0f, animationTime, value =>
        {
            m_tensionGauge.FillAmount = value / 100f;
            m_percentText.Text = $"{value:N0}%";
        });
    }

    protected override void OnCreate()
    {
        SetTension(0);
        m_fanChange.Enabled = false;
    }

    protected override void OnDestroy() => m_drain?.Kill();
}
