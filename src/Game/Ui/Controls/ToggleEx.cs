using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>A toggle with a number, which makes the event sounds.</summary>
public class ToggleEx : Toggle
{
    [Stored] internal int m_index;

    /// <summary>The look of the toggle while it is on, which unlike a check mark can have children.</summary>
    [Stored] internal Entity? m_shownWhileOn;

    /// <summary>Played on a click, for a toggle that has no event sound; empty for none.</summary>
    [Stored] internal string m_tapLabel = "";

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
        if (m_tapLabel != "" && IsInteractable())
        {
            SoundManager.Play(m_tapLabel);
        }
    }

    protected override void OnLateUpdate() => m_shownWhileOn.SetShown(IsOn);
}
