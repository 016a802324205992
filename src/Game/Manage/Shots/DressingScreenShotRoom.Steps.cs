/*
 * Drives what the photo room shows at each step and how a scene is recorded and put back. ResetUI
 * switches the panels by m_step, and OnUpdate brings in the shot buttons after a delay and watches
 * the clean view. Helper objects built with this room do the lists, backdrop, look and scene work,
 * while the room keeps the current pose, face and backdrop ids. Saving and loading pass the scene
 * through recommendShotData of the shared dressing data.
 */
using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Game.Manage;

// The panels of each step, the choice lists, the backdrop, the look at the camera, the full and clean views, and the
// saving and loading of scenes.
public sealed partial class DressingScreenShotRoom
{
    /// <summary>The key that saves the clean view as a picture in the data folder.</summary>
    public const Keys kPhotoKey = Keys.P;

    public const string kPhotoFolder = "Photos";

    /// <summary>Seconds after a loaded scene has rebuilt her before her pose, face and camera are put back.</summary>
    private const float kLoadMotionDelay = 0.1f;

    private readonly StudioCleanView m_cleanView;
    private readonly StudioChoiceList m_choices;
    private readonly StudioSummary m_summary;
    private readonly StudioBackdrop m_backdrop;
    private readonly StudioScenes m_scenes;
    private readonly StudioLook m_look;

    /// <summary>
    /// Each helper needs this room, which a field initialiser cannot pass, so they are created
    /// here.
    /// </summary>
    public DressingScreenShotRoom()
    {
        (m_cleanView, m_choices, m_summary) = (new StudioCleanView(this), new StudioChoiceList(this), new StudioSummary(this));
        (m_backdrop, m_scenes, m_look) = (new StudioBackdrop(this), new StudioScenes(this), new StudioLook(this));
    }

    /// <inheritdoc cref="StudioCleanView.lastPhotoPath"/>
    public string? lastPhotoPath => m_cleanView.lastPhotoPath;

    public void SetLookAtSwitching() => SetLookAt(!isLookAt);

    public void SetLookAt(bool isOn) => m_look.Set(isOn, m_pause);

    public void SetLookAtPose(bool isActive) => m_look.SetPose(isActive, m_pause);

    /// <summary>She turns to face the camera; every button waits until she has.</summary>
    public void SetTurn() => m_look.Turn();

    public void SetToggle(int index)
    {
        m_toggleIndex = index;
        SetToggleView();
    }

    public void ResetCamera() => controller.OrNull()?.ResetCamera();

    public void SetZoomControl(bool isLocked) => controller.OrNull()?.isInvalidPinch = isLocked;

    /// <summary>
    /// Swaps the normal buttons for a hint on what a swipe does in the controller's current mode.
    /// With no controller the hint for rotating the camera is shown.
    /// </summary>
    public void SetSwipeMode()
    {
        m_UICanvas.SetActive(false);
        SetCameraSlide(false);
        m_UISwipeCanvas.SetActive(true);
        DressingRoomController.ModeCtrl mode = controller.OrNull()?.GetModeCtrl() ?? DressingRoomController.ModeCtrl.RotateCamera;
        m_UISwipeText1.SetActive(mode == DressingRoomController.ModeCtrl.RotateCamera);
        m_UISwipeText2.SetActive(mode == DressingRoomController.ModeCtrl.RotateActor);
        m_UISwipeText3.SetActive(mode == DressingRoomController.ModeCtrl.MoveCamera);
    }

    public void OffSwipeMode()
    {
        // SetTate is a toggle, so it is called only when the upright frame is on; an unconditional
        // call would turn the frame on when leaving the landscape view.
        if (m_isTate)
        {
            SetTate();
        }

        m_UICanvas.SetActive(true);
        m_UISwipeCanvas.SetActive(false);
        // The Shot step leaves the camera slide off; every other step gets it back.
        if (m_step != Step.Shot)
        {
            SetCameraSlide(true);
        }
    }

