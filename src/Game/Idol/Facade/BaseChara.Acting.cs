using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Idol;

public partial class BaseChara
{
    /// <summary>The camera that emotion symbols face; the main camera unless one is set.</summary>
    public Transform? transformCamera
    {
        get => m_symbol.transformCamera;
        set => m_symbol.transformCamera = value;
    }

    /// <summary>Whether emotion symbols may be shown.</summary>
    public bool isEmotionalSymbol
    {
        get => m_symbol.isEmotionalSymbol;
        set => m_symbol.isEmotionalSymbol = value;
    }

    /// <summary>Plays a person motion. One that is not loaded yet plays nothing.</summary>
    public void Action(int masterId, Action? finish = null, bool isImmediate = false, int countLoop = 0)
    {
        m_isPrevMotionPersonIdle = false;
        m_rig.motion.OrNull()?.ActionPerson(masterId, finish, isImmediate, countLoop);
    }

    public void Action(StandardMotion motion, bool isImmediate = false)
    {
        bool isIdle = motion == StandardMotion.Idle;
        if (m_rig.motion != null && !(isIdle && m_isPrevMotionPersonIdle && !isImmediate))
        {
            m_isPrevMotionPersonIdle = isIdle;
            m_rig.motion.ActionPerson(motion, isImmediate);
        }
    }

    /// <summary>Plays a person motion, loading it first when it is not loaded.</summary>
    public void ActionWithLoad(int masterId, Action? finish = null, bool isImmediate = false, int countLoop = 0) =>
        m_rig.ActionWithLoad(masterId, finish, isImmediate, countLoop);

    public void StopAction()
    {
        m_isPrevMotionPersonIdle = false;
        m_rig.motion.OrNull()?.StopAction();
    }

    public void SetIdle(bool isImmediate = false, bool isKeepSitting = false)
    {
        bool sits = isKeepSitting && m_rig.motion != null && m_rig.motion.isSitting;
        Action(sits ? StandardMotion.Sit : StandardMotion.Idle, isImmediate);
        SetFace(ActorFacialControllerEx.FaceType.Normal);
        m_rig.motion.OrNull()?.RemoveGadgetAll();
    }

    public void ResetMotion()
    {
        StopAction();
        StopSetFace();
    }

    /// <summary>Chooses motions and faces for this emotional state, whatever the idol's data says.</summary>
    public void SetFixedEmotionState(int emotionState)
    {
        m_rig.motion.OrNull()?.fixedEmotionState = emotionState;
        m_rig.facial.OrNull()?.fixedEmotionState = emotionState;
    }

    public void ClearFixedEmotionState() => SetFixedEmotionState(-1);

    /// <summary>Plays a person face: a sequence of faces with their emotion symbols.</summary>
    public void SetFace(int masterId, Action? finish = null, bool isNoManp = false) =>
        m_rig.facial.OrNull()?.SetFacePerson(masterId, finish, -1, isNoManp);

    public void SetFace(ActorFacialControllerEx.FaceType type) => m_rig.facial.OrNull()?.SetFacePerson(type);

    public void StopSetFace() => m_rig.facial.OrNull()?.StopSetFace();

    public bool LipSyncText(string? message) => m_rig.lipSync != null && m_rig.lipSync.LipSyncText(message);

    public bool LipSyncVoice(string? label, int type = 0, float delay = 0f) =>
        m_rig.lipSync != null && m_rig.lipSync.LipSyncVoice(label, type, delay);

    public void StopLipSync() => m_rig.lipSync.OrNull()?.StopLipSync();

    public void SetManpDispInformation(int layerNo, bool isOrthographic) =>
        m_symbol.SetManpDispInformation(layerNo, isOrthographic);

    /// <summary>Shows an emotion symbol by the head; an id of 0 or less removes the one shown.</summary>
    public void CreateManp(int manpId, bool isFlash = false) => m_symbol.CreateManp(manpId, isFlash, m_layerNo);

    public void DestroyManp(bool immediate) => m_symbol.DestroyManp(immediate);

    internal void EnableEyeBlink() => m_rig.facial.OrNull()?.isIgnoreEyeBlink = false;

    internal void DisableEyeBlink() => m_rig.facial.OrNull()?.isIgnoreEyeBlink = true;
}
