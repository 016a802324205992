using System.Globalization;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using static Solvaren.Game.Idol.ActorMotionController;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;

namespace Solvaren.Game.Screens;

/// <summary>
/// The gift screen: an idol in a room, and the player's gifts beside her. A gift dragged onto her is given, one or up
/// to ten at once; she shows what she thinks of it while it is held out, and once it is hers the camera slides aside
/// for her thanks and the rewards.
/// </summary>
public sealed partial class UIGift : Component
{
    public const int kGroundId = 6;
    public const string kCameraName = "GiftCamera";
    public const int kHoldActionType = 5;
    public const int kThanksActionType = 6;

    /// <summary>How far aside the camera slides, in metres, and how fast, in metres a second.</summary>
    private const float kCameraSlide = -0.3f;
    private const float kCameraSpeed = 0.5f;

    /// <summary>The held icon stands up and to the left of the finger by this share of its size.</summary>
    private const float kFingerOffsetShare = 0.3f;

    /// <summary>The count rides above the held icon's middle by half its height and this gap, in interface units.</summary>
    private const float kIconHalf = 0.5f;
    private const float kCountGap = 20f;

    [Stored] internal Transform m_locator = null!;
    [Stored] internal Transform m_actorRoot = null!;
    [Stored] internal ItemIcon m_iconTemplate = null!;
    [Stored] internal Entity m_dropZone = null!;
    [Stored] internal Entity m_dropOut = null!;
    [Stored] internal TextLabel m_numButtonText = null!;
    [Stored] internal Entity m_numButton = null!;
    [Stored] internal RectTransform m_listWindow = null!;
    [Stored] internal ScrollView m_scrollRect = null!;
    [Stored] internal Entity m_canvas = null!;
    [Stored] internal RectTransform m_safeArea = null!;
    [Stored] internal CommonPopupLoader m_receivePopup = null!;
    [Stored] internal Transform m_lookTarget = null!;
    [Stored] internal Transform m_defaultLookTarget = null!;
    [Stored] internal RectTransform m_countBase = null!;
    [Stored] internal TextLabel m_countText = null!;
    [Stored] internal Entity m_noItemText = null!;
    [Stored] internal SpeechBalloon m_talkText = null!;
    [Stored] internal OptimizeScrollContent m_scrollContent = null!;

    private readonly LockObject m_lock = new();
    private readonly List<ItemData.Data> m_itemDataList = [];
    private HomeCharaSimple? m_actor;
    private Camera? m_SceneCamera;
    private bool m_isNewScenario;
    private bool m_isLoad;
    private int m_actorId;
    private bool m_isTen = true;
    private int m_reaction;
    private RewardData m_rewardAll = new();
    private float m_cameraFirstX;
    private float m_cameraX;
    private Step m_step = Step.None;
    private bool m_isDrag;
    private int m_dragId;
    private int m_dragCount;
    private bool m_isEntry;
    private ItemIcon? m_DragIcon;
    private StandardMotion m_oldMotion = StandardMotion.Idle;

    public enum Step
    {
        None = 0,
        CameraMove = 1,
        Reaction = 2,
        ReactionEnd = 3,
        Popup = 4,
        CameraReturn = 5,
        End = 6,
    }

    /// <summary>Most gifts given at once in the ×10 mode.</summary>
    public int giftMax { get; set; } = 10;

    public StandardMotion DefoMotion { get; set; } = StandardMotion.Idle;

    public Step step => m_step;

    public HomeCharaSimple? actor => m_actor.OrNull();

    public bool isTen => m_isTen;

    public int dragCount => m_dragCount;

    public ItemIcon? dragIcon => m_DragIcon.OrNull();

    public IReadOnlyList<ItemData.Data> items => m_itemDataList;

    public int GetActorId() => m_actorId;

    public ItemData.Data? GetListData(int index) =>
        index >= 0 && index < m_itemDataList.Count ? m_itemDataList[index] : null;

    /// <summary>Shows the idol of the studio's idol id, unless she is shown already.</summary>
    public void ResetActor()
    {
        int id = Work.homeData.studioActorId;
        if (id == m_actorId)
        {
            return;
        }

        m_actorId = id;
        m_actor.OrNull()?.Entity.Destroy();
        (m_actor, m_isLoad) = (null, false);
        if (id > 0 && Work.actorDataList.GetActorData(id) is { } data)
        {
            var copy = ActorData.CreateData(id, true);
            data.CopyTo(copy);
            BaseChara.Load<HomeCharaSimple>(copy, OnLoadActor, type: ActorContext.Type.Home);
        }

        ResetList();
    }

