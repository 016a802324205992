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

    /// <summary>Raised when any action has succeeded and the player has confirmed its message.</summary>
    public event CommandRequest.Callback? completed;

    private static bool isSignedIn => PhoneServices.Games is { IsAuthenticated: true };

    private static bool isSharing => Work.systemConfig.availableAccountSharing;

    public void RegisterToken() => SendToken(token => ApiCommand.transit.RegisterToken(this, token, OnRegistered));

    public void DeleteToken() => SendToken(token => ApiCommand.transit.DeleteToken(this, token, OnDeleted));

    public void TransitToken() =>
        SendToken(token => ApiCommand.transit.TransitToken(this, token, Work.playerId, isSharing, OnTakenOver));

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

    protected override void OnEnable()
    {
        IntentReceiver.listener += OnReceiveIntent;
        Refresh();
        if (PhoneServices.Games is { IsAuthenticated: false } games)
        {
            games.Authenticate(OnSignIn);
        }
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

    private void OnSignIn(bool succeeded)
    {
        Work.socialAuth = succeeded;
        if (this != null)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        GameSystemConfig system = Work.systemConfig;
        bool isRegistered = OperatingSystem.IsIOS() ? system.transitIOS : system.transitAndroid;
        m_gameServiceButton.Interactable = m_gameServiceDeleteButton.Interactable = isSignedIn;
        m_gameServiceButton.Entity.SetActive(!isRegistered);
        m_gameServiceDeleteButton.Entity.SetActive(isRegistered);
        m_quorinIdEnable.SetActive(system.transitQuorinID);
        m_quorinIdDisable.SetActive(!system.transitQuorinID);
    }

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
                ? ApiCommand.quorin_id.TransitId(this, code, Work.playerId, isSharing, OnTakenOver)
                : ApiCommand.quorin_id.RegisterId(this, code, OnRegistered));
        }
    }

    private void OnRegistered(CommandResult? result, CommandError? error) => Report(
        result, error, Lang.Get(Lang.Transit.RegisterCompletePopupMessage), Lang.Transit.RegisterCompletePopupTitle);

    private void OnDeleted(CommandResult? result, CommandError? error) => Report(
        result,
        error,
        Lang.Get(Lang.Transit.DeleteTokenCompletePopupMessage),
        Lang.Transit.DeleteTokenCompletePopupTitle);

    /// <summary>How often the account has been taken over, and how often it may be.</summary>
    internal static (int Used, int Limit) ReadTakeOver(CommandResult answer) =>
        (answer.GetInt("transit_count"), answer.GetInt("max_transit_count"));

    private void OnTakenOver(CommandResult? result, CommandError? error)
    {
        (int used, int limit) = result == null ? (0, 0) : ReadTakeOver(result);
        string message = Lang.Format(
            isSharing ? Lang.Transit.SharingCompletePopupMessage : Lang.Transit.TransitCompletePopupMessage,
            Math.Max(0, limit - used),
            limit,
            used);
        Report(result, error, message, Lang.Transit.TransitCompletePopupTitle, ApplicationManager.instance.ClearAuth);
    }

    private void Report(
        CommandResult? result, CommandError? error, string message, Lang.Transit title, Action? onConfirm = null)
    {
        Work.Import(result, error);
        if (ErrorCheck.Check(result, error, Close) == null)
        {
            m_lock.Lock(MessagePopup.Check(message, Confirm, Lang.Get(title), closeFreeSpace: true));
        }

        void Confirm()
        {
            onConfirm.Call();
            Refresh();
            completed?.Invoke(result, error);
        }
    }
}
