using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>Filters the player's titles by idol, and orders them by the ids of their achievements.</summary>
public sealed class UserTitleSortController : SortController
{
    private List<int> m_rawData = [];

    /// <summary>The bits of the idol filter that come before those of the idols.</summary>
    public enum Filter
    {
        All,
        Other,
    }

    public List<int> sortedData { get; private set; } = [];

    public void SetParam(string pageKey, IEnumerable<int> titleIds)
    {
        m_rawData = [.. titleIds];
        OpenPage(pageKey);
        execSort();
        UpdateBtnLabel();
    }

    public void OrderChange()
    {
        sortedData.Reverse();
        FlipOrder();
    }

    private protected override void execSort()
    {
        BitFlag actors = storedActors;
        bool Passes(int id) => actors[(int)Filter.All]
            || (TitleNameMaster.instance.GetFromAchievementId(id) is { } title
                && title.actorId <= ActorMaster.Count
                && actors[(int)Filter.Other + title.actorId]);

        sortedData = [.. m_rawData.Where(id => id > 0 && Passes(id)).Order()];
        if (m_orderBy)
        {
            sortedData.Reverse();
        }
    }
}
