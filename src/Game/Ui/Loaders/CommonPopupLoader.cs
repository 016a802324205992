/*
 * Creates a popup from m_prefab, fills it from the stored settings and forwards its reports to the
 * loader's events. SetActive(true) drops the popup held before, hooks up the new one, passes it
 * through Configure and AddButtons, and activates it last. Most settings are read only during that
 * call, so set them before it. m_instance decides which popup may still report its closing, and
 * m_isClosed whether it has done so already.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// Opens a common popup as its layout describes it, and relays the popup's buttons to events. A button's event is
/// raised once the popup has finished closing.
/// </summary>
public class CommonPopupLoader : Component
{
    [Stored] internal Entity? m_prefab;
    [Stored] internal string m_buttonColorDef = "#4F402BFF";
    [Stored] internal string? m_title = "";
    [Stored] internal string? m_text = "";
    [Stored] internal Entity? m_addPrefab;
    [Stored] internal COMMON_POPUP_MODE m_mode;
    [Stored] internal bool m_isCloseButton;
    [Stored] internal bool m_isOverrideButtonObjName;
    [Stored] internal string m_buttonText1 = "";
    [Stored] internal Sprite? m_buttonSprite1;
    [Stored] internal string m_buttonColor1 = "";
    [Stored] internal string m_buttonObjName1 = "";
    [Stored] internal StoredEvent m_OnButton1 = new();
    [Stored] internal string m_buttonText2 = "";
    [Stored] internal Sprite? m_buttonSprite2;
    [Stored] internal string m_buttonColor2 = "";
    [Stored] internal string m_buttonObjName2 = "";
    [Stored] internal StoredEvent m_OnButton2 = new();
    [Stored] internal string m_buttonText3 = "";
    [Stored] internal Sprite? m_buttonSprite3;
    [Stored] internal string m_buttonColor3 = "";
    [Stored] internal string m_buttonObjName3 = "";
    [Stored] internal StoredEvent m_OnButton3 = new();
    [Stored] internal StoredEvent m_onDisable = new();
    [Stored] internal StoredEvent m_OnClose = new();
    [Stored] internal StoredEvent m_OnCloseButton = new();
    [Stored] internal UICommonPopup.BACK_KEY m_backKey = UICommonPopup.BACK_KEY.NONE;

    private Entity? m_instance;
    /// <summary>
    /// Both the PrefabSubject and the dialog's disable delegate can report the same closing; this
    /// lets only the first through Closed.
    /// </summary>
    private bool m_isClosed;

    public enum COMMON_POPUP_MODE
    {
        NORMAL,
        YES_NO,
        THREE,
        NONE,
        YES,
    }

    public COMMON_POPUP_MODE mode => m_mode;

    public string buttonText1 => m_buttonText1;

    public string buttonText2 => m_buttonText2;

    public StoredEvent onButton1 { get => m_OnButton1; set => m_OnButton1 = value; }

    public StoredEvent onButton2 { get => m_OnButton2; set => m_OnButton2 = value; }

    public StoredEvent onButton3 { get => m_OnButton3; set => m_OnButton3 = value; }

    /// <summary>Raised when the popup goes away, whether it closed or was destroyed.</summary>
    public StoredEvent onDisable { get => m_onDisable; set => m_onDisable = value; }

    /// <summary>
    /// Raised once for each popup held, when it goes: at the end of its close animation, or when its
    /// <see cref="PrefabSubject"/> closes.
    /// </summary>
    public StoredEvent onClose { get => m_OnClose; set => m_OnClose = value; }

    public StoredEvent onCloseButton { get => m_OnCloseButton; set => m_OnCloseButton = value; }

    /// <summary>The popup last opened. After closing it stays held, inactive.</summary>
    public Entity? instance => m_instance;

    /// <summary>The custom body of the held popup.</summary>
    public Entity? addObject => m_addPrefab == null ? null : popup.OrNull()?.addObj;

    /// <summary>
    /// Null when no popup is held, and also when the held one has no UICommonPopup, so callers have
    /// to allow for both.
    /// </summary>
    private UICommonPopup? popup => m_instance.OrNull()?.Get<UICommonPopup>();

    public void OnActive() => SetActive(true);

    /// <summary>
    /// Destroys the held popup without its animation and, if <paramref name="active"/>, opens another.
    /// </summary>
    public void SetActive(bool active)
    {
        m_instance.OrNull()?.Destroy();
        // Letting go of the old popup here makes Closed ignore what it reports later. Without a
        // prefab, even SetActive(true) ends after this step.
        m_instance = null;
        if (!active || m_prefab == null)
        {
            return;
        }

        // The local is what the handlers below capture, so each report names its own popup even
        // after m_instance has moved on to another.
        var opened = m_instance = m_prefab.InstantiateUnder(SceneManager.sceneRoot);
        m_isClosed = false;
        if (opened.Get<PrefabSubject>() is { } subject)
        {
            subject.closeHandler += () => Closed(opened);
        }

        if (opened.Get<UICommonPopup>() is { } dialog)
        {
            Configure(dialog, opened);
        }

        opened.SetActive(true);
    }

    /// <summary>
    /// Takes effect at the next opening; a popup already held keeps its title. Null leaves the
    /// title that the popup brings along.
    /// </summary>
    public void SetTitle(string? text) => m_title = text;

    public void SetText(string? text) => m_text = text;

    public void SetMode(COMMON_POPUP_MODE mode) => m_mode = mode;

    public void SetBackKey(UICommonPopup.BACK_KEY key) => m_backKey = key;

    /// <summary>
    /// Unlike the title, text and mode, the body is both kept for later openings and handed to the
    /// popup held now.
    /// </summary>
    public void SetAddPrefab(Entity template)
    {
        m_addPrefab = template;
        popup.OrNull()?.SetAddPrefab(template);
    }

    /// <summary>
    /// Not stored: without a held popup the call is lost, so it has to follow SetActive(true) and
    /// be repeated for each new popup.
    /// </summary>
    public void SetStopClose(bool flg) => popup.OrNull()?.SetStopClose(flg);

    /// <summary>Raises the held popup above other layers.</summary>
    public void AddOderInlayer(int number)
    {
        if (m_instance != null && m_instance.Get<Canvas>() is { } canvas)
        {
            // Adds to the present order, so calls add up: 10 and then 5 raise the popup by 15. The
            // next popup starts again from its prefab's order.
            canvas.SortingOrder += number;
        }
    }

    public void Close()
    {
        if (m_instance != null)
        {
            m_OnClose.Invoke();
        }
    }

    public void Button1() => m_OnButton1.Invoke();

    public void Button2() => m_OnButton2.Invoke();

    public void Button3() => m_OnButton3.Invoke();

    public void setDisable() => m_onDisable.Invoke();

    public void setCloseButton() => m_OnCloseButton.Invoke();

    /// <summary>
    /// Listeners go first because destroying the popup can still run its disable delegate, which
    /// would otherwise call them on behalf of a loader that is itself being destroyed.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (var relay in new[] { m_OnButton1, m_OnButton2, m_OnButton3, m_onDisable, m_OnClose, m_OnCloseButton })
        {
            relay.RemoveAllListeners();
        }

        m_instance.OrNull()?.Destroy();
    }

    private void Configure(UICommonPopup dialog, Entity opened)
    {
        if (m_title != null)
        {
            dialog.SetTitle(m_title);
        }

        if (m_text != null)
        {
            dialog.SetText(m_text);
        }

        if (m_addPrefab != null)
        {
            dialog.SetAddPrefab(m_addPrefab);
        }
        else
        {
            dialog.SetDefault();
        }

        // Raises onDisable first and onClose second. The first has no check, so a popup that was
        // replaced still raises it, while Closed filters the second.
        dialog.SetDisableDelegate(() =>
        {
            setDisable();
            Closed(opened);
        });
        dialog.SetBackKey(m_backKey);
        dialog.SetCloseButton(m_isCloseButton);
        if (m_isCloseButton)
        {
            dialog.SetCloseButtonDelegate(setCloseButton);
        }

        AddButtons(dialog);
    }

    // A closed popup stays held, so that its body can still be read; one that was let go has no say.
    private void Closed(Entity popup)
    {
        // If popup A is replaced by B, a late report from A fails the first test and leaves
        // m_isClosed false, so B's own closing still gets through.
        if (popup == m_instance && !m_isClosed)
        {
            m_isClosed = true;
            m_OnClose.Invoke();
        }
    }

    /// <summary>
    /// Hands the dialog the look and relay of each button its mode has. NORMAL and YES use only the
    /// first set; YES_NO gets the full arrays but just two object names.
    /// </summary>
    private void AddButtons(UICommonPopup dialog)
    {
        string[] texts = [m_buttonText1, m_buttonText2, m_buttonText3];
        string[] colors = [Settle(ref m_buttonColor1), Settle(ref m_buttonColor2), Settle(ref m_buttonColor3)];
        Sprite?[] sprites = [m_buttonSprite1, m_buttonSprite2, m_buttonSprite3];
        // Passing the methods rather than the events means each press reads the field anew, so an
        // event assigned through onButton1 while the popup is open is the one raised.
        UICommonPopup.Delegate[] relays = [Button1, Button2, Button3];
        var named = m_isOverrideButtonObjName;
        switch (m_mode)
        {
            case COMMON_POPUP_MODE.NORMAL:
                dialog.SetNormalMode(texts[0], colors[0], sprites[0], Button1, named, m_buttonObjName1);
                break;
            case COMMON_POPUP_MODE.YES:
                dialog.SetYesMode(texts[0], colors[0], sprites[0], Button1, named, m_buttonObjName1);
                break;
            case COMMON_POPUP_MODE.YES_NO:
                dialog.SetYesNoMode(texts, colors, sprites, relays, named, m_buttonObjName1, m_buttonObjName2);
                break;
            case COMMON_POPUP_MODE.THREE:
                dialog.SetThreeMode(
                    texts, colors, sprites, relays, named, m_buttonObjName1, m_buttonObjName2, m_buttonObjName3);
                break;
            case COMMON_POPUP_MODE.NONE:
                dialog.SetNone();
                break;
        }
    }

    /// <summary>
    /// Writes the default back into the field through the ref, so a button without a colour keeps
    /// the one it got at the first opening, even if m_buttonColorDef changes afterwards.
    /// </summary>
    private string Settle(ref string color) => color = string.IsNullOrEmpty(color) ? m_buttonColorDef : color;
}
