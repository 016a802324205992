using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>
/// Starts loading the motions that are asked for into the animator's slots, and keeps the actions that wait for a burst
/// of loads to be done. Each action is kept on a stack, and taking one takes the latest off it.
/// </summary>
internal sealed class MotionLoader(MotionSlotPool slots)
{
    private Stack<Action>? m_completeStack;

    public bool hasCompleteHandler => m_completeStack is { Count: > 0 };

    public Action? TakeCompleteHandler() => m_completeStack is { Count: > 0 } stack ? stack.Pop() : null;

    /// <summary>Adds an action that waits for the loads; null forgets all of them.</summary>
    public void SetCompleteHandler(Action? value)
    {
        if (value == null)
        {
            ClearCompleteHandlers();
            return;
        }

        (m_completeStack ??= []).Push(value);
        slots.ArmCompletion();
    }

    public void ClearCompleteHandlers() => m_completeStack?.Clear();

    /// <summary>Starts loading a motion that no slot holds yet.</summary>
    /// <returns>The motion, when it has started loading.</returns>
    public ActorMotionMaster.Data? Load(int masterId, bool isOverwrite, int actorId)
    {
        if (ActorMotionMaster.instance.Get(masterId) is not { } motion)
        {
            Log.Error("not found ActorMotionMaster Id : " + masterId);
            return null;
        }

        if (slots.Find(masterId) != null)
        {
            return null;
        }

        int stateId = slots.FindEmpty(isOverwrite);
        if (stateId < 0)
        {
            Log.Error($"motion load is limit over!? : {masterId}, actorId={actorId}");
            return null;
        }

        slots.Load(motion, stateId);
        return motion;
    }

    /// <summary>Loads a motion's loop clip into the state of Idle, Walk, Run or Turn.</summary>
    public void LoadReplace(ActorMotionController.StandardMotion motion, int masterId)
    {
        if (ActorMotionMaster.instance.Get(masterId) is { } record)
        {
            slots.LoadReplace(
                record, "dummy_" + motion.ToString().ToLowerInvariant(), ActorMotionController.GetStandardStateId(motion));
        }
        else
        {
            Log.Error("not found ActorMotionMaster Id : " + masterId);
        }
    }
}
