using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The scene "Raid": the raid's pages, made on first use, one shown at a time over the event top, and the commands
/// that move between them.
/// </summary>
public sealed partial class RaidController : Component
{
    public const string kPrefabPath = "Event/EventRaidCommon/{0}";

    /// <summary>From this share of its gauge a fes is in its final phase.</summary>
    public const float kPercentFinal = 0.8f;

    [Stored] internal bool m_isLog;

    private readonly List<UIRaidPage> m_listPage = [];
    private readonly Stack<RaidData.FesResult> m_stackResult = new();

    private bool m_isUpdateFesList;
    private bool m_isAttackRetry;
    private bool m_isAttackAfter;
    private bool m_isInit;
    private Tween? m_tween;
    private EventQZRecord? m_master;
    private RaidScene m_sceneOld;
    private RaidScene m_sceneNow;
    private List<MissionData.Data> m_listMission = [];
    private LockObject m_lock = null!;
    private RaidTopController m_eventTop = null!;
    private RaidVoiceLabelData? m_voiceLabelData;

    private UIRaidRoot? m_root;
    private UIRaidPageTop? m_top;
    private UIRaidPageFes? m_fes;
    private UIRaidPageFesDetail? m_fesDetail;
    private UIRaidPageGuest? m_guest;
    private UIRaidPageDeck? m_deck;
    private UIRaidPageBattle? m_battle;
    private UIRaidPageHistory? m_history;
    private UIRaidContinue? m_continue;
    private UIRaidEffect? m_effect;

    public enum RaidScene
    {
        None = 0,
        Top = 1,
        FesList = 2,
        FesDetail = 3,
        Guest = 4,
        Deck = 5,
        Battle = 6,
        History = 7,
    }

    /// <summary>The guest chosen for the next attack; 0 for none.</summary>
    public static int s_guestId
    {
        get => Work.raidData.chosenGuestId;
        set => Work.raidData.chosenGuestId = value;
    }

    /// <summary>The fes being attacked or shown; 0 for none.</summary>
    public static ulong s_raidId
    {
        get => Work.raidData.shownRaidId;
        set => Work.raidData.shownRaidId = value;
    }

    /// <summary>The player has left the top page since the last result.</summary>
    public bool isOnceEscapeTop { get; set; }

    /// <summary>A received result was of the player's own fes, so the next return refreshes the event top.</summary>
    public bool isNeedEventTop { get; set; }

    public RaidScene sceneNow => m_sceneNow;

    public UIRaidRoot? pageRoot => m_root != null ? m_root : m_root = LoadPrefab<UIRaidRoot>("UIEventRaidRoot");

    public UIRaidPageTop? pageTop => m_top != null ? m_top : m_top = MakePage<UIRaidPageTop>("UIEventRaidPageTop", RaidScene.Top, WireTop);

    public UIRaidPageFes? pageFes => m_fes != null ? m_fes : m_fes = MakePage<UIRaidPageFes>("UIEventRaidPageFes", RaidScene.FesList, WireFes);

    public UIRaidPageFesDetail? pageFesDetail => m_fesDetail != null ? m_fesDetail : m_fesDetail = MakePage<UIRaidPageFesDetail>("UIEventRaidPageFesDetail", RaidScene.FesDetail, WireFesDetail);

    public UIRaidPageGuest? pageGuest => m_guest != null ? m_guest : m_guest = MakePage<UIRaidPageGuest>("UIEventRaidPageGuest", RaidScene.Guest, WireGuest);

    public UIRaidPageDeck? pageDeck => m_deck != null ? m_deck : m_deck = MakePage<UIRaidPageDeck>("UIEventRaidPageDeck", RaidScene.Deck, WireDeck);

    public UIRaidPageBattle? pageBattle => m_battle != null ? m_battle : m_battle = MakePage<UIRaidPageBattle>("UIEventRaidPageBattle", RaidScene.Battle, _ => { }, isLog: false);

    public UIRaidPageHistory? pageHistory => m_history != null ? m_history : m_history = MakePage<UIRaidPageHistory>("UIEventRaidPageHistory", RaidScene.History, WireHistory, isLog: false);

    public UIRaidContinue? continueUI => m_continue != null ? m_continue : m_continue = Placed(LoadPrefab<UIRaidContinue>("UIEventRaidContinue"), WireContinue);

    public UIRaidEffect? effect => m_effect != null ? m_effect : m_effect = Placed(LoadPrefab<UIRaidEffect>("UIEventRaidEffect"), _ => { });

    private static RaidData raid => Work.raidData;

    /// <summary>The only way from one page to another.</summary>
    public void ChangeScene(RaidScene scene)
    {
        if (m_master is { isOpen: false })
        {
            GoToHome();
            return;
        }

        effect.OrNull()?.Clear();
        m_continue.OrNull()?.Close();
        if (pageRoot.OrNull() is { } root)
        {
            if (scene == RaidScene.Battle)
            {
                root.Close();
            }
            else
            {
                root.HideInformation(scene is not (RaidScene.Top or RaidScene.FesList));
                root.Open();
            }

            root.HideStamina(scene == RaidScene.Guest);
        }

        foreach (var page in m_listPage.Where(page => page.sceneType != scene))
        {
            page.Close();
        }

        m_eventTop.SetActive(scene == RaidScene.Top);
        if (scene == RaidScene.Top && m_sceneNow != RaidScene.Top)
        {
            m_eventTop.ChangeActor();
        }

        if (PageOf(scene).OrNull() is { } target)
        {
            target.Open();
            if (scene == RaidScene.Top)
            {
                m_eventTop.UpdateExtraUI();
            }
        }

        (m_sceneOld, m_sceneNow) = (m_sceneNow, scene);
    }

