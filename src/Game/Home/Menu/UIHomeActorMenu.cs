using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;
using BackScene = Solvaren.Game.Data.HomeData.BackScene;
using OtherScene = Solvaren.Game.Data.HomeData.OtherScene;

namespace Solvaren.Game.Home;

/// <summary>
/// The menu that follows the focused idol on screen, above her head: collapsed, her name and mood; opened, her grade,
/// trust, fans and unread stories, and the ways to her missions, outfits, album, stories, gifts, photos and profile,
/// and to making her the navigator. It shows itself only once it has been placed by the new idol.
/// </summary>
public sealed class UIHomeActorMenu : Component
{
    [Stored] internal Entity m_on = null!;
    [Stored] internal Entity m_off = null!;
    [Stored] internal IdolGrade m_actorGrade = null!;
    [Stored] internal UIActorStatus m_status = null!;
    [Stored] internal Entity m_change = null!;
    [Stored] internal Entity m_naviBadge = null!;
    [Stored] internal ActorName m_actorName = null!;
    [Stored] internal UIEmotionIcon? m_emotion;
    [Stored] internal TextLabel m_fanNum = null!;
    [Stored] internal StoryNewIcon m_StoryNewIcon = null!;

    /// <summary>What the menu moves aside for while it is shown, as the balloon in which the idols speak.</summary>
    [Stored] internal RectTransform? m_keepClearOf;

    /// <summary>UI units kept clear at the screen's edges.</summary>
    private const float kScreenMargin = 16f;

    /// <summary>
    /// UI units from the top of what the menu keeps clear of to the foot of the menu lifted over it, clear of the
    /// speaker's name that stands out of the balloon's top.
    /// </summary>
    private const float kClearAbove = 32f;

    /// <summary>
    /// UI units between the point followed, at the height of her eyes, and the foot of the menu, which clears her
    /// head and hair at the distance from which the camera shows an idol who talks.
    /// </summary>
    public const float kHangHeight = 112f;

    private readonly LockObject m_lock = new();
    private Camera? m_targetCamera;
    private Transform? m_target;
    private Vector3 m_offset;
    private RectTransform? m_myParent;
    private bool m_isOn;
    private bool m_isHide = true;
    private bool m_isOnce;
    private HomeChara? m_chara;

    public Action<HomeChara>? onMenuOpenHandler { get; set; }

    public Action? onMenuCloseHandler { get; set; }

    public int actorId { get; private set; }

    public bool isHide => m_isHide;

    /// <summary>Hides the menu until it has an idol to follow.</summary>
    public void Init()
    {
        m_naviBadge.SetActive(false);
        SetHide(true);
    }

    /// <summary>
    /// Follows another idol, collapsed, or the same one, kept open if asked; none hides the menu.
    /// </summary>
    public void SetTarget(HomeChara? chara, Camera targetCamera, bool isKeepOpenMenu)
    {
        if (chara != null && chara != m_chara)
        {
            SetTarget(chara.actorData.actorId, targetCamera, chara.Transform);
            isKeepOpenMenu = false;
        }

        if (chara != null)
        {
            SetMenu(isKeepOpenMenu && m_isOn);
        }
        else
        {
            SetHide(true);
        }

        m_chara = chara;
    }

    public void SetTarget(int id, Camera targetCamera, Transform target)
    {
        (m_targetCamera, m_target) = (targetCamera, target);
        Transform.LocalScale = Vector3.One;
        m_offset = new Vector3(0, 1.35f, 0);
        actorId = id;
        m_actorName.SetActorName(id);
        m_StoryNewIcon.actorId = id;
        m_StoryNewIcon.Refresh();
        m_fanNum.Text = (Work.actorDataList.GetActorData(id)?.fanaticCountTotal ?? 0).ToString(CultureInfo.InvariantCulture);
        UpdateTargetInfo(id, true);
        m_emotion.OrNull()?.SetActor(id);
        m_isOnce = true;
    }

    public void UpdateTargetInfo(int id, bool isAll)
    {
        if (isAll)
        {
            m_actorGrade.SetActor(id);
        }

        m_status.SetActor(id);
        bool isNavi = id == Work.homeData.naviActorId;
        m_change.SetActive(!isNavi);
        m_naviBadge.SetActive(isNavi);
    }

    public void SetMenu(bool isOn)
    {
        if (!m_isHide)
        {
            m_on.SetActive(isOn);
            m_off.SetActive(!isOn);
            if (isOn)
            {
                UpdateTargetInfo(actorId, false);
            }
        }

        m_isOn = isOn;
    }

    public void SetHide(bool hide)
    {
        if (hide)
        {
            m_on.SetActive(false);
            m_off.SetActive(false);
        }
        else
        {
            m_on.SetActive(m_isOn);
            m_off.SetActive(!m_isOn);
        }

        m_isHide = hide;
    }

    public bool IsTarget(Transform target) => m_target == target;

    public bool IsOpenMenu() => m_isOn;

    public void OnBack() => SetMenu(false);

    public void MoveMission()
    {
        Work.missionData.actorId = actorId;
        Move(BackScene.CharaMenuToMission, SceneNames.Mission);
    }

    public void MoveStudio()
    {
        Work.homeData.studioActorId = actorId;
        Move(BackScene.CharaMenuToDress, SceneNames.DressingRoom);
    }

    public void MoveAlbum()
    {
        Work.homeData.albumActroId = actorId;
        Work.homeData.otherScene = OtherScene.Album;
        Move(BackScene.CharaMenuToAlbum, SceneNames.Album);
    }

