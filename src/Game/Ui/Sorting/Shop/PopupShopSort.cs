namespace Solvaren.Game.Ui;

/// <summary>The choices of the exchange shop: the sort, the kinds of goods and the idols.</summary>
public sealed class PopupShopSort : ActorSortPopup
{
    /// <summary>One toggle for each <see cref="ShopSortController.KindFilter"/>.</summary>
    [Stored] internal FilterToggles m_kindFilter = null!;

    private protected override int firstActorToggle => 2;

    public override void SetParam(string pageKey)
    {
        base.SetParam(pageKey);
        m_kindFilter.Load(OptionData.KindFilterKey(pageKey));
    }

    public override void ResetSort()
    {
        base.ResetSort();
        m_kindFilter.ChooseAll();
    }

    public void SetKindAll() => m_kindFilter.OnAllChanged();

    public void SetKindAllOff(int index) => m_kindFilter.OnOneChanged(index);

    private protected override void StoreFilters()
    {
        base.StoreFilters();
        m_kindFilter.Store(OptionData.KindFilterKey(m_pageKey));
    }
}
