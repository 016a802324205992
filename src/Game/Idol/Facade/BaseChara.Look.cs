using Solvaren.Game.Core;

namespace Solvaren.Game.Idol;

// Where she looks (`IdolLook`), and the bones and points that looks and props use.
public partial class BaseChara
{
    /// <summary>What she looks at when her look is on.</summary>
    public Transform? lookTarget => m_look.lookTarget;

    public Transform? transformChrHead => field = FindBone(field, ActorBones.kHead);

    public Transform? transformChrSpine => field = FindBone(field, ActorBones.kSpine);

    public Transform? transformChrLeftHand => field = FindBone(field, ActorBones.kLeftHandAttach);

    public Transform? transformChrRightHand => field = FindBone(field, ActorBones.kRightHandAttach);

    /// <summary>Where others look to look at this idol. Her own gaze takes it as no target.</summary>
    public Transform? transformLookMySelf => m_look.transformLookMySelf;

    public Transform transformLookMyFoot => m_look.transformLookMyFoot;

    public Transform transformLookLeft => m_look.transformLookLeft;

    public Transform transformLookRight => m_look.transformLookRight;

    public Transform transformLookDummy => m_look.transformLookDummy;

    /// <param name="isUpdate">Remembers the target for <see cref="SetLook"/> and for after a change of outfit.</param>
    /// <param name="isImmediate">
    /// Asks for the look at once; every look already starts at once, the head turning to it at its own pace.
    /// </param>
    /// <param name="isSurely">Forces the look: until <see cref="ClearLook"/>, unforced requests are ignored.</param>
    public void SetLookObject(
        Transform? lookObject, bool isUpdate = true, bool isImmediate = false, bool isSurely = false) =>
        m_look.SetLookObject(lookObject, isUpdate, isSurely);

    public void SetLookObject(Vector3 position, bool isUpdate = true, bool isImmediate = false, bool isSurely = false) =>
        m_look.SetLookObject(position, isUpdate, isSurely);

    /// <summary>Looks at a target a moment from now.</summary>
    public void SetLateLookObject(Transform? target) => m_look.SetLateLookObject(target);

    public void SetLateLookObject(Vector3 position) => m_look.SetLateLookObject(position);

    /// <summary>Looks at the remembered target again, or away from it.</summary>
    public void SetLook(bool isLook) => m_look.SetLook(isLook);

    public void ClearLook() => m_look.ClearLook();

    public void SetupLook(bool isEyeOnly = false) => m_look.SetupLook(isEyeOnly);

    private Transform? FindBone(Transform? known, string name) => known.OrNull() ?? Entity.FindChild<Transform>(name);
}
