using Solvaren.Game.Idol.AnimatorParameter;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

// Turns motions into lists of parts.
public partial class ActorMotionController
{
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
        if (!isForciblyContinuous && !isSkipOnceIntro && (int)motion == m_player.motionNext)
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
        && m_player.playData?.masterId == masterId;

    private Data CreatePart(MotionSlotPool.Slot slot, int index, int countLoop)
    {
        State state = MotionPartPlan.StateOf(slot.Motion, index);
        int hash = GetStateNameHashCustom(slot.Motion.masterId, slot.Id, state);
        return MotionPartPlan.Create(slot.Motion, index, state, hash, countLoop);
    }
}
