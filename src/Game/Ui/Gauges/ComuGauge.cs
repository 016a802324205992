using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>The communication gauge: what it holds now, and what it will hold after the coming live.</summary>
public class ComuGauge : Component
{
    /// <summary>From here on, a badge says that a talk is near.</summary>
    internal const float kSoonRatio = 0.8f;

    [Stored] internal Entity m_comuSoonBadge = null!;
    [Stored] internal Image m_fullGauge = null!;
    [Stored] internal Image m_incGauge = null!;
    [Stored] internal Entity m_TagComu = null!;

    private bool m_soonBadgeOff;
    private float m_nowRatio;

    public void SetRatioFix(int now, int max) => SetRatioFix(GaugeBase.Ratio(now, max));

    public void SetRatioFix(float ratio)
    {
        m_nowRatio = ratio;
        m_fullGauge.FillAmount = Fill(ratio);
        ShowBadge(ratio);
    }

    public void SetIncRatioFix(int now, int max) => SetIncRatioFix(GaugeBase.Ratio(now, max));

    /// <param name="ratio">0 when no live is coming.</param>
    public void SetIncRatioFix(float ratio)
    {
        m_incGauge.SetShown(ratio != 0);
        m_incGauge.FillAmount = Fill(ratio);
        ShowBadge(ratio == 0 ? m_nowRatio : ratio);
    }

    public void RemoveComuTag() => m_TagComu.SetActive(false);

    public void SetComuSoonBadgePos() =>
        m_comuSoonBadge.Transform.LocalPosition = m_comuSoonBadge.Transform.LocalPosition with { X = 0 };

    public void SetSoonBadgeOff()
    {
        m_soonBadgeOff = true;
        m_comuSoonBadge.SetActive(false);
    }

    // The first quarter of the ring lies under the tag.
    private static float Fill(float ratio) => ratio * 0.75f + 0.25f;

    private void ShowBadge(float ratio) => m_comuSoonBadge.SetActive(!m_soonBadgeOff && ratio >= kSoonRatio);
}
