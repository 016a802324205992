using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// One way of moving the view in the studio's camera menu. It looks as a back-panel icon does, and the one in use
/// also takes no look or press.
/// </summary>
public sealed class UIVRCameraMoveIcon : UIVRBackPanelIcon
{
    [Stored] internal Image? m_backImage;

    private CanvasGroup? m_canvasGroup;

    public override void SetUsedVisible(bool value)
    {
        base.SetUsedVisible(value);
        if (m_canvasGroup != null)
        {
            (m_canvasGroup.Interactable, m_canvasGroup.BlocksRaycasts) = (!value, !value);
        }
    }

    public void SetCameraMoveTypeNameText(string text) => SetBackPanelNameText(text);

    public void SetBackIconSprite(Sprite sprite) => m_backImage.OrNull()?.Sprite = sprite;

    protected override void OnCreate() => m_canvasGroup = Get<CanvasGroup>();
}
