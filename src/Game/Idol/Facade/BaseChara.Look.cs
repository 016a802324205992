using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;

namespace Solvaren.Game.Idol;

public partial class BaseChara
{
    // A delayed look waits until a model that was just built has settled into its motion.
    private const int kLateLookFrames = 12;
    private const float kLateLookSeconds = 0.2f;

    private Transform? m_lookTarget;
    private Transform? m_lookObject;
    private Transform? m_lookPoint;
    private Transform? m_lookFoot;
    private Tween? m_tweenLateLook;
    private bool m_isLook;
    private bool m_isLookSurely;
    private bool m_isUpdateLookObject;
    private int m_counterUpdateLookObject;

    /// <summary>What she looks at when her look is on.</summary>
    public Transform? lookTarget => m_lookTarget.OrNull();

    public Transform? transformChrHead => field = FindBone(field, ActorBones.kHead);

    public Transform? transformChrSpine => field = FindBone(field, ActorBones.kSpine);

    public Transform? transformChrLeftHand => field = FindBone(field, ActorBones.kLeftHandAttach);

    public Transform? transformChrRightHand => field = FindBone(field, ActorBones.kRightHandAttach);

    /// <summary>Where others look to look at this idol. Her own gaze takes it as no target.</summary>
    public Transform? transformLookMySelf => transformChrHead == null
        ? null
        : m_lookPoint = GetLookPoint(m_lookPoint, transformChrHead, "LookPoint", new Vector3(-0.06f, 0f, 0f));

    public Transform transformLookMyFoot => m_lookFoot = GetLookPoint(m_lookFoot, Transform, "LookFoot", Vector3.UnitZ);

    public Transform transformLookLeft => field = GetLookPoint(field, Transform, "LookLeft", new(-3f, 1.6f, 1f));

    public Transform transformLookRight => field = GetLookPoint(field, Transform, "LookRight", new(3f, 1.6f, 1f));

    public Transform transformLookDummy => field = GetLookPoint(field, Transform, "LookDummy", Vector3.Zero);

    /// <param name="isUpdate">Remembers the target for <see cref="SetLook"/> and for after a change of outfit.</param>
    /// <param name="isImmediate">
    /// Asks for the look at once; every look already starts at once, the head turning to it at its own pace.
    /// </param>
    /// <param name="isSurely">Forces the look: until <see cref="ClearLook"/>, unforced requests are ignored.</param>
    public void SetLookObject(
        Transform? lookObject, bool isUpdate = true, bool isImmediate = false, bool isSurely = false)
    {
        if (m_isLookSurely && !isSurely)
        {
            return;
        }

        m_isLookSurely = isSurely;
        m_tweenLateLook?.Kill();
        if (isReady)
        {
            lookObject = lookObject == m_lookPoint ? null : lookObject;
            m_lookAtIK.OrNull()?.lookObj = lookObject;
        }

        if (isUpdate || !isReady)
        {
            m_lookTarget = lookObject;
        }

        m_isLook = lookObject != null;
        m_isUpdateLookObject = false;
    }

    public void SetLookObject(Vector3 position, bool isUpdate = true, bool isImmediate = false, bool isSurely = false)
    {
        if (!m_isLookSurely || isSurely)
        {
            transformLookDummy.Position = position;
            SetLookObject(transformLookDummy, isUpdate, isImmediate, isSurely);
        }
    }

    /// <summary>Looks at a target a moment from now.</summary>
    public void SetLateLookObject(Transform? target)
    {
        if (m_isLookSurely)
        {
            return;
        }

        m_tweenLateLook?.Kill();
        m_lookObject = target;
        m_isUpdateLookObject = Enabled;
        m_counterUpdateLookObject = 0;
        if (!Enabled)
        {
            m_tweenLateLook = Tweens.Delay(kLateLookSeconds, () => SetLookObject(m_lookObject));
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

    /// <summary>Looks at the remembered target again, or away from it.</summary>
    public void SetLook(bool isLook) => SetLookObject(isLook ? m_lookTarget : null, isUpdate: false);

    public void ClearLook()
    {
        m_isLookSurely = false;
        SetLook(false);
    }

    public void SetupLook(bool isEyeOnly = false)
    {
        if (m_lookAtIK != null)
        {
            m_lookAtIK.isIgnoreHead = m_lookAtIK.isIgnoreNeck = m_lookAtIK.isIgnoreSpine = isEyeOnly;
            m_lookAtIK.ReSetUp();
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

    private Transform? FindBone(Transform? known, string name) => known.OrNull() ?? Entity.FindChild<Transform>(name);

    private void DestroyLookPoints()
    {
        m_lookPoint.OrNull()?.Entity.Destroy();
        m_lookFoot.OrNull()?.Entity.Destroy();
        m_lookPoint = m_lookFoot = null;
    }

    private void UpdateLateLook()
    {
        if (m_isUpdateLookObject && ++m_counterUpdateLookObject >= kLateLookFrames)
        {
            m_isUpdateLookObject = false;
            SetLookObject(m_lookObject);
        }
    }
}
