using Solvaren.Engine.Graphs;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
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

    [Stored] internal Camera m_camera = null!;
    [Stored] internal SpeechBalloon m_talkBalloon = null!;
    [Stored] internal UIHomeTalkButton m_talkChoices = null!;
    [Stored] internal HomeWatchModeControler m_modeController = null!;
    [Stored] internal UIHomeActorMenu m_actorMenu = null!;

    /// <summary>The home's screen, whose menus, banners and buttons the faces of the idols at rest keep clear of.</summary>
    [Stored] internal RectTransform? m_interface;

    /// <summary>Picks that each lottery history remembers.</summary>
    [Stored] internal int m_actorActionHistoryMax = HomeLotteryWeight.kDefaultHistoryMax;

    /// <summary>The newest picks of a history, which weigh nothing.</summary>
    [Stored] internal int m_actorActionHistoryInvalidNum = HomeLotteryWeight.kDefaultHistoryInvalidNum;

    /// <summary>The share of its rate that a pick regains with each older place in the history.</summary>
    [Stored] internal float m_actorActionHistoryDecayValue = HomeLotteryWeight.kDefaultHistoryDecayValue;

    /// <summary>The way back to the menus while the idol menu is open.</summary>
    [Stored] internal Entity m_BtnHome = null!;

    private readonly HomeActorManager m_manager = new();
    private int m_countLateUpdate;
    private bool m_isCharaUI = true;

    // Carries the duet graph, its link and the duets' talk player.
    private Entity m_duet = null!;

    // The navigator whom the room's idols leave out.
    private int m_naviActorId;

    private HomeNaviChange? m_naviChange;
    private HomeTalkOutput? m_talkOutput;

    private HomeTalkOutput talkOutput => m_talkOutput ??= new HomeTalkOutput(this, focus);

    /// <summary>A talk in the home speaks in the room's balloon, and offers its answers beside it.</summary>
    internal void BindTalkOutput(ScenarioControllerMini talk) => talkOutput.BindTalkOutput(talk);

    public HomeActorManager manager => m_manager;

    private HomeRoomBuild? m_build;

    internal HomeRoomBuild build => m_build ??= new HomeRoomBuild(this);

    private HomeAway? m_away;

    private HomeAway away => m_away ??= new HomeAway(this);

    /// <summary>The room and its idols are built, and the screen has faded in on them.</summary>
    public bool isSetupComplete => build.isSetupComplete;

    /// <summary>The room, one of its idols or the navigator is still being built.</summary>
    public bool isNowLoading => build.isNowLoading;

    /// <summary>Built, faded in and building nothing more: what a switch into or out of VR waits for.</summary>
    public bool isSettled => isSetupComplete && !isNowLoading;

    public HomeBackground? background => build.background;

    /// <summary>The navigator's model begins to be built, and the room goes dark until it is; or it is built.</summary>
    public void SetNaviLoading(bool isLoading) => build.SetNaviLoading(isLoading);

    /// <summary>Replaces the room and its idols by those of the current ground, behind the cover.</summary>
    public void ChangeBackGround() => build.ChangeBackGround();

    /// <summary>
    /// The talks that show the room alone end unanswered, as the player leaves them for watching or for the menus:
    /// their words and their answers go with them.
    /// </summary>
    public void StopExtraTalks()
    {
        manager.scenarioTalk.OrNull()?.Reset(true);
        Get<HomeNavigator>().OrNull()?.StopTalk();
    }

    /// <summary>The 20th late update has come, from which the room is built.</summary>
    internal bool isLoadDue => m_countLateUpdate >= kLoadDelayFrames;

    /// <summary>The home is put away with its scene, to be resumed when it is shown again.</summary>
    internal bool isAway => away.isAway;

    /// <summary>The navigator whom the room's idols leave out.</summary>
    internal int naviActorId
    {
        get => m_naviActorId;
        set => m_naviActorId = value;
    }

    internal Entity duetRoot => m_duet;

    private void ChangeBack() => build.ChangeBack();

    protected override void OnStart()
    {
        Work.homeData.cameraTrans = m_camera.Transform;
        (Work.homeData.isTimeLimitNormalMode, Work.homeData.isToCharaMenuMove) = (true, false);
        build.fadeCamera.OrNull()?.OnFadeOut(0f, null);

        LoadTapEffects();
        SetupActorManager();
        SetupDuetCtrl();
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

        away.ComeBack();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Work.homeData.backGroundChanged -= ChangeBack;
        Work.homeData.naviActorChanged -= ChangeNavi;
        SubscribeInput(false);
        focus.m_isKeepCameraTarget = false;

        // Put away while another scene is shown, not merely hidden in VR, where the idols stay in the room.
        if (SceneManager.isLoading)
        {
            away.PutAway();
        }
    }

    /// <summary>The ground and time of day of the room to show, and whether the tutorial has ended.</summary>
    internal static (int, int, bool) CurrentGround() =>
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
        build.loadedFadeCamera.OrNull()?.OnFinish();
        m_naviChange?.Release();
        build.ClearRoom();
        m_manager.actorDuet.OnDestroy();
        m_duet.OrNull()?.Get<HomeExtendLink>().OrNull()?.Disconnect();
        m_manager.location?.OnDestroy();
        if (Work.homeData.normalCameraTrans == m_camera.Transform)
        {
            Work.homeData.cameraTrans = null;
        }
    }

    /// <summary>
    /// A new navigator: what was said and pending is let go, every idol's remark on a new outfit among it. The navigator
    /// herself changes with no model built again where she can (<see cref="HomeNavigator"/>): one chosen from the room
    /// becomes the navigator where she stands, and the one before her stays in the room when it is hers. The duets are
    /// drawn again for the idols now in it, and those bound to one go back to their day.
    /// </summary>
    internal void ChangeNavi()
    {
        // The point that the idol menu kept goes, also for an idol the player does not have, who changes nothing else.
        focus.m_isKeepCameraTarget = false;
        int chosen = Work.homeData.naviActorId;
        if (chosen == m_naviActorId || Work.actorDataList.GetActorData(chosen) == null)
        {
            return;
        }

        m_naviActorId = chosen;
        naviChange.LetGo();
        Work.homeData.prevSceneName = SceneNames.HomeMain;
        if (m_manager.GetActorData(m_naviActorId) == null)
        {
            SetFixedDress(m_naviActorId, false);
        }

        if (build.background == null || !Work.IsTutorialEnd())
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
        m_manager.actorDuet.SetChoicePartner(build.DeployedHere());
        foreach (HomeActorManager.Data data in bound)
        {
            data.chara.OrNull()?.Get<HomeActorLink>().OrNull()?.OnCancel();
        }
    }

    private HomeNaviChange naviChange => m_naviChange ??= new HomeNaviChange(m_manager, new HomeNaviChangeRoom(this));

    /// <summary>The navigator before the new one stays in the room when it is hers; <see cref="HomeNaviChange.HandOver"/>.</summary>
    internal bool HandOverNavi(HomeChara chara) =>
        build.background != null && Work.IsTutorialEnd() && naviChange.HandOver(chara);

    /// <summary>One of the room's idols becomes the navigator where she stands; <see cref="HomeNaviChange.TakeFromRoom"/>.</summary>
    internal HomeChara? TakeNaviFromRoom(int actorId) => build.background == null ? null : naviChange.TakeFromRoom(actorId);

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
        HomeActorLink link = chara.Get<HomeActorLink>()!;
        link.tapActionHandler = OnTouchChara;
        SetTapSupport(chara, link.OnTapEx);
        chara.CreateSpineStand();
        ChangeModeFixedDress(chara, isFixedDress);
    }

    /// <summary>The weight of a rate by the place of its last pick in the history (0 the newest; -1 none).</summary>
    public int GetLotteryRate(int rate, int historyIndex) =>
        HomeLotteryWeight.GetLotteryRate(rate, historyIndex, m_actorActionHistoryInvalidNum, m_actorActionHistoryDecayValue);

    /// <summary>
    /// The home's idols are managed from here: the manager turns the camera and the idol menu to the focused idol,
    /// orders and widens the tap areas, weighs its lotteries by the view's settings, and talks through the view's
    /// balloon and answers.
    /// </summary>
    private void SetupActorManager()
    {
        var talk = Entity.Add<ScenarioControllerMini>();
        (talk.isLoadResourceMainAll, talk.isLoadResourceSideAll) = (false, false);
        talkOutput.BindTalkOutput(talk);
        m_manager.scenarioTalk = talk;
        m_manager.faceClearance = m_interface == null ? null
            : new HomeFaceClearance(m_camera, m_interface, m_modeController.OrNull()?.m_UIHomeStates.OrNull()?.Transform);
        m_manager.talkChanged += talkOutput.OnTalkChanged;
        m_manager.modeController = m_modeController;
        m_manager.charaFoucsChange = ChangeTargetMenu;
        (m_manager.cameraFocusChange, m_manager.cameraFocusChangePlace) = (SetCameraForcusPosition, SetCameraForcusPositionPlace);
        (m_manager.countActionHistoryMax, m_manager.getLotteryRateHandler) = (m_actorActionHistoryMax, GetLotteryRate);
        (m_manager.sortTapUI, m_manager.charaTapWideChange) = (SortTapSupport, SetTapSupportWide);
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
}
