using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>The state of the home: what the server says of it, and what is going on in its 3D room.</summary>
public partial class HomeData : IBaseDataListItem, IExportable
{
    private const float kStartUpTalkInterval = 18000f;

    [AnswerKey("navi_actor_id")] private int m_naviActorId;
    [AnswerKey("background_id")] private int m_backGroundId;

    private HomeMode m_homeMode;
    private string m_naviSpeechText = "";
    private float m_timeStartUpTalk;
    private DateTime m_CommandBlockTime;
    private Transform? m_vrCameraTrans;

    public event Action<string>? speechTextChanged;
    public event Action? naviActorChanged;
    public event Action? backGroundChanged;
    public event Action? speechActorChanged;

    public enum HomeMode
    {
        Normal,
        Watch,
        CharaMenu,
        Extra,
    }

    [AnswerKey("present_list")] public PresentList presentList { get; } = new();
    [AnswerKey("badge_count")] public BadgeCount badgeCount { get; } = new();
    [AnswerKey("marquee_list")] public MarqueeList marqueeList { get; } = new();
    [AnswerKey("banner_list")] public BannerList bannerList { get; } = new();
    public LoginBonusData loginBonus { get; } = new();

    /// <summary>Whether VR is on. The VR mode sits above the data, so the application tells at start-up.</summary>
    public Func<bool> isVR { get; set; } = () => false;

    /// <summary>
    /// Whether the home lets the mode leave Normal now. The home's main root owns the switch, and the application hands
    /// it down at start-up.
    /// </summary>
    public Func<bool> isEnableChangeMode { get; set; } = () => false;

    public int prevGroundId { get; set; }
    public HomeMode homeOldMode { get; set; }
    public Color naviSpeechTextColor { get; set; } = Color.White;
    public bool isHomeCharaActionLock { get; set; }
    public bool isAnytimeRandomWearMode { get; set; }
    public bool isTimeLimitNormalMode { get; set; }
    public bool isAnywhereCat { get; set; }

    /// <summary>The marquee message being shown, so that the bar goes on there when the home comes back.</summary>
    public int marqueeId { get; set; }

    public int naviActorId
    {
        get => m_naviActorId;
        set => Change(ref m_naviActorId, value, naviActorChanged);
    }

    public int speechActorId
    {
        get;
        set => Change(ref field, value, speechActorChanged);
    }

    /// <summary>The chosen background: one room at one time of day.</summary>
    public int homeBackGroundId
    {
        get => m_backGroundId;
        set
        {
            if (value >= 1 && value != m_backGroundId)
            {
                prevGroundId = m_backGroundId;
                Change(ref m_backGroundId, value, backGroundChanged);
            }
        }
    }

    /// <summary>The room of the chosen background.</summary>
    public int locationId => HomeGroundMaster.instance.OrNull()?.Get(m_backGroundId)?.location ?? m_backGroundId;

    public string naviSpeechText
    {
        get => m_naviSpeechText;
        set
        {
            if (m_naviSpeechText != value)
            {
                m_naviSpeechText = value;
                speechTextChanged?.Invoke(value);
            }
        }
    }

    public HomeMode homeMode
    {
        get => m_homeMode == HomeMode.Normal && isVR() ? HomeMode.Watch : m_homeMode;
        set
        {
            if (value == m_homeMode || (value != HomeMode.Normal && !isEnableChangeMode()))
            {
                return;
            }

            if (m_homeMode != HomeMode.Extra)
            {
                homeOldMode = m_homeMode;
            }

            m_homeMode = value;
        }
    }

    public Transform? normalCameraTrans
    {
        get => field.OrNull();
        set;
    }

    public Transform? vrCameraTrans
    {
        get => m_vrCameraTrans.OrNull();
        set => m_vrCameraTrans = value;
    }

    /// <summary>
    /// Lets go of the VR camera as it goes: the home outlives VR, and a camera held here would keep the whole VR home,
    /// pictures and all, in memory.
    /// </summary>
    public void ForgetVrCamera(Transform? camera)
    {
        if (ReferenceEquals(m_vrCameraTrans, camera))
        {
            m_vrCameraTrans = null;
        }
    }

    public Transform? cameraTrans
    {
        get => isVR() && vrCameraTrans != null ? vrCameraTrans : normalCameraTrans;
        set => normalCameraTrans = value;
    }

    /// <summary>An idol should greet the player: once after the start, and again after five hours of play.</summary>
    public bool isStartUpTalk =>
        isAnytimeRandomWearMode || m_timeStartUpTalk <= 0f || Time.Now - m_timeStartUpTalk > kStartUpTalkInterval;

    public void UpdateStartUpTalk() => m_timeStartUpTalk = Time.Now;

    public void NaviSpeechReset()
    {
        naviSpeechTextColor = Color.White;
        naviSpeechText = "";
        speechActorChanged?.Invoke();
    }

    public HomeTimeZone GetTimeZone() => Work.currentTime.Hour switch
    {
        < 5 => HomeTimeZone.Midnight,
        < 11 => HomeTimeZone.Morning,
        < 16 => HomeTimeZone.Daytime,
        < 19 => HomeTimeZone.Evening,
        _ => HomeTimeZone.Night,
    };

    public void SetCommandBlockTime() => m_CommandBlockTime = Work.currentTime;

    public void ClearCommandBlockTime() => m_CommandBlockTime = DateTime.MinValue;

    /// <summary>The player tapped the home button less than a second ago, so the screen must send nothing.</summary>
    public bool IsCommandBlockTime() =>
        m_CommandBlockTime != DateTime.MinValue && (Work.currentTime - m_CommandBlockTime).TotalSeconds is >= 0 and < 1;

    public void OnDestroyHomeView()
    {
        TutorialDelegate = closeDeckDelegateStart = closeDeckDelegateEnd = toMenuDelegate = toDeckDelegate = null;
        normalCameraTrans = vrCameraTrans = null;
        isHomeCharaActionLock = false;
    }

    public void Clear()
    {
        m_naviActorId = m_backGroundId = prevGroundId = 0;
        presentList.Clear();
        loginBonus.Clear();
        badgeCount.Clear();
        marqueeList.Clear();
        bannerList.Clear();
        m_homeMode = homeOldMode = HomeMode.Normal;
        m_naviSpeechText = "";
        naviSpeechTextColor = Color.White;
        studioActorId = albumActroId = 0;
        tutorialCharaSelectList.Clear();
        tutorialCharaAddList.Clear();
        refresh = false;
    }

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    public Dictionary<string, object?> Export() => AnswerKeys.Export(
        this, "navi_actor_id", "background_id", "present_list", "badge_count", "marquee_list", "banner_list");

    private static void Change<T>(ref T held, T value, Action? changed)
    {
        if (!EqualityComparer<T>.Default.Equals(held, value))
        {
            held = value;
            changed?.Invoke();
        }
    }
}
