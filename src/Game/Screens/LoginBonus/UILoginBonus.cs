/*
 * Plays one login schedule as a chain of steps held in m_step. OnStart picks the schedule and lays
 * it out; after that OnUpdate watches the animator of the current step and, when its animation
 * ends, moves to the next step and calls GoAnimation. POPUP_IN has no animator to watch and goes
 * on through PopupEnd, while WAIT ends with a tap. OnClose triggers the closing animation,
 * OnStateUpdate destroys the screen when that has played out, and OnDestroy settles the schedule
 * and calls the close listeners.
 */
using System.Globalization;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The stamp card of one login schedule, over the home's entrance: the card comes in, the idol greets the player,
/// today's stamp lands, each of today's rewards pops up, and tomorrow's cell is marked. A tap then fades it out. It
/// shows what the schedule holds and sends nothing; the schedule counts as shown once the screen is gone.
/// </summary>
public sealed partial class UILoginBonus : SingletonComponent<UILoginBonus>, IStateUpdateHandler
{
    public const string kPath = "UI/Prefabs/UILoginBonus";
    public const string kPathBanner = "LoginBonusBanner/loginbonus";

    private const float kFadeSeconds = 0.5f;
    private const int kFadeDepth = 20;

    /// <summary>A period this long or longer is the card's whole life, which is not worth telling.</summary>
    private const double kLongPeriodDays = 360;

    [Stored] internal TextLabel m_titleText = null!;
    [Stored] internal Image m_chibiStand = null!;
    [Stored] internal Image m_chibiJump = null!;
    [Stored] internal Entity? m_periodPanel;
    [Stored] internal TextLabel m_periodText = null!;
    [Stored] internal Animator? m_closeAnimator;
    [Stored] internal Entity m_charaPanel = null!;
    [Stored] internal Entity m_chibiPanel = null!;
    [Stored] internal GridLayout m_grid = null!;
    [Stored] internal RectTransform m_window = null!;
    [Stored] internal UILoginBonusItem m_itemTemplate = null!;
    [Stored] internal RectTransform m_itemParent = null!;
    [Stored] internal Image m_bannerImage = null!;
    [Stored] internal Entity m_defaultBack = null!;
    [Stored] internal RectTransform m_stampMark = null!;
    [Stored] internal RectTransform m_nextMark = null!;
    [Stored] internal RectTransform m_gridBack = null!;
    [Stored] internal RectTransform m_windowPosChara = null!;
    [Stored] internal RectTransform m_windowPosNoChara = null!;
    [Stored] internal Entity m_base = null!;
    [Stored] internal CommonPopupLoader m_popupLoader = null!;
    [Stored] internal Entity m_cover = null!;
    [Stored] internal Animator m_baseAnimator = null!;
    [Stored] internal Animator m_charaAnimator = null!;
    [Stored] internal Animator m_stampAnimator = null!;
    [Stored] internal Animator m_nextAnimator = null!;

    private LockObject m_lock = null!;
    private FadeCamera? m_fadeCamera;
    /// <summary>
    /// Becomes true when a fade started by FadeIn completes; until then OnEnable starts no fade.
    /// </summary>
    private bool m_isFadeInit;
    private readonly List<Entity> m_LoginbonusIconList = [];
    private LoginBonusData.Schedule? m_current;
    private bool m_isCharaSet;
    private int m_dayNum;
    private int m_constraintCount;
    private int m_loginCountPos;
    private RewardRecord? m_receiveReward;
    private int m_receiveIndex;
    private Vector2 m_RoginBonusListBGPos;
    private float m_WindowSizeY;
    private bool m_isFinish;
    private int m_nextId;
    /// <summary>
    /// Zero lets OnTouch show the character panel when the stamp is skipped; any other value keeps
    /// it hidden.
    /// </summary>
    private int m_noChara;
    /// <summary>
    /// GoAnimation takes no argument, so the new step has to be written here before each call to
    /// it.
    /// </summary>
    private STEP m_step;

