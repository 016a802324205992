using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Carried by the custom body of a common popup, which closes its popup through it.</summary>
public class UICloseCommonPopup : Component
{
    [Stored] internal Entity? m_parent;
    [Stored] internal BackEventNotice? m_BackEventNotice;

    public void SetParent(Entity obj)
    {
        m_parent = obj;
        SetPopupSortingOrder();
    }

    public Entity? GetParent() => m_parent;

    /// <summary>Lets the body's own back-key notice rank with the popup that encloses it.</summary>
    public void SetPopupSortingOrder()
    {
        if (m_parent == null || m_BackEventNotice == null || m_BackEventNotice.sortingOrder != 0)
        {
            return;
        }

        if (m_parent.Get<Canvas>() is { } canvas)
        {
            m_BackEventNotice.sortingOrder = canvas.SortingOrder;
            m_BackEventNotice.Sort();
        }
    }

    public void ClosePopup()
    {
        if (m_parent != null && m_parent.Get<UICommonPopup>() is { } popup)
        {
            popup.Close();
        }
        else
        {
            m_parent.SetShown(false);
        }
    }

    public void DestroyPopup() => m_parent.OrNull()?.Destroy();
}
