/*
 * Runs the photo studio, holding the idol's id, her pose, face and backdrop ids and the current
 * step, and passing changes on to the DressingRoomController given to SetController. The step
 * methods store the step, call ResetUI and then set the camera slide. Choices come in by id
 * through SetGameAchievement, which sorts them by their kind in the master. ResetActor dresses the
 * model from StudioOutfits, whose outfits are remembered in OnStart and put back in OnDisable.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Game.Manage;

/// <summary>
/// The photo studio: one idol in the studio, dressed, posed, given a face and a backdrop, and framed with the camera,
/// then saved as a scene in one of her three slots. Nothing but ids and the camera is saved. Outfits changed here
/// are put back as they were when the player leaves.
/// </summary>
public sealed partial class DressingScreenShotRoom : Component
{
    public const string kRecommendShotBG = StudioPaper.kChosenPaperKey;
    private const float kSlideTime = 0.5f;

    /// <summary>
    /// None is the summary. Pause, Face and BG also tell SetGameAchievement which choice to clear
    /// when an id has no master entry.
    /// </summary>
    public enum Step
    {
        None,
        Dress,
        Accessory,
        Pause,
        Face,
        BG,
        Shot,
    }

    /// <summary>What an idol wears in the studio: a dress and five accessory slots, 0 for an empty one.</summary>
    public sealed class ActorCoordinate(int actorId, int costumeId, int[] accessoryId)
    {
        public int actorId { get; } = actorId;
        public int costumeId { get; set; } = costumeId;
        /// <summary>
        /// Holds the array it is given, not a copy, so a caller who changes an entry of that array
        /// changes this outfit too.
        /// </summary>
        public int[] accessoryId { get; set; } = accessoryId;
    }

    [Stored] internal Entity m_UICanvas = null!;
    [Stored] internal Entity m_SelectBase = null!;
    [Stored] internal Entity m_ChangeOthersStep = null!;
    [Stored] internal Entity m_ScreenShotStep = null!;
    [Stored] internal UIChangeDress m_changeDress = null!;
    [Stored] internal Entity m_ActorChangeBtn = null!;
    [Stored] internal ActorName m_actorName = null!;
    [Stored] internal Entity m_maskImage = null!;

    // The summary of the scene.
    [Stored] internal RewardIconBase m_iconTemplate = null!;
    [Stored] internal Transform m_dressIconParent = null!;
    [Stored] internal Transform m_acceIconParent = null!;
    [Stored] internal TextLabel m_dressName = null!;
    [Stored] internal TextLabel m_pauseName = null!;
    [Stored] internal TextLabel m_faceName = null!;
    [Stored] internal TextLabel m_bgName = null!;

    // The choice of a pose, a face or a backdrop.
    [Stored] internal Entity m_AchiPauseText = null!;
    [Stored] internal Entity m_AchiFaceText = null!;
    [Stored] internal Entity m_AchiBGText = null!;
    [Stored] internal ChangeAchivementIcon m_achievementIcon = null!;
    [Stored] internal RectTransform m_achievementIconParent = null!;
    [Stored] internal GridLayout m_achievementGrid = null!;

    // The shot step and the full view.
    [Stored] internal Entity m_LookAtOnText = null!;
    [Stored] internal Entity m_LookAtOffText = null!;
    [Stored] internal Entity m_ToggleBG = null!;
    [Stored] internal Entity m_ToggleChara = null!;
    [Stored] internal Entity m_ToggleCamera = null!;
    [Stored] internal Entity m_UISwipeCanvas = null!;
    [Stored] internal Entity m_UISwipeText1 = null!;
    [Stored] internal Entity m_UISwipeText2 = null!;
    [Stored] internal Entity m_UISwipeText3 = null!;
    [Stored] internal Entity m_tateFrame = null!;

    [Stored] internal CommonPopupLoader m_ckeckSceneCommonPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_saveSceneCommonPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_loadSceneCommonPopupLoader = null!;
    [Stored] internal BtnPopupSelectActor m_ActorChangePopupLoader = null!;

    private readonly StudioOutfits m_outfits = new();
    private int m_toggleIndex;
    private Entity? m_maskCamera;
    private DressingRoomController? m_DressingRoomController;
    /// <summary>
    /// The idol on show. It can lag behind home.studioActorId, which ResetActor copies here;
    /// ChangeActor compares the two to see whether another idol was picked.
    /// </summary>
    private int m_actorId;
    private int m_pause;
    private int m_face;
    /// <summary>
    /// Below zero means not read yet, and Reset then takes the stored id. 0 can't serve for that,
    /// since clearing the backdrop sets it.
    /// </summary>
    private int m_bg = -1;
    private bool m_isInit;
    /// <summary>
    /// When true, the next ResetActor that gets past its guard skips ResetSetPouseFace. It is
    /// cleared there, so it holds for one run only.
    /// </summary>
    private bool m_isNoReset;
    private Step m_step;
    private float m_slideTimer;
    private bool m_isTate;

    public Step step => m_step;

    public int actorId => m_actorId;

    public int pause => m_pause;

    public int face => m_face;

    public int bg => m_bg;

    public bool isLookAt => m_look.m_isLookAt;

    public DressingRoomController? controller => m_DressingRoomController;

    private static HomeData home => Work.homeData;

    public void SetController(DressingRoomController controller)
    {
        m_DressingRoomController = controller;
        controller.SetMotionId(DressingRoomController.kMotionStudioIdle);
        controller.isZoomUpperBody = false;
        controller.isDressingScreenShot = true;
        controller.dressingMode = false;
        m_changeDress.Init(EndChangeDressStep, controller);
        m_face = DEFAULT_PR_SHOT_EXPRESSION;
        controller.SetFace(DEFAULT_PR_SHOT_EXPRESSION);
    }

    /// <summary>What the outfit panel changed.</summary>
    public void SetId(int dressId, int[] accessoryIds) => SetActorCoordinate(dressId, accessoryIds);

    public void Reset()
    {
        // Reads the preference only while m_bg is still negative, so a later Reset keeps the
        // backdrop chosen since. A stored id that the player has not obtained gives way to the
        // default, which is written back for the next read.
        if (m_bg < 0)
        {
            m_bg = UniversalPrefs.GetInt(kRecommendShotBG, 0);
            if (!Work.gameAchievement.IsObtain(m_bg))
            {
                m_bg = DEFAULT_PR_SHOT_BG;
                UniversalPrefs.SetInt(kRecommendShotBG, m_bg);
            }
        }

        // ResetActor goes first because it can turn zero pose, face and backdrop ids into the
        // defaults, and ResetUI should run with the final ids.
        ResetActor();
        ResetUI();
    }

    /// <summary>The outfit she wears in the studio: the one composed here, or else her home outfit itself.</summary>
    public ActorCoordinate GetActorCoordinate()
    {
        // May be called before OnStart has run; without this the lookup would use idol id 0.
        FirstActorSetting();
        return m_outfits.Of(m_actorId);
    }

    public void SetActorCoordinate(int dressId, int[] accessoryIds) => m_outfits.Set(m_actorId, dressId, accessoryIds);

    public void SetNone()
    {
        m_step = Step.None;
        ResetUI();
        SetCameraSlide(true);
        SetLookAtPose(false);
    }

    public void SetChangeDress() => EnterStep(Step.Dress);

    public void SetChangeAccessory() => EnterStep(Step.Accessory);

    public void SetChangePause() => EnterStep(Step.Pause);

    public void SetChangeFace() => EnterStep(Step.Face);

    public void SetChangeBG() => EnterStep(Step.BG);

    public void SetShot()
    {
        m_step = Step.Shot;
        ResetUI();
        SetCameraSlide(false);
        SetLookAtPose(true);
        controller.OrNull()?.SetCharaLookAt(isLookAt);
    }

    /// <summary>The outfit panel's own button leads back to the summary.</summary>
    public void EndChangeDressStep() => SetNone();

    /// <summary>The end of the idol-selection popup.</summary>
    public void ChangeActor()
    {
        if (home.studioActorId == m_actorId)
        {
            return;
        }

        controller.OrNull()?.isUpdateCostume = false;
        // Takes the new id from the home data. If the controller is still loading, ResetActor
        // returns early and m_actorId keeps the old idol, so a later call still sees the
        // difference.
        ResetActor();
        m_step = Step.None;
        ResetUI();
    }

    /// <summary>Back to her usual pose and face.</summary>
    public void CharaChange()
    {
        m_pause = DEFAULT_PR_SHOT_POSE;
        SetGameAchievement(REWARD_KIND_GAME_ACHIEVEMENT, m_pause);
        m_face = DEFAULT_PR_SHOT_EXPRESSION;
        SetGameAchievement(REWARD_KIND_GAME_ACHIEVEMENT, m_face);
        // The backdrop stays as chosen, except that a 0 becomes the default when Reset reaches
        // ResetSetPouseFace.
        m_changeDress.ResetFlag();
        Reset();
    }

    /// <summary>The decision of a choice icon. Only achievements are handled.</summary>
    public void SetGameAchievement(int rewardType, int id)
    {
        if (rewardType != REWARD_KIND_GAME_ACHIEVEMENT)
        {
            return;
        }

        // The kind is null when the master has no entry for the id, which counts as the empty
        // choice, and the step tells what to clear: in Step.Pause m_pause becomes 0 and the model
        // goes back to its shot idle. A null in another step, or an entry of a kind not listed,
        // changes no id.
        switch (GameAchievementMaster.Get(id)?.kind)
        {
            case KIND_BACK_GROUND or KIND_BACK_PANEL_PAPER:
                m_bg = id;
                ResetBG();
                break;
            case KIND_ACTOR_FACIAL:
                m_face = id;
                controller.OrNull()?.SetFace(id);
                break;
            case KIND_ACTOR_MOTION:
                m_pause = id;
                controller.OrNull()?.SetPause(id);
                break;
            case null when m_step == Step.BG:
                m_bg = 0;
                ResetBG();
                break;
            case null when m_step == Step.Face:
                m_face = 0;
                break;
            case null when m_step == Step.Pause:
                m_pause = 0;
                controller.OrNull()?.SetShotModeIdle();
                break;
        }

        SetGameAcivementIconSelect();
    }

    protected override void OnStart()
    {
        FirstActorSetting();
        Work.dressingData.LoadSortFilter();
        m_maskCamera = World.Find("MaskCamera");
        m_maskCamera.SetShown(false);
        m_maskImage.SetActive(false);
        m_outfits.Remember();
        // Build gets a function and not the id because it asks for the backdrop only when the back
        // panel's template arrives. On a first start m_bg is still -1 at this point, and Reset
        // below fills it in.
        m_backdrop.Build(() => m_bg);
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_PRSHOT_READY);
        Reset();
    }

    /// <summary>Every idol goes home in the outfit that she came in.</summary>
    protected override void OnDisable() => m_outfits.PutBack();

    /// <summary>
    /// The backdrop's objects hang under the root of the hierarchy, not under this component, so
    /// they have to be destroyed separately.
    /// </summary>
    protected override void OnDestroy() => m_backdrop.Destroy();

    private void FirstActorSetting()
    {
        // Both OnStart and GetActorCoordinate come here, and the first one does the work. A second
        // run would reset the look state again.
        if (m_isInit)
        {
            return;
        }

        m_isInit = true;
        m_actorId = home.studioActorId;
        m_look.Reset();
    }

    private void EnterStep(Step next)
    {
        m_step = next;
        ResetUI();
        SetCameraSlide(true);
    }

    private void SetCameraSlide(bool isSlide) => controller.OrNull()?.SetCameraSlide(isSlide, kSlideTime);

    private void ResetActor()
    {
        // With no controller, or one still loading, nothing changes: the idol's id and m_isNoReset
        // stay as they were for the next call.
        if (controller.OrNull() is not { } room || room.isLoading)
        {
            return;
        }

        room.dressingMode = false;
        // Must precede GetActorCoordinate, which looks the outfit up by m_actorId; the other way
        // round she would get the previous idol's clothes.
        m_actorId = home.studioActorId;
        ActorCoordinate worn = GetActorCoordinate();
        Work.actorDataList.GetActorData(m_actorId)?.CopyTo(Work.dressingData.actorData);
        room.SetDress(worn.costumeId);
        room.SetAcce(worn.accessoryId);
        room.SetCharaLookAtPose(m_look.m_isCharaLookAtPoseActive);
        if (!m_isNoReset)
        {
            ResetSetPouseFace();
        }

        m_isNoReset = false;
        room.SetCharacter();
        if (ActorMaster.Get(m_actorId) != null)
        {
            m_actorName.SetActorName(m_actorId);
            SetCameraSlide(true);
        }
    }

    private void ResetSetPouseFace()
    {
        // Only a 0 is replaced. With m_pause 0 and m_face 12, the pose becomes the default and the
        // face stays 12.
        m_pause = m_pause == 0 ? DEFAULT_PR_SHOT_POSE : m_pause;
        m_face = m_face == 0 ? DEFAULT_PR_SHOT_EXPRESSION : m_face;
        m_bg = m_bg == 0 ? DEFAULT_PR_SHOT_BG : m_bg;
        controller.OrNull()?.SetShotModeIdle();
    }
}
