using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

// The stages handle no errors: the request queue shows the popup and restarts the game, and the stage stays waiting
// until it is cleared or asked for again.
public sealed partial class ApplicationManager
{
    // No attribution service runs on this platform.
    private const string kAttributionId = "";

    private readonly Stage m_init = new();
    private readonly Stage m_auth = new();
    private readonly Stage m_setup = new();
    private EngineObject? m_setupOwner;
    private PushRegisterResult? m_registerResult;

    /// <summary>The server's addresses and state are known.</summary>
    public bool isInit => m_init.isDone;

    /// <summary>The player has an account and is signed in.</summary>
    public bool isAuth => m_auth.isDone;

    /// <summary>The master tables and the player's state are loaded.</summary>
    public bool isSetup => m_setup.isDone;

    /// <summary>Starts over from the first scene, with all three stages to be done again.</summary>
    public static void RestartSignedOut()
    {
        instance.OrNull()?.ClearAuth();
        SceneManager.Load(SceneNames.StartUp);
    }

    /// <summary>For a server that no longer knows the account: keeps its files aside and starts over without it.</summary>
    public static void RestartWithNewAccount()
    {
        SaveDataManager.SetAsideAccount();
        RestartSignedOut();
    }

    public void Init(EngineObject owner, Action? callback) => Run(m_init, yInitConcrete(), owner, callback);

    public void Auth(EngineObject owner, Action? callback) => Run(m_auth, yAuthConcrete(), owner, callback);

    public void Setup(EngineObject owner, Action? callback) => Run(m_setup, ySetupConcrete(), owner, callback);

    public void ClearInit()
    {
        Stop(m_init);
        ReopenAllStages();
    }

    public void ClearAuth()
    {
        Stop(m_auth);
        ReopenAllStages();
    }

    /// <inheritdoc/>
    public EngineObject ShowLoginBonus(Action? onClose) => UILoginBonus.Create(onClose);

    public void ClearSetup()
    {
        Stop(m_setup);
        m_setup.isDone = false;
    }

    private IEnumerator yInitConcrete()
    {
        m_registerResult = null;
        PushNotification.RegisterDeviceToken(Config.GooglePlay.ProductId, result => m_registerResult = result);
        yield return WaitFor.Until(() => m_registerResult != null);

        if (PhoneServices.Games is { IsAuthenticated: false } games && Work.socialAuth)
        {
            games.Authenticate(OnGamesServiceSignIn);
        }

        if (Work.hasUpdateResources && Work.bundleInfo.TryGet("Master", out var master))
        {
            yield return AssetBundleManager.instance.EntryRequest(master, this, BindIfLoaded);
        }

        yield return ApiCommand.account.GetServerURL(this, Work.Import).IgnoreSystem();
    }

    private IEnumerator yAuthConcrete()
    {
        if (!Work.hasAccount)
        {
            yield return ApiCommand.account.Regist(this, kAttributionId, Work.Import);
        }

        yield return ApiCommand.account.SignIn(this, Work.accountToken, kAttributionId, Work.Import);

        if (m_registerResult is { isSuccess: true, deviceToken: var token } && token != Work.deviceToken)
        {
            yield return ApiCommand.account.RegistDeviceToken(this, token, (_, _) => Work.deviceToken = token);
        }
    }

    private IEnumerator ySetupConcrete()
    {
        yield return ApiCommand.db.CheckCsDefineList(this, Work.Import);
        yield return ApiCommand.db.CheckRevisionList(this, Work.Import);
        foreach (string table in Work.masterData.GetRequestList())
        {
            yield return ApiCommand.db.GetMasterData(this, table, Work.Import);
        }

        MasterCollector.instance.Load();
        yield return ResourceManager.LoadAsync<BannedWordData>(
            BannedWordData.kPath, this, Work.bannedWord.LoadWordData);

        Work.Clear();
        Work.hasUpdateResources = true;
        yield return ApiCommand.mypage.GetStartUpData(this, Work.Import);
    }

    private static void OnGamesServiceSignIn(bool succeeded)
    {
        Work.socialAuth = succeeded;
        if (!succeeded)
        {
            DeviceService.ShowToast(Lang.Get(
                OperatingSystem.IsIOS() ? Lang.Error.LoginFailedGameCenter : Lang.Error.LoginFailedGooglePlayGames));
        }
    }

    private static void BindIfLoaded(AssetBundleInfo.Data entry, AssetBundleLoader.ResultCode code, Bundle? bundle)
    {
        if (code == AssetBundleLoader.ResultCode.SUCCESS && bundle != null)
        {
            AssetBundleManager.instance.BindAssetBundle(entry, bundle);
        }
    }

    /// <summary>Calls back at once if the stage is done, and otherwise runs it from its first step.</summary>
    private void Run(Stage stage, IEnumerator steps, EngineObject owner, Action? callback)
    {
        if (stage.isDone)
        {
            callback.Call();
            return;
        }

        Stop(stage);
        m_setupOwner = owner;
        stage.routine = StartRoutine(yRun());

        IEnumerator yRun()
        {
            yield return steps;
            stage.isDone = true;
            if (m_setupOwner != null)
            {
                callback.Call();
            }
        }
    }

    private void Stop(Stage stage)
    {
        StopRoutine(stage.routine);
        stage.routine = null;
    }

    private void ReopenAllStages() => m_init.isDone = m_auth.isDone = m_setup.isDone = false;

    private sealed class Stage
    {
        public bool isDone;
        public Routine? routine;
    }
}
