using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;


namespace Solvaren.Game.Home;

/// <summary>
/// The 3D home: the room of the chosen ground at the time of day, the camera on it, and the idols who live there.
/// It waits for the 20th late update before it loads, and loads again when the player moves to another room. An idol
/// who talks to the player does so in the room's balloon, and the camera draws close to her while she does.
/// </summary>
public sealed partial class HomeCharaView : SingletonComponent<HomeCharaView>
{
    public const string kCatPrefabFile = "Home/cat";

    private const int kLoadDelayFrames = 20;

    /// <summary>Seconds of the fade into a built room, and out of one that is left.</summary>
    private const float kFadeSeconds = 0.5f;

    /// <summary>
    /// How talks drawn lately weigh: each list remembers five picks; the newest weighs nothing, and each older one a
    /// quarter more of its rate.
    /// </summary>
    private const int kActorActionHistoryMax = 5;
    private const int kActorActionHistoryInvalidNum = 1;
    private const float kActorActionHistoryDecayValue = 0.25f;

    [Stored] internal Camera m_camera = null!;
    [Stored] internal SpeechBalloon m_talkBalloon = null!;
    [Stored] internal UIHomeTalkButton m_talkChoices = null!;
    [Stored] internal HomeWatchModeControler m_modeController = null!;
    [Stored] internal UIHomeActorMenu m_actorMenu = null!;

    /// <summary>The way back to the menus while the idol menu is open.</summary>
    [Stored] internal Entity m_BtnHome = null!;

    private readonly HomeActorManager m_manager = new();
    private int m_countLateUpdate;
    private HomeBackground? m_background;
    private NavMeshInstance? m_floor;
    private int m_loadVersion;
    private bool m_isCharaUI = true;
    private FadeCamera? m_fadeCamera;

    // The navigator is being built, and the room stays dark until she stands in it.
    private bool m_isNaviLoading;

    // The room has faded in once: from then on the home is resumed from its cache, and fades in when it comes back.
    private bool m_isFadeInit;

    // The home was put away with its scene, and is to be resumed when it is shown again.
    private bool m_isAway;

    // The ground and time of day of the room shown, and whether the tutorial had ended, before which no idol lives in it.
    private (int ground, int timeZone, bool isTutorialEnd) m_shownGround;

    // Carries the duet graph, its link and the duets' talk player.
    private Entity m_duet = null!;

    // Loads still to come before the room is shown: its own steps and one for each idol.
    private int m_countLoad;

    // The navigator whom the room's idols leave out.
    private int m_naviActorId;

    private HomeNaviChange? m_naviChange;
    private HomeTalkOutput? m_talkOutput;

    private HomeTalkOutput talkOutput => m_talkOutput ??= new HomeTalkOutput(this, focus);

    /// <summary>A talk in the home speaks in the room's balloon, and offers its answers beside it.</summary>
    internal void BindTalkOutput(ScenarioControllerMini talk) => talkOutput.BindTalkOutput(talk);

    public HomeActorManager manager => m_manager;

    /// <summary>The room and its idols are built, and the screen has faded in on them.</summary>
    public bool isSetupComplete { get; private set; }

    public HomeBackground? background => m_background.OrNull();

    /// <summary>
    /// The one cover of the home, over the room while it or its navigator is built. Loaded on first use. The interface
    /// over the room, and the menus that cover it, answer while the room is built.
    /// </summary>
    private FadeCamera? fadeCamera
    {
        get
        {
            if (m_fadeCamera == null && (m_fadeCamera = FadeCamera.Load()) != null)
            {
                m_fadeCamera.ChangeMaskTexture(ResourceManager.Load<Texture>(FadeCamera.kPathMaskTexture));
                m_fadeCamera.ChangeColor(Color.Black);
                m_fadeCamera.SetInputGuard(false);
                m_fadeCamera.isShowLoading = true;
            }

            return m_fadeCamera;
        }
    }

