using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>The choices of a card list: the sort key, the rarities and the idols.</summary>
public sealed class PopupCardSort : ActorSortPopup
{
    /// <summary>One toggle for each <see cref="CardSortController.Filter"/>, and none for all of them.</summary>
    [Stored] internal FilterToggles m_rarityFilter = null!;

    private protected override int firstActorToggle => 1;

    public override void SetParam(string pageKey)
    {
        base.SetParam(pageKey);
        m_rarityFilter.Load(OptionData.RarityFilterKey(pageKey), BitFlag.Fill);
    }

    public override void ResetSort()
    {
        base.ResetSort();
        m_rarityFilter.Show(new BitFlag { flags = BitFlag.Fill });
    }

    private protected override void StoreFilters()
    {
        base.StoreFilters();
        m_rarityFilter.Store(OptionData.RarityFilterKey(m_pageKey));
    }
}
