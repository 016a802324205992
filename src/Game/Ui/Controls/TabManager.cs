/*
 * Answers a tab's click by telling each tab whether its index matches, then raises m_OnClickTab;
 * selectedIndex is set first, so listeners read the new value.
 */
namespace Solvaren.Game.Ui;

/// <summary>Keeps one of its tabs selected, the first to begin with.</summary>
public class TabManager : Component
{
    [Stored] internal TabItem[] m_tabs = [];
    [Stored] internal StoredEvent m_OnClickTab = new();

    public int selectedIndex { get; private set; }

    public void OnSelectTab(int index)
    {
        selectedIndex = index;
        foreach (var tab in m_tabs)
        {
            tab.Selected(tab.index == index);
        }

        m_OnClickTab.Invoke();
    }

    public void SetTabEnable(int index, bool flg)
    {
        foreach (var tab in m_tabs.Where(tab => tab.index == index))
        {
            tab.Entity.Require<ButtonEx>().Interactable = flg;
        }
    }

    /// <summary>
    /// Uses the first tab's own index, which need not be 0, and so needs at least one tab;
    /// m_OnClickTab is raised here too.
    /// </summary>
    protected override void OnStart() => OnSelectTab(m_tabs[0].index);
}
