using System.Diagnostics.CodeAnalysis;
using Solvaren.Game.Idol.AnimatorParameter;
using Solvaren.Game.Master;
using TypePos = Solvaren.Game.Idol.ActorMotionGadget.TypePos;

namespace Solvaren.Game.Idol;

// Turns motions into lists of parts.
public partial class ActorMotionController
{
    private Data[]? m_sitStartData;
    private Data[]? m_sitEndData;
    private Data[]? m_sitEndQuickData;

    /// <summary>Null for a motion that is not loaded, or that is playing already and need not start again.</summary>
    /// <param name="isFinishCheck">Marks the last part, so that its end is reported.</param>
    public Data[]? GetListMotion(
        int masterId, out float exitTransitionDuration, out bool isSit, bool isFinishCheck = true, int countLoop = 0)
    {
        (exitTransitionDuration, isSit) = (0f, false);
        MotionSlotPool.Slot? slot = m_slots.Find(masterId);
        if (slot == null && isLoadIfNeed)
        {
            LoadMotion(masterId);
        }

        if (slot is not { Stamp: > 0, Motion: var motion }
            || (countLoop < 1 && !motion.isContinuous && !motion.isLoopHasExitTime && IsDuplicateMotion(masterId)))
        {
            return null;
        }

        m_checkStateMachine = false;
        slot.Stamp++;
        (exitTransitionDuration, isSit) = (motion.exitTransitionDuration, motion.isSitting);
        Data[] list = [.. Enumerable.Range(0, ActorMotionMaster.POS_MAX)
            .Where(index => motion.motion[index].fileName != "")
            .Select(index => CreatePart(slot, index, countLoop))];
        if (list.Length > 0)
        {
            list[0].isStart = true;
            list[^1].isFinish = isFinishCheck;
        }

        return list;
    }

    public Data[]? GetListStandardMotion(StandardMotion motion, float transitionDuration, out bool isSit)
    {
        isSit = false;
        if (!isForciblyContinuous && !isSkipOnceIntro && (int)motion == m_motionNext)
        {
            return null;
        }

        isSit = motion == StandardMotion.Sit;
        var part = new Data { state = State.Loop, transitionDuration = transitionDuration };
        (part.stateNameHash, part.masterId) = motion switch
        {
            StandardMotion.Walk => (ActorMotion.FHash_Base_Layer_Walk, walkMotionId),
            StandardMotion.Run => (ActorMotion.FHash_Base_Layer_Run, runMotionId),
            StandardMotion.Turn => (ActorMotion.FHash_Base_Layer_Turn, turnMotionId),
            StandardMotion.Default => (ActorMotion.FHash_Base_Layer_default, walkMotionId),
            _ => (ActorIdling.FHash_Base_Layer_Idle, (int)motion),
        };
        return [part];
    }

    protected virtual Data[]? GetListMotionIdle(float transitionDuration) =>
        GetListStandardMotion(StandardMotion.Idle, transitionDuration, out _);

    protected virtual int GetStateNameHashCustom(int masterId, int stateId, State state) =>
        GetStateNameHash(stateId, state);

    protected virtual bool IsDuplicateMotion(int masterId) =>
        !(m_checkStateMachine || isForciblyContinuous || isSkipOnceIntro || isSkipOnceDuplicate)
        && m_playData?.masterId == masterId;

    private static Attachment[] GetAttachments(ActorMotionMaster.Data motion)
    {
        Attachment[] all =
        [
            new(TypePos.HandL, motion.attachTypeLeft, motion.attachStartLeft, motion.attachEndLeft),
            new(TypePos.HandR, motion.attachTypeRight, motion.attachStartRight, motion.attachEndRight),
            new(TypePos.Body, motion.attachTypeRoot, motion.attachStartRoot, motion.attachEndRoot),
        ];
        return Array.FindAll(all, prop => prop.category >= 1);
    }

