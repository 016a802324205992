using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The story scene. It has the loader build the story's tags and then plays them page by page: each tag that shows
/// something goes to the stage object of its name, and the page ends when the objects are done and the reader has
/// touched, or after the skip or auto wait.
/// </summary>
public sealed partial class ScenarioController : Component
{
    /// <summary>Seconds before the next page while skipping, and in auto mode.</summary>
    public const float kWaitPageSkip = 0.1f;
    public const float kWaitPageAuto = 1.5f;

    /// <summary>
    /// In auto mode, the seconds before a page whose objects have finished turns by itself: a page that has already
    /// shown for longer than the auto wait turns a tenth of a second later, and any other waits the whole of it.
    /// </summary>
    public static float GetAutoPageWait(float shownSeconds) => shownSeconds > kWaitPageAuto ? kWaitPageSkip : kWaitPageAuto;

    /// <summary>Seconds of quiet after a voice, in auto mode.</summary>
    public const float kWaitVoiceEndBlank = 1.0f;

    public const string SE_TAP_MENU = "SE_SYS_TAP_S";
    public const string SE_TAP_CLOSE = "SE_SYS_BACK";
    public const string SE_TAP_NEXT = "SE_SYS_PAGE";
    public const string SE_TAP_SKIP = "SE_SYS_TAP_M";
    public const string SE_RESULT = "jin_commu_result";

    private const float kWaitNoStory = 3f;

    /// <summary>Seconds over which the sounds of the scene before fade out as a story begins.</summary>
    private const float kSoundFadeOutSeconds = 1f;

    /// <summary>The story's layers, one for each camera but the main one, which draws the default layer.</summary>
    private static readonly (CameraType Type, int Layer)[] s_layers =
    [
        (CameraType.Stage, 21), (CameraType.Front, 22), (CameraType.Front2, 23), (CameraType.Middle, 24),
        (CameraType.Middle2, 25), (CameraType.Back, 26), (CameraType.Back2, 27), (CameraType.Background, 28),
        (CameraType.Particle, 29),
    ];

    [Stored] internal Camera m_stageCamera = null!;
    [Stored] internal Camera m_mainCamera = null!;
    [Stored] internal Camera m_frontCamera = null!;
    [Stored] internal Camera m_frontCamera2 = null!;
    [Stored] internal Camera m_middleCamera = null!;
    [Stored] internal Camera m_middleCamera2 = null!;
    [Stored] internal Camera m_backCamera = null!;
    [Stored] internal Camera m_backCamera2 = null!;
    [Stored] internal Camera m_backgroundCamera = null!;
    [Stored] internal Camera m_particleCamera = null!;
    [Stored] internal Transform m_rootNormalObjects = null!;
    [Stored] internal Transform m_rootSystemObjects = null!;
    [Stored] internal Image m_bgPanel = null!;
    [Stored] internal UITalkComuWindowMain m_windowMain = null!;
    [Stored] internal UITalkComuFrameContrlller m_windowBelt = null!;

    /// <summary>The canvas of the letterbox, with the camera of its layer; off until a story first shows the bars.</summary>
    [Stored] internal Entity? m_canvasBackUI;
    [Stored] internal UITalkComuWindowStart m_windowStart = null!;
    [Stored] internal UITalkComuWindowLog m_windowLog = null!;
    [Stored] internal UITalkComuWindowResult m_windowResult = null!;
    [Stored] internal UITalkComuLesson? m_windowLesson;
    [Stored] internal UITalkComuWindowNotice? m_windowNotice;

    /// <summary>The full-screen player of story videos, and the button that skips one.</summary>
    [Stored] internal MoviePlayer? m_mediaPlayer;
    [Stored] internal ButtonEx? m_buttonSkipEx;

    private ScenarioStatus? m_status;
    private ScenarioLoader? m_loader;
    private FadeCamera? m_fadeCamera;
    private Transform? m_calc;
    private Tween? m_tweenBackground;
    private Color m_bgPanelColor;

    public enum CameraType
    {
        None = -1,
        Main,
        Stage,
        Front,
        Front2,
        Middle,
        Middle2,
        Back,
        Back2,
        Background,
        Particle,
        Max,
    }

    static ScenarioController()
    {
        foreach ((CameraType type, int layer) in s_layers)
        {
            Layers.Define(layer, GetCameraLayer(type));
        }
    }

    /// <summary>Screen touches are ignored, for a stage object that takes its own.</summary>
    public bool isInputIgnore { get; set; }

    public bool isActiveMenuUI { get; private set; }

    /// <summary>The name plate shows the speaking idol's mood; on once the story has loaded, until a tag turns it off.</summary>
    public bool isDispEmotionState { get; set; }

    public bool isAuto => m_status?.isAuto ?? false;

    public UITalkComuWindowMain myWindowMain
    {
        get
        {
            if (!isActiveMenuUI)
            {
                BindWindowMain();
            }

            return m_windowMain;
        }
    }