    /// <summary>Only the 3D view is left, for a picture of it.</summary>
    public void SetScreenShotMode()
    {
        m_UISwipeCanvas.SetActive(false);
        World.FindFirst<HeaderBase>().OrNull()?.SetHeaderBaseVisible(false);
    }

    public void OffScreenShotMode()
    {
        m_UISwipeCanvas.SetActive(true);
        World.FindFirst<HeaderBase>().OrNull()?.SetHeaderBaseVisible(true);
    }

    /// <summary>Frames the view upright, as a phone held up would.</summary>
    public void SetTate()
    {
        m_isTate = !m_isTate;
        m_tateFrame.SetActive(m_isTate);
    }

    public bool isTate => m_isTate;

    public void SaveSceneCheck()
    {
        // The scene is recorded before the mask goes and the check opens, so recommendShotData
        // already holds it by then.
        SetRecommendShotData();
        ShowMask(false);
        m_scenes.Check(ClearDressingShot);
    }

    public void LoadScene() => m_scenes.OpenList(m_actorId, LoadRecommendShotData);

    /// <summary>The scene as it stands, made the dressing data's current shot.</summary>
    public RecommendShotData SetRecommendShotData()
    {
        var shot = StudioScenes.Make(m_actorId, GetActorCoordinate(), m_pause, m_face, m_bg, isLookAt, controller);
        Work.dressingData.recommendShotData = shot;
        return shot;
    }

    /// <summary>
    /// Handed to the save check as its callback. It only brings the mask back; the recorded shot
    /// stays in the dressing data.
    /// </summary>
    private void ClearDressingShot() => ShowMask(true);

    internal void ShowMask(bool isShown)
    {
        m_maskImage.SetActive(isShown);
        m_maskCamera.SetShown(isShown);
    }

    private void LoadRecommendShotData()
    {
        // The scene comes from the dressing data, not from an argument, so it must be set there
        // before this runs. With none set, nothing changes.
        if (Work.dressingData.recommendShotData is not { } shot)
        {
            return;
        }

        SetActorCoordinate(shot.dressId, [.. shot.accessoryIdArray]);
        // The step is BG only while the backdrop and look are applied, and the player's own step
        // is back before Reset. The three ids are assigned after SetGameAchievement, so the saved
        // values win over anything that call leaves in them.
        Step previous = m_step;
        m_step = Step.BG;
        SetGameAchievement(REWARD_KIND_GAME_ACHIEVEMENT, shot.backPanelPaperId);
        (m_pause, m_face, m_bg) = (shot.actorMotionId, shot.actorFacialId, shot.backPanelPaperId);
        // The saved look is a number, and anything above kLookAtOff counts as on.
        SetLookAt(shot.lookAt > StudioScenes.kLookAtOff);
        m_step = previous;
        m_isNoReset = true;
        Reset();
        StartRoutine(ySetMotion());
    }

    private IEnumerator ySetMotion()
    {
        yield return WaitFor.Seconds(kLoadMotionDelay);
        // The shot and the controller are read after the wait, because either may have changed or
        // gone during it. The pose and face are then assigned again, so that the room's ids match
        // what SetParam is given.
        if (Work.dressingData.recommendShotData is not { } shot || controller.OrNull() is not { } room)
        {
            yield break;
        }

        (m_pause, m_face) = (shot.actorMotionId, shot.actorFacialId);
        RecommendShotData.CameraSetting camera = shot.cameraSetting;
        room.SetParam(camera.zlengthPersent, camera.offsetPos, camera.offsetAngle, camera.rotation, camera.rotationActor,
            m_pause, m_face);
    }

