using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>A slider that writes out its range and its value.</summary>
public class SliderEx : Slider
{
    [Stored] internal TextLabel? m_minValue;
    [Stored] internal TextLabel? m_maxValue;
    [Stored] internal TextLabel? m_nowValue;

    public void UpdateNowValue() => m_nowValue.SetText($"{Value}");

    protected override void OnStart()
    {
        base.OnStart();
        m_minValue.SetText($"{MinValue}");
        m_maxValue.SetText($"{MaxValue}");
        UpdateNowValue();
    }
}
