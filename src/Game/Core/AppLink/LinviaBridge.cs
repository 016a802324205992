/*
 * Runs the plugin's asynchronous calls as a small state machine whose changes all go through
 * ChangeState, which stores the state and tells the listeners. UpdateState initialises the plugin
 * once and then walks the registered slots through a queue, asking each for its display flag and
 * then its detail; the answer callbacks start the next slot. Open shows the list of one slot and
 * follows it until it closes. Slots are registered with AddAd, and their subclasses choose the
 * plugin calls and read the answers.
 */
using System.Globalization;

namespace Solvaren.Game.Core;

/// <summary>
/// Drives the cross-promotion plugin: keeps the registered ad slots up to date and opens their lists, one operation
/// at a time, and tells its listeners of every change of state.
/// </summary>
public static class LinviaBridge
{
    private const string kCountPrefix = "success=";

    /// <summary>
    /// Slots are refreshed in the order of this dictionary. Adding one under a name already taken
    /// replaces the old slot and keeps its place.
    /// </summary>
    private static readonly OrderedDictionary<string, Ad> s_ads = [];
    private static readonly Queue<Ad> s_adQueue = new();
    private static StateListener? s_stateListener;
    /// <summary>
    /// Set when initialisation is asked for, so that it is asked for only once;
    /// s_isInitializeFinished waits for the plugin's "success".
    /// </summary>
    private static bool s_isInitialized;
    private static bool s_isInitializeFinished;
    private static string? s_userId;

    /// <summary>Gets the state and the name of the slot that caused it; updates have no slot.</summary>
    public delegate void StateListener(State state, string? adName);

    public enum State
    {
        Idle,
        LoadStarted,
        LoadFinished,
        LoadFinishedWithError,
        Open,
        Opened,
        Closed,
        ClosedWithError,
        Added,
        Removed,
    }

    /// <summary>
    /// Read once, when the first UpdateState initialises the plugin, as is Env. A later change does
    /// not reach it.
    /// </summary>
    public static string AppliId { get; set; } = "89999";

    public static LinviaBridgePlugin.Env Env { get; set; } = LinviaBridgePlugin.Env.SANDBOX;

    /// <summary>The plugin's log level, 0 to 2.</summary>
    public static int Verbose
    {
        get;
        set
        {
            field = value;
            LinviaBridgePlugin.SetVerbose(value);
        }
    } = 2;

    /// <summary>Whether lists may be opened.</summary>
    public static bool IsEnabled { get; set; } = true;

    public static bool IsBusy => CurrentState is State.LoadStarted or State.Open or State.Opened;

    public static State CurrentState { get; private set; }

    /// <summary>
    /// Message of the latest Fail. Success does not clear it, so read it only in a state that ends
    /// in WithError. Errors of single slots during a refresh are kept in the slot instead.
    /// </summary>
    public static string? Error { get; private set; }

    public static void AddAd<T>(string name, LinviaBridgePlugin.AdModel adModel, string adLocation)
        where T : Ad, new() => s_ads[name] = new T { name = name, adModel = adModel, adLocation = adLocation };

    /// <summary>
    /// Null if the name is unknown or its slot is of another type.
    /// </summary>
    public static T? GetAd<T>(string name)
        where T : Ad => s_ads.GetValueOrDefault(name) as T;

    public static void AddListener(StateListener listener, string? adName)
    {
        s_stateListener += listener;
        // Goes to the new listener alone and leaves CurrentState untouched, as Removed does below.
        listener(State.Added, adName);
    }

    public static void RemoveListener(StateListener listener, string? adName)
    {
        listener(State.Removed, adName);
        s_stateListener -= listener;
    }

    public static void Resume() => LinviaBridgePlugin.Resume();

    /// <summary>The plugin gets the id now, or as soon as it is initialised.</summary>
    public static void SetUserId(string? uid)
    {
        s_userId = uid;
        // An id that comes early is only kept, and InitializeResult calls this method again to
        // send it. Null is stored but not sent.
        if (s_isInitializeFinished && uid != null)
        {
            LinviaBridgePlugin.SetUserId(uid);
        }
    }

    /// <summary>Refreshes every slot, after initialising the plugin the first time.</summary>
    public static void UpdateState()
    {
        // Has to be read before the change of state, since LoadStarted itself counts as busy.
        bool wasBusy = IsBusy;
        ChangeState(State.LoadStarted);
        if (wasBusy)
        {
            Fail(State.LoadFinishedWithError, "isBusy");
        }
        else if (s_isInitialized)
        {
            UpdateAll();
        }
        else
        {
            s_isInitialized = true;
            // The initial value of Verbose does not pass through its setter, so it is sent here.
            LinviaBridgePlugin.SetVerbose(Verbose);
            LinviaBridgePlugin.Initialize(AppliId, Env, InitializeResult);
        }
    }

    public static void Open(Ad ad)
    {
        // Read first, as Open counts as busy too. A refused call still announces Open, so
        // listeners get Open and then ClosedWithError.
        bool isRefused = IsBusy || !IsEnabled;
        ChangeState(State.Open, ad.name);
        if (isRefused)
        {
            Fail(State.ClosedWithError, "isBusy or Disabled", ad.name);
        }
        else
        {
            ad.OpenList(answer => OpenListResult(ad, answer));
        }
    }

