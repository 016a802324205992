/*
 * Passes its own index to the TabManager when clicked, and shows or hides its picture, markers and
 * page when the manager calls Selected back.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>One tab and its page. It shares its object with the tab's <see cref="ButtonEx"/>.</summary>
public class TabItem : Component
{
    [Stored] internal Image? m_btnImage;
    [Stored] internal Sprite? m_onSprite;
    [Stored] internal Entity? m_onTab;
    [Stored] internal Sprite? m_offSprite;
    [Stored] internal Entity? m_offTab;
    [Stored] internal Entity? m_tabBody;
    [Stored] internal TabManager? m_tabManager;
    [Stored] internal int m_index;

    public int index => m_index;

    public void OnTabClick() => m_tabManager.OrNull()?.OnSelectTab(m_index);

    public void Selected(bool flg)
    {
        if (m_btnImage != null)
        {
            m_btnImage.Sprite = flg ? m_onSprite : m_offSprite;
        }

        m_tabBody.SetShown(flg);
        m_onTab.SetShown(flg);
        m_offTab.SetShown(!flg);
        // Disables the component while the tab is selected. SetTabEnable uses Interactable
        // instead, so the two settings do not overwrite each other.
        Entity.Require<ButtonEx>().Enabled = !flg;
    }
}