    public event Action? onCloseEvent;

    public enum STEP
    {
        NONE,
        UI_IN,
        CHARA_IN,
        STAMP_IN,
        POPUP_IN,
        CHANGE,
        CHANGE_UI_IN,
        NEXT_IN,
        WAIT,
        FADE_OUT,
    }

    public STEP step => m_step;

    public static UILoginBonus Create(Action? onCloseEvent) =>
        Create(ResourceManager.Load<Entity>(kPath)!, onCloseEvent);

    public static UILoginBonus Create(Entity template, Action? onCloseEvent)
    {
        var screen = template.InstantiateUnder(SceneManager.sceneRoot.OrNull()?.Transform).Require<UILoginBonus>();
        screen.onCloseEvent += onCloseEvent;
        return screen;
    }

    /// <summary>
    /// Taps are dropped while the card or the idol comes in and while a reward popup is up, since
    /// PopupEnd is what moves that step on. During the stamp a tap skips ahead; from any later step
    /// it closes the screen.
    /// </summary>
    public void OnTouch()
    {
        if (m_lock.isLocked || m_step is STEP.NONE or STEP.UI_IN or STEP.CHARA_IN or STEP.POPUP_IN)
        {
            return;
        }

        SoundManager.Play(SystemSe.TapSmall);
        if (m_step == STEP.STAMP_IN)
        {
            m_step = STEP.POPUP_IN;
            // The stamp animation is cut short here, so the mark and the character panel are put
            // in their shown state by hand.
            m_stampMark.SetShown(true);
            m_charaPanel.SetShown(m_noChara == 0);
            GoAnimation();
            return;
        }

        // Locked before closing, so that further taps during the fade return at the top and do not
        // trigger the close again.
        m_lock.Lock(this);
        OnClose();
    }

    public void OnBack() => OnTouch();

    public void OnClose()
    {
        // The animator is optional; without one only the step changes and GoAnimation runs.
        m_closeAnimator.OrNull()?.SetTrigger("Close");
        m_step = STEP.FADE_OUT;
        GoAnimation();
    }

    /// <summary>
    /// Ends one reward popup: the index moves to the next reward and POPUP_IN is entered again, so
    /// the step repeats once per popup.
    /// </summary>
    public void PopupEnd()
    {
        m_step = STEP.POPUP_IN;
        m_receiveIndex++;
        GoAnimation();
    }

    public void SetPopupLoader(int kind, int id, int num)
    {
        // The loader is activated first because the popup is read from its addObject right after;
        // if there is none, the parameters are dropped silently.
        m_popupLoader.SetActive(true);
        m_popupLoader.addObject.OrNull()?.Get<PopupReward>().OrNull()?.SetParam(kind, id, num);
    }

    public void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        // A normalized time of 1 means that the state has played once in full, so the screen stays
        // until the closing animation is over.
        if (stateInfo.IsName("Close") && stateInfo.NormalizedTime >= 1f)
        {
            Destroy();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_base.SetActive(false);
        m_lock = new LockObject(Entity);
    }

    protected override void OnEnable()
    {
        // OnEnable comes before OnStart on the first showing, when no fade has completed yet; a
        // later enable fades in again.
        if (m_isFadeInit)
        {
            FadeIn(kFadeSeconds, null, block: false);
        }

        m_chibiStand.SetShown(false);
        m_chibiJump.SetShown(false);
        m_charaPanel.SetActive(false);
    }