    public UITalkComuFrameContrlller myWindowBelt
    {
        get
        {
            if (m_canvasBackUI != null && !m_canvasBackUI.ActiveSelf)
            {
                m_canvasBackUI.SetActive(true);
            }

            m_windowBelt.Transform.LocalPosition = Vector3.Zero;
            return m_windowBelt;
        }
    }

    public UITalkComuWindowResult myWindowResult => m_windowResult;

    public UITalkComuLesson? myWindowLesson => m_windowLesson;

    public MoviePlayer? mediaPlayer => m_mediaPlayer.OrNull();

    public FadeCamera? fadeCamera => m_fadeCamera = m_fadeCamera.OrNull() ?? FadeCamera.Load();

    public Image bgPanel
    {
        get
        {
            m_bgPanel.SetShown(true);
            return m_bgPanel;
        }
    }

    /// <summary>A transform that the camera object works its sums with.</summary>
    public Transform calc => m_calc = m_calc.OrNull() ?? new Entity("calc", Transform).Transform;

    public static string GetCameraLayer(CameraType type) => type switch
    {
        CameraType.Stage => "Scenario",
        CameraType.Front => "ScenarioFront",
        CameraType.Front2 => "StageActor1",
        CameraType.Middle => "ScenarioMiddle",
        CameraType.Middle2 => "StageActor2",
        CameraType.Back => "ScenarioBack",
        CameraType.Back2 => "StageActor3",
        CameraType.Background => "BackGround",
        CameraType.Particle => "Water",
        _ => "Default",
    };

    public static CameraType GetSubCameraType(CameraType type) => type switch
    {
        CameraType.Front => CameraType.Front2,
        CameraType.Middle => CameraType.Middle2,
        CameraType.Back => CameraType.Back2,
        _ => CameraType.None,
    };

    /// <summary>The camera that a script names. Any other name, and none, is the main camera.</summary>
    public static CameraType GetCameraTarget(string? name) => name switch
    {
        "1" or "front" => CameraType.Front,
        "2" or "middle" => CameraType.Middle,
        "3" or "back" => CameraType.Back,
        "4" or "background" => CameraType.Background,
        "s" or "stage" => CameraType.Stage,
        _ => CameraType.Main,
    };

    /// <summary>A layer that the game has not defined draws with the main camera.</summary>
    public static int GetCameraLayerIdx(CameraType type) => Math.Max(Layers.FromName(GetCameraLayer(type)), 0);

    public ScenarioStatus? GetStatus() => m_status;

    public bool IsSkip() => m_status?.isSkip ?? false;

    public bool IsSkipPhase() => m_status is { isSkip: true } or { isSkipPhase: true };

    public bool IsStop() => m_status?.isStop ?? false;

    public void CancelSkip(bool isRoot)
    {
        if (m_status == null)
        {
            return;
        }

        m_status.isSkipPhase = false;
        m_status.isSkip &= !isRoot;
    }

    /// <summary>
    /// The camera of a type, switched on: every camera but the main one stays off, and costs nothing, until a
    /// script first names it.
    /// </summary>
    public Camera? GetCamera(CameraType type)
    {
        Camera? camera = type switch
        {
            CameraType.Main => m_mainCamera,
            CameraType.Stage => m_stageCamera,
            CameraType.Front => m_frontCamera,
            CameraType.Front2 => m_frontCamera2,
            CameraType.Middle => m_middleCamera,
            CameraType.Middle2 => m_middleCamera2,
            CameraType.Back => m_backCamera,
            CameraType.Back2 => m_backCamera2,
            CameraType.Background => m_backgroundCamera,
            CameraType.Particle => m_particleCamera,
            _ => null,
        };
        if (camera.OrNull() is { Entity.ActiveSelf: false } idle)
        {
            idle.Entity.SetActive(true);
        }

        return camera.OrNull();
    }

    public BaseScenarioObject? FindScenarioObject(string key) => m_stage.Find(key);

    public ModelObject? GetCharaObject(string? charaId) => FindScenarioObject($"model_{charaId}") as ModelObject;

    public ModelObject[] GetCharaObjectAll() => m_stage.GetCharaObjectAll();

    public FadeObject? GetFadeObject() => FindScenarioObject("fade") as FadeObject;

    public ButtonObject? GetButtonObject() => FindScenarioObject("button") as ButtonObject;

    public bool EndScenarioObject(string key)
    {
        if (FindScenarioObject(key) is not { } item)
        {
            return false;
        }

        item.OnForcedEnd();
        return true;
    }

    /// <summary>Cancels the page's other objects.</summary>
    public void OnCancel(BaseScenarioObject? owner) => m_stage.Cancel(owner);

    public void SetBackgourndEffect(bool isActive, float duration)
    {
        m_tweenBackground?.Kill();
        Image panel = bgPanel;
        Color to = isActive ? m_bgPanelColor : m_bgPanelColor with { A = 0f };
        m_tweenBackground = Tweens.Color(panel.Color, to, duration, color => panel.Color = color);
        if (!isActive)
        {
            m_tweenBackground.OnComplete(() => panel.SetShown(false));
        }
    }

