using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The dressing room's screen over its 3D room. At home it edits what an idol wears at home and tells the server when
/// the player moves on; for lives it edits what she wears in the unit being edited, which the unit screen sends.
/// </summary>
public partial class UIDressingRoom : Component
{
    public enum Mode
    {
        Home,
        Live,
    }

    public enum Type
    {
        Dress,
        Accesary,
    }

    public enum Step
    {
        SelectSet,
        ChangeDress,
        SwipeMode,
        ScreenShot,
    }

    public const int kAccessoryLimit = 4;
    private const float kSlideSeconds = 0.5f;
    private const float kPictureSpeed = 700;
    private const float kTapSlop = 20;

    [Stored] internal Entity m_selectGroup = null!;
    [Stored] internal Entity m_changeGroup = null!;
    [Stored] internal Entity m_backButton = null!;
    [Stored] internal Entity m_roomChangeButton = null!;
    [Stored] internal Entity m_shotButton = null!;
    [Stored] internal Entity m_swipeCanvas = null!;
    [Stored] internal Entity m_uiCanvas = null!;
    [Stored] internal Entity m_homeWall = null!;
    [Stored] internal Entity m_liveWall = null!;
    [Stored] internal Entity m_homeCostumeLabel = null!;
    [Stored] internal Entity m_liveCostumeLabel = null!;
    [Stored] internal TextLabel m_actorName = null!;
    [Stored] internal UIChangeDress m_changeDress = null!;
    [Stored] internal BtnPopupSelectActor m_actorSelect = null!;
    [Stored] internal Entity m_talkTextAnchor = null!;

    /// <summary>The picture of the 3D room, twice as wide as it is high.</summary>
    [Stored] internal RectTransform m_rawImage = null!;
    [Stored] internal Entity m_iconTemplate = null!;
    [Stored] internal Transform m_dressIconParent = null!;
    [Stored] internal Transform m_acceIconParent = null!;
    [Stored] internal TextLabel m_acceCountText = null!;

    private readonly List<Entity> m_dressIcons = [];
    private readonly List<Entity> m_acceIcons = [];
    private Mode m_mode = Mode.Home;
    private Type m_type;
    private Step m_step = Step.SelectSet;
    private Step m_oldStep;
    private int m_actorId;
    private int m_dressId;
    private int[] m_acceId = new int[Coordinate.kSlotCount];
    private bool m_isLiveOnly;
    private LockObject m_lock = null!;
    private DressingRoomController? m_DressingRoomController;
    private Vector2 m_rawImagePos;
    private bool m_isTap;
    private Vector2 m_toucPos;
    private Vector2 m_lastTouchPos;
    private BtnHome? m_homeButton;

    public Mode mode => m_mode;

    public Step step => m_step;

    private static HomeData home => Work.homeData;

    private static bool isEarlyTutorial => DressingData.isEarlyTutorial;

    public void SetId(int dressId, int[] acceIds) => (m_dressId, m_acceId) = (dressId, acceIds);

    public void SetController(DressingRoomController controller)
    {
        m_DressingRoomController = controller;
        controller.isInvalidDragged = false;
        controller.isZoomUpperBody = true;
        controller.isResetFacial = true;
        m_changeDress.Init(EndChangeDressStep, controller);
    }

    public void Reset()
    {
        ResetActor();
        ResetRoom();
    }

    /// <summary>The outfit that this screen edits: hers at home, or the one she wears in the unit being edited.</summary>
    public Coordinate? GetCoordinateData(int actorId) => m_mode == Mode.Home
        ? Work.actorDataList.GetActorData(actorId)?.homeCoordinate
        : EditedMember(actorId)?.coordinate;

    public void SetChangeDressStep()
    {
        m_type = Type.Dress;
        OpenPanel();
        if (isEarlyTutorial)
        {
            home.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Dressing_PressDressIcon;
        }
    }

    public void SetChangeAcceStep()
    {
        m_type = Type.Accesary;
        OpenPanel();
    }

    public void EndChangeDressStep()
    {
        m_step = Step.SelectSet;
        ResetRoom();
        if (isEarlyTutorial)
        {
            home.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Dressing_PressNext;
        }
    }

    public void Backbutton() => EndChangeDressStep();

    public void SetSwipeMode()
    {
        m_oldStep = m_step;
        m_step = Step.SwipeMode;
        ResetRoom();
    }

    public void OffSwipeMode()
    {
        m_step = m_oldStep;
        ResetRoom();
    }

    public void SetScreenShot()
    {
        m_step = Step.ScreenShot;
        ResetRoom();
    }