    private static void InitializeResult(string answer)
    {
        if (answer != "success")
        {
            Fail(State.LoadFinishedWithError, answer);
            return;
        }

        // Must come before SetUserId, which would otherwise hold the id back.
        s_isInitializeFinished = true;
        SetUserId(s_userId);
        UpdateAll();
    }

    private static void UpdateAll()
    {
        s_adQueue.Clear();
        s_ads.Values.ForEach(s_adQueue.Enqueue);
        UpdateNext();
    }

    /// <summary>
    /// Handles one slot; the next is taken only once its answers are in. An empty queue ends the
    /// round with LoadFinished, even if some slots had errors.
    /// </summary>
    private static void UpdateNext()
    {
        if (!s_adQueue.TryDequeue(out Ad? ad))
        {
            ChangeState(State.LoadFinished);
        }
        else if (DeviceService.IsNetworkAvailable())
        {
            ad.AskDisplayFlag(answer => UpdateDisplayFlagResult(ad, answer));
        }
        else
        {
            // Without a network the flag is not asked for and the slot is hidden, but its detail
            // is still requested.
            UpdateDisplayFlagResult(ad, "off");
        }
    }

    private static void UpdateDisplayFlagResult(Ad ad, string answer)
    {
        // Any other answer is an error: the slot keeps its visibility, its detail is skipped and
        // the round goes on. "1020" hides a slot just as "off" does.
        if (answer is not ("on" or "off" or "1020"))
        {
            ad.error = answer;
            UpdateNext();
            return;
        }

        ad.isVisible = answer == "on";
        ad.AskDetail(detail =>
        {
            if (!ad.ReadDetail(detail))
            {
                ad.error = detail;
            }

            UpdateNext();
        });
    }

    private static void OpenListResult(Ad ad, string answer)
    {
        switch (answer)
        {
            case "closed":
                ChangeState(State.Closed, ad.name);
                break;
            // Opened still counts as busy, so updates and further lists are refused until another
            // answer, such as "closed", arrives.
            case "created" or "opened":
                ChangeState(State.Opened, ad.name);
                break;
            default:
                Fail(State.ClosedWithError, answer, ad.name);
                break;
        }
    }

    private static void Fail(State state, string error, string? senderAdName = null)
    {
        // Set before the state changes, so that listeners can already read it when they are
        // called.
        Error = error;
        ChangeState(state, senderAdName);
    }

    private static void ChangeState(State state, string? senderAdName = null)
    {
        CurrentState = state;
        s_stateListener?.Invoke(state, senderAdName);
    }

    /// <summary>A place in the game where offers may show.</summary>
    public abstract class Ad
    {
        public string name = "";
        public LinviaBridgePlugin.AdModel adModel;
        public string adLocation = "";
        public bool isVisible;

        /// <summary>The plugin's last error answer for this slot.</summary>
        public string? error;

        /// <summary>
        /// Implementations must see that the callback is run, even on failure, because the refresh
        /// moves on only from there.
        /// </summary>
        internal abstract void AskDisplayFlag(Action<string> answer);

        internal abstract void AskDetail(Action<string> answer);

        /// <summary>Takes the answer to <see cref="AskDetail"/>; false when it is an error.</summary>
        internal abstract bool ReadDetail(string answer);

        internal abstract void OpenList(Action<string> answer);
    }

    public sealed class Recommend : Ad
    {
        public int unreadCount;

        internal override void AskDisplayFlag(Action<string> answer) =>
            LinviaBridgePlugin.IsEnableRecommendBanner(adModel, answer);

        internal override void AskDetail(Action<string> answer) =>
            LinviaBridgePlugin.GetRecommendUnreadCount(adModel, adLocation, answer);

        /// <summary>An answer that does not read leaves the count as it was.</summary>
        internal override bool ReadDetail(string answer)
        {
            // "success=12" gives 12. NumberStyles.None allows digits only, so "success=",
            // "success=-1" and "success= 3" fail, as does a number too large for an int.
            if (!answer.StartsWith(kCountPrefix, StringComparison.Ordinal)
                || !int.TryParse(answer.AsSpan(kCountPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture,
                    out int count))
            {
                return false;
            }

            unreadCount = count;
            return true;
        }

        internal override void OpenList(Action<string> answer) =>
            LinviaBridgePlugin.OpenRecommendList(adModel, adLocation, answer);
    }

    public sealed class Reward : Ad
    {
        public bool isInstallable;

        internal override void AskDisplayFlag(Action<string> answer) => LinviaBridgePlugin.IsEnableRewardBanner(answer);

        internal override void AskDetail(Action<string> answer) => LinviaBridgePlugin.GetRewardInstallableFlag(answer);

        internal override bool ReadDetail(string answer)
        {
            bool isKnown = answer is "yes" or "no";
            // An unknown answer keeps the last known value, and the caller stores the answer as
            // the slot's error.
            isInstallable = isKnown ? answer == "yes" : isInstallable;
            return isKnown;
        }

        internal override void OpenList(Action<string> answer) => LinviaBridgePlugin.OpenRewardList(adLocation, answer);
    }
}
