using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The two ways to keep one account across devices. By the games service, the account is bound to a token made from
/// the player's profile id. By the maker's account, a web page sends the player back with a code.
/// </summary>
public sealed class PopupDataMigrationMethodSelect : Component
{
    [Stored] internal Button m_gameServiceButton = null!;
    [Stored] internal Button m_gameServiceDeleteButton = null!;
    [Stored] internal TextLabel m_gameServiceLabelText = null!;
    [Stored] internal TextLabel m_gameServiceDeleteLabelText = null!;
    [Stored] internal Entity m_quorinIdEnable = null!;
    [Stored] internal Entity m_quorinIdDisable = null!;

    private readonly LockObject m_lock = new();
    private UIWebView? m_webview;

    // Whether the page last opened takes an account over (or else links one); null while no return is expected.
    private bool? m_transit;

    // Each runs when its action has succeeded and the player has confirmed its message.
    public CommandRequest.Callback? registerTokenCallback { get; set; }
    public CommandRequest.Callback? deleteTokenCallback { get; set; }
    public CommandRequest.Callback? transitTokenCallback { get; set; }
    public CommandRequest.Callback? onLaunchQuorinIdConnectCallback { get; set; }
    public CommandRequest.Callback? onLaunchQuorinIdTakeoverCallback { get; set; }

    private static bool isSignedIn => PhoneServices.Games is { IsAuthenticated: true };

    private static bool isSharing => Work.systemConfig.availableAccountSharing;

    /// <summary>The same callback for all five actions.</summary>
    public void SetCallbacks(CommandRequest.Callback? callback) =>
        registerTokenCallback = deleteTokenCallback = transitTokenCallback =
            onLaunchQuorinIdConnectCallback = onLaunchQuorinIdTakeoverCallback = callback;

    public void RegisterToken() =>
        SendToken(token => ApiCommand.transit.RegisterToken(this, token, OnTokenRegistered));

    public void DeleteToken() => SendToken(token => ApiCommand.transit.DeleteToken(this, token, OnDeleted));

    public void TransitToken() =>
        SendToken(token => ApiCommand.transit.TransitToken(this, token, Work.playerId, isSharing, OnTokenTakenOver));

    public void OnLaunchQuorinIdConnect() =>
        Launch(Config.SiteURL.QuorinIdConnect, Lang.Transit.RegisterPopupWebviewTitle, transit: false);

    public void OnLaunchQuorinIdTakeover() =>
        Launch(Config.SiteURL.QuorinIdTakeover, Lang.Transit.TransitPopupWebviewTitle, transit: true);

    public void Close() => GetInParent<UICommonPopup>()?.Close();

    protected override void OnCreate()
    {
        bool ios = OperatingSystem.IsIOS();
        m_gameServiceLabelText.Text =
            Lang.Get(ios ? Lang.Transit.RegisterTokenButtonLabel_iOS : Lang.Transit.RegisterTokenButtonLabel_Android);
        m_gameServiceDeleteLabelText.Text =
            Lang.Get(ios ? Lang.Transit.DeleteTokenButtonLabel_iOS : Lang.Transit.DeleteTokenButtonLabel_Android);
    }

    /// <summary>Brings the buttons up to date, first trying to sign in once when <paramref name="retryCnt"/> is 0.</summary>
    public void SignIn(int retryCnt)
    {
        Log.Info($"Social.localUser.Authenticate:{isSignedIn}");
        m_gameServiceButton.Interactable = m_gameServiceDeleteButton.Interactable = isSignedIn;
        if (PhoneServices.Games is { IsAuthenticated: false } games && retryCnt == 0)
        {
            games.Authenticate(succeeded =>
            {
                Work.socialAuth = succeeded;
                if (this != null)
                {
                    SignIn(retryCnt + 1);
                }
            });
        }

        SetIsRegistered(OperatingSystem.IsIOS() ? Work.systemConfig.transitIOS : Work.systemConfig.transitAndroid);
    }

    /// <summary>
    /// Offers to delete a registration that exists, or else to make one, and the maker's account where it may be used.
    /// </summary>
    public void SetIsRegistered(bool registered)
    {
        bool makerAccount = Work.systemConfig.transitQuorinID;
        m_quorinIdEnable.SetActive(makerAccount);
        m_quorinIdDisable.SetActive(!makerAccount);
        m_gameServiceButton.Entity.SetActive(!registered);
        m_gameServiceDeleteButton.Entity.SetActive(registered);
    }

    protected override void OnEnable()
    {
        IntentReceiver.listener += OnReceiveIntent;
        SignIn(0);
    }