    /// <summary>
    /// A motion sits down in its intro and rises in its end; one that only rises does so in its intro.
    /// </summary>
    private static void PlanBoneRoot(Data part, ActorMotionMaster.Data motion, int index)
    {
        bool sitsDown = motion.isUsedBoneRootY && motion.boneRootYStartInFrame >= 0;
        bool rises = motion.isUsedBoneRootY && motion.boneRootYEndInFrame >= 0;
        (bool IsSeated, float From, float To)? move = index switch
        {
            ActorMotionMaster.POS_INTRO when sitsDown => (true, motion.boneRootYStartIn, motion.boneRootYStartOut),
            ActorMotionMaster.POS_INTRO when rises => (false, motion.boneRootYEndIn, motion.boneRootYEndOut),
            ActorMotionMaster.POS_LOOP when sitsDown && rises => (true, 0f, 0f),
            ActorMotionMaster.POS_END when sitsDown && rises => (false, motion.boneRootYEndIn, motion.boneRootYEndOut),
            _ => null,
        };
        if (move is var (isSeated, from, to))
        {
            part.isBoneRoot = true;
            part.isBoneRootPosZero = isSeated;
            part.boneRootDelay = from;
            part.boneRootDuration = MathF.Max(0f, to - from);
        }
    }

    private Data CreatePart(MotionSlotPool.Slot slot, int index, int countLoop)
    {
        ActorMotionMaster.Data motion = slot.Motion;
        bool isLoopOnce = index == ActorMotionMaster.POS_LOOP && motion.isLoopHasExitTime;
        State state = isLoopOnce ? State.LoopOnce : s_partStates[index];
        var part = new Data
        {
            masterId = motion.masterId,
            state = state,
            fileName = motion.motion[index].fileName,
            stateNameHash = GetStateNameHashCustom(motion.masterId, slot.Id, state),
            transitionDuration = motion.motion[index].transitionDuration,
            countLoop = state == State.Loop ? countLoop : 0,
            attachments = GetAttachments(motion),
        };
        PlanBoneRoot(part, motion, index);
        return part;
    }

    /// <summary>The parts of a sit-down or stand-up motion, which are kept and played again and again.</summary>
    private Data[]? GetListMotionWithBoneRoot(int motionId)
    {
        bool isSit = false;
        Data[]? list = motionId > 0 ? GetListMotion(motionId, out _, out isSit) : null;
        foreach (Data part in (list ?? []).Where(part => part.isBoneRoot))
        {
            part.isBoneRootPosZero = isSit;
            part.isKeepAction = true;
            part.action = (skip, _) => SetBoneRootPosition(part, skip);
        }

        return list;
    }

    /// <summary>Swaps the stand-up part for the quick one when that is asked for.</summary>
    [return: NotNullIfNotNull(nameof(data))]
    private Data? GetDynamicMotionData(Data? data) =>
        isQuickRising && data != null && data == m_sitEndData?.FirstOrDefault() && m_sitEndQuickData is [var quick, ..]
            ? quick
            : data;

    /// <summary>Wraps a motion in the parts that take the idol onto her seat and off it again.</summary>
    private List<Data> GetListApplySit(List<Data> list, bool prevSit, bool nextSit, bool immediate, bool isSitMotion)
    {
        m_sitStartData ??= GetListMotionWithBoneRoot(sitStartMotionId);
        m_sitEndData ??= GetListMotionWithBoneRoot(sitEndMotionId);
        m_sitEndQuickData ??= GetListMotionWithBoneRoot(sitEndQuickMotionId);
        if (m_sitStartData is not [var sitDown, var sitting, ..] || m_sitEndData is not [var standUp, ..])
        {
            return list;
        }

        if (isSitMotion && (prevSit || immediate))
        {
            list.RemoveAll(part => part.state == State.Intro);
        }
        else if (!isSitMotion && prevSit != nextSit && !immediate)
        {
            list.Insert(0, nextSit ? sitDown : GetDynamicMotionData(standUp));
        }

        return nextSit ? [.. list, sitting, standUp] : list;
    }
}