    protected override void OnStart()
    {
        FadeOut(0f, null, block: false);
        // A schedule that is already set wins over the current one of the home data.
        m_current ??= Work.homeData.loginBonus.CurrentSchedule();
        // With no schedule, or a count position of 0, there is no stamp to show. The screen goes
        // at once, and OnDestroy still calls the close listeners, so whoever waits for them is not
        // left hanging.
        if (m_current == null || m_current.login_count_pos == 0)
        {
            Destroy();
            return;
        }

        // The layout values are read before SetSchedule runs, so that they hold the untouched
        // sizes and position.
        m_RoginBonusListBGPos = m_gridBack.AnchoredPosition;
        m_WindowSizeY = m_window.SizeDelta.Y;
        m_constraintCount = m_grid.ConstraintCount;
        SetSchedule(m_current);
        SetHeader(m_current);
    }

    protected override void OnUpdate()
    {
        // Steps that map to null are not timed by an animation, and OnUpdate leaves them alone.
        Animator? watched = m_step switch
        {
            STEP.UI_IN or STEP.CHANGE_UI_IN => m_baseAnimator,
            STEP.CHARA_IN => m_charaAnimator,
            STEP.STAMP_IN => m_stampAnimator,
            STEP.NEXT_IN => m_nextAnimator,
            _ => null,
        };
        // An inactive animator counts as unfinished. At a normalized time of 0.97 the step stays;
        // at 1 or more it moves on.
        if (watched == null || !watched.Entity.ActiveInHierarchy || watched.GetState(0).NormalizedTime < 1f)
        {
            return;
        }

        // Only steps with a watched animator get here, so the last arm sees just CHANGE_UI_IN,
        // which goes to NEXT_IN, and NEXT_IN, which goes to WAIT.
        m_step = m_step switch
        {
            STEP.UI_IN => STEP.CHARA_IN,
            STEP.CHARA_IN => STEP.STAMP_IN,
            STEP.STAMP_IN => STEP.POPUP_IN,
            _ => m_step == STEP.CHANGE_UI_IN ? STEP.NEXT_IN : STEP.WAIT,
        };
        GoAnimation();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The fade camera is an entity of its own that Fader loaded, so it is destroyed
        // explicitly. Received is called before the listeners, which therefore run with the
        // schedule already settled.
        m_fadeCamera.OrNull()?.Entity.Destroy();
        m_current?.Received();
        m_current = null;
        onCloseEvent?.Invoke();
        onCloseEvent = null;
        Entity.Destroy();
    }

    private void FadeOut(float seconds, Action? action, bool block)
    {
        if (Fader() is not { } fade)
        {
            return;
        }

        // A fade that does not block leaves the cover as it is, so it cannot lift a cover that an
        // earlier blocking fade put up.
        m_cover.SetActive(block || m_cover.ActiveSelf);
        fade.OnFadeOut(seconds, action);
    }

    private void FadeIn(float seconds, Action? action, bool block)
    {
        if (Fader() is not { } fade)
        {
            return;
        }

        // The action runs before the cover is lifted, so input stays covered until the action is
        // done.
        fade.OnFadeIn(seconds, () =>
        {
            action?.Invoke();
            if (block)
            {
                m_cover.SetActive(false);
            }

            m_isFadeInit = true;
        });
    }

    /// <summary>
    /// Loads the camera on first use and keeps it. When loading fails it returns null, both fades
    /// then do nothing and their actions are not called, and the next call tries again.
    /// </summary>
    private FadeCamera? Fader()
    {
        if (m_fadeCamera == null)
        {
            m_fadeCamera = FadeCamera.Load();
            m_fadeCamera.OrNull()?.ChangeMaskTexture(ResourceManager.Load<Texture>(FadeCamera.kPathMaskTexture));
            m_fadeCamera.OrNull()?.ChangeColor(Color.Black);
            m_fadeCamera.OrNull()?.ChangeDepth(kFadeDepth);
        }

        return m_fadeCamera;
    }

    /// <summary>
    /// Single M and d give no leading zeros: the fifth of March 2024 reads 2024年3月5日 if Lang.Fixed
    /// returns the pattern unchanged.
    /// </summary>
    private static string FormatDate(DateTime time) =>
        time.ToString(Lang.Fixed("yyyy年M月d日"), CultureInfo.InvariantCulture);
}
