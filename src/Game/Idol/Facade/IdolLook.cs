using Solvaren.Engine.Tweening;

namespace Solvaren.Game.Idol;

/// <summary>
/// Where an idol looks, through her head's look-at: a remembered target that her look can be turned to and from,
/// a forced look that others cannot change, a look a moment from now, and the points about her that others look at.
/// </summary>
internal sealed class IdolLook(BaseChara chara)
{
    // A delayed look waits until a model that was just built has settled into its motion.
    private const int kLateLookFrames = 12;
    private const float kLateLookSeconds = 0.2f;

    // Where the points about her stand, in metres from her head or her feet.
    private static readonly Vector3 s_lookPointOffset = new(-0.06f, 0f, 0f);
    private static readonly Vector3 s_lookLeftOffset = new(-3f, 1.6f, 1f);
    private static readonly Vector3 s_lookRightOffset = new(3f, 1.6f, 1f);

    private Transform? m_lookTarget;
    private Transform? m_lookObject;
    private Transform? m_lookPoint;
    private Transform? m_lookFoot;
    private Transform? m_lookLeft;
    private Transform? m_lookRight;
    private Transform? m_lookDummy;
    private Tween? m_tweenLateLook;
    private bool m_isLook;
    private bool m_isLookSurely;
    private bool m_isUpdateLookObject;
    private int m_counterUpdateLookObject;

    private ActorHeadLookController? m_lookAtIK;

    /// <summary>The head's look-at of the model that is built.</summary>
    public ActorHeadLookController? lookAtIK
    {
        get => m_lookAtIK;
        set => m_lookAtIK = value;
    }

    public Transform? lookTarget => m_lookTarget.OrNull();

    public Transform? transformLookMySelf => chara.transformChrHead.OrNull() is not { } head
        ? null
        : m_lookPoint = GetLookPoint(m_lookPoint, head, "LookPoint", s_lookPointOffset);

    public Transform transformLookMyFoot =>
        m_lookFoot = GetLookPoint(m_lookFoot, chara.Transform, "LookFoot", Vector3.UnitZ);

    public Transform transformLookLeft =>
        m_lookLeft = GetLookPoint(m_lookLeft, chara.Transform, "LookLeft", s_lookLeftOffset);

    public Transform transformLookRight =>
        m_lookRight = GetLookPoint(m_lookRight, chara.Transform, "LookRight", s_lookRightOffset);

    public Transform transformLookDummy =>
        m_lookDummy = GetLookPoint(m_lookDummy, chara.Transform, "LookDummy", Vector3.Zero);

    public void SetLookObject(Transform? lookObject, bool isUpdate, bool isSurely)
    {
        if (m_isLookSurely && !isSurely)
        {
            return;
        }

        m_isLookSurely = isSurely;
        m_tweenLateLook?.Kill();
        if (chara.isReady)
        {
            lookObject = lookObject == m_lookPoint ? null : lookObject;
            m_lookAtIK.OrNull()?.lookObj = lookObject;
        }

        if (isUpdate || !chara.isReady)
        {
            m_lookTarget = lookObject;
        }

        m_isLook = lookObject != null;
        m_isUpdateLookObject = false;
    }

    public void SetLookObject(Vector3 position, bool isUpdate, bool isSurely)
    {
        if (!m_isLookSurely || isSurely)
        {
            transformLookDummy.Position = position;
            SetLookObject(transformLookDummy, isUpdate, isSurely);
        }
    }

    public void SetLateLookObject(Transform? target)
    {
        if (m_isLookSurely)
        {
            return;
        }

        m_tweenLateLook?.Kill();
        m_lookObject = target;
        m_isUpdateLookObject = chara.Enabled;
        m_counterUpdateLookObject = 0;
        if (!chara.Enabled)
        {
            m_tweenLateLook = Tweens.Delay(kLateLookSeconds, () => SetLookObject(m_lookObject, true, false));
        }
    }

    public void SetLateLookObject(Vector3 position)
    {
        if (!m_isLookSurely)
        {
            transformLookDummy.Position = position;
            SetLateLookObject(transformLookDummy);
        }
    }

    public void SetLook(bool isLook) => SetLookObject(isLook ? m_lookTarget : null, false, false);

    public void ClearLook()
    {
        m_isLookSurely = false;
        SetLook(false);
    }

    public void SetupLook(bool isEyeOnly)
    {
        if (m_lookAtIK != null)
        {
            m_lookAtIK.isIgnoreHead = m_lookAtIK.isIgnoreNeck = m_lookAtIK.isIgnoreSpine = isEyeOnly;
            m_lookAtIK.ReSetUp();
        }
    }

    /// <summary>Lets unforced looks in again.</summary>
    public void ForgetSurely() => m_isLookSurely = false;

    /// <summary>After a rebuild, unforced, she looks again at what she looked at.</summary>
    public void LookAgain()
    {
        m_isLookSurely = false;
        if (m_isLook && m_lookTarget != null)
        {
            SetLookObject(m_lookTarget, false, false);
        }
    }

    /// <summary>The model is to be rebuilt: the points on her head go with it.</summary>
    public void DestroyLookPoints()
    {
        m_lookPoint.OrNull()?.Entity.Destroy();
        m_lookFoot.OrNull()?.Entity.Destroy();
        m_lookPoint = m_lookFoot = null;
        m_lookAtIK.OrNull()?.lookObj = null;
    }

    public void StopLateLook() => m_tweenLateLook?.Kill();

    /// <summary>Counts a late update towards a look a moment from now.</summary>
    public void UpdateLateLook()
    {
        if (m_isUpdateLookObject && ++m_counterUpdateLookObject >= kLateLookFrames)
        {
            m_isUpdateLookObject = false;
            SetLookObject(m_lookObject, true, false);
        }
    }

    private static Transform GetLookPoint(Transform? known, Transform parent, string name, Vector3 localPosition)
    {
        if (known != null)
        {
            return known;
        }

        Transform point = ActorBones.AddChild(parent, name);
        point.LocalPosition = localPosition;
        point.Rotation = Quaternion.Identity;
        return point;
    }
}
