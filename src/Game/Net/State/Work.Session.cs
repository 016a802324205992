namespace Solvaren.Game.Net;

// Who is signed in, where the servers are, which versions the device holds, the plays left to resume, and the clock.
// Each is kept by its own object; these members reach it for the screens.
public static partial class Work
{
    private static readonly PlayerSession s_session = new();
    private static readonly ServerRoots s_roots = new();
    private static readonly ContentVersions s_version = new();
    private static readonly SuspendedPlays s_suspended = new();
    private static readonly ServerClock s_clock = new();

    public static event Action<string>? updatePlayerIdCallback
    {
        add => s_session.playerIdChanged += value;
        remove => s_session.playerIdChanged -= value;
    }

    public static string? sessionID { get => s_session.sessionID; set => s_session.sessionID = value; }
    public static bool isAuth => s_session.isAuth;
    public static string playerId { get => s_session.playerId; set => s_session.playerId = value; }
    public static string accountToken { get => s_session.accountToken; set => s_session.accountToken = value; }
    public static string deviceToken { get => s_session.deviceToken; set => s_session.deviceToken = value; }
    public static bool hasAccount => s_session.hasAccount;
    public static string? advertisingId { get => s_session.advertisingId; set => s_session.advertisingId = value; }
    public static bool socialAuth { get => s_session.socialAuth; set => s_session.socialAuth = value; }

    /// <summary>
    /// A stage in the millions, plus flag bits in the six digits below. A change of step once the tutorial is over
    /// has the home fetched again; the first step that the server sends does not.
    /// </summary>
    public static int tutorialStep
    {
        get => s_session.tutorialStep;
        set
        {
            int previous = s_session.tutorialStep;
            s_session.tutorialStep = value;
            if (value != previous && previous != 0 && IsTutorialEnd())
            {
                homeData.refresh = true;
            }
        }
    }

    public static int GetTutorialStep() => s_session.GetTutorialStep();
    public static bool IsTutorialEnd() => s_session.IsTutorialEnd();
    public static bool IsTutorialFlag(int flags) => s_session.IsTutorialFlag(flags);

    public static string BaseURIWebRoot { get => s_roots.webRoot; set => s_roots.webRoot = value; }
    public static string BaseURIWebSite { get => s_roots.webSite; set => s_roots.webSite = value; }
    public static string BaseURIAsset { get => s_roots.asset; set => s_roots.asset = value; }
    public static string Environment { get => s_roots.environment; set => s_roots.environment = value; }
    public static string? titleTopImagePath { get => s_roots.titleImage; set => s_roots.titleImage = value; }

    /// <inheritdoc cref="ServerRoots.Import"/>
    public static void ImportServerUrl(CommandResult result) => s_roots.Import(result);

    public static string? serverBundleVersion { get => s_version.serverBundle; set => s_version.serverBundle = value; }
    public static string? clientBundleVersion { get => s_version.clientBundle; set => s_version.clientBundle = value; }
    public static int updateDataVersion { get => s_version.serverData; set => s_version.serverData = value; }
    public static int clientDataVersion { get => s_version.clientData; set => s_version.clientData = value; }

    /// <inheritdoc cref="ContentVersions.hasUpdateResources"/>
    public static bool hasUpdateResources
    {
        get => s_version.hasUpdateResources;
        set => s_version.hasUpdateResources = value;
    }

    public static bool hasUpdateMasterData
    {
        get => s_version.hasUpdateMasterData;
        set => s_version.hasUpdateMasterData = value;
    }

    /// <summary>The server holds a live that was begun and never finished.</summary>
    public static bool hasRhythmGameSuspended { get => s_suspended.rhythmGame; set => s_suspended.rhythmGame = value; }
    public static bool hasRozororuvSuspended { get => s_suspended.rozororuv; set => s_suspended.rozororuv = value; }
    public static bool hasEventBattleSuspended { get => s_suspended.battle; set => s_suspended.battle = value; }

    /// <inheritdoc cref="SuspendedPlays.TakeAsked"/>
    public static (bool isRozororuv, bool isEventBattle) TakeResumedKind() => s_suspended.TakeAsked();

    /// <summary>The last time that the server sent, as its wall clock showed it.</summary>
    public static DateTime serverSyncTime { get => s_clock.syncTime; set => s_clock.syncTime = value; }

    /// <summary>The game's clock: the server's last time plus the real time since.</summary>
    public static DateTime currentTime => s_clock.now;

    /// <summary>Moves the clock on by this frame's share of the real time, in whole milliseconds.</summary>
    internal static void AdvanceClock(float realSeconds) => s_clock.Advance(realSeconds);
}
