using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>The body of a popup of sort and filter choices. Only its decision stores anything.</summary>
public abstract class SortPopup : Component
{
    /// <summary>A toggle's number is its sort key.</summary>
    [Stored] internal ToggleGroupEx? m_sortList;

    private protected string m_pageKey = "";

    public event Action? decideHndler;

    private protected int storedSort => UniversalPrefs.GetInt(OptionData.SortKey(m_pageKey));

    private protected int chosenSort => ChoiceOf(m_sortList);

    /// <summary>Sets the toggles to what is stored for a page.</summary>
    public virtual void SetParam(string pageKey)
    {
        m_pageKey = pageKey;
        m_sortList.OrNull()?.SetOn(storedSort);
    }

    public virtual void ResetSort() => m_sortList.OrNull()?.SetOn(0);

    public virtual void Decide()
    {
        if (m_sortList != null)
        {
            UniversalPrefs.SetInt(OptionData.SortKey(m_pageKey), chosenSort);
        }

        StoreFilters();
        decideHndler?.Invoke();
        Get<UICloseCommonPopup>().OrNull()?.ClosePopup();
    }

    protected override void OnDestroy() => decideHndler = null;

    private protected static int ChoiceOf(ToggleGroupEx? group) => group.OrNull()?.GetOnItem().OrNull()?.index ?? 0;

    private protected abstract void StoreFilters();
}