    public void SetActiveMain(bool isActive)
    {
        if (isActiveMenuUI)
        {
            m_windowMain.SetShown(isActive);
        }

        // The backlog goes with the main window, and comes back with it only when it is open.
        m_windowLog.SetShown(isActive && m_menu.isLogOpen);
    }

    protected override void OnStart()
    {
        // The interpreter keeps its labels, conditions and jumps in lists and tables of its own values, and a page's
        // text is cleaned by patterns through the framework's own generic code; nothing compiled ahead of time holds
        // either, so both are compiled on a worker while the script loads.
        Type[] kept = [typeof(ScenarioStatus), GetType()];
        _ = Task.Run(() => Log.Guard(() =>
        {
            GenericCode.Prepare(kept);
            _ = TextObject.GetCentring("<b>");
        }));
        ShowDebugButton();
        var story = Work.playScenario;
        if (story.scenarioId < 1)
        {
            if (Work.scenario.FindUnread() is not { } unread)
            {
                Entity.SetActive(false);
                Tweens.Delay(kWaitNoStory, () => SceneManager.Load(SceneNames.HomeMain));
                return;
            }

            story.scenarioId = unread.scenarioId;
        }

        SoundManager.StopAll(kSoundFadeOutSeconds);
        story.Clear();
        Work.rewardData.Clear();
        m_bgPanelColor = m_bgPanel.Color;
        isInputIgnore = false;
        m_windowStart.Set(0, 0, null);

        m_loader = Entity.GetOrAdd<ScenarioLoader>();
        m_loader.phaseHandler = OnLoadPhase;
        m_pager.isLoading = true;
        if (!m_loader.Load(story.scenarioId, null, OnLoadData, FinishLoad))
        {
            SetNextScene();
            return;
        }

        InputEvent.touchDown += m_pager.OnScreenTouchDown;
    }

    protected override void OnLateUpdate()
    {
        if (!m_pager.hasRequest)
        {
            return;
        }

        Enabled = false;
        try
        {
            m_pager.RunRequest();
        }
        catch (Exception error)
        {
            // The request stays, and the controller stays off: the story stops here.
            Log.Exception(error);
            SceneManager.Load(SceneNames.AppTitle);
            return;
        }

        m_pager.DropRequest();
        Enabled = true;
    }

    protected override void OnDestroy()
    {
        InputEvent.touchDown -= m_pager.OnScreenTouchDown;
        m_pager.StopTimer();
        m_tweenBackground?.Kill();
        var story = Work.playScenario;
        story.isAlbumMode = false;
        story.noticeAchievementHandler = null;
        story.backEventNoticeHandler = null;
        story.ClearResource();

        // A story that follows this one in the same scene has set the next scene already: it is kept.
        m_stage.DestroyAll();
        m_fadeCamera.OrNull()?.Entity.Destroy();
    }

    private void OnLoadData(BaseScenarioComponent[] list)
    {
        m_pager.SetTags(list);
        m_status = new ScenarioStatus(null, Work.playScenario.SetDebugError);
        m_status.Reset();
        m_status.Add(list);
    }

    private void OnLoadPhase(ScenarioLoader.Phase phase)
    {
        switch (phase)
        {
            case ScenarioLoader.Phase.LoadStart:
                m_bgPanel.Color = Color.Black;
                var info = Work.playScenario.scenarioInfo;
                m_windowStart.Set(info?.actorId ?? 0, info?.storyType ?? 0, info?.titleFull);
                m_windowStart.ShowNowLoading();
                break;
            case ScenarioLoader.Phase.DownloadStart:
                m_windowStart.SetDownloadStart();
                break;
            case ScenarioLoader.Phase.Error or ScenarioLoader.Phase.SafeAbort:
                SetNextScene();
                break;
            case ScenarioLoader.Phase.ReadyBefore:
                m_windowStart.OnEndStart();
                break;
            case ScenarioLoader.Phase.Ready:
                m_windowStart.OnEnd();
                m_pager.isLoading = false;
                break;
        }
    }

    private void FinishLoad()
    {
        isDispEmotionState = true;
        if (m_status != null)
        {
            m_status.isStart = true;
        }

        m_bgPanel.Color = m_bgPanelColor;
        if (m_windowNotice.OrNull() is { } notice)
        {
            Work.playScenario.noticeAchievementHandler = notice.SetAchievementMessage;
        }

        OnNextPhase(null);
    }

    private void BindWindowMain()
    {
        isActiveMenuUI = true;
        var window = m_windowMain;
        window.SetMenuButtonAuto(OnAutoButton);
        window.SetMenuButtonHide(() => OnCloseButton(true));
        window.SetMenuButtonLog(() => OnLogView(true));
        window.SetButtonSkipOn(() => OnSkipButton(true));
        window.SetButtonSkipOff(() => OnSkipButton(false));
        window.SetButtonTouch(OnTouch);
        window.SetButtonPageBackSetting(OnPageBack);
        window.SetWindowOff();
        window.SetMenuButtonAutoMode(isAuto);
        window.SetWindowEntryIcon(false);
    }
}