    public void MoveStory()
    {
        Work.homeData.storyActorId = actorId;
        Work.homeData.otherScene = OtherScene.IdolStory;
        Move(BackScene.CharaMenuToStory, SceneNames.Story);
    }

    public void MoveGift()
    {
        Work.homeData.studioActorId = actorId;
        Move(BackScene.CharaMenuToGift, SceneNames.Gift);
    }

    public void MoveShot()
    {
        Work.homeData.studioActorId = actorId;
        Move(BackScene.CharaMenuToPRShot, SceneNames.DressingSceneShot);
    }

    /// <summary>The member page shows her, and its list opens at her unit.</summary>
    public void MoveProfile()
    {
        Work.homeData.showInfoActorId = actorId;
        Work.homeData.memberInfoSelectIdol = actorId;
        Work.homeData.isFromCharaMenuMove = true;
        Work.homeData.otherScene = OtherScene.MemberInfo;
        Move(BackScene.CharaMenuToProfile, SceneNames.MemberInfo);
    }

    /// <summary>Asks the server to make her the navigator, once at a time.</summary>
    public void SetNabi()
    {
        if (!m_lock.isLocked)
        {
            m_lock.Lock(ApiCommand.user.SetNaviActor(this, actorId, OnGetNaviActor));
        }
    }

    public void OnGetNaviActor(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) == null)
        {
            Work.Import(result);
            UpdateTargetInfo(actorId, false);
        }
    }

    protected override void OnLateUpdate() => UpdateTarget();

    protected override void OnDisable()
    {
        Work.homeData.isToCharaMenuMove = false;
        SetMenu(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        (onMenuOpenHandler, onMenuCloseHandler) = (null, null);
    }

    /// <summary>Puts the menu above her head, and shows it once it has been placed for a new idol.</summary>
    private void UpdateTarget()
    {
        if ((m_isHide && !m_isOnce) || m_target == null || m_targetCamera == null)
        {
            return;
        }

        Vector3 screen = m_targetCamera.WorldToScreenPoint(m_target.Position + m_offset);
        if (screen.Z < 0f)
        {
            return;
        }

        m_myParent = m_myParent.OrNull() ?? (RectTransform)Transform.Parent!;
        if (RectPoints.ScreenToLocal(m_myParent, screen.AsVector2(), UICamera.mainCamera, out Vector2 local))
        {
            RectTransform.LocalPosition = new Vector3(KeepOnScreen(local), 0);
        }

        if (m_isOn && m_emotion != null)
        {
            m_emotion.SetActor(actorId);
        }

        if (m_isOnce)
        {
            m_isOnce = false;
            SetHide(false);
        }
    }

    /// <summary>The collapsed button: opens the menu.</summary>
    public void OnOpen()
    {
        if (m_chara != null)
        {
            onMenuOpenHandler?.Invoke(m_chara);
        }

        SetMenu(true);
    }

    /// <summary>The opened menu's close button.</summary>
    public void OnClose()
    {
        onMenuCloseHandler?.Invoke();
        SetMenu(false);
    }

    /// <summary>
    /// Moves the point that the menu hangs above so that the whole of the shown part stays inside the screen, in
    /// its parent's units.
    /// </summary>
    private Vector2 KeepOnScreen(Vector2 point)
    {
        Rect screen = m_myParent!.Rect;
        Vector2 size = ((m_isOn ? m_on : m_off).Transform as RectTransform)?.Size ?? Vector2.Zero;
        float left = screen.X + size.X / 2 + kScreenMargin;
        float right = screen.X + screen.Width - size.X / 2 - kScreenMargin;
        float top = screen.Y + screen.Height - size.Y - kHangHeight - kScreenMargin;
        var kept = new Vector2(
            left < right ? MathEx.Clamp(point.X, left, right) : point.X,
            MathF.Max(MathF.Min(point.Y, top), screen.Y + kScreenMargin));
        return KeepClear(kept, size, left, right, top);
    }

    /// <summary>
    /// Lifts the menu over what it keeps clear of, so that it still names the idol below it; or, without room above,
    /// slides it sideways to the side with room for it.
    /// </summary>
    /// <param name="top">The highest point that the menu may hang above.</param>
    private Vector2 KeepClear(Vector2 point, Vector2 size, float left, float right, float top)
    {
        if (m_keepClearOf == null || !m_keepClearOf.Entity.ActiveInHierarchy || m_myParent == null)
        {
            return point;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        m_keepClearOf.GetWorldCorners(corners);
        Vector3 low = m_myParent.InverseTransformPoint(corners[0]);
        Vector3 high = m_myParent.InverseTransformPoint(corners[2]);
        float bottom = point.Y + kHangHeight;
        bool isOver = bottom < high.Y && bottom + size.Y > low.Y
            && point.X + size.X / 2 > low.X && point.X - size.X / 2 < high.X;
        if (!isOver)
        {
            return point;
        }

        float lifted = high.Y + kClearAbove - kHangHeight;
        if (lifted <= top)
        {
            return point with { Y = lifted };
        }

        float toLeft = low.X - size.X / 2 - kScreenMargin;
        float toRight = high.X + size.X / 2 + kScreenMargin;
        return point with { X = toLeft >= left || toRight > right ? toLeft : toRight };
    }

    private static void Move(BackScene back, string scene)
    {
        Work.homeData.backSceneList.Add(back);
        SceneManager.Load(scene);
    }
}
