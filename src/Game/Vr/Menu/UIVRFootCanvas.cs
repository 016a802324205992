using System.Globalization;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Vr;

/// <summary>
/// A menu that lies at the viewer's feet. It opens when they look down at it, or when their look reaches its menu,
/// and swings round them to lie where the head faces.
/// </summary>
public sealed class UIVRFootCanvas : Component
{
    public const string kMenuOpenTrigger = "MenuOpen";
    public const string kHideAllTrigger = "HideAll";

    /// <summary>Degrees that the head may face beside either end of the board while it still counts as facing it.</summary>
    public const float kInSightMarginDegrees = 10f;

    private static readonly int s_menuOpenTriggerId = Animator.Hash(kMenuOpenTrigger);
    private static readonly int s_hideAllTriggerId = Animator.Hash(kHideAllTrigger);

    [Stored] internal bool m_lockRotate;
    [Stored] internal Canvas? m_canvas;
    [Stored] internal CanvasRaycaster? m_graphicRaycaster;
    [Stored] internal Animator? m_animator;
    [Stored] internal bool m_isOpenByAnglesOfHead;
    [Stored] internal float m_minOpenAngle = 40f;
    [Stored] internal float m_maxOpenAngle = 140f;

    private bool m_isOpen;

    // Folded away by its menu while it still counted as open, as when the look left the menu while the head was
    // still bowed: the next open unfolds it again.
    private bool m_isFolded;

    // Where the menu was left, in the world and under its parent, so that it can tell its own turns from a turn of
    // the body it hangs under.
    private Quaternion m_leftRotation;
    private Quaternion m_leftLocalRotation;
    private bool m_isLeft;

    public bool isOpen => m_isOpen;

    public bool IsLockRotate() => m_lockRotate;

    public void LockRotate() => m_lockRotate = true;

    public void UnLockRotate() => m_lockRotate = false;

    /// <summary>Swings the menu round the viewer to the head's facing, unless its turn is locked.</summary>
    public void SetRotate()
    {
        if (m_lockRotate || VRManager.instance == null)
        {
            return;
        }

        Vector3 own = Transform.Euler;
        float yaw = VRManager.HeadRotation.ToEuler().Y;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"HeadPose.Orientation.eulerAngles.y : {yaw}"));
        Transform.Euler = new Vector3(own.X, yaw, own.Z);
    }

    /// <summary>
    /// Swings the menu round to the head only when the head has turned away from it: a menu in sight stays where it
    /// is, so that the look can reach its far entries.
    /// </summary>
    public void SetRotateUnlessInSight()
    {
        if (!IsInSight())
        {
            SetRotate();
        }
    }

    public void OpenMenu()
    {
        if ((!m_isOpen || m_isFolded) && ContainParam(s_menuOpenTriggerId))
        {
            m_animator!.SetTrigger(s_menuOpenTriggerId);
        }

        m_isFolded = false;
    }

    public void CloseMenu()
    {
        if (m_isOpen && !m_isFolded && ContainParam(s_hideAllTriggerId))
        {
            m_animator!.SetTrigger(s_hideAllTriggerId);
            m_isFolded = true;
        }
    }

    public bool ContainParam(int nameHash) => m_animator.OrNull()?.HasParameter(nameHash) ?? false;

    /// <summary>Lets the look reach the menu, or not.</summary>
    public void SetEnabled(bool value)
    {
        m_canvas.OrNull()?.Enabled = value;
        m_graphicRaycaster.OrNull()?.Enabled = value;
    }

    /// <summary>For a button of the menu's template: straight into the VR music video that the play is set up for.</summary>
    public void MoveVRMusicVideo() => SceneManager.Load(SceneNames.VRRhythmMain);

    /// <summary>For the cat's menu: the viewer's own eyes again.</summary>
    public void BackHumanVRMode() => World.FindFirst<VRCatController>().OrNull()?.ChangeHumanMode();

    protected override void OnEnable()
    {
        m_animator = m_animator.OrNull() ?? Get<Animator>();
        m_canvas = m_canvas.OrNull() ?? Get<Canvas>();
        m_graphicRaycaster = m_graphicRaycaster.OrNull() ?? Get<CanvasRaycaster>();
        m_isLeft = false;
    }

    protected override void OnLateUpdate()
    {
        HoldStill();
        UpdateOpen();
        (m_leftRotation, m_leftLocalRotation, m_isLeft) = (Transform.Rotation, Transform.LocalRotation, true);
    }

    /// <summary>
    /// An open or locked menu turns only when it is turned itself: when the body under it goes round (in the studio
    /// the viewer circles the idol with the look), it keeps its facing in the world, so that the look can cross it.
    /// </summary>
    private void HoldStill()
    {
        bool held = m_isOpen || m_lockRotate;
        if (held && m_isLeft && Same(Transform.LocalRotation, m_leftLocalRotation)
            && !Same(Transform.Rotation, m_leftRotation))
        {
            Transform.Rotation = m_leftRotation;
        }
    }

    /// <summary>Whether the head faces the board, between its two ends as the eyes see them, or a little beside them.</summary>
    private bool IsInSight()
    {
        if (m_canvas.OrNull()?.Transform is not RectTransform board
            || VRHomeMain.GetInstance()?.headTrans.OrNull() is not { } head)
        {
            return false;
        }

        float facing = VRManager.HeadRotation.ToEuler().Y;
        Span<Vector3> corners = stackalloc Vector3[4];
        board.GetWorldCorners(corners);
        (float left, float right) = (float.MaxValue, float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector3 towards = corner - head.Position;
            float yaw = MathEx.DeltaAngle(facing, MathF.Atan2(towards.X, towards.Z) * MathEx.RadToDeg);
            (left, right) = (MathF.Min(left, yaw), MathF.Max(right, yaw));
        }

        return left - kInSightMarginDegrees <= 0 && right + kInSightMarginDegrees >= 0;
    }

    private static bool Same(Quaternion a, Quaternion b) => MathF.Abs(Quaternion.Dot(a, b)) > 0.999999f;

    private void UpdateOpen()
    {
        if (!m_isOpenByAnglesOfHead)
        {
            if (m_graphicRaycaster.OrNull() is { } raycaster)
            {
                m_isOpen = raycaster.Enabled;
            }

            return;
        }

        if (VRHomeMain.GetInstance()?.headTrans.OrNull() is not { } head)
        {
            return;
        }

        float pitch = head.LocalEuler.X;
        bool within = pitch > m_minOpenAngle && pitch < m_maxOpenAngle;
        if (within && !m_isOpen)
        {
            SetRotateUnlessInSight();
            OpenMenu();
            m_isOpen = true;
        }
        else if (!within && m_isOpen)
        {
            CloseMenu();
            (m_isOpen, m_isFolded) = (false, false);
        }
    }
}
