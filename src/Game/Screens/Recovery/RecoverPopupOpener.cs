using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>A button's way to the recovery items of one pool of stamina.</summary>
public sealed class RecoverPopupOpener : Component
{
    [Stored] internal CommonPopupLoader m_loader = null!;
    [Stored] internal PopupUseRecover.RecoverType m_type;

    public void Open()
    {
        m_loader.SetActive(true);
        m_loader.addObject.OrNull()?.Get<PopupUseRecover>()?.SetRecoverType(m_type);
    }
}
