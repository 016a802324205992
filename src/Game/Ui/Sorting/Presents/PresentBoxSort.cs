using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>The choices of the present box: one sort and one kind.</summary>
public sealed class PresentBoxSort : SortPopup
{
    /// <summary>A toggle's number is a <see cref="PresentBoxSortController.Filter"/>.</summary>
    [Stored] internal ToggleGroupEx m_filterList = null!;

    private int m_oldSort;
    private int m_oldFilter;

    public override void SetParam(string pageKey)
    {
        base.SetParam(pageKey);
        m_oldSort = storedSort;
        m_oldFilter = UniversalPrefs.GetInt(OptionData.FilterKey(pageKey));
        m_filterList.SetOn(m_oldFilter);
    }

    public override void ResetSort()
    {
        base.ResetSort();
        m_filterList.SetOn(0);
    }

    /// <summary>A decision that changes nothing spares the server a request.</summary>
    public override void Decide()
    {
        if (chosenSort != m_oldSort || ChoiceOf(m_filterList) != m_oldFilter)
        {
            base.Decide();
        }
    }

    private protected override void StoreFilters() =>
        UniversalPrefs.SetInt(OptionData.FilterKey(m_pageKey), ChoiceOf(m_filterList));
}
