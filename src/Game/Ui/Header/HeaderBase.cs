/*
 * Creates the header's parts under m_HeaderBase in OnStart and lets a screen show or hide them,
 * singly or together. The visibility and menu methods act on these created copies, not on the
 * stored templates, so they have nothing to act on before OnStart or for a part left out.
 */
namespace Solvaren.Game.Ui;

/// <summary>Builds the header of a menu screen from its four parts, any of which may be left out.</summary>
public class HeaderBase : Component
{
    [Stored] internal Transform m_HeaderBase = null!;
    [Stored] internal Entity? m_Marquee;
    [Stored] internal Entity? m_PlayerStates;
    [Stored] internal Entity? m_BtnHome;
    [Stored] internal Entity? m_BtnMenu;

    private Entity? m_MarqueeObj;
    private Entity? m_PlayerStatesObj;
    private Entity? m_BtnHomeObj;
    private Entity? m_BtnMenuObj;

    public void SetHeaderBaseVisible(bool value)
    {
        if (!value)
        {
            // The menu is folded before the header is hidden, so that it is not still open when
            // the header returns.
            CloseMenuNow();
        }

        m_HeaderBase.SetShown(value);
    }

    public void SetMarqueeVisible(bool value) => m_MarqueeObj.SetShown(value);

    public void SetPlayerStatesVisible(bool value) => m_PlayerStatesObj.SetShown(value);

    public void SetBtnHomeVisible(bool value) => m_BtnHomeObj.SetShown(value);

    public void SetBtnMenuVisible(bool value) => m_BtnMenuObj.SetShown(value);

    public void CloseMenu()
    {
        // Found by name directly under the created menu, so renaming either child breaks this.
        // CloseMenuNow uses BtnMenu.Close instead, without this animation.
        MenuPart("BtnMenuList").OrNull()?.Get<UIAnimation>().OrNull()?.CloseAnimation();
        MenuPart("BtnMenuArea").SetShown(true);
    }

    public void CloseMenuNow() => m_BtnMenuObj.OrNull()?.Get<BtnMenu>().OrNull()?.Close();

    protected override void OnStart()
    {
        m_MarqueeObj = Place(m_Marquee);
        m_PlayerStatesObj = Place(m_PlayerStates);
        m_BtnHomeObj = Place(m_BtnHome);
        m_BtnMenuObj = Place(m_BtnMenu);
    }

    private Entity? Place(Entity? template) => template.OrNull()?.InstantiateUnder(m_HeaderBase);

    private Transform? MenuPart(string name) => m_BtnMenuObj.OrNull()?.Transform.Find(name);
}
