namespace Solvaren.Game.Ui;

/// <summary>A bar without animation: the width of a rectangle, its own unless the layout names another.</summary>
public class InstantBarGauge : Component
{
    [Stored] internal RectTransform? m_gauge;

    public void SetRatioFix(int now, int max) => SetRatioFix(GaugeBase.Ratio(now, max));

    public void SetRatioFix(float ratio) => (m_gauge != null ? m_gauge : RectTransform).SetRightAnchor(ratio);
}
