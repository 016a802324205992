/*
 * Connects the engine's events, the popups, the resource loaders and the network layer, and then
 * brings the game to the point where the first scenes may run. OnCreate installs loaders and
 * delegates, OnStart subscribes to events and starts yStart, and yStart loads the local data step
 * by step before it sets isReady and releases the waiting callback. OnDestroy undoes the
 * subscriptions of OnStart. The remaining handlers pass input, scene changes, pauses and mission
 * progress on to the services concerned.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Screens;

/// <summary>
/// The one permanent manager, in the base scene. It wires the services together, brings the game to "ready" without
/// talking to the server, and runs the three sign-in stages when the title asks.
/// </summary>
public sealed partial class ApplicationManager : SingletonComponent<ApplicationManager>, IHomeEntranceHost
{
    [Stored] internal GazeInputModuleEx? m_gazeInputModule;

    /// <summary>
    /// Static, so that a callback can be left here before the manager exists; yStart hands it to
    /// CallOnce.
    /// </summary>
    private static Action? s_setupdCallback;

    /// <summary>Texts, caches, the catalogue, sound and the options are loaded.</summary>
    public bool isReady { get; private set; }

    /// <summary>Whether the first scenes may begin: the manager is ready and no scene change is under way.</summary>
    public static bool isSettled => Exists() && instance.isReady && !SceneManager.isLoading;

    /// <summary>Calls back when the manager is ready. Only the latest callback is kept until then.</summary>
    public static void AddSetupCallback(Action? callback)
    {
        if (Exists() && instance.isReady)
        {
            callback.Call();
        }
        else
        {
            s_setupdCallback = callback;
        }
    }

    /// <summary>Leaves the game. A host that only hides it finds it at the first scene again.</summary>
    public static void Quit()
    {
        SceneManager.Load(SceneNames.StartUp);
        Application.Quit();
    }

    /// <summary>Deletes everything that the server can send again. The account stays.</summary>
    public static void ClearCache()
    {
        Work.LocalDataDelete();
        Work.masterData.DeleteCache();
        Work.bundleInfo.Delete();
        AssetBundleManager.CleanCache();
        // With this set, the Init stage looks for the "Master" bundle when it next runs.
        Work.hasUpdateResources = true;
    }

    /// <summary>Turns the particles under the finger off until the owner is destroyed. Before the manager, nothing.</summary>
    public static void DisableTouchEffects(EngineObject owner)
    {
        if (Exists())
        {
            TouchEffects.DisableWhileAlive(owner);
        }
    }

    /// <summary>The screen's sleep time-out: <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public static int sleepTimeout
    {
        get => Application.KeepAwake ? NeverSleep : SystemSetting;
        set
        {
            // Any value but NeverSleep turns KeepAwake off: setting 30 while the screen is held
            // awake makes it false, and the property then reads -2, SystemSetting.
            if (value != sleepTimeout)
            {
                Application.KeepAwake = value == NeverSleep;
            }
        }
    }

    /// <summary>Time-outs of the screen's sleep: never, or as the system is set.</summary>
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    /// <summary>Keeps the screen awake until <see cref="SleepUnlock"/>.</summary>
    public static void SleepLock(EngineObject owner) => ScreenAwake.Hold(owner);

    public static void SleepUnlock(EngineObject owner) => ScreenAwake.Release(owner);

    /// <summary>A failed download waits behind the error popup, whose closing sends it again.</summary>
    private static void OfferDownloadAgain(string errorCode, Action sendAgain) =>
        ErrorPopup.Create(errorCode, "", sendAgain);

    /// <summary>
    /// Fits the lock and unlock pair to the single callback with a flag that DownloadManager
    /// offers.
    /// </summary>
    private static void KeepAwake(EngineObject owner, bool awake)
    {
        if (awake)
        {
            SleepLock(owner);
        }
        else
        {
            SleepUnlock(owner);
        }
    }

    /// <summary>
    /// Everything that yStart and the sign-in stages load through is put in place here, before
    /// OnStart starts the routine.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        Config.InitWebApi();
        InstallLoaders();
        if (m_gazeInputModule != null)
        {
            m_gazeInputModule.Enabled = true;
            VRManager.AddHandler(m_gazeInputModule);
        }

        // Gives the request queue its popups and restarts as delegates. Both restarts reopen all
        // three sign-in stages and load the first scene.
        CommandManager commands = Entity.GetOrAdd<CommandManager>();
        commands.restartSignedOut = RestartSignedOut;
        commands.restartWithNewAccount = RestartWithNewAccount;
        commands.showError = (code, message, onClose) => ErrorPopup.Create(code, message, onClose);
        commands.showMessage = (message, ok) => MessagePopup.Check(message, ok);
        commands.askYesNo = (message, yes, no, title) => MessagePopup.YesNo(message, yes, no, title);
        commands.showMaintenance = (answer, ok) => MaintenancePopup.Create(answer, ok);
        // These are functions and not values, so each use reads the state of that moment.
        Work.homeData.isVR = () => VRManager.isVR;
        Work.homeData.isEnableChangeMode = () => HomeMainRoot.isEnableChangeMode;
        IHomeEntranceHost.current = this;
        TypedPoints.selectedSong = () => Work.rhythmGame.selectMusicData;
        ConfigureAppLink();
    }

    /// <summary>
    /// Each handler added here is taken off again in OnDestroy. A new subscription needs both
    /// lines, or its event would go on calling after the manager is gone.
    /// </summary>
    protected override void OnStart()
    {
        InputEvent.back += OnBack;
        InputEvent.touchUp += OnTouchUp;
        InputEvent.touchDown += OnTouchDown;
        InputEvent.dragged += OnDragged;
        BackEventNotice.defaultCallback += ShowBackToast;
        SceneManager.cleanCacheCallback += PrefabCache.ClearCache;
        SceneManager.sceneLoadingCallback += OnSceneLoading;
        SceneManager.sceneChangedCallback += OnSceneChanged;
        SceneManager.sceneLeavingCallback += CleanCaches;
        SceneManager.unloadUnusedCallback += ResourceManager.UnloadUnusedAssets;
        // These two are plain assignments that replace what was there, which is why OnDestroy sets
        // them to null instead of subtracting.
        SceneManager.sceneChangeSnatch = Work.SceneChangeSnatch;
        SceneManager.sceneChangeSwap = Work.SceneChangeSwap;
        DownloadManager.keepAwakeCallback += KeepAwake;
        DownloadManager.failedCallback += OfferDownloadAgain;
        Work.updatePlayerIdCallback += LinviaBridge.SetUserId;
        Work.missionData.updateHandler += ReportAchievement;
        StartRoutine(yStart());
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Cleared only while it still points here, so that a host set since then is left alone.
        if (ReferenceEquals(IHomeEntranceHost.current, this))
        {
            IHomeEntranceHost.current = null;
        }

        InputEvent.back -= OnBack;
        InputEvent.touchUp -= OnTouchUp;
        InputEvent.touchDown -= OnTouchDown;
        InputEvent.dragged -= OnDragged;
        BackEventNotice.defaultCallback -= ShowBackToast;
        SceneManager.cleanCacheCallback -= PrefabCache.ClearCache;
        SceneManager.sceneLoadingCallback -= OnSceneLoading;
        SceneManager.sceneChangedCallback -= OnSceneChanged;
        SceneManager.sceneLeavingCallback -= CleanCaches;
        SceneManager.unloadUnusedCallback -= ResourceManager.UnloadUnusedAssets;
        SceneManager.sceneChangeSnatch = null;
        SceneManager.sceneChangeSwap = null;
        DownloadManager.keepAwakeCallback -= KeepAwake;
        DownloadManager.failedCallback -= OfferDownloadAgain;
        Work.updatePlayerIdCallback -= LinviaBridge.SetUserId;
        Work.missionData.updateHandler -= ReportAchievement;
        // The input module may already have been destroyed when this runs, so it is checked
        // through OrNull first.
        if (m_gazeInputModule.OrNull() is { } gaze)
        {
            VRManager.RemoveHandler(gaze);
        }

        PhoneServices.Games?.SignOut();
    }

    protected override void OnUpdate() => Work.AdvanceClock(Time.Real);

    protected override void OnFocus(bool focused)
    {
        if (focused)
        {
            PushNotification.CancelLocalNotification();
        }
    }

    protected override void OnPause(bool paused)
    {
        // Cancels in both directions. On a pause the old reminders make way for ones reckoned from
        // the present stamina, and on a return they are no longer needed. The cancel must come
        // before Schedule, or it would remove the new reminders too.
        PushNotification.CancelLocalNotification();
        if (paused)
        {
            StaminaReminders.Schedule();
        }
        else
        {
            LinviaBridge.Resume();
        }
    }

    protected override void OnQuit()
    {
        PushNotification.CancelLocalNotification();
        StaminaReminders.Schedule();
        // Disposed last, because Schedule still asks the event master about open events.
        Work.masterData.Dispose();
    }

    /// <summary>
    /// The order matters: isReady is set only after texts, the catalogue, the advertising id, sound
    /// and the options, since other code takes it to mean that all of them are there.
    /// </summary>
    private IEnumerator yStart()
    {
        Lang.SetLanguage(SystemLanguage.Japanese);
        Work.masterData.Initialize();
        Work.bundleInfo.Load();

        // Null stands for "no answer yet", so it is reset before the request, and the wait ends
        // with the first id that is not null.
        Work.advertisingId = null;
        DeviceService.RegisterAdvertisingId(id => Work.advertisingId = id);
        yield return WaitFor.Until(() => Work.advertisingId != null);

        Work.hasUpdateResources = true;
        yield return WaitFor.Until(() => SoundManager.isReady);

        Work.option.Load();
        // Set before the callback runs, so that an AddSetupCallback made from inside it is
        // answered at once instead of being stored.
        isReady = true;
        ExtensionMethods.CallOnce(ref s_setupdCallback);
    }

    // All of these go through the resource manager, so that a downloaded asset replaces the built-in one.
    private static void InstallLoaders()
    {
        // The completion is called before the loader returns, and gets null when the language has
        // no text asset.
        Lang.SetPackageLoader((language, completion) =>
            completion(ResourceManager.Load<TextAsset>($"Settings/LangData_{language}")?.Bytes));
        VectorPlayer.DataLoader = name => ResourceManager.Load<TextAsset>(name)?.Bytes;
        VectorPlayer.TextureLoader = name => ResourceManager.Load<Texture>(name);
        VectorPlayer.TextureUnloader = ResourceManager.UnloadAsset;
        // Prefabs are loaded past the resource manager's cache; PrefabCache is emptied separately,
        // through cleanCacheCallback.
        PrefabCache.SetLoader(path => ResourceManager.Load<Entity>(path, cache: false));
        PropValue.Load(() => ResourceManager.Load<PropValue>("Settings/PropValue"));
        SceneListSetting.Load(() => ResourceManager.Load<SceneListSetting>(SceneListSetting.kPath));
        SceneManager.SetBundleLoader(LoadSceneBundle, BundledScenes);
        SceneManager.waitForRequests = () => CommandManager.HasRequest;
    }

    /// <summary>
    /// The query runs only when it is enumerated, so it can be installed before yStart has loaded
    /// the bundle list, and it reflects the list as it stands then.
    /// </summary>
    private static IEnumerable<string> BundledScenes() =>
        Work.bundleInfo.Where(entry => entry.typeSceneAsset).Select(entry => entry.name);

    private static void CleanCaches()
    {
        ResourceManager.CleanCache();
        SoundManager.CleanCache();
    }

    /// <summary>
    /// False means that the catalogue has no scene bundle of this name, which includes an entry of
    /// that name holding other assets. True means that the bundle has been asked for.
    /// </summary>
    private static bool LoadSceneBundle(string sceneName)
    {
        if (!Work.bundleInfo.TryGet(sceneName, out var entry) || !entry.typeSceneAsset)
        {
            return false;
        }

        AssetBundleManager.instance.Load(entry);
        return true;
    }

    private static void ConfigureAppLink()
    {
        LinviaBridge.AppliId = "118";
        LinviaBridge.Env = LinviaBridgePlugin.Env.RELEASE;
        // Each name serves both as the slot's key and as its last argument. "REC_TOP" must stay
        // equal to LinviaRecommend.kDefaultSlot, which looks its slot up by that name.
        foreach (string slot in (string[])["REC_TOP", "REC_MYPAGE", "REC_MAINTENANCE"])
        {
            LinviaBridge.AddAd<LinviaBridge.Recommend>(slot, LinviaBridgePlugin.AdModel.LIST, slot);
        }
    }

    private static void ReportAchievement(MissionData.Data mission)
    {
        // Progress is dropped, not queued, while the player is not signed in to the games service
        // or when the mission has no achievement.
        if (PhoneServices.Games is { IsAuthenticated: true } games && !string.IsNullOrEmpty(mission.achievementId))
        {
            // Turns a share into a percentage: 0.5 is reported as 50.
            games.ReportProgress(mission.achievementId, mission.progress * 100);
        }
    }

    private static void OnBack()
    {
        // The back key is ignored during a scene change and in VR.
        if (!SceneManager.isLoading && !VRManager.isVR)
        {
            BackEventNotice.Notice();
        }
    }

    /// <summary>
    /// Runs as the default callback of BackEventNotice.
    /// </summary>
    private static void ShowBackToast() => DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));

    private static void OnTouchDown(InputEventData touch)
    {
        if (touch.tapped && TouchEffects.isEnabled)
        {
            TouchCircle.TouchDown(touch.pos.X, touch.pos.Y);
        }
    }

    private static void OnDragged(InputEventData touch)
    {
        if (TouchEffects.isEnabled)
        {
            TouchCircle.TouchDrag(touch.pos.X, touch.pos.Y);
        }
    }

    private static void OnTouchUp(InputEventData touch)
    {
        // Called without asking isEnabled, unlike touch-down and drag, so that a circle begun
        // before the effects were turned off still ends.
        TouchCircle.TouchUp();
        // Only a tap that did not land on the UI counts as a touch on free space.
        if (touch.tapped && !touch.touchUI)
        {
            BackEventNotice.NoticeOnTouchFreeSpace(touch.pos.X, touch.pos.Y);
        }
    }

    /// <summary>
    /// The manager itself is the icon's owner here, and OnSceneChanged must remove it with the same
    /// owner.
    /// </summary>
    private void OnSceneLoading(string sceneName) => LoadingIcon.Add(this);

    private void OnSceneChanged(string sceneName)
    {
        LoadingIcon.Remove(this);
        Work.OnSceneChanged(sceneName);
    }
}
