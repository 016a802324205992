using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Parts = Solvaren.Game.Idol.ActorFacialController.Parts;

namespace Solvaren.Game.Idol;

/// <summary>
/// Gives an idol a face. A person face leads, for this idol and her emotional state, to a face group: a timed sequence
/// of custom faces, each of which names a facial row for the brows, the eyes and the mouth.
/// </summary>
public sealed class ActorFacialControllerEx : Component
{
    public const string kPathFaceCheek = "Character/Textures/face_cheek";

    private const float kChangeDuration = 0.1f;

    private readonly Dictionary<FaceType, int> m_dicStandardFacial = [];
    private ActorFacialController? m_facialCtrl;
    private Routine? m_ySetFaceGroup;
    private Material? m_faceCheekMat;
    private Texture? m_faceCheekTexture;
    private int m_facialFromId;
    private int m_facialToId = -1;
    private float m_facialDuration;
    private float m_time;
    private bool m_isUpdate;
    private bool m_isUsedEyeBlink;
    private bool m_isDisable;

    /// <summary>The person faces that every idol has.</summary>
    public enum FaceType
    {
        None,
        Normal,
        LeftWink,
        Painful,
        SmugFace,
        Moist,
        ShyFace,
        Laugh,
        DoubtEye = 11,
        Angry,
        Surprise,
        RightWink,
    }

    public ActorData? actorData { get; set; }

    public ActorLipSync? actorLipSync { get; set; }

    public ActorMotionController? actorMotion { get; set; }

    public int actorId { get; set; }

    /// <summary>When 1 or more, used in place of the idol's emotional state.</summary>
    public int fixedEmotionState { get; set; }

    public bool isRunningFacial { get; private set; }

    /// <summary>Leaves blinking alone, and changes faces without waiting for the eyelids to rest.</summary>
    public bool isIgnoreEyeBlink { get; set; }

    public bool isIgnoreEyeBlow { get; set; }

    public bool isIgnoreEye { get; set; }

    public bool isIgnoreMouth { get; set; }

    public bool isIgnoreEmotion { get; set; }

    public bool isIgnoreCheekBrush { get; set; }

    public bool isIgnoreManp { get; set; }

    /// <summary>Shows an emotion symbol, or removes it for id 0; the flag asks for a flash.</summary>
    public Action<int, bool>? setManpHandler { get; set; }

    public Action<ActorFacialCustomMaster.Data>? onChangeFace { get; set; }

    public void Init(ActorData actorData, ActorLipSync? lipSync)
    {
        this.actorData = actorData;
        Init(actorData.actorId, lipSync);
    }

    public void Init(int actorId, ActorLipSync? lipSync)
    {
        this.actorId = actorId;
        actorLipSync = lipSync;
    }

    /// <summary>To be called after every build of the model.</summary>
    public void OnSetupComplete()
    {
        m_facialCtrl = m_facialCtrl.OrNull() ?? GetInChildren<ActorFacialController>();
        m_facialCtrl.OrNull()?.isAutoBlink |= !isIgnoreEyeBlink;
        m_faceCheekMat = Entity.FindChild<SkinnedMeshRenderer>(ActorBones.kHeadMesh).OrNull()?.SharedMaterials
            .FirstOrDefault(material => material.Name.Contains(ActorBones.kHeadMaterial));
        if (m_faceCheekMat == null)
        {
            Log.Info("not found : cheek material");
        }
    }

    public int GetEmotionState(ActorData? data) => fixedEmotionState > 0 ? fixedEmotionState : data?.emotionState ?? 1;

    /// <summary>Blends to a custom face, once the eyelids are at rest.</summary>
    public void SetFace(int customId, float duration = kChangeDuration)
    {
        if (isIgnoreEyeBlink)
        {
            SetFaceBase(customId, duration);
        }
        else
        {
            m_facialCtrl.OrNull()?.AddBlinkListener(() => SetFaceBase(customId, duration));
        }
    }

    public void SetFace(FaceType type, float duration = kChangeDuration) => SetFace((int)type, duration);

    /// <summary>Puts the current face on a model that has just been rebuilt.</summary>
    public void SetFacePrev()
    {
        if (Entity.ActiveInHierarchy && m_facialToId >= 0)
        {
            SetFace(m_facialToId, 0f);
        }
    }

