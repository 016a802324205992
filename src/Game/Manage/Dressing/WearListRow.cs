using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>One row of the outfit panel's grid: an icon in each of its cells, filled from the panel's list.</summary>
public abstract class WearListRow : Component, IOptimizeScrollItem
{
    [Stored] internal UIChangeDress m_panel = null!;

    /// <summary>The icon that each cell holds, in cell order.</summary>
    [Stored] internal IconBase[] m_icons = [];

    /// <summary>Whether the row lists dresses rather than accessories.</summary>
    protected abstract bool isDress { get; }

    public void UpdateItem(int itemCount)
    {
        for (int cell = 0; cell < m_icons.Length; cell++)
        {
            m_panel.FillIcon(m_icons[cell], IdAt(cell + itemCount * m_icons.Length), isDress);
        }
    }

    protected abstract int IdAt(int index);
}

/// <summary>A row of dresses.</summary>
public sealed class DressListIcon : WearListRow
{
    protected override bool isDress => true;

    protected override int IdAt(int index) => m_panel.GetDressListData(index);
}

/// <summary>A row of accessories.</summary>
public sealed class AcceListIcon : WearListRow
{
    protected override bool isDress => false;

    protected override int IdAt(int index) => m_panel.GetAcceListData(index);
}
