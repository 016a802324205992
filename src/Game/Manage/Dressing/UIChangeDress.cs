/*
 * Runs the panel from opening to closing: Init supplies the way back and the room's controller,
 * then SetParam chooses the idol, the outfit and the kind of item and builds the list. A tap
 * reaches DecideActorIcon, which goes through SetDress or SetAccessory; these write m_Coordinate
 * and the scratch outfit, flag the controller to update the costume and report to the owning
 * screen through TellScreen. The sparkle has its own path, started by a delayed routine or by the
 * controller's callback and ended by the timer in OnUpdate. OnDisable drops the finish callback,
 * so Init must run again before the panel is reopened.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The outfit panel: a grid of the idol's dresses or accessories, four to a row. Each change is written to the outfit
/// being edited and to the scratch idol, who rebuilds herself from it.
/// </summary>
public partial class UIChangeDress : Component
{
    public const int kCellsPerRow = 4;
    private const float kEffectSeconds = 2;

    // The studio's sparkle comes this long after a tap; the dressing room's comes with the idol's reaction.
    private const float kEffectDelay = 0.1f;
    private const string kChangeSound = "SE_SYS_DRESS_CHANGE";

    [Stored] internal Entity m_homeSlotLabel = null!;
    [Stored] internal Entity m_liveSlotLabel = null!;
    [Stored] internal Entity m_dressNameLabel = null!;
    [Stored] internal Entity m_acceNameLabel = null!;
    [Stored] internal ButtonEx m_removeAllButton = null!;
    [Stored] internal ButtonEx m_defaultAcceButton = null!;
    [Stored] internal ScrollView m_dressScroll = null!;
    [Stored] internal OptimizeScrollContent m_dressContent = null!;
    [Stored] internal ScrollView m_acceScroll = null!;
    [Stored] internal OptimizeScrollContent m_acceContent = null!;
    [Stored] internal CommonPopupLoader m_limitPopupLoader = null!;
    [Stored] internal Entity m_acceFilterGroup = null!;

    /// <summary>The mark of each filter, by its value.</summary>
    [Stored] internal Entity[] m_filterMarks = [];
    [Stored] internal TextLabel m_sortText = null!;
    /// <summary>The screen told of each change: the dressing room's, or else the photo studio's.</summary>
    [Stored] internal UIDressingRoom? m_UIDressingRoom;

    /// <summary>
    /// Its presence is also what makes isStudio true, and so decides how the sparkle is started and
    /// placed.
    /// </summary>
    [Stored] internal DressingScreenShotRoom? m_screenShotRoom;
    [Stored] internal SpeechBalloon m_talkText = null!;
    [Stored] internal Entity m_effect = null!;

    /// <summary>In the studio the sparkle stands this far from her chest towards the camera, in metres.</summary>
    [Stored] internal float m_effectLength = 1f;

    private readonly List<int> m_dressList = [];
    private readonly List<int> m_acceList = [];
    private int m_actorId;
    /// <summary>
    /// The caller's own outfit object once SetParam has run, so writing here edits the real outfit
    /// directly.
    /// </summary>
    private Coordinate m_Coordinate = new(0);
    private bool m_isDress;
    private bool m_isHome;
    /// <summary>
    /// True once the list has been positioned; while false, the next Refresh sends it back to its
    /// start.
    /// </summary>
    private bool m_isDressSeted;
    private bool m_isAcceSeted;
    private float m_effectTimer;
    private bool m_isEffectShown;
    private Action? m_finishDel;
    /// <summary>
    /// Not null while a tap's delay is running, which keeps further taps from starting a second
    /// one.
    /// </summary>
    private Routine? m_effectRoutine;
    private DressingRoomController? m_DressingRoomController;

    /// <summary>Raised after each dress icon of the grid is filled.</summary>
    public event Action<DressIcon>? updateDressHandler;

    public event Action<AccessoryIcon>? updateAcceHandler;

    private static DressingData dressing => Work.dressingData;

    /// <summary>
    /// The scratch idol is dressed through her home outfit even while a live outfit is being
    /// edited.
    /// </summary>
    private static Coordinate scratch => dressing.actorData.homeCoordinate;

    private static bool isTutorialEnd => DressingData.isTutorialEnd;

    /// <summary>
    /// May be called at each opening: the controller is wired up only the first time, and later
    /// calls just hide the sparkle and renew the callback.
    /// </summary>
    public void Init(Action finishDel, DressingRoomController controller)
    {
        m_effect.SetActive(false);
        m_finishDel = finishDel;
        if (m_DressingRoomController == null)
        {
            m_DressingRoomController = controller;
            controller.uICustomHomeTalkText = m_talkText;
            if (!isStudio)
            {
                controller.scenarioDelegate = OnDressingEffect;
            }
        }
    }

    /// <summary>
    /// Writes the given dress and accessories into the outfit before anything reads it. An outfit
    /// without a dress therefore takes on the default that the dressing room passes in. The fields
    /// must be set before ListReset, which builds the list from them.
    /// </summary>
    public void SetParam(int actorId, Coordinate coordinate, int dressId, int[] acceIds, bool isDress, bool isHome)
    {
        m_effect.SetActive(false);
        (m_actorId, m_isDress, m_isHome, m_Coordinate) = (actorId, isDress, isHome, coordinate);
        coordinate.costumeId = dressId;
        coordinate.accessoryId = acceIds;
        m_homeSlotLabel.SetActive(isHome);
        m_liveSlotLabel.SetActive(!isHome);
        m_dressNameLabel.SetActive(isDress);
        m_acceNameLabel.SetActive(!isDress);
        m_acceFilterGroup.SetActive(!isDress);
        m_removeAllButton.Entity.SetActive(!isDress);
        m_defaultAcceButton.Entity.SetActive(!isDress);
        if (!isDress)
        {
            int[] defaults = ActorCoordinateMaster.instance.GetDefaultAccessoryId(actorId, dressId, true);
            // Only the first id counts: an empty array, or one that starts with 0, leaves the
            // button off.
            m_defaultAcceButton.Interactable = defaults is [> 0, ..];
            UpdateRemoveAllButton();
        }

        ListReset();
        UpdateSortText();
        UpdateFilterMarks();
    }

    public void ResetFlag() => m_isDressSeted = m_isAcceSeted = false;

    public void EndChangeDressStep() => m_finishDel?.Invoke();

    /// <summary>
    /// The last row may be only partly filled: 9 dresses take 3 rows of 4 cells, and indices 9 to
    /// 11 answer 0.
    /// </summary>
    public int GetDressListData(int index) => index < m_dressList.Count ? m_dressList[index] : 0;

    public int GetAcceListData(int index) => index < m_acceList.Count ? m_acceList[index] : 0;

    public int GetCostumeId() => m_Coordinate.costumeId;

    public int[] GetAcceId() => m_Coordinate.accessoryId;

    public bool IsHome() => m_isHome;

    public void UpdateItem(IconBase icon)
    {
        switch (icon)
        {
            case DressIcon dress:
                updateDressHandler?.Invoke(dress);
                break;
            case AccessoryIcon accessory:
                updateAcceHandler?.Invoke(accessory);
                break;
        }
    }

    /// <summary>
    /// Puts on what was tapped, or takes off a worn accessory. Something new sparkles: in the dressing room with her
    /// reaction, in the studio a moment after the tap.
    /// </summary>
    public void DecideActorIcon(int id)
    {
        // Must be read before the change below, after which a newly chosen dress would already
        // count as worn.
        bool isNew = m_isDress ? m_Coordinate.costumeId != id : !m_Coordinate.IsEquipAccessory(id);
        if (Work.actorDataList.GetActorData(m_actorId) != null)
        {
            if (m_isDress)
            {
                SetDress(id);
            }
            else
            {
                SetAccessory(id);
            }
        }

        (m_isDress ? m_dressContent : m_acceContent).ResetNoScrollReset();
        m_DressingRoomController.OrNull()?.isInvalidDragged = false;
        if (isNew)
        {
            StartEffect();
        }
    }

    public void AcceAllRemove()
    {
        m_Coordinate.RemoveAllAccessory();
        scratch.RemoveAllAccessory();
        if (m_DressingRoomController.OrNull() is { } controller)
        {
            controller.isUpdateCostume = false;
            controller.acceId = 0;
            controller.dressId = 0;
        }

        m_acceContent.ResetNoScrollReset();
        UpdateRemoveAllButton();
    }

    /// <summary>Puts on the accessories that come with the dress, in place of those worn.</summary>
    public void AcceSetBtn()
    {
        if (DressMaster.Get(m_Coordinate.costumeId) == null)
        {
            return;
        }

        // SetAccessory takes off what is already worn, so both outfits are emptied first;
        // otherwise a default already on her would be removed.
        m_Coordinate.RemoveAllAccessory(isUpdate: false);
        int[] defaults = ActorCoordinateMaster.instance.GetDefaultAccessoryId(
            dressing.actorId, m_Coordinate.costumeId, true);
        bool hasDefaults = Array.Exists(defaults, id => id > 0);
        // Asks for an update here only when no default follows. With defaults such as 12, 0 and
        // 30, the SetAccessory calls for 12 and 30 flag the controller instead.
        scratch.RemoveAllAccessory(isUpdate: !hasDefaults);
        foreach (int id in defaults.Where(id => id > 0))
        {
            SetAccessory(id);
        }

        if (isStudio)
        {
            StartEffect();
        }
        else
        {
            OnDressingEffect();
        }

        m_acceContent.ResetNoScrollReset();
        m_UIDressingRoom.OrNull()?.SetDressingTalkTextPos(true);
    }

    /// <summary>Plays the sparkle and its sound over the idol now.</summary>
    public void OnDressingEffect()
    {
        PlayEffect();
        m_effectRoutine?.Stop();
        // StartEffect begins a new routine only when this is null.
        m_effectRoutine = null;
    }

    protected override void OnUpdate()
    {
        if (!isTutorialEnd)
        {
            // Repeated every frame, so the dress list cannot be scrolled vertically before the
            // tutorial ends.
            m_dressScroll.Vertical = false;
        }

        if (!m_isEffectShown)
        {
            return;
        }

        // Placed anew each frame while shown, so that it follows the idol and the camera.
        PlaceEffect();
        m_effectTimer += Time.Delta;
        if (m_effectTimer >= kEffectSeconds)
        {
            m_effect.SetActive(false);
            m_isEffectShown = false;
            m_effectTimer = 0;
        }
    }

    protected override void OnDisable()
    {
        ButtonEx.RemoveBlockList(Entity.Name);
        m_effectRoutine?.Stop();
        // Left set, this field would make StartEffect ignore every tap after the panel is
        // reopened.
        m_effectRoutine = null;
        m_finishDel = null;
    }

    private void SetDress(int dressId)
    {
        if (DressingData.isEarlyTutorial)
        {
            Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Dressing_WaitReaction;
        }

        m_Coordinate.costumeId = dressId;
        if (!isTutorialEnd)
        {
            // Passing through dress 1 makes the next assignment a change of value even if she
            // already wears dressId, unless that is 1 itself.
            scratch.costumeId = 1;
        }

        scratch.costumeId = dressId;
        if (m_DressingRoomController.OrNull() is { } controller)
        {
            controller.dressId = dressId;
            controller.isUpdateCostume = true;
        }

        TellScreen();
    }

    private void SetAccessory(int id)
    {
        m_Coordinate.SetAccessory(id);
        // Read before the call below, which changes the answer. A removal is reported to the
        // controller as accessory 0.
        bool isRemoval = scratch.IsEquipAccessory(id);
        // The scratch outfit's answer alone decides between an update and the limit popup, so both
        // outfits should hold the same accessories on entry.
        if (scratch.SetAccessory(id))
        {
            if (m_DressingRoomController.OrNull() is { } controller)
            {
                controller.acceId = isRemoval ? 0 : id;
                controller.isUpdateCostume = true;
            }
        }
        else
        {
            m_limitPopupLoader.SetText(Lang.Get(Lang.Dressing.AccessoryOverText));
            m_limitPopupLoader.SetActive(true);
        }

        UpdateRemoveAllButton();
        TellScreen();
    }

    /// <summary>
    /// The dressing room keeps these ids and hands them back to SetParam, which writes them into
    /// the outfit. Without this report, reopening the panel would restore the clothes worn before
    /// the change.
    /// </summary>
    private void TellScreen()
    {
        m_UIDressingRoom.OrNull()?.SetId(m_Coordinate.costumeId, m_Coordinate.accessoryId);
        m_UIDressingRoom.OrNull()?.SetDressingTalkTextPos(true);
        m_screenShotRoom.OrNull()?.SetId(m_Coordinate.costumeId, m_Coordinate.accessoryId);
    }

    /// <summary>
    /// Does more than its name says: while anything is worn it also flags the controller to update
    /// the costume.
    /// </summary>
    private void UpdateRemoveAllButton()
    {
        bool isWorn = Array.Exists(m_Coordinate.accessoryId, id => id > 0);
        m_removeAllButton.Interactable = isWorn;
        if (isWorn)
        {
            m_DressingRoomController.OrNull()?.isUpdateCostume = true;
        }
    }

    private bool isStudio => m_screenShotRoom != null;

    private void PlayEffect()
    {
        PlaceEffect();
        m_effectTimer = 0;
        // Switching it off and on restarts a sparkle that is still showing, and the zeroed timer
        // gives it its full time again.
        m_effect.SetActive(false);
        m_effect.SetActive(true);
        m_isEffectShown = true;
        SoundManager.Play(kChangeSound);
    }

    private void StartEffect() => m_effectRoutine ??= StartRoutine(yDressingEffect());

    /// <summary>
    /// Only the studio plays the sparkle from here. In the dressing room the routine just waits and
    /// clears itself, as the controller's scenarioDelegate calls OnDressingEffect.
    /// </summary>
    private IEnumerator yDressingEffect()
    {
        yield return WaitFor.Seconds(kEffectDelay);
        if (isStudio)
        {
            PlayEffect();
        }

        m_effectRoutine = null;
    }

    /// <summary>
    /// Turned to face the camera: in the dressing room at her feet, in the studio before her chest on the way to the
    /// camera that frames her.
    /// </summary>
    private void PlaceEffect()
    {
        if (m_DressingRoomController.OrNull() is not { } controller || controller.actor.OrNull() is not { } idol)
        {
            return;
        }

        Vector3 angles = controller.mainCamera.Transform.Euler;
        Vector3 place = idol.Transform.Position;
        if (isStudio)
        {
            place += Vector3.UnitY;
            Vector3 toCamera = controller.GetSubCameraPos() - place;
            // Normalizing a zero vector would give NaN, so a camera exactly at the chest point
            // adds no offset. With the idol at the origin, the camera at (0, 1, 3) and a length of
            // 1, the sparkle stands at (0, 1, 1).
            if (toCamera.LengthSquared() > 0)
            {
                place += Vector3.Normalize(toCamera) * m_effectLength;
            }
        }

        m_effect.Transform.Position = place;
        // Half a turn from the camera's heading, with pitch and roll mirrored: camera angles (10,
        // 30, 0) give (-10, -150, 0).
        m_effect.Transform.Euler = new Vector3(-angles.X, angles.Y - 180, -angles.Z);
    }
}
