namespace Solvaren.Game.Ui;

/// <summary>An animated gauge shown as the width of a rectangle, its own unless the layout names another.</summary>
public class SliceGauge : GaugeBase
{
    [Stored] internal RectTransform? m_gauge;

    private RectTransform bar => m_gauge != null ? m_gauge : RectTransform;

    protected override float Read() => bar.AnchorMax.X;

    protected override void Write(float ratio) => bar.SetRightAnchor(ratio);
}
