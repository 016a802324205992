using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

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

    private readonly RaidResultPopups m_popups;
    private readonly RaidPageShelf m_shelf;

    private bool m_isInit;
    private EventQZRecord? m_master;
    private RaidScene m_sceneNow;
    private LockObject m_lock = null!;
    private RaidTopController m_eventTop = null!;
    private readonly RaidIdolVoice m_voice = new();
    private readonly RaidGuestList m_guests;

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

    public RaidController() =>
        (m_popups, m_shelf, m_guests) =
            (new RaidResultPopups(this), new RaidPageShelf(this, new RaidPageButtons(this)), new RaidGuestList(this));

    public RaidScene sceneNow => m_sceneNow;

    /// <summary>The fes list is fetched again when the detail page closes, since a fes was made or attacked.</summary>
    internal bool isUpdateFesList { get; set; }

    /// <summary>The attack under way is the encore panel's, not the deck page's.</summary>
    internal bool isAttackRetry { get; set; }

    /// <summary>An attack's answer came since the fes list was last opened, so a single result shows its growth.</summary>
    internal bool m_isAttackAfter;

    /// <summary>The page shown before the present one.</summary>
    internal RaidScene sceneOld { get; private set; }

    /// <summary>The event top under the pages, made when the scene starts.</summary>
    internal RaidTopController eventTop => m_eventTop;

    public UIRaidRoot? pageRoot => m_shelf.root;

    public UIRaidPageTop? pageTop => m_shelf.top;

    public UIRaidPageFes? pageFes => m_shelf.fes;

    public UIRaidPageFesDetail? pageFesDetail => m_shelf.fesDetail;

    public UIRaidPageGuest? pageGuest => m_shelf.guest;

    public UIRaidPageDeck? pageDeck => m_shelf.deck;

    public UIRaidPageBattle? pageBattle => m_shelf.battle;

    public UIRaidPageHistory? pageHistory => m_shelf.history;

    public UIRaidContinue? continueUI => m_shelf.continuePanel;

    public UIRaidEffect? effect => m_shelf.effect;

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
        m_shelf.madeContinue.OrNull()?.Close();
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

        foreach (var page in m_shelf.pages.Where(page => page.sceneType != scene))
        {
            page.Close();
        }

        m_eventTop.SetActive(scene == RaidScene.Top);
        if (scene == RaidScene.Top && m_sceneNow != RaidScene.Top)
        {
            m_eventTop.ChangeActor();
        }

        if (m_shelf.PageOf(scene).OrNull() is { } target)
        {
            target.Open();
            if (scene == RaidScene.Top)
            {
                m_eventTop.UpdateExtraUI();
            }
        }

        (sceneOld, m_sceneNow) = (m_sceneNow, scene);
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
    public void PlayVoice(RaidVoiceLabelData.PlayPhase phase) => m_voice.Play(phase, m_eventTop.GetDisplayActorId());

    public static void GoToHome() => SceneManager.Load(SceneNames.HomeMain);

    public static void GoToHomeException(Exception failure)
    {
        Log.Exception(failure);
        GoToHome();
    }

    /// <inheritdoc cref="RaidPageShelf.Load"/>
    public T? LoadPrefab<T>(string keyName)
        where T : Component => m_shelf.Load<T>(keyName);

    protected override void OnCreate() => m_lock = new LockObject(this);

    protected override void OnStart()
    {
        m_popups.RememberMissions();
        m_eventTop = new RaidTopController();
        m_eventTop.onStartupHandler = Startup;
    }

    protected override void OnDestroy() => m_popups.Kill();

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
            isUpdateFesList = true;
            ChangeScene(RaidScene.Deck);
            return;
        }

        if (Work.userDeck.battleDeck is { } battle)
        {
            raid.usedDeckNo = battle.entryNo;
        }

        ChangeScene(RaidScene.Top);
    }
}
