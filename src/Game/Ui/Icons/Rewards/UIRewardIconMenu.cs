/*
 * Create fills the grid with hidden cells up to its constraint count; SetItemData then writes a
 * cell and shows or hides it, so it has no effect before Create.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>One page of a <see cref="UIRewardIconMenuBase"/>.</summary>
public sealed class UIRewardIconMenu : Component
{
    /// <summary>The pattern of a cell, with the label "ItemNum".</summary>
    [Stored] internal Entity m_Item = null!;
    [Stored] internal GridLayout m_Content = null!;

    private readonly List<Entity> m_ItemList = [];

    /// <summary>The number of cells.</summary>
    public int constraintCount => m_ItemList.Count;

    public void Create()
    {
        // Cells already made are counted, so a second call adds only those missing.
        while (m_ItemList.Count < m_Content.ConstraintCount)
        {
            m_ItemList.Add(m_Item.InstantiateUnder(m_Content.Transform));
            m_ItemList[^1].SetActive(false);
        }
    }

    public void SetItemData(int index, int id, int num)
    {
        if (index >= m_ItemList.Count)
        {
            return;
        }

        var count = m_ItemList[index].Transform.Find("ItemNum")!.Get<TextLabel>();
        count.SetText($"×{num}");
        count.SetShown(num > 1);
        // An id or count of 0 hides the cell, while a count of 1 shows it without a number.
        m_ItemList[index].SetActive(id >= 1 && num >= 1);
    }
}
