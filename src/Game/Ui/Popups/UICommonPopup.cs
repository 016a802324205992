/*
 * Takes a dialog from its open animation through the player's answer to its close animation. A
 * caller sets the text or body and then a button mode, which rebuilds the buttons through Reset
 * and AddButton. A press reaches OnButton, which either runs the callback at once or stores it and
 * starts the close animation; OnUpdate runs the stored callback when that animation ends and then
 * hides the entity. OnEnable and OnDisable keep the static list of shown popups, from which the
 * sorting orders and the one visible filter follow.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>
/// The standard dialog: a title, a text or a custom body, and up to three buttons. Open popups form a stack, of which
/// only the top one dims what lies behind it.
/// </summary>
public class UICommonPopup : Component
{
    private const string closeText = "とじる";
    private const string yesText = "はい";
    private const string noText = "いいえ";
    private const string threeText = "どちらでもない";
    private const string openAnimetionName = "Open";
    private const string closeAnimetionName = "Close";
    private const string kBtnObjNameBase = "BtnCommonPopup";

    /// <summary>
    /// Default labels by button position, so a popup with two buttons can only fall back to the
    /// first two.
    /// </summary>
    private static readonly string[] s_choiceTexts = [yesText, noText, threeText];
    /// <summary>
    /// Shared by all popups and kept in the order in which they were enabled, so the last entry is
    /// the top one.
    /// </summary>
    private static readonly List<UICommonPopup> s_UICommonPopupList = [];

    [Stored] internal Transform? m_locator;
    [Stored] internal TextLabel? m_Title;
    [Stored] internal TextLabel? m_Text;
    [Stored] internal Entity? m_defaultBase;
    [Stored] internal Transform? m_buttonParent;
    [Stored] internal Entity? m_Button;
    [Stored] internal Image? m_ButtonImage;
    [Stored] internal TextLabel? m_ButtonText;
    [Stored] internal Animator? m_Animator;
    [Stored] internal Entity? m_CloseButton;
    [Stored] internal Entity? m_Filter;
    [Stored] internal TextLabel? m_TitlePro;

    private readonly List<Entity> m_ButtonList = [];
    private Entity? m_addObj;
    private CanvasGroup? m_CanvasGroup;
    /// <summary>
    /// Held from the press until OnUpdate sees the close animation end; stays null when the popup
    /// is closed without a choice.
    /// </summary>
    private Delegate? m_closeDelegate;
    private Delegate? m_disableDelegate;
    /// <summary>
    /// Taken from the template's image in Reset and used for a button that is given no sprite.
    /// </summary>
    private Sprite? m_defSprite;
    private bool m_stopClose;
    private bool m_open;
    private bool m_close;
    /// <summary>
    /// The key for the running-animation lists, taken once in OnEnable so that adding and removing
    /// use the same name even if the entity is renamed meanwhile.
    /// </summary>
    private string m_gameObjectName = "";
    private BACK_KEY m_backKey = BACK_KEY.NONE;
    /// <summary>
    /// The canvas order before any stacking offset. It is kept so that enabling the popup again
    /// does not add a new offset to the old one.
    /// </summary>
    private int m_sortingOrder;

    public delegate void Delegate();

    /// <summary>Which of several buttons the back key presses.</summary>
    public enum BACK_KEY
    {
        /// <summary>
        /// As an index, -1 matches no button, which makes OnBack fall back to the first one.
        /// </summary>
        NONE = -1,
        ONE,
        TWO,
        THREE,
    }

    /// <summary>The custom body, if one is shown.</summary>
    public Entity? addObj => m_addObj;

    public static int GetUICommonPopupNum() => s_UICommonPopupList.Count;

    /// <summary>The highest sorting order of the popups that are open; 0 with none.</summary>
    public static int GetTopSortingOrder() =>
        s_UICommonPopupList.Select(popup => popup.Get<Canvas>().OrNull()?.SortingOrder ?? 0).DefaultIfEmpty(0).Max();

    public void SetTitle(string title)
    {
        // Without m_Title nothing is written, not even to m_TitlePro. With both, the two get the
        // text but only m_TitlePro is shown.
        if (m_Title == null)
        {
            return;
        }

        m_Title.Text = title;
        if (m_TitlePro != null)
        {
            m_TitlePro.Text = title;
            m_TitlePro.SetShown(true);
            m_Title.SetShown(false);
        }
    }

    public void SetText(string text) => m_Text.SetText(text);

    public void SetAddPrefab(Entity template)
    {
        m_defaultBase.SetShown(false);
        m_addObj.OrNull()?.Destroy();
        m_addObj = template.InstantiateUnder(m_locator);
        // Gives the body its way back to this popup, so that its ClosePopup ends in Close here.
        // SetParent also copies this canvas's current sorting order to the body's back-key notice
        // if that has none.
        m_addObj.Get<UICloseCommonPopup>().OrNull()?.SetParent(Entity);
    }

    public void SetDefault()
    {
        m_defaultBase.SetShown(true);
        m_addObj.OrNull()?.Destroy();
        m_addObj = null;
    }

    /// <summary>
    /// Runs once when the popup is hidden, by whichever route, and after the button's callback on a
    /// normal close. It is cleared then, so a popup that is shown again needs it set again.
    /// </summary>
    public void SetDisableDelegate(Delegate? del) => m_disableDelegate = del;

    public void SetBackKey(BACK_KEY key) => m_backKey = key;

    /// <summary>While set, a button runs its callback at once and leaves the popup open.</summary>
    public void SetStopClose(bool flg) => m_stopClose = flg;

    public void SetCloseButton(bool value) => m_CloseButton.SetShown(value);

    /// <summary>Also removes the generated buttons, so it comes before the mode is set.</summary>
    public void SetCloseButtonDelegate(Delegate? del)
    {
        Reset();
        if (del != null && m_CloseButton != null)
        {
            m_CloseButton.Require<Button>().Clicked.AddListener(() => CloseThen(del));
        }
    }

    public void SetNormalMode(
        string buttonText1,
        string c,
        Sprite? buttonSprite1,
        Delegate? del,
        bool isOverrideButtonObjName = false,
        string overrideButtonObjName0 = "")
    {
        Reset();
        var name = isOverrideButtonObjName ? overrideButtonObjName0 : kBtnObjNameBase + 0;
        // An empty text becomes closeText here, also when the call comes through SetYesMode.
        AddButton(buttonText1, closeText, c, buttonSprite1, del, name);
    }

    /// <summary>As <see cref="SetNormalMode"/> but for the button's name, by which its tap sound is chosen.</summary>
    public void SetYesMode(
        string buttonText1,
        string c,
        Sprite? buttonSprite1,
        Delegate? del,
        bool isOverrideButtonObjName = false,
        string overrideButtonObjName0 = "")
    {
        // Differs from SetNormalMode only in the default name, BtnCommonPopup1 instead of
        // BtnCommonPopup0. Passing true below makes the inner call take this name as it is.
        var name = isOverrideButtonObjName ? overrideButtonObjName0 : kBtnObjNameBase + 1;
        SetNormalMode(buttonText1, c, buttonSprite1, del, true, name);
    }

    public void SetYesNoMode(
        IReadOnlyList<string> textList,
        IReadOnlyList<string> colorList,
        IReadOnlyList<Sprite?> spriteList,
        IReadOnlyList<Delegate?> delList,
        bool isOverrideButtonObjName = false,
        string overrideButtonObjName0 = "",
        string overrideButtonObjName1 = "")
    {
        string[] names = [overrideButtonObjName0, overrideButtonObjName1];
        SetChoices(textList, colorList, spriteList, delList, isOverrideButtonObjName, names);
    }

    public void SetThreeMode(
        IReadOnlyList<string> textList,
        IReadOnlyList<string> colorList,
        IReadOnlyList<Sprite?> spriteList,
        IReadOnlyList<Delegate?> delList,
        bool isOverrideButtonObjName = false,
        string overrideButtonObjName0 = "",
        string overrideButtonObjName1 = "",
        string overrideButtonObjName2 = "")
    {
        string[] names = [overrideButtonObjName0, overrideButtonObjName1, overrideButtonObjName2];
        SetChoices(textList, colorList, spriteList, delList, isOverrideButtonObjName, names);
    }

    /// <summary>
    /// Leaves no generated buttons; unless the close button is shown, the back key then closes the
    /// popup through OnBackKey.
    /// </summary>
    public void SetNone() => Reset();

    public void Close() => closeAnimation();

    public void OnBackKey()
    {
        // A pressed button brings its own reaction, so the sound and the closing here are only for
        // a popup that has no button to press.
        if (!OnBack())
        {
            SoundManager.Play(SystemSe.Back);
            closeAnimation();
        }
    }

    /// <summary>Presses the button that stands for the back key; false when there is none.</summary>
    public bool OnBack()
    {
        var target = m_CloseButton;
        // A visible close button wins over the generated buttons, whatever SetBackKey chose.
        if (target == null || !target.ActiveSelf)
        {
            if (m_ButtonList.Count == 0)
            {
                return false;
            }

            // An index outside the list gives null and so the first button: THREE (2) with two
            // buttons presses button 0, just as NONE (-1) does.
            target = m_ButtonList.ElementAtOrDefault((int)m_backKey).OrNull() is { } chosen ? chosen : m_ButtonList[0];
        }

        target.Get<ButtonEx>().OrNull()?.OnDecide();
        return true;
    }

    protected override void OnEnable()
    {
        m_CanvasGroup = Get<CanvasGroup>();
        s_UICommonPopupList.Add(this);
        UpdateFilters();
        if (Get<Canvas>() is { } canvas)
        {
            m_sortingOrder = m_sortingOrder == 0 ? canvas.SortingOrder : m_sortingOrder;
            // The count already includes this popup. With a base order of 100 and one popup open
            // before it, the canvas gets 102.
            canvas.SortingOrder = m_sortingOrder + s_UICommonPopupList.Count;
        }

        m_gameObjectName = Entity.Name;
        if (m_Animator == null)
        {
            return;
        }

        // Blocks presses during the open animation; OnUpdate allows them again when it ends.
        if (m_Animator.Enabled)
        {
            SetInteractable(false);
        }

        m_close = false;
        m_Animator.Play(openAnimetionName);
        m_open = true;
        UIAnimation.AddOpenAnimationList(m_gameObjectName);
    }

    protected override void OnUpdate()
    {
        if (m_Animator == null || !(m_close || m_open))
        {
            return;
        }

        var state = m_Animator.GetState(0);
        // Closing is tested first, so a popup closed while still opening does not become
        // interactable again.
        if (m_close)
        {
            // Both tests are needed: the time alone could belong to the open animation, which may
            // already have reached 1.
            if (state.IsName(closeAnimetionName) && state.NormalizedTime >= 1)
            {
                UIAnimation.RemoveCloseAnimationList(m_gameObjectName);
                m_close = false;
                // Runs while this popup is still listed, so a popup opened by the callback counts
                // it and sorts above it. Hiding comes after, and with it the disable callback.
                RunOnce(ref m_closeDelegate);
                Entity.SetActive(false);
            }
        }
        else if (!state.IsName(openAnimetionName) || state.NormalizedTime >= 1)
        {
            UIAnimation.RemoveOpenAnimationList(m_gameObjectName);
            m_open = false;
            SetInteractable(true);
        }
    }

    protected override void OnDisable()
    {
        // Removal comes before UpdateFilters, so that the popup below becomes the last entry and
        // gets its filter back.
        s_UICommonPopupList.Remove(this);
        UpdateFilters();
        UIAnimation.RemoveOpenAnimationList(m_gameObjectName);
        UIAnimation.RemoveCloseAnimationList(m_gameObjectName);
        RunOnce(ref m_disableDelegate);
        // Turns the entity off as well when the component was disabled by some route other than
        // its own close.
        Entity.SetActive(false);
    }

    private static void UpdateFilters()
    {
        foreach (var popup in s_UICommonPopupList)
        {
            popup.m_Filter.SetShown(popup == s_UICommonPopupList[^1]);
        }
    }

    private static void RunOnce(ref Delegate? callback)
    {
        var pending = callback;
        // Cleared before the call, so the callback cannot run twice and a new one that it
        // registers is not wiped afterwards.
        callback = null;
        pending?.Invoke();
    }

    private void Reset()
    {
        if (m_ButtonImage != null)
        {
            m_defSprite = m_ButtonImage.Sprite;
        }

        m_ButtonList.ForEach(button => button.Destroy());
        m_ButtonList.Clear();
    }

    private void SetChoices(
        IReadOnlyList<string> texts,
        IReadOnlyList<string> colors,
        IReadOnlyList<Sprite?> sprites,
        IReadOnlyList<Delegate?> callbacks,
        bool useNames,
        string[] names)
    {
        Reset();
        // The number of names, two or three, sets the number of buttons. The four lists need at
        // least as many entries, or the indexing throws.
        for (var i = 0; i < names.Length; i++)
        {
            var name = useNames ? names[i] : kBtnObjNameBase + i;
            AddButton(texts[i], s_choiceTexts[i], colors[i], sprites[i], callbacks[i], name);
        }
    }

    private void AddButton(
        string text, string defText, string colorCode, Sprite? sprite, Delegate? del, string btnObjName)
    {
        if (m_Button == null)
        {
            return;
        }

        // Text, colour and sprite are written to the template first, because the copy made below
        // takes them over. A colour code that does not parse leaves the template's colour as it
        // stands.
        m_ButtonText.SetText(text == "" ? Lang.Fixed(defText) : text);
        if (m_ButtonText != null && Color.TryParse(colorCode, out var color))
        {
            m_ButtonText.Color = color;
        }

        if (m_ButtonImage != null)
        {
            m_ButtonImage.Sprite = sprite != null ? sprite : m_defSprite;
        }

        var copy = m_Button.InstantiateUnder(m_buttonParent);
        copy.Name = btnObjName;
        copy.SetActive(true);
        m_ButtonList.Add(copy);
        if (copy.Get<Button>() is not { } button)
        {
            Log.Warning("button component is null.");
            return;
        }

        button.Clicked.RemoveAllListeners();
        // With a null callback nothing is attached here, and the press does not start the closing
        // either.
        if (del != null)
        {
            button.Clicked.AddListener(() => OnButton(del));
        }
    }

    private void OnButton(Delegate del)
    {
        if (m_stopClose)
        {
            del();
        }
        else
        {
            CloseThen(del);
        }
    }

    private void CloseThen(Delegate del)
    {
        // Only stored here; OnUpdate calls it once the close animation has played to its end.
        m_closeDelegate = del;
        closeAnimation();
    }

    private void closeAnimation()
    {
        // A popup that is not shown has no close animation to wait for, and would never leave the running list.
        if (!IsActiveAndEnabled)
        {
            return;
        }

        // Keeps further presses out while the popup closes, so the stored callback is not replaced
        // by a second choice.
        SetInteractable(false);
        if (m_Animator != null)
        {
            m_close = true;
            m_Animator.Play(closeAnimetionName);
            UIAnimation.AddCloseAnimationList(m_gameObjectName);
        }
    }

    private void SetInteractable(bool interactable)
    {
        if (m_CanvasGroup != null)
        {
            m_CanvasGroup.Interactable = interactable;
        }
    }
}
