using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>A toggle with a number, which makes the event sounds.</summary>
public class ToggleEx : Toggle
{
    [Stored] internal int m_index;

    public int index { get => m_index; set => m_index = value; }

    public override void OnPointerDown(PointerData eventData)
    {
        base.OnPointerDown(eventData);
        SoundManager.CallPointerDownSe(eventData);
    }

    public override void OnPointerUp(PointerData eventData)
    {
        base.OnPointerUp(eventData);
        SoundManager.CallPointerUpSe(eventData);
    }

    public override void OnPointerEnter(PointerData eventData)
    {
        base.OnPointerEnter(eventData);
        SoundManager.CallPointerEnterSe(eventData);
    }

    public override void OnPointerExit(PointerData eventData)
    {
        base.OnPointerExit(eventData);
        SoundManager.CallPointerExitSe(eventData);
    }

    public override void OnPointerClick(PointerData eventData)
    {
        base.OnPointerClick(eventData);
        SoundManager.CallPointerClickSe(eventData);
    }
}
