using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The menu button and the list that slides out of it.</summary>
public class BtnMenu : Component
{
    [Stored] internal Entity m_BtnMenuList = null!;
    [Stored] internal Transform m_BtnMenuListParent = null!;
    [Stored] internal Entity m_BtnMenuArea = null!;
    [Stored] internal Entity m_Filter = null!;
    [Stored] internal Entity m_BtnMenuClose = null!;
    [Stored] internal Entity? m_BtnHome;

    private touchDel? m_touchDel;

    public delegate void touchDel();

    public void SetDelegate(touchDel? del) => m_touchDel = del;

    public void Touch() => m_touchDel?.Invoke();

    /// <summary>Opens the menu, or closes it if it is open.</summary>
    public void SetBtnMenuList() => Show(!m_Filter.ActiveSelf);

    public void Close() => Show(false);

    protected override void OnStart()
    {
        Work.homeData.isUpdateEventStatus = false;
        m_BtnMenuList.InstantiateUnder(m_BtnMenuListParent);
        m_Filter.SetActive(false);
        m_BtnMenuClose.SetActive(false);
        m_BtnMenuArea.SetActive(true);
    }

    /// <summary>A screen kept while away comes back with its menu folded, as a new one starts.</summary>
    protected override void OnDisable()
    {
        if (m_Filter.ActiveSelf)
        {
            Close();
        }
    }

    private void Show(bool open)
    {
        m_Filter.SetActive(open);
        m_BtnMenuListParent.SetShown(open);
        m_BtnMenuClose.SetActive(open);
        m_BtnHome.SetShown(open);
        m_BtnMenuArea.SetActive(!open);
    }
}
