namespace Solvaren.Game.Idol;

// Plays the parts of the requested motions (`MotionPlayer`).
public partial class ActorMotionController
{
    private readonly MotionPlayer m_player;

    /// <summary>Requests a motion. Unless it is immediate, the running motion plays its end part first.</summary>
    /// <param name="countLoop">Ends the loop part after this many repetitions; 0 lets it run on.</param>
    public void Action(int masterId, bool isImmediate = false, int countLoop = 0) =>
        m_player.Action(masterId, isImmediate, countLoop);

    public void ActionStandard(StandardMotion motion, bool isImmediate = false) =>
        ActionStandard(motion, isImmediate, GetStandardTransition(motion));

    public void ActionStandard(StandardMotion motion, bool isImmediate, float exitTransitionDuration) =>
        m_player.ActionStandard(motion, isImmediate, exitTransitionDuration);

    /// <summary>Ends the running motion by playing its end part.</summary>
    /// <returns>True when there was nothing to play.</returns>
    public virtual bool ActionEnd(bool isStandUp, bool isForced) => m_player.ActionEnd(isStandUp, isForced);

    /// <summary>Seconds until the running motion's end part would let another motion take over.</summary>
    public float GetDurationEndMotion(int nextMotionId) => m_player.GetDurationEndMotion(nextMotionId);

    /// <summary>The length in seconds of the part that delays the latest request; 0 when it started directly.</summary>
    public float GetPrevMotionErosionTime() => m_player.GetPrevMotionErosionTime();

    /// <summary>Fades straight into one part of a loaded motion, outside the queue.</summary>
    public void CrossFadeSingleState(int masterId, State state) => m_player.CrossFadeSingleState(masterId, state);

    internal Data[]? ListMotionIdle(float transitionDuration) => GetListMotionIdle(transitionDuration);

    internal void RaiseFinishMotion(int masterId) => onFinishMotion?.Invoke(masterId);

    internal void RunPlayOnceHandler()
    {
        Action? handler = onPlayOnceHandler;
        onPlayOnceHandler = null;
        handler?.Invoke();
    }

    /// <summary>Listens anew when the animator's behaviour has changed since it was last listened to.</summary>
    internal void RefreshStateMachine()
    {
        if (m_link.isBehaviourChanged)
        {
            SetStateMachine(true);
        }
    }
}
