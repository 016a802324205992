using Solvaren.Engine.Input;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// Shows the home's interface for its mode, and tells the mode's listeners when it changes, whoever wrote it. A home
/// left alone in its normal mode turns to watching after <see cref="m_watchModeTimer"/> seconds, unless something on
/// screen has put its name on the ban list.
/// </summary>
public sealed class HomeWatchModeControler : Component
{
    /// <summary>Updates after a switch at which its interface is applied once more.</summary>
    private const int kCheckUpdates = 5;

    private static readonly List<string> s_banWatchList = [];

    /// <summary>Seconds of untouched normal mode before the home turns to watching.</summary>
    [Stored] internal float m_watchModeTimer = 20f;

    /// <summary>The menus, the header and the buttons of the normal mode.</summary>
    [Stored] internal Entity? m_UIHomeStates;

    /// <summary>The pattern of the close panel of the watching modes, copied when first needed.</summary>
    [Stored] internal Entity? m_UIHomeClose;

    [Stored] internal Entity? m_UIHomeExtra;

    private Entity? m_UIHomeCloseObject;
    private HomeMode m_mode;
    private UIHomeClose? m_close;
    private bool m_isUpdate;
    private float m_timer;
    private int m_checkCounter;

    public event Action? normalHandler;
    public event Action? watchHaldler;
    public event Action? charaMenuHandler;
    public event Action? extraHandler;

    public bool isUIHomeCloseObject => m_UIHomeCloseObject.OrNull()?.ActiveInHierarchy ?? false;

    /// <summary>Seconds counted toward the switch to watching.</summary>
    public float timer => m_timer;

    public static void AddBanWatchList(string value)
    {
        if (!s_banWatchList.Contains(value))
        {
            s_banWatchList.Add(value);
        }
    }

    public static void RemoveBanWatchList(string value) => s_banWatchList.Remove(value);

    public static int GetBanWatchListCount() => s_banWatchList.Count;

    /// <summary>Applies the interface of the current mode again, without telling anyone.</summary>
    public void UpdateUI()
    {
        if (Entity.ActiveInHierarchy)
        {
            ApplyInterface(Work.homeData.homeMode);
        }
    }

    public void SetWatchButtonInteractable(bool interactable) => m_close.OrNull()?.SetInteractable(interactable);

    protected override void OnStart()
    {
        Work.homeData.ClearBackScenet();
        Work.homeData.homeMode = HomeMode.Normal;
        Reset();
    }

    protected override void OnEnable()
    {
        m_timer = 0f;
        m_checkCounter = 0;
    }

    protected override void OnDisable()
    {
        m_isUpdate = true;
        m_checkCounter = 0;
    }

    protected override void OnUpdate()
    {
        if (!HomeMainRoot.isEnableChangeMode && !m_isUpdate)
        {
            return;
        }

        HomeData home = Work.homeData;
        if (home.homeMode == HomeMode.Normal)
        {
            if (home.isTimeLimitNormalMode)
            {
                // Idle means untouched: a finger on the screen or a key held starts the count again.
                bool isTouched = Touches.Count > 0 || Keyboard.AnyHeld;
                m_timer = s_banWatchList.Count > 0 || isTouched ? 0f : m_timer + Time.Delta;
            }

            if (m_timer >= m_watchModeTimer)
            {
                home.homeMode = HomeMode.Watch;
                m_isUpdate = true;
            }
        }

        if (!m_isUpdate && home.homeMode == m_mode)
        {
            if (m_checkCounter++ == kCheckUpdates)
            {
                UpdateUI();
            }

            return;
        }

        Reset();
    }

    /// <summary>Switches fully to the stored mode: its interface, then its listeners.</summary>
    private void Reset()
    {
        HomeMode mode = Work.homeData.homeMode;
        ApplyInterface(mode);
        Action? handler = mode switch
        {
            HomeMode.Normal => normalHandler,
            HomeMode.Watch => watchHaldler,
            HomeMode.CharaMenu => charaMenuHandler,
            _ => extraHandler,
        };
        handler?.Invoke();
        m_mode = Work.homeData.homeMode;
        (m_isUpdate, m_timer, m_checkCounter) = (false, 0f, 0);
    }

    private void ApplyInterface(HomeMode mode)
    {
        bool watching = mode is HomeMode.Watch or HomeMode.Extra;
        Show(m_UIHomeStates, mode == HomeMode.Normal);
        if (watching)
        {
            CreateClose();
        }

        Show(m_UIHomeCloseObject, watching);
        Show(m_UIHomeExtra, false);
    }

    private static void Show(Entity? part, bool shown)
    {
        if (part != null && part.ActiveInHierarchy != shown)
        {
            part.SetActive(shown);
        }
    }

    /// <summary>
    /// Copies the close panel beside its pattern, on the same canvas, where it stays as long as the scene.
    /// </summary>
    private void CreateClose()
    {
        if (m_UIHomeClose == null || m_UIHomeCloseObject != null)
        {
            return;
        }

        m_UIHomeCloseObject = m_UIHomeClose.InstantiateUnder(m_UIHomeClose.Transform.Parent);
        m_UIHomeCloseObject.SetActive(false);
        m_close = m_UIHomeCloseObject.Transform.GetInChildren<UIHomeClose>(includeInactive: true);
    }
}