    public void SetFaceGroup(int groupId, Action? finish = null, bool isNoManp = false) =>
        SetFaceGroup(ActorFacialGroupMaster.instance.Get(groupId)?.info, finish, isNoManp);

    /// <summary>
    /// A sequence that is stopped, or asked of an inactive idol, does not call <paramref name="finish"/>.
    /// </summary>
    public void SetFaceGroup(ActorFacialGroupMaster.Info[]? steps, Action? finish, bool isNoManp)
    {
        StopSetFaceGroup(isNoManp);
        if (steps == null)
        {
            finish?.Invoke();
        }
        else if (Entity.ActiveInHierarchy)
        {
            m_ySetFaceGroup = StartRoutine(ySetFaceGroup(steps, finish, isNoManp));
        }
    }

    public void StopSetFaceGroup(bool isSkipManp)
    {
        StopRoutine(m_ySetFaceGroup);
        m_ySetFaceGroup = null;
        SetManp(0, isSkipManp);
        isRunningFacial = false;
    }

    public void StopSetFace() => StopSetFaceGroup(false);

    /// <summary>Plays a person face as a sequence, with its blush.</summary>
    /// <param name="emotionState">Negative for the current one.</param>
    public void SetFacePerson(int personId, Action? finish, int emotionState = -1, bool isNoManp = false)
    {
        int state = ResolveEmotionState(emotionState < 0 ? null : emotionState);
        ActorFacialPersonMaster.Data? row = ActorFacialPersonMaster.instance.GetData(personId, actorId, state, true);
        SetFaceCheekBrush(row?.cheekBrush ?? 0f);
        SetFaceGroup(row == null ? null : ActorFacialGroupMaster.instance.Get(row.facialId)?.info, finish, isNoManp);
    }

    /// <summary>Shows only the first face of a person face, and keeps it.</summary>
    public void SetFacePerson(FaceType type, float duration = kChangeDuration, int emotionalState = -1)
    {
        StopSetFace();
        SetFace(GetFacePersonId(type, emotionalState), duration);
        SetFaceCheekBrush(0f);
    }

    /// <summary>The custom face with which a person face begins, or 0. The first answer for a type is kept.</summary>
    public int GetFacePersonId(FaceType type, int emotionalState)
    {
        if (m_dicStandardFacial.TryGetValue(type, out int customId))
        {
            return customId;
        }

        int state = ResolveEmotionState(emotionalState > 0 ? emotionalState : null);
        var row = ActorFacialPersonMaster.instance.GetDataList((int)type, actorId, state, true)?.FirstOrDefault();
        return row != null && ActorFacialGroupMaster.instance.Get(row.facialId)?.info is [var first, ..]
            ? m_dicStandardFacial[type] = first.facialId
            : 0;
    }

    /// <summary>Shows a point between two person faces at once; cutscenes call this every frame.</summary>
    public void SetFaceKitCut(FaceType fromType, FaceType toType, float rate, int emotionalState = 0) =>
        SetFaceCore(GetFacePersonId(fromType, emotionalState), GetFacePersonId(toType, emotionalState), rate);

    public void SetFaceCheekBrush(float amount)
    {
        if (isIgnoreCheekBrush || m_faceCheekMat == null || m_faceCheekTexture == null)
        {
            return;
        }

        m_faceCheekMat.SetTexture("_ColorMask", amount > 0f ? m_faceCheekTexture : null);

        // An unset mask samples as white, so it is the alpha that has to say "no blush".
        m_faceCheekMat.Color = new Color(1f, 1f, 1f, MathF.Max(0f, amount));
    }

    public void SetBSLerp(int oldId, int newId, float rate, Parts parts) =>
        m_facialCtrl.OrNull()?.SetBSLerp(oldId, newId, rate, parts);

    /// <summary>One extra blink, when the idol blinks by herself and her eyelids are at rest.</summary>
    public void EyeBlink()
    {
        if (m_facialCtrl == null || isIgnoreEyeBlink || m_isUsedEyeBlink)
        {
            return;
        }

        if (m_facialCtrl.isAutoBlink && m_facialCtrl.eyeState != ActorFacialController.Status.Blink)
        {
            m_isUsedEyeBlink = true;
            m_facialCtrl.EyeBlink(() => m_isUsedEyeBlink = false);
        }
    }

