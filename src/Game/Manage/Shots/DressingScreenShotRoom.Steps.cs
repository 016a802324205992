using Solvaren.Game.Home;
using System.Globalization;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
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

    private bool m_isTap;
    private Vector2 m_toucPos;
    private Vector2 m_lastTouchPos;

    /// <summary>The file that the last press of the photo key wrote, if it wrote one.</summary>
    public string? lastPhotoPath { get; private set; }

    public void SetLookAtSwitching() => SetLookAt(!m_isLookAt);

    public void SetLookAt(bool isOn)
    {
        if (controller.OrNull() is not { } room)
        {
            return;
        }

        if (isOn)
        {
            room.SetPause(m_pause);
        }

        room.SetCharaLookAt(isOn);
        m_isLookAt = isOn;
        m_LookAtOnText.SetActive(isOn);
        m_LookAtOffText.SetActive(!isOn);
    }

    public void SetLookAtPose(bool isActive)
    {
        m_isCharaLookAtPoseActive = isActive;
        if (controller.OrNull() is { } room)
        {
            if (isActive)
            {
                room.SetPause(m_pause);
            }

            room.SetCharaLookAtPose(isActive);
        }
    }

    /// <summary>She turns to face the camera; every button waits until she has.</summary>
    public void SetTurn()
    {
        ButtonEx.AddBlockList(Entity.Name);
        if (controller.OrNull() is { } room)
        {
            room.SetCharaTurnToCamera(m_turnTime, true, ButtonEx.ClearBlockList);
        }
        else
        {
            ButtonEx.ClearBlockList();
        }
    }

    public void SetToggle(int index)
    {
        m_toggleIndex = index;
        SetToggleView();
    }

    public void ResetCamera() => controller.OrNull()?.ResetCamera();

    public void SetZoomControl(bool isLocked) => controller.OrNull()?.isInvalidPinch = isLocked;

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
        if (m_isTate)
        {
            SetTate();
        }

        m_UICanvas.SetActive(true);
        m_UISwipeCanvas.SetActive(false);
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
        SetRecommendShotData();
        ShowMask(false);
        m_ckeckSceneCommonPopupLoader.SetActive(true);
        m_ckeckSceneCommonPopupLoader.addObject.OrNull()?.Get<PopupPRShotCheck>()?.SetParam(SaveScene, ClearDressingShot);
    }

    public void LoadScene()
    {
        m_loadSceneCommonPopupLoader.SetActive(true);
        m_loadSceneCommonPopupLoader.addObject.OrNull()?.Get<PopupDressingSceneList>()
            ?.SetParam(m_actorId, LoadRecommendShotData, isSave: false);
    }

    /// <summary>The scene as it stands, made the dressing data's current shot.</summary>
    public RecommendShotData SetRecommendShotData()
    {
        var shot = RecommendShotData.CreateData();
        ActorCoordinate worn = GetActorCoordinate();
        shot.actorId = m_actorId;
        (shot.dressId, shot.accessoryIdArray) = (worn.costumeId, [.. worn.accessoryId]);
        (shot.actorMotionId, shot.actorFacialId, shot.backPanelPaperId) = (m_pause, m_face, m_bg);
        shot.lookAt = m_isLookAt ? 2 : 1;
        if (controller.OrNull() is { } room)
        {
            room.GetCameraData(out float zoom, out Vector3 offsetPos, out Vector3 offsetAngle, out Vector3 rotation, out _);
            RecommendShotData.CameraSetting camera = shot.cameraSetting;
            (camera.zlengthPersent, camera.cameraPos, camera.cameraAngles) = (zoom, room.GetCameraPos(), room.GetCameraAngles());
            (camera.offsetPos, camera.offsetAngle, camera.rotation) = (offsetPos, offsetAngle, rotation);
            camera.rotationActor = room.GetCharaAngles();
        }

        Work.dressingData.recommendShotData = shot;
        return shot;
    }

    private void SaveScene()
    {
        SetRecommendShotData();
        ShowMask(false);
        m_saveSceneCommonPopupLoader.SetActive(true);
        m_saveSceneCommonPopupLoader.addObject.OrNull()?.Get<PopupDressingSceneList>()
            ?.SetParam(m_actorId, null, isSave: true);
    }

    private void ClearDressingShot() => ShowMask(true);

    private void ShowMask(bool isShown)
    {
        m_maskImage.SetActive(isShown);
        m_maskCamera.SetShown(isShown);
    }

    private void LoadRecommendShotData()
    {
        if (Work.dressingData.recommendShotData is not { } shot)
        {
            return;
        }

        SetActorCoordinate(shot.dressId, [.. shot.accessoryIdArray]);
        Step previous = m_step;
        m_step = Step.BG;
        SetGameAchievement(REWARD_KIND_GAME_ACHIEVEMENT, shot.backPanelPaperId);
        (m_pause, m_face, m_bg) = (shot.actorMotionId, shot.actorFacialId, shot.backPanelPaperId);
        SetLookAt(shot.lookAt > 1);
        m_step = previous;
        m_isNoReset = true;
        Reset();
        StartRoutine(ySetMotion());
    }

    private IEnumerator ySetMotion()
    {
        yield return WaitFor.Seconds(0.1f);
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
                m_slideTimer = 0;
                SetToggleView();
                PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_PRSHOT);
                break;
        }
    }

    private void ShowSummary()
    {
        ActorCoordinate worn = GetActorCoordinate();
        m_dressIcon.OrNull()?.Destroy();
        m_dressIcon = MakeIcon(m_dressIconParent, REWARD_KIND_COSTUME, worn.costumeId);
        m_dressName.Text = worn.costumeId == 0
            ? Lang.Get(Lang.Dressing.NoFace)
            : RewardIconBase.GetName(REWARD_KIND_COSTUME, worn.costumeId, false);
        foreach (Entity icon in m_AccessoryIconList)
        {
            icon.Destroy();
        }

        m_AccessoryIconList.Clear();
        foreach (int id in worn.accessoryId.Where(id => id > 0))
        {
            m_AccessoryIconList.Add(MakeIcon(m_acceIconParent, REWARD_KIND_ACCESSORY, id));
        }

        m_pauseName.Text = NameOr(m_pause, Lang.Dressing.NoPause);
        m_faceName.Text = NameOr(m_face, Lang.Dressing.NoFace);
        m_bgName.Text = NameOr(m_bg, Lang.Dressing.NoBG);
    }

    private static string NameOr(int achievementId, Lang.Dressing none) =>
        RewardIconBase.GetRewardName(REWARD_KIND_GAME_ACHIEVEMENT, achievementId, false) is { Length: > 0 } name
            ? name
            : Lang.Get(none);

    private Entity MakeIcon(Transform parent, int kind, int id)
    {
        Entity icon = m_iconTemplate.Entity.InstantiateUnder(parent);
        icon.Require<RewardIconBase>().SetItemIcon(kind, id, 1);
        icon.SetActive(true);
        return icon;
    }

    /// <summary>The obtained poses or faces of this idol, or every obtained backdrop, with the current one marked.</summary>
    private void ShowChoices(int kind)
    {
        m_AchiPauseText.SetActive(kind == KIND_ACTOR_MOTION);
        m_AchiFaceText.SetActive(kind == KIND_ACTOR_FACIAL);
        m_AchiBGText.SetActive(kind == KIND_BACK_GROUND);
        foreach (ChangeAchivementIcon icon in m_GameAcivementIconList)
        {
            icon.Entity.Destroy();
        }

        m_GameAcivementIconList.Clear();
        IEnumerable<(int Id, int ActorId)> choices = kind == KIND_BACK_GROUND
            ? StudioScreenPanelMaster.instance.Select(row => (row.gameAchievementId, 0))
            : StudioPoseFacialMaster.instance.GetFromGameAchievementIds(kind, m_actorId)
                .Select(row => (row.gameAchievementId, m_actorId));
        foreach (var (id, actorId) in choices.Where(choice => Work.gameAchievement.IsObtain(choice.Id)))
        {
            Entity made = m_achievementIcon.Entity.InstantiateUnder(m_achievementIconParent);
            var icon = made.Require<ChangeAchivementIcon>();
            icon.SetParam(REWARD_KIND_GAME_ACHIEVEMENT, id, actorId, SetGameAchievement);
            made.SetActive(true);
            m_GameAcivementIconList.Add(icon);
        }

        SetGameAcivementIconSelect();
        int current = CurrentChoice();
        int index = Math.Max(0, m_GameAcivementIconList.FindIndex(icon => icon.GetItemId() == current));
        float row = index / Math.Max(1, m_achievementGrid.ConstraintCount);
        m_achievementIconParent.AnchoredPosition = m_achievementIconParent.AnchoredPosition with
        {
            Y = MathF.Floor(row * (m_achievementGrid.CellSize.Y + m_achievementGrid.Spacing.Y)),
        };
    }

    private int CurrentChoice() => m_step switch
    {
        Step.Pause => m_pause,
        Step.Face => m_face,
        Step.BG => m_bg,
        _ => 0,
    };

    private void SetGameAcivementIconSelect()
    {
        int current = CurrentChoice();
        foreach (ChangeAchivementIcon icon in m_GameAcivementIconList)
        {
            icon.SetSelect(current);
        }
    }

    /// <summary>A back panel shows its paper in front of screen 0; any other backdrop is the screen's picture.</summary>
    private void ResetBG()
    {
        UniversalPrefs.SetInt(kRecommendShotBG, m_bg);
        bool isPanel = DressingSceneShot.IsBackPanel(m_bg);
        m_RoomBackPanelObject.SetShown(isPanel);
        if (isPanel)
        {
            m_RoomBackPanelObject.OrNull()?.Get<RoomBackPanel>()?.SetPanelPaper(m_bg);
        }

        int screen = GameAchievementMaster.Get(m_bg) == null || isPanel ? 0 : m_bg;
        GameAchievementMaster.GetPaperTexture(screen, this, texture =>
        {
            if (m_instanceMaterial != null)
            {
                m_instanceMaterial.MainTexture = texture;
            }
        });
    }

    private void SetToggleView()
    {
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
        if (m_step == Step.Shot && !m_ScreenShotStep.ActiveSelf)
        {
            m_slideTimer += Time.Delta;
            if (m_slideTimer >= kSlideTime)
            {
                m_ScreenShotStep.SetActive(true);
                m_maskImage.SetActive(true);
            }
        }

        if (!m_UICanvas.ActiveSelf && !m_UISwipeCanvas.ActiveSelf)
        {
            WatchCleanScreen();
        }
    }

    /// <summary>In the clean view the photo key saves a picture, and a tap, not a drag, brings the controls back.</summary>
    private void WatchCleanScreen()
    {
        if (Keyboard.WasPressed(kPhotoKey))
        {
            SavePhoto();
            return;
        }

        bool isTouched = Touches.All is [{ IsHeld: true }, ..];
        bool isPressed = isTouched || (Keyboard.AnyHeld && !Keyboard.IsHeld(kPhotoKey));
        Vector2 at = isTouched ? Touches.Get(0).Position : m_lastTouchPos;
        if (isPressed && !m_isTap)
        {
            (m_isTap, m_toucPos) = (true, at);
        }

        if (isPressed)
        {
            m_lastTouchPos = at;
        }
        else if (m_isTap)
        {
            m_isTap = false;
            if (UIDressingRoom.IsTap(m_toucPos, m_lastTouchPos))
            {
                SoundManager.Play(SystemSe.TapSmall);
                OffScreenShotMode();
            }
        }
    }

    /// <summary>Writes what the window shows to a numbered picture in the data folder's photos.</summary>
    private void SavePhoto()
    {
        Texture picture = RenderPipeline.Capture();
        string folder = Path.Combine(Config.persistentDataPath, kPhotoFolder);
        Directory.CreateDirectory(folder);
        string stamp = Work.currentTime.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"studio_{stamp}.png");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"studio_{stamp}_{n}.png");
        }

        SafeFile.Write(path, picture.EncodePng());
        picture.Destroy();
        lastPhotoPath = path;
        SoundManager.Play(SystemSe.TapSmall);
    }
}