    /// <summary>The pointer comes over the drop zone.</summary>
    public void DropEntry()
    {
        if (m_isDrag && m_dragId != 0 && m_DragIcon != null)
        {
            m_isEntry = true;
        }
    }

    /// <summary>
    /// The pointer leaves the drop zone. The finger's lift sends an exit too, before the drag ends, and that one is
    /// a drop, not a leaving.
    /// </summary>
    public void DropExit()
    {
        if (m_isDrag && m_dragId != 0 && m_DragIcon != null && InputEvent.IsTouch)
        {
            m_isEntry = false;
        }
    }

    /// <summary>The ×1/×10 button.</summary>
    public void ChangeItemNum()
    {
        m_isTen = !m_isTen;
        m_numButtonText.Text = m_isTen ? "×10" : "×1";
    }

    public void GoPresent()
    {
        Work.homeData.backSceneList.Add(HomeData.BackScene.GiftToPresent);
        SceneManager.Load(SceneNames.PresentBox);
    }

    /// <summary>The receive popup has closed.</summary>
    public void PopupEnd()
    {
        Rest();
        m_step = Step.CameraReturn;
    }

    /// <summary>A reaction talk has ended.</summary>
    public void OnScenarioEnd()
    {
        if (m_step == Step.Reaction)
        {
            m_step = Step.ReactionEnd;
        }
    }

    public void SetView(bool view)
    {
        if (m_actor == null || !m_isLoad)
        {
            return;
        }

        m_actor.Entity.SetActive(view);
        if (view)
        {
            m_actor.SetFace(FaceType.Normal);
            if (DefoMotion != m_oldMotion)
            {
                m_oldMotion = DefoMotion;
                m_actor.Action(DefoMotion);
            }
        }
    }

    /// <summary>Her voice line "CHRnn_nn", with her lips moving to it.</summary>
    public void SetSerif(int id)
    {
        string label = string.Format(CultureInfo.InvariantCulture, "CHR{0:D2}_{1:D2}", m_actorId, id);
        SoundManager.Play(label);
        m_actor.OrNull()?.LipSyncVoice(label);
    }

