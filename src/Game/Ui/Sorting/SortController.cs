using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// The sort and order buttons of a list. The player's choices are kept in the preferences under the key of the page,
/// and are made in a popup whose loader sits on the same entity.
/// </summary>
public abstract class SortController : Component
{
    /// <summary>One child for each sort key, in their order.</summary>
    [Stored] internal Transform? m_sortLabel;

    /// <summary>The first is shown while the list is reversed, the second while it is not.</summary>
    [Stored] internal Entity[] m_orderLabel = [];

    private protected string m_pageKey = "";
    private protected bool m_orderBy;

    /// <summary>Raised after the player has changed the result.</summary>
    public event Action? changeSortHndler;

    private protected int storedSort => UniversalPrefs.GetInt(OptionData.SortKey(m_pageKey));

    private protected bool storedOrder => UniversalPrefs.GetInt(OptionData.OrderKey(m_pageKey)) > 0;

    private protected BitFlag storedActors => FilterToggles.Read(OptionData.ActorFilterKey(m_pageKey));

    public void OpenPopup()
    {
        var loader = Entity.Require<CommonPopupLoader>();
        loader.SetActive(true);
        var popup = loader.addObject!.Require<SortPopup>();
        popup.decideHndler += ClosePopup;
        popup.SetParam(m_pageKey);
        loader.onButton1.RemoveAllListeners();
        loader.onButton1.AddListener(popup.Decide);
    }

    /// <summary>Follows the popup's decision.</summary>
    public void ClosePopup()
    {
        execSort();
        UpdateBtnLabel();
        changeSortHndler?.Invoke();
    }

    public void UpdateBtnLabel()
    {
        if (m_sortLabel != null)
        {
            foreach ((int key, Transform label) in m_sortLabel.Children.Index())
            {
                label.SetShown(key == storedSort);
            }
        }

        if (m_orderLabel is [var reversed, var straight])
        {
            reversed.SetActive(m_orderBy);
            straight.SetActive(!m_orderBy);
        }
    }

    protected override void OnDestroy() => changeSortHndler = null;

    /// <summary>Filters and sorts by the stored choices.</summary>
    private protected abstract void execSort();

    private protected void OpenPage(string pageKey)
    {
        m_pageKey = pageKey;
        m_orderBy = storedOrder;
    }

    private protected void FlipOrder()
    {
        m_orderBy = !m_orderBy;
        UniversalPrefs.SetInt(OptionData.OrderKey(m_pageKey), m_orderBy ? 1 : 0);
        UpdateBtnLabel();
        changeSortHndler?.Invoke();
    }
}