    public void EyeClose(Action? handler = null) => m_facialCtrl.OrNull()?.EyeClose(handler);

    public void EyeOpen(Action? handler = null) => m_facialCtrl.OrNull()?.EyeOpen(handler);

    protected override void OnEnable()
    {
        m_facialCtrl = m_facialCtrl.OrNull() ?? GetInChildren<ActorFacialController>();
        if (m_isDisable)
        {
            m_facialCtrl.OrNull()?.EyeBlink(() => m_isUpdate = true);
        }
    }

    protected override void OnStart() =>
        ResourceManager.LoadAsync<Texture>(kPathFaceCheek, this, texture => m_faceCheekTexture = texture);

    protected override void OnUpdate()
    {
        if (m_isUpdate)
        {
            m_time += Time.Delta;
            m_isUpdate = m_time < m_facialDuration;
            SetFaceCore(m_facialFromId, m_facialToId, m_isUpdate ? m_time / m_facialDuration : 1f);
        }
    }

    protected override void OnDisable()
    {
        StopSetFace();
        m_isDisable = true;
        m_isUsedEyeBlink = false;
    }

    private int ResolveEmotionState(int? asked) =>
        actorData == null || isIgnoreEmotion ? 1 : asked ?? GetEmotionState(actorData);

    private void SetManp(int manpId, bool isSkipped)
    {
        if (!isSkipped && !isIgnoreManp)
        {
            setManpHandler?.Invoke(manpId, false);
        }
    }

    private void SetFaceBase(int customId, float duration)
    {
        if (customId < 0 || m_facialCtrl == null)
        {
            return;
        }

        if (ActorFacialCustomMaster.instance.Get(customId) is not { } face)
        {
            Log.Info($"unknown ActorFacialCustomMaster id={customId} actor={actorId}");
            return;
        }

        m_facialDuration = customId == m_facialToId ? 0f : duration;
        (m_facialFromId, m_facialToId) = (m_facialToId, customId);
        onChangeFace?.Invoke(face);
        m_time = 0f;
        m_isUpdate = true;
    }

    private void SetFaceCore(int fromId, int toId, float rate)
    {
        if (m_facialCtrl == null
            || ActorFacialCustomMaster.instance.Get(Math.Max(0, fromId)) is not { } from
            || ActorFacialCustomMaster.instance.Get(Math.Max(0, toId)) is not { } to)
        {
            return;
        }

        rate = MathEx.Clamp01(rate);
        if (!isIgnoreEyeBlink)
        {
            SetBlinking(m_facialCtrl, to, isArrived: rate >= 1f);
        }

        Blend(isIgnoreEyeBlow, from.baseEyeblow, to.baseEyeblow, Parts.Eyeblow);
        Blend(isIgnoreEye, from.baseEye, to.baseEye, Parts.Eye);
        Blend(isIgnoreMouth, from.baseMouth, to.baseMouth, Parts.Mouth);

        void Blend(bool isIgnored, int oldId, int newId, Parts parts)
        {
            if (!isIgnored)
            {
                SetBSLerp(oldId, newId, rate, parts);
            }
        }
    }

    private static void SetBlinking(ActorFacialController controller, ActorFacialCustomMaster.Data face, bool isArrived)
    {
        controller.isAutoBlink = isArrived && face.isEyeBlink;
        if (isArrived && face.eyeClose != 0 && face.eyeHalfClose != 0)
        {
            controller.SetAutoBlinkSetting(face.baseEye, face.eyeHalfClose, face.eyeClose);
        }
        else if (isArrived)
        {
            controller.SetAutoBlinkSettingOff();
        }
    }

    private IEnumerator ySetFaceGroup(ActorFacialGroupMaster.Info[] steps, Action? finish, bool isNoManp)
    {
        yield return null;
        isRunningFacial = true;
        foreach (ActorFacialGroupMaster.Info step in steps.TakeWhile((step, i) => i == 0 || !step.IsInvalid()))
        {
            SetFace(step.facialId);
            SetManp(step.manp, isNoManp);
            yield return GroupStepTiming.yWait(step, actorLipSync, actorMotion);
        }

        SetManp(0, isNoManp);
        isRunningFacial = false;
        finish?.Invoke();
    }
}