    protected override void OnStart()
    {
        m_dropZone.SetActive(false);
        m_dropOut.SetActive(false);
        ResetActor();
        m_SceneCamera = SceneManager.sceneRoot.OrNull()?.Entity.FindChild<Camera>(kCameraName);
        m_cameraFirstX = m_SceneCamera.OrNull()?.Transform.LocalPosition.X ?? 0;
        m_countBase.SetShown(false);
        if (HomeBackground.Load<HomeBackground>(kGroundId) is { } room)
        {
            room.Transform.SetParent(SceneManager.sceneRoot.OrNull()?.Transform, keepWorld: false);
        }

        m_numButtonText.Text = m_isTen ? "×10" : "×1";
        m_talkText.Say("");
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_GIFT);
        m_isNewScenario = false;
    }

    protected override void OnUpdate()
    {
        switch (m_step)
        {
            case Step.None when m_isDrag:
                FollowDrag();
                break;
            case Step.CameraMove:
                SlideAside();
                break;
            case Step.ReactionEnd:
                OfferRewards();
                break;
            case Step.CameraReturn:
                SlideBack();
                break;
        }
    }

    protected override void OnDestroy()
    {
        m_actor.OrNull()?.Entity.Destroy();
        ButtonEx.ClearBlockList();
    }

    /// <summary>She goes back to resting, and what she said on seeing the gift goes with it.</summary>
    private void Rest()
    {
        m_actor.OrNull()?.Action(DefoMotion);
        m_actor.OrNull()?.SetFace(FaceType.Normal);
        m_talkText.Say("");
    }

    private void PlaceCamera()
    {
        if (m_SceneCamera.OrNull() is { } camera)
        {
            camera.Transform.LocalPosition = camera.Transform.LocalPosition with { X = m_cameraFirstX + m_cameraX };
        }
    }

    private void SlideAside()
    {
        m_cameraX -= kCameraSpeed * Time.Delta;
        if (m_cameraX <= kCameraSlide)
        {
            m_cameraX = kCameraSlide;
            m_step = Step.Reaction;
            if (ActorActionNormalMaster.instance.GetFromResultRank(kThanksActionType, m_reaction) is { } row
                && m_actor.OrNull() is { } idol)
            {
                idol.LoadStartScenario(row.miniScenarioId, row.labelMain, null, OnScenarioEnd);
                idol.SetTransparency(false, 1);
            }
            else
            {
                m_step = Step.ReactionEnd;
            }
        }

        PlaceCamera();
    }

    private void OfferRewards()
    {
        if (m_rewardAll.Count == 0)
        {
            Rest();
            m_step = Step.CameraReturn;
            return;
        }

        m_receivePopup.SetActive(true);
        m_receivePopup.addObject.OrNull()?.Get<PopupGiftReceive>()?.SetParam(m_rewardAll);
        m_step = Step.Popup;
    }

    private void SlideBack()
    {
        if (m_isNewScenario)
        {
            m_step = Step.End;
            SceneManager.Load(SceneNames.HomeMain);
            Entity.SetActive(false);
            return;
        }

        m_talkText.Say("");
        m_cameraX += kCameraSpeed * Time.Delta;
        if (m_cameraX >= 0)
        {
            m_cameraX = 0;
            m_canvas.SetActive(true);
            m_step = Step.None;
        }

        PlaceCamera();
    }

    private void OnLoadActor(HomeCharaSimple? chara)
    {
        if (chara == null || m_actor != null)
        {
            chara.OrNull()?.Entity.Destroy();
            return;
        }

        m_isLoad = true;
        chara.Transform.SetParent(m_actorRoot, keepWorld: false);
        chara.Transform.Position = m_locator.Position;
        chara.Transform.Rotation = m_locator.Rotation;
        chara.SetLayer(HomeBackground.kLayer);
        m_actor = chara;
        m_oldMotion = DefoMotion;
        chara.AddOnSetupComplete(() =>
        {
            chara.SetLayer(HomeBackground.kLayer);
            chara.Action(DefoMotion);
            chara.SetFace(FaceType.Normal);
        });
        if (chara.actorMotion.OrNull() is { } motion)
        {
            motion.isForciblyContinuous = true;
        }

        chara.scenarioCtrl.outputText = Say;
        chara.transformCamera = chara.scenarioCtrl.transformCamera = m_SceneCamera.OrNull()?.Transform;
        chara.SetLookObject(m_defaultLookTarget);
    }

    private void Say(string text)
    {
        Work.homeData.naviSpeechText = text;
        m_talkText.SetSpeaker(ActorMaster.Get(m_actorId)?.name ?? "");
        m_talkText.Say(text);
    }

    /// <summary>While a gift is held: it follows the finger, she looks at it, and the count rides above it.</summary>
    private void FollowDrag()
    {
        Vector2 finger = InputEvent.mousePosition;
        Camera? uiCamera = Canvas.Around(m_safeArea).OrNull()?.EventCamera;
        if (m_DragIcon.OrNull() is { } icon && icon.Transform is RectTransform rect
            && RectPoints.ScreenToLocal(m_safeArea, finger, uiCamera, out Vector2 local))
        {
            Vector3 point = m_safeArea.TransformPoint(new Vector3(local, 0));
            Vector2 size = rect.Rect.Size;
            Vector3 scale = rect.LocalScale;
            Vector3 canvas = m_safeArea.LossyScale;
            rect.Position = new Vector3(
                point.X - (kFingerOffsetShare * size.X * scale.X * canvas.X),
                point.Y + (kFingerOffsetShare * size.Y * scale.Y * canvas.Y),
                point.Z);
            if (m_SceneCamera.OrNull() is { } camera)
            {
                // Her eyes follow the gift: to what the finger points at, or, over nothing solid, to the point at
                // her distance from the camera.
                Ray ray = camera.ScreenPointToRay(finger);
                m_lookTarget.Position = Physics3D.Raycast(ray, out RayHit hit, layerMask: 1 << HomeBackground.kLayer)
                    ? hit.Point + hit.Normal
                    : ray.Origin + (ray.Direction * Vector3.Distance(ray.Origin, m_locator.Position));
            }

            // Out over her, the list holds still.
            if (point.X < m_listWindow.TransformPoint(new Vector3(m_listWindow.Rect.Min, 0)).X)
            {
                m_scrollRect.Vertical = false;
            }

            m_countBase.SetShown(true);
            m_countBase.Position = new Vector3(
                rect.Position.X, rect.Position.Y + (((size.Y * kIconHalf * scale.Y) + kCountGap) * canvas.Y), point.Z);
        }

        if (!InputEvent.IsTouch)
        {
            EndDrag();
        }
    }

    private void ResetList()
    {
        m_itemDataList.Clear();
        foreach (var item in Work.itemData.GetDataFromAction(CSDEF.ITEM.KIND_GIFT))
        {
            if (item.num > 0)
            {
                m_itemDataList.Add(item);
            }
        }

        m_noItemText.SetActive(m_itemDataList.Count == 0);
        m_itemDataList.Sort((a, b) => b.masterId.CompareTo(a.masterId));
        m_scrollContent.ResetPosition();
        m_scrollContent.SetItemNum(m_itemDataList.Count);
        m_scrollContent.ResetList();
    }
}