    protected override void OnDisable() => IntentReceiver.listener -= OnReceiveIntent;

    protected override void OnDestroy() => m_webview.OrNull()?.Close();

    private static bool IsReturnAddress(Uri uri) =>
        Uri.Compare(
            uri,
            new Uri(Config.SiteURL.AccountLinkReturn),
            UriComponents.SchemeAndServer | UriComponents.Path,
            UriFormat.Unescaped,
            StringComparison.OrdinalIgnoreCase) == 0;

    private void SendToken(Func<string, ApiCommand> send)
    {
        if (PhoneServices.Games is { IsAuthenticated: true } games && !m_lock.isLocked)
        {
            m_lock.Lock(send(ExtensionMethods.GetHashCode(games.UserId)));
        }
    }

    // Only Android hands the return address from the system's browser back to the game.
    private void Launch(string url, Lang.Transit title, bool transit)
    {
        m_transit = transit;
        if (OperatingSystem.IsAndroid())
        {
            Application.OpenUrl(url);
        }
        else
        {
            m_webview = UIWebView.Create(url, Lang.Get(title), close: null, intent: OnReceiveIntent);
        }
    }

    // Any program can send an address, so only the expected one counts, and only once for each page opened.
    private void OnReceiveIntent(Uri uri)
    {
        if (m_transit is not { } transit || !IsReturnAddress(uri))
        {
            return;
        }

        m_transit = null;
        m_webview.OrNull()?.Close();
        string? code = ExtensionMethods.ParseQueryString(uri.Query)["code"];
        if (!m_lock.isLocked)
        {
            m_lock.Lock(transit
                ? ApiCommand.quorin_id.TransitId(this, code, Work.playerId, isSharing, OnIdTakenOver)
                : ApiCommand.quorin_id.RegisterId(this, code, OnIdRegistered));
        }
    }

    private void OnTokenRegistered(CommandResult? result, CommandError? error) =>
        OnRegistered(result, error, retryCnt: 0, registerTokenCallback);

    private void OnIdRegistered(CommandResult? result, CommandError? error) =>
        OnRegistered(result, error, retryCnt: 1, onLaunchQuorinIdConnectCallback);

    private void OnRegistered(
        CommandResult? result, CommandError? error, int retryCnt, CommandRequest.Callback? callback) => Report(
        result,
        error,
        Lang.Get(Lang.Transit.RegisterCompletePopupMessage),
        Lang.Transit.RegisterCompletePopupTitle,
        () => SignIn(retryCnt),
        callback);

    private void OnDeleted(CommandResult? result, CommandError? error) => Report(
        result,
        error,
        Lang.Get(Lang.Transit.DeleteTokenCompletePopupMessage),
        Lang.Transit.DeleteTokenCompletePopupTitle,
        () => SignIn(0),
        deleteTokenCallback);

    /// <summary>How often the account has been taken over, and how often it may be.</summary>
    internal static (int Used, int Limit) ReadTakeOver(CommandResult answer) =>
        (answer.GetInt("transit_count"), answer.GetInt("max_transit_count"));

    private void OnTokenTakenOver(CommandResult? result, CommandError? error) =>
        OnTakenOver(result, error, retryCnt: 0, transitTokenCallback);

    private void OnIdTakenOver(CommandResult? result, CommandError? error) =>
        OnTakenOver(result, error, retryCnt: 1, onLaunchQuorinIdTakeoverCallback);

    private void OnTakenOver(
        CommandResult? result, CommandError? error, int retryCnt, CommandRequest.Callback? callback)
    {
        (int used, int limit) = result == null ? (0, 0) : ReadTakeOver(result);
        string message = Lang.Format(
            isSharing ? Lang.Transit.SharingCompletePopupMessage : Lang.Transit.TransitCompletePopupMessage,
            Math.Max(0, limit - used),
            limit,
            used);
        Report(
            result,
            error,
            message,
            Lang.Transit.TransitCompletePopupTitle,
            () =>
            {
                ApplicationManager.instance.ClearAuth();
                SignIn(retryCnt);
            },
            callback);
    }

    private void Report(
        CommandResult? result,
        CommandError? error,
        string message,
        Lang.Transit title,
        Action onConfirm,
        CommandRequest.Callback? callback)
    {
        Work.Import(result, error);
        if (ErrorCheck.Check(result, error, Close) == null)
        {
            m_lock.Lock(MessagePopup.Check(message, Confirm, Lang.Get(title), closeFreeSpace: true));
        }

        void Confirm()
        {
            onConfirm();
            callback?.Invoke(result, error);
        }
    }
}
