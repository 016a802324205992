/*
 * Sorts the members of a fes by tension and gives the scroll list only their count; the rows then
 * fetch their member by index through getListData.
 */
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The producers of a fes, the most tension first.</summary>
public sealed class PopupRaidMember : PopupRaid
{
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;
    [Stored] internal Entity? m_none;

    private RaidData.FesMember[]? m_list;

    public int totalTension { get; private set; }

    public void SetParam(RaidData.FesMember[]? members)
    {
        bool isAny = members is { Length: > 0 };
        totalTension = isAny ? members!.Sum(member => member.tension_total) : 0;
        // Index 0 has to be the highest total, because UIRaidItemMember marks that row as MVP;
        // equal totals keep the order they came in.
        m_list = isAny ? [.. members!.OrderByDescending(member => member.tension_total)] : null;
        int count = m_list?.Length ?? 0;
        m_scrollContent.ResetPosition();
        m_scrollContent.SetItemNum(count);
        m_scrollContent.ResetList();
        m_none.SetShown(count == 0);
    }

    public RaidData.FesMember? getListData(int index) =>
        m_list != null && index >= 0 && index < m_list.Length ? m_list[index] : null;
}