    private void ResetUI()
    {
        // Both mask parts go off first; the Shot step below turns the mask camera on again, and
        // OnUpdate adds the mask image later.
        ShowMask(false);
        m_ActorChangeBtn.SetActive(m_step != Step.Shot);
        m_SelectBase.SetActive(m_step == Step.None);
        m_changeDress.Entity.SetActive(m_step is Step.Dress or Step.Accessory);
        m_ChangeOthersStep.SetActive(m_step is Step.Pause or Step.Face or Step.BG);
        m_ScreenShotStep.SetActive(false);
        switch (m_step)
        {
            case Step.None:
                ShowSummary();
                // This leaves m_toggleIndex alone, so entering the Shot step applies the last
                // chosen toggle again through SetToggleView.
                controller.OrNull()?.ChangeModeCtrl(DressingRoomController.ModeCtrl.RotateCamera);
                break;
            case Step.Dress or Step.Accessory:
                ActorCoordinate worn = GetActorCoordinate();
                if (Work.actorDataList.GetActorData(m_actorId) is { } idol)
                {
                    m_changeDress.SetParam(
                        m_actorId, idol.homeCoordinate, worn.costumeId, worn.accessoryId, m_step == Step.Dress, true);
                }

                break;
            case Step.Pause or Step.Face:
                ShowChoices(m_step == Step.Pause ? KIND_ACTOR_MOTION : KIND_ACTOR_FACIAL);
                break;
            case Step.BG:
                ShowChoices(KIND_BACK_GROUND);
                break;
            case Step.Shot:
                m_maskCamera.SetShown(true);
                // The shot buttons were hidden above, and the count until OnUpdate shows them
                // starts from zero on each entry to this step.
                m_slideTimer = 0;
                SetToggleView();
                PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_PRSHOT);
                break;
        }
    }

    private void ShowSummary() => m_summary.Show(GetActorCoordinate(), m_pause, m_face, m_bg);

    private void ShowChoices(int kind) => m_choices.Show(kind, m_actorId, CurrentChoice());

    /// <summary>
    /// Steps without a choice list give 0.
    /// </summary>
    private int CurrentChoice() => m_step switch
    {
        Step.Pause => m_pause,
        Step.Face => m_face,
        Step.BG => m_bg,
        _ => 0,
    };

    private void SetGameAcivementIconSelect() => m_choices.Mark(CurrentChoice());

    /// <inheritdoc cref="StudioBackdrop.Show"/>
    private void ResetBG() => m_backdrop.Show(m_bg);

    private void SetToggleView()
    {
        // Index 0 rotates the camera, 1 rotates the idol, and any other index moves the camera, so
        // exactly one toggle mark is lit.
        DressingRoomController.ModeCtrl mode = m_toggleIndex switch
        {
            0 => DressingRoomController.ModeCtrl.RotateCamera,
            1 => DressingRoomController.ModeCtrl.RotateActor,
            _ => DressingRoomController.ModeCtrl.MoveCamera,
        };
        controller.OrNull()?.ChangeModeCtrl(mode);
        m_ToggleBG.SetActive(mode == DressingRoomController.ModeCtrl.RotateCamera);
        m_ToggleChara.SetActive(mode == DressingRoomController.ModeCtrl.RotateActor);
        m_ToggleCamera.SetActive(mode == DressingRoomController.ModeCtrl.MoveCamera);
    }

    protected override void OnUpdate()
    {
        // Once the buttons are active this condition fails, so they are brought in once and the
        // timer stops until ResetUI hides them again.
        if (m_step == Step.Shot && !m_ScreenShotStep.ActiveSelf)
        {
            m_slideTimer += Time.Delta;
            if (m_slideTimer >= kSlideTime)
            {
                m_ScreenShotStep.SetActive(true);
                m_maskImage.SetActive(true);
            }
        }

        // Both canvases are off only after SetSwipeMode followed by SetScreenShotMode, so the
        // clean view is not watched while either set of controls is showing.
        if (!m_UICanvas.ActiveSelf && !m_UISwipeCanvas.ActiveSelf)
        {
            m_cleanView.Watch();
        }
    }
}
