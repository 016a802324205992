using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>An animated gauge shown as the fill of an image, its own unless the layout names another.</summary>
public class BarGuage : GaugeBase
{
    [Stored] internal Image? m_data;

    private Image? image => m_data != null ? m_data : m_data = Get<Image>();

    protected override float Read() => image.OrNull()?.FillAmount ?? 0;

    protected override void Write(float ratio)
    {
        if (image != null)
        {
            image.FillAmount = ratio;
        }
    }
}