    public void OffScreenShot()
    {
        m_step = Step.SwipeMode;
        m_swipeCanvas.SetActive(true);
        World.FindFirst<HeaderBase>().OrNull()?.SetHeaderBaseVisible(true);
    }

    public void SetDressingTalkTextPos(bool isShown) => m_talkTextAnchor.SetShown(isShown);

    public void SetDress(int dressId)
    {
        if (GetCoordinateData(m_actorId) is { } coordinate)
        {
            coordinate.costumeId = dressId;
        }

        Work.dressingData.actorData.homeCoordinate.costumeId = dressId;
        if (m_DressingRoomController != null)
        {
            m_DressingRoomController.dressId = dressId;
            m_DressingRoomController.isUpdateCostume = true;
        }
    }

    protected override void OnCreate() => m_lock = new LockObject(Entity);

    protected override void OnStart()
    {
        m_rawImagePos = m_rawImage.AnchoredPosition;
        if (home.backSceneList is [.., HomeData.BackScene.DeckToDress])
        {
            // The header's button leads back to the unit screen.
            (m_mode, m_isLiveOnly) = (Mode.Live, true);
            m_shotButton.SetActive(false);
            m_roomChangeButton.SetActive(false);
            m_actorSelect.SetMode(PopupSelectActor.Mode.DressingFromOther);
        }
        else
        {
            // Entered from anywhere but the unit screen, the live outfits are those of the unit in use for lives,
            // whose idols the choice of idol marks as in the unit, not of whichever unit the unit screen last showed.
            UIDeck.s_editDeckNo = Work.userDeck.selectDeckId;
        }

        EndFirstPopup();
    }

    public void EndFirstPopup()
    {
        Work.dressingData.LoadSortFilter();
        m_actorId = home.studioActorId;
        m_uiCanvas.SetActive(true);
        HookHomeButton();
        if (isEarlyTutorial)
        {
            home.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Dressing_PressDressButton;
        }
    }

    protected override void OnUpdate()
    {
        HookHomeButton();
        m_rawImage.SizeDelta = m_rawImage.SizeDelta with { X = m_rawImage.SizeDelta.Y * 2 };
        if (m_step == Step.ScreenShot)
        {
            WatchTapBack();
        }

        SlidePicture();
    }

    private static DeckSet? editedDeck => Work.userDeck.GetDeck(UIDeck.s_editDeckNo);

    private static EquipData.Data? EditedMember(int actorId) =>
        editedDeck?.FirstOrDefault(member => member.actorId == actorId);

    private void HookHomeButton()
    {
        if (m_homeButton == null && World.FindFirst<BtnHome>() is { } button)
        {
            m_homeButton = button;
            button.SetDelegate(SendUserCoordinateFinish);
        }
    }

    /// <summary>The panel forgets its way back whenever it is hidden, so it is told again each time it opens.</summary>
    private void OpenPanel()
    {
        if (m_DressingRoomController != null)
        {
            m_changeDress.Init(EndChangeDressStep, m_DressingRoomController);
        }

        m_step = Step.ChangeDress;
        RefreshPanel();
        ResetRoom();
    }

    private void RefreshPanel()
    {
        if (GetCoordinateData(m_actorId) is { } coordinate)
        {
            m_changeDress.SetParam(
                m_actorId, coordinate, m_dressId, m_acceId, m_type == Type.Dress, m_mode == Mode.Home);
        }
    }

    /// <summary>Whether a touch that went down and up at these points, in pixels, is a tap.</summary>
    public static bool IsTap(Vector2 down, Vector2 up) => Vector2.Distance(down, up) <= kTapSlop;

    /// <summary>In the full-screen view a tap, and not a drag, brings the controls back.</summary>
    private void WatchTapBack()
    {
        if (Touches.All is [{ IsHeld: true } finger, ..])
        {
            if (!m_isTap)
            {
                (m_isTap, m_toucPos) = (true, finger.Position);
            }

            m_lastTouchPos = finger.Position;
        }
        else if (m_isTap)
        {
            m_isTap = false;
            if (IsTap(m_toucPos, m_lastTouchPos))
            {
                SoundManager.Play(SystemSe.TapSmall);
                OffScreenShot();
            }
        }
    }

    private void SlidePicture()
    {
        Vector2 at = m_rawImage.AnchoredPosition;
        float step = kPictureSpeed * Time.Delta;
        if (m_step is Step.SwipeMode or Step.ScreenShot)
        {
            if (at.X < 0)
            {
                at.X = Math.Min(at.X + step, 0);
            }
        }
        else if (at.X > m_rawImagePos.X)
        {
            at.X = Math.Max(at.X - step, m_rawImagePos.X);
        }

        m_rawImage.AnchoredPosition = at;
    }
}