    /// <summary>The background of the fes's stage, or the plain one.</summary>
    public void ChangeBg(bool on) => m_eventTop.ChangeBG(Background(on, raid.GetFesData().stageId));

    /// <summary>Stage 1 and 2 have their own backgrounds; any other stage shows the first.</summary>
    internal static UIEventQZTopRaid.TypeBG Background(bool on, int stageId) => !on
        ? UIEventQZTopRaid.TypeBG.Normal
        : stageId switch
        {
            1 => UIEventQZTopRaid.TypeBG.Stage2,
            2 => UIEventQZTopRaid.TypeBG.Stage3,
            _ => UIEventQZTopRaid.TypeBG.Stage1,
        };

    public void ChangeBgTop() => m_eventTop.ChangeBG(UIEventQZTopRaid.TypeBG.Top);

    /// <summary>A random voice of the idol that the event top shows.</summary>
    public void PlayVoice(RaidVoiceLabelData.PlayPhase phase)
    {
        int actorId = m_eventTop.GetDisplayActorId();
        if (actorId <= 0)
        {
            return;
        }

        if (m_voiceLabelData == null)
        {
            m_voiceLabelData = ResourceManager.Load<RaidVoiceLabelData>(RaidVoiceLabelData.kPath);
        }

        if (m_voiceLabelData.OrNull()?.GetRandomVoiceLabel(phase, actorId, 0) is { Length: > 0 } label)
        {
            SoundManager.LoadAudioData(label);
            SoundManager.Play(label);
        }
    }

    public static void GoToHome() => SceneManager.Load(SceneNames.HomeMain);

    public static void GoToHomeException(Exception failure)
    {
        Log.Exception(failure);
        GoToHome();
    }

    /// <summary>Makes a raid template in the scene; one that cannot be made sends the player home.</summary>
    public T? LoadPrefab<T>(string keyName)
        where T : Component
    {
        var template = ResourceManager.Load<Entity>(string.Format(kPrefabPath, keyName));
        var parent = SceneManager.sceneRoot.OrNull() ?? Transform;
        var made = template.OrNull()?.InstantiateUnder(parent).GetInChildren<T>(includeInactive: true);
        if (made == null)
        {
            SceneManager.Load(SceneNames.HomeMain);
        }

        return made;
    }

    protected override void OnCreate() => m_lock = new LockObject(this);

    protected override void OnStart()
    {
        m_listMission = Work.missionData.GetFromStatus(CSDEF.MISSION.STATUS_RECEIVE);
        m_eventTop = new RaidTopController();
        m_eventTop.onStartupHandler = Startup;
    }

    protected override void OnDestroy() => m_tween?.Kill();

    private void Startup()
    {
        if (!m_isInit)
        {
            m_isInit = true;
            Init();
        }
        else if (m_sceneNow == RaidScene.Top)
        {
            pageTop.OrNull()?.Open();
        }
    }

    private void Init()
    {
        if (raid.eventId < 1)
        {
            Log.Warning("eventId is null");
            return;
        }

        m_master = EventQZMaster.Get(raid.eventId);
        if (m_master is not { isOpen: true })
        {
            Log.Warning($"The raid event {raid.eventId} is not open.");
            return;
        }

        var home = Work.homeData;
        if (home.moveToRytsmSelectMusicLink == HomeData.MoveToRytsmSelectMusicLink.DeckSelect_Raid)
        {
            home.moveToRytsmSelectMusicLink = HomeData.MoveToRytsmSelectMusicLink.NONE;
            home.returnFromDeckLink = HomeData.ReturnFromDeckLink.NONE;
            m_isUpdateFesList = true;
            ChangeScene(RaidScene.Deck);
            return;
        }

        if (Work.userDeck.battleDeck is { } battle)
        {
            raid.usedDeckNo = battle.entryNo;
        }

        ChangeScene(RaidScene.Top);
    }

    private UIRaidPage? PageOf(RaidScene scene) => scene switch
    {
        RaidScene.Top => pageTop,
        RaidScene.FesList => pageFes,
        RaidScene.FesDetail => pageFesDetail,
        RaidScene.Guest => pageGuest,
        RaidScene.Deck => pageDeck,
        RaidScene.Battle => pageBattle,
        RaidScene.History => pageHistory,
        _ => null,
    };

    private T? MakePage<T>(string keyName, RaidScene scene, Action<T> wire, bool isLog = true)
        where T : UIRaidPage
    {
        var page = LoadPrefab<T>(keyName);
        if (page != null)
        {
            page.sceneType = scene;
            page.isLog = isLog && m_isLog;
            wire(page);
            m_listPage.Add(page);
        }

        return page;
    }

    private static T? Placed<T>(T? part, Action<T> wire)
        where T : Component
    {
        if (part != null)
        {
            part.Transform.LocalPosition = Vector3.Zero;
            part.Transform.LocalScale = Vector3.One;
            wire(part);
        }

        return part;
    }
}