    /// <summary>
    /// The navigator's model begins to be built, and the room goes dark at once until it is; or it is built (or she
    /// has none), and the room fades in when nothing else is left to build. The watching panel's buttons, among them
    /// the one that chooses another navigator, wait for her.
    /// </summary>
    public void SetNaviLoading(bool isLoading)
    {
        m_modeController.SetWatchButtonInteractable(!isLoading);
        if (isLoading)
        {
            m_isNaviLoading = true;
            fadeCamera.OrNull()?.OnFadeOut(0f, null);
            return;
        }

        if (m_isNaviLoading)
        {
            m_isNaviLoading = false;
            FadeInWhenBuilt();
        }
    }

    protected override void OnStart()
    {
        Work.homeData.cameraTrans = m_camera.Transform;
        (Work.homeData.isTimeLimitNormalMode, Work.homeData.isToCharaMenuMove) = (true, false);
        fadeCamera.OrNull()?.OnFadeOut(0f, null);

        var talk = Entity.Add<ScenarioControllerMini>();
        (talk.isLoadResourceMainAll, talk.isLoadResourceSideAll) = (false, false);
        talkOutput.BindTalkOutput(talk);
        m_manager.scenarioTalk = talk;
        SetupDuetCtrl();
        m_manager.talkChanged += talkOutput.OnTalkChanged;
        m_manager.modeController = m_modeController;
        m_manager.charaFoucsChange = ChangeTargetMenu;
        (m_manager.cameraFocusChange, m_manager.cameraFocusChangePlace) = (SetCameraForcusPosition, SetCameraForcusPositionPlace);
        (m_manager.countActionHistoryMax, m_manager.getLotteryRateHandler) = (kActorActionHistoryMax, GetLotteryRate);
        (m_manager.sortTapUI, m_manager.charaTapWideChange) = (SortTapSupport, SetTapSupportWide);
        m_actorMenu.Init();
        m_actorMenu.onMenuOpenHandler = OnNaviMenuOpen;
        m_actorMenu.onMenuCloseHandler = OnNaviMenuClose;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Work.homeData.backGroundChanged += ChangeBack;
        Work.homeData.naviActorChanged += ChangeNavi;
        m_isCharaUI = true;
        focus.ClearTarget();
        SubscribeInput(true);
        if (Work.homeData.homeMode == HomeData.HomeMode.CharaMenu)
        {
            Work.homeData.homeMode = HomeData.HomeMode.Watch;
        }

        if (m_isAway)
        {
            m_isAway = false;
            SetIdolsActive(true);
            if (m_isFadeInit)
            {
                Resume();
            }
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Work.homeData.backGroundChanged -= ChangeBack;
        Work.homeData.naviActorChanged -= ChangeNavi;
        SubscribeInput(false);
        focus.isKeepCameraTarget = false;

        // Put away while another scene is shown, not merely hidden in VR, where the idols stay in the room.
        if (SceneManager.isLoading)
        {
            PutAway();
        }
    }

    /// <summary>
    /// The home is kept while away, with its idols put away alongside it; nothing may change its mode meanwhile, and
    /// back, its root checks again what the server asked.
    /// </summary>
    private void PutAway()
    {
        m_isAway = true;
        Work.homeData.isHomeCharaActionLock = false;
        m_fadeCamera.OrNull()?.OnFadeOut(0f, null);
        m_manager.SetDressReactionAll(false);
        SetIdolsActive(false);
        HomeMainRoot.isEnableChangeMode = false;
    }

    private void SetIdolsActive(bool active)
    {
        foreach (HomeActorManager.Data data in m_manager.list)
        {
            data.chara.OrNull()?.Entity.SetActive(active);
        }
    }

    /// <summary>
    /// The home comes back from its cache as it was left, and fades in; when the ground or the time of day has
    /// changed meanwhile, or the tutorial has ended and the idols come to live in the room, it is built anew first.
    /// </summary>
    private void Resume()
    {
        Work.homeData.cameraTrans = m_camera.Transform;
        if (HomeMainRoot.Exists())
        {
            HomeMainRoot.instance.OnWorkUpdate();
        }

        if (CurrentGround() != m_shownGround)
        {
            ChangeBack();
            return;
        }

        ChangeNavi();

        // Each idol puts on what the player chose for her meanwhile; her link notices the change as her graph goes on.
        foreach (HomeActorManager.Data data in m_manager.list)
        {
            data.chara.ChangeDressHome();
        }

        // The paper may have been chosen anew in the photo studio.
        background.OrNull()?.ctrlData.OrNull()?.ChangeBackPanel();
        if (!m_isNaviLoading)
        {
            m_fadeCamera.OrNull()?.OnFadeIn(kFadeSeconds, null);
        }
    }

    private static (int, int, bool) CurrentGround() =>
        (Work.homeData.homeBackGroundId, HomeGroundMaster.GetTimeZone(Work.currentTime.Hour), Work.IsTutorialEnd());

    protected override void OnLateUpdate()
    {
        if (++m_countLateUpdate == kLoadDelayFrames)
        {
            ChangeBackGround();
        }

        focus.UpdateCamera();
        UpdateTapSupportVisible();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Work.homeData.backGroundChanged -= ChangeBack;
        Work.homeData.naviActorChanged -= ChangeNavi;
        m_fadeCamera.OrNull()?.OnFinish();
        m_naviChange?.Release();
        ClearRoom();
        m_manager.actorDuet.OnDestroy();
        if (Work.homeData.normalCameraTrans == m_camera.Transform)
        {
            Work.homeData.cameraTrans = null;
        }
    }

    /// <summary>
    /// Replaces the room and its idols by those of the current ground. The screen stays dark until the room and every
    /// idol in it are built.
    /// </summary>
    public void ChangeBackGround()
    {
        if (m_countLateUpdate < kLoadDelayFrames)
        {
            return;
        }

        ClearRoom();
        focus.StopMove();
        m_countLoad = 2;
        isSetupComplete = false;
        m_shownGround = CurrentGround();
        // The room belongs to the home's scene, even when a scene switch under way has made another the active one:
        // a room left in that one would stand in every later scene.
        Scene active = World.ActiveScene;
        World.ActiveScene = Entity.Scene ?? active;
        m_background = HomeBackground.Load<HomeBackground>(Work.homeData.homeBackGroundId);
        World.ActiveScene = active;
        FinishFadeOut();
        HomeBackgroundData? ground = m_background == null ? null : m_background.ctrlData;
        if (ground == null)
        {
            FinishFadeOut();
            return;
        }

        m_floor = NavMesh.Add(ground.navMesh);
        m_camera.Transform.Position = ground.cameraPoint.Position;
        m_camera.Transform.Rotation = ground.cameraPoint.Rotation;
        focus.InitCameraTarget();
        focus.InitCamera();
        ground.ChangeBackPanel();
        m_manager.SetGround(ground, Work.homeData.locationId, m_duet);
        HomeCatPlacement.CreateCat(m_manager, ground);
        m_manager.actorDuet.scenarioDuet!.transformCamera = m_camera.Transform;
        ChangeBackChara();
    }

    private void ChangeBackChara()
    {
        if (!Work.IsTutorialEnd() || ResourceManager.Load<BehaviourGraph>(HomeActorLink.kActorCtrlPath) is not { } graph)
        {
            FinishFadeOut();
            return;
        }

        int version = ++m_loadVersion;
        m_naviActorId = Work.homeData.naviActorId;
        int[] deployed = DeployedHere();
        m_manager.actorDuet.SetChoicePartner(deployed);
        foreach (int actorId in deployed)
        {
            m_countLoad++;
            LoadBackChara(actorId, graph, version, isCounted: true);
        }

        FinishFadeOut();
    }

    /// <summary>The idols who live in the room shown, with a model, but for the navigator.</summary>
    private int[] DeployedHere() => [.. m_manager.GetListActorId(Work.homeData.locationId).Where(actorId =>
        actorId != Work.homeData.naviActorId && ActorContext.HasModel(actorId))];

    /// <summary>Builds an idol of the room and puts her on a free place; a counted one holds the fade until then.</summary>
    private void LoadBackChara(int actorId, BehaviourGraph graph, int version, bool isCounted)
    {
        Action<HomeChara> loaded = chara =>
        {
            if (version != m_loadVersion || m_background == null)
            {
                chara.Entity.Destroy();
                return;
            }

            chara.SetLayer(HomeBackground.kLayer);
            chara.transformCamera = m_camera.Transform;
            m_manager.AddActor(chara, graph);
            JoinRoom(chara, IsFixedDress(actorId));
            chara.Entity.SetActive(!m_isAway);
            if (VrViewer.isOn)
            {
                IHomeVrRig.current?.OnIdolBuilt();
            }

            if (isCounted)
            {
                FinishFadeOut();
            }
        };

        // In the room's outfit for her, if it has one, and otherwise in her own.
        if (GetFixedDressContext(actorId) is { } fixedDress && Work.actorDataList.GetActorData(actorId) is { } actorData)
        {
            BaseChara.Load(actorData, fixedDress, loaded);
        }
        else
        {
            SetFixedDress(actorId, false);
            BaseChara.Load(actorId, loaded);
        }
    }

    /// <summary>
    /// A new navigator: what was said and pending is let go, every idol's remark on a new outfit among it. The navigator
    /// herself changes with no model built again where she can (<see cref="HomeNavigator"/>): one chosen from the room
    /// becomes the navigator where she stands, and the one before her stays in the room when it is hers. The duets are
    /// drawn again for the idols now in it, and those bound to one go back to their day.
    /// </summary>
    private void ChangeNavi()
    {
        int previous = m_naviActorId;
        m_naviActorId = Work.homeData.naviActorId;
        if (previous == m_naviActorId || Work.actorDataList.GetActorData(m_naviActorId) == null)
        {
            return;
        }

        focus.isKeepCameraTarget = false;
        naviChange.LetGo();
        Work.homeData.prevSceneName = SceneNames.HomeMain;
        if (m_manager.GetActorData(m_naviActorId) == null)
        {
            SetFixedDress(m_naviActorId, false);
        }

        if (m_background == null || !Work.IsTutorialEnd())
        {
            return;
        }

        // Her menu goes with her, and the camera turns back to the front, where she now stands.
        m_manager.ClearFocusChara();
        if (Work.homeData.homeMode == HomeData.HomeMode.CharaMenu)
        {
            OnNaviMenuClose();
        }

        focus.MoveCamera(m_rig.defaultPosition, Rotations.Euler(m_rig.defaultEulerAngles), HomeTalkOutput.kFocusSeconds, Ease.InOutSine);
        HomeActorManager.Data[] bound = [.. m_manager.list.Where(data => data.isDuet)];
        m_manager.actorDuet.SetChoicePartner(DeployedHere());
        foreach (HomeActorManager.Data data in bound)
        {
            data.chara.OrNull()?.Get<HomeActorLink>().OrNull()?.OnCancel();
        }
    }

    private HomeNaviChange naviChange => m_naviChange ??= new HomeNaviChange(m_manager, new HomeNaviChangeRoom(this));

    /// <summary>The navigator before the new one stays in the room when it is hers; <see cref="HomeNaviChange.HandOver"/>.</summary>
    internal bool HandOverNavi(HomeChara chara) =>
        m_background != null && Work.IsTutorialEnd() && naviChange.HandOver(chara);

    /// <summary>One of the room's idols becomes the navigator where she stands; <see cref="HomeNaviChange.TakeFromRoom"/>.</summary>
    internal HomeChara? TakeNaviFromRoom(int actorId) => m_background == null ? null : naviChange.TakeFromRoom(actorId);

    /// <summary>Whether the idol lives in the room shown and has a model.</summary>
    internal bool IsDeployedHere(int actorId) =>
        ActorContext.HasModel(actorId) && m_manager.GetListActorId(Work.homeData.locationId).Contains(actorId);

    /// <summary>
    /// An idol of the home is now one of the room's: her tap area follows her spine through changes of outfit, she
    /// turns about it when seated, and she wears the room's outfit for her, or else her own.
    /// </summary>
    internal void JoinRoom(HomeChara chara, bool isFixedDress)
    {
        chara.costumeCompleteHandler -= OnCostumeUpdateTapSupport;
        chara.costumeCompleteHandler += OnCostumeUpdateTapSupport;
        SetTapSupport(chara, chara.Get<HomeActorLink>()!.OnTapEx);
        chara.CreateSpineStand();
        ChangeModeFixedDress(chara, isFixedDress);
    }


    /// <summary>The weight of a rate by the place of its last pick in the history (0 the newest; -1 none).</summary>
    public static int GetLotteryRate(int rate, int historyIndex)
    {
        if (historyIndex < 0)
        {
            return rate;
        }

        float share = kActorActionHistoryDecayValue * (historyIndex - kActorActionHistoryInvalidNum + 1);
        return share > 1f ? rate : share < 0f ? 0 : (int)(rate * share);
    }

    /// <summary>The duet graph, which plays the duets of the idols of whatever room is shown.</summary>
    private void SetupDuetCtrl()
    {
        m_duet = new Entity("Duet");
        m_duet.Transform.SetParent(Transform);
        var runner = m_duet.Add<GraphRunner>();
        runner.Graph = ResourceManager.Load<BehaviourGraph>(HomeExtendLink.kDuetCtrlPath);
        var link = m_duet.Add<HomeExtendLink>();
        link.runner = runner;
        link.Connect(m_manager);
    }

    /// <summary>The player moved to another room: the screen darkens, and the new room is built behind it.</summary>
    private void ChangeBack()
    {
        if (m_countLateUpdate < kLoadDelayFrames)
        {
            return;
        }

        m_manager.ClearFocusChara();
        isSetupComplete = false;
        if (fadeCamera.OrNull() is not { } fade)
        {
            ChangeBackGround();
            return;
        }

        fade.OnFadeOut(kFadeSeconds, ChangeBackGround);
    }

    /// <summary>One load is done; after the last the room fades in.</summary>
    private void FinishFadeOut()
    {
        if (--m_countLoad > 0)
        {
            return;
        }

        m_countLoad = 0;
        if (VrViewer.isOn)
        {
            IHomeVrRig.current?.OnRoomBuilt();
        }

        FadeInWhenBuilt();
        background.OrNull()?.GetInChildren<RobotCleanerSpawner>().OrNull()?.SetAgentEnabled(true);
        if (background.OrNull()?.GetInChildren<DroneSpawner>() is { } drone)
        {
            drone.SetAgentEnabled(true);
            drone.toggleDroneCameraEvent += isOn => OnDisplayCharaUI(!isOn);
        }
    }

    /// <summary>Once the room, its idols and the navigator are built, the room fades in on them.</summary>
    private void FadeInWhenBuilt()
    {
        if (m_countLoad > 0 || m_isNaviLoading || m_countLateUpdate < kLoadDelayFrames)
        {
            return;
        }

        if (fadeCamera.OrNull() is not { } fade)
        {
            isSetupComplete = m_isFadeInit = true;
            return;
        }

        fade.OnFadeIn(kFadeSeconds, () => isSetupComplete = m_isFadeInit = true);
    }

    private void ClearRoom()
    {
        m_loadVersion++;
        m_manager.RemoveAll();
        if (m_floor != null)
        {
            NavMesh.Remove(m_floor);
            m_floor = null;
        }

        m_background.OrNull()?.Entity.Destroy();
        m_background = null;
    }
}
