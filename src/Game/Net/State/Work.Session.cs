using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

// Account, servers, versions, tutorial step and the clock.
public static partial class Work
{
    private const string kPlayerIdKey = "UserData.playerID";
    private const string kSocialAuthKey = "Social.auth";
    private const int kAccountTokenLength = 64;

    private static string? s_playerId;
    private static int s_tutorialStep;
    private static readonly ServerClock s_clock = new();

    public static event Action<string>? updatePlayerIdCallback;

    public static string? sessionID { get; set; }

    public static bool isAuth => !string.IsNullOrEmpty(sessionID);

    public static string playerId
    {
        get => s_playerId ??= UniversalPrefs.GetString(kPlayerIdKey);
        set
        {
            if (value != s_playerId)
            {
                s_playerId = value;
                UniversalPrefs.SetString(kPlayerIdKey, value);
                updatePlayerIdCallback?.Invoke(value);
            }
        }
    }

    /// <summary>Kept in the save file, which setting it writes at once.</summary>
    public static string accountToken
    {
        get => SaveDataManager.saveData.accountToken;
        set
        {
            SaveDataManager.saveData.accountToken = value;
            SaveDataManager.Save();
        }
    }

    /// <inheritdoc cref="accountToken"/>
    public static string deviceToken
    {
        get => SaveDataManager.saveData.deviceToken;
        set
        {
            SaveDataManager.saveData.deviceToken = value;
            SaveDataManager.Save();
        }
    }

    public static bool hasAccount => accountToken.Length == kAccountTokenLength;

    /// <summary>Null until the device has reported it.</summary>
    public static string? advertisingId { get; set; }

    /// <summary>Whether to sign in to the games service without being asked.</summary>
    public static bool socialAuth
    {
        get => UniversalPrefs.GetBool(kSocialAuthKey, true);
        set => UniversalPrefs.SetBool(kSocialAuthKey, value);
    }

    public static string BaseURIWebRoot { get; set; } = Config.BaseURIWebRoot;

    public static string BaseURIWebSite { get; set; } = Config.BaseURIWebRoot;

    public static string BaseURIAsset { get; set; } = Config.BaseURIAsset;

    public static string Environment { get; set; } = Config.Env;

    public static string? titleTopImagePath { get; set; }

    public static string? serverBundleVersion { get; set; }

    public static string? clientBundleVersion { get; set; }

    /// <summary>While true, the way to the home leads through the download scene.</summary>
    public static bool hasUpdateResources
    {
        get => clientBundleVersion != serverBundleVersion;
        set => clientBundleVersion = value ? "-1" : serverBundleVersion;
    }

    /// <summary>The master-data version that the server announced.</summary>
    public static int updateDataVersion { get; set; }

    public static int clientDataVersion { get; set; }

    public static bool hasUpdateMasterData
    {
        get => clientDataVersion != updateDataVersion;
        set => clientDataVersion = value ? -1 : updateDataVersion;
    }

    /// <summary>The server holds a live that was begun and never finished.</summary>
    public static bool hasRhythmGameSuspended { get; set; }

    public static bool hasRozororuvSuspended { get; set; }

    public static bool hasEventBattleSuspended { get; set; }

    /// <summary>A stage in the millions, plus flag bits in the six digits below.</summary>
    public static int tutorialStep
    {
        get => s_tutorialStep;
        set
        {
            int previous = s_tutorialStep;
            s_tutorialStep = value;
            if (value != previous && previous != 0 && IsTutorialEnd())
            {
                homeData.refresh = true;
            }
        }
    }

    /// <summary>The last time that the server sent, as its wall clock showed it.</summary>
    public static DateTime serverSyncTime
    {
        get => s_clock.syncTime;
        set => s_clock.syncTime = value;
    }

    /// <summary>The game's clock: the server's last time plus the real time since.</summary>
    public static DateTime currentTime => s_clock.now;

    private static int tutorialFlags => s_tutorialStep % CSDEF.TUTORIAL.TUTORIAL_STEP_RANGE;

    public static int GetTutorialStep() => s_tutorialStep - tutorialFlags;

    public static bool IsTutorialEnd() => GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_END;

    public static bool IsTutorialFlag(int flags) => (tutorialFlags & flags) != 0;

    /// <summary>Moves the clock on by this frame's share of the real time, in whole milliseconds.</summary>
    internal static void AdvanceClock(float realSeconds) => s_clock.Advance(realSeconds);
}
