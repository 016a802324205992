using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>One saved outfit in the studio's outfit menu: where it is worn, its number, and whether it is on now.</summary>
public sealed class UIVRCoodinateIcon : Component
{
    [Stored] internal Button? m_button;
    [Stored] internal TextLabel? m_categoryText;
    [Stored] internal TextLabel? m_coordinateNoText;
    [Stored] internal Image? m_deselectImage;
    [Stored] internal Image? m_selectImage;
    [Stored] internal CanvasGroup? m_canvasGroup;

    public string categoryText => m_categoryText.OrNull()?.Text ?? "";

    public bool isInteractive => m_button.OrNull()?.Interactable ?? false;

    public void SetCategoryText(string text) => m_categoryText.OrNull()?.Text = text;

    public void SetCoordinateNoText(string text) => m_coordinateNoText.OrNull()?.Text = text;

    public void SetInteractive(bool value) => m_button.OrNull()?.Interactable = value;

    public void SetVisible(bool value)
    {
        if (m_canvasGroup.OrNull() is { } group)
        {
            (group.Alpha, group.BlocksRaycasts, group.Interactable) = (value ? 1 : 0, value, value);
        }
    }

    /// <summary>Worn now: dark words on the selected plate; otherwise light words on the other.</summary>
    public void SetUsedVisible(bool value)
    {
        Color ink = value ? Color.Black : Color.White;
        m_categoryText.OrNull()?.Color = ink;
        m_coordinateNoText.OrNull()?.Color = ink;
        m_selectImage.OrNull()?.Enabled = value;
        m_deselectImage.OrNull()?.Enabled = !value;
    }

    public void AddOnClickListener(Action action) => m_button.OrNull()?.Clicked.AddListener(action);

    public void RemoveOnClickListener(Action action) => m_button.OrNull()?.Clicked.RemoveListener(action);

    public void RemoveAllOnClickListeners() => m_button.OrNull()?.Clicked.RemoveAllListeners();
}
