using State = Solvaren.Game.Idol.ActorMotionController.State;

namespace Solvaren.Game.Idol;

/// <summary>
/// The names of the states in the animator's motion slots: slot n has "action_intro_nn", "action_loop_nn" and
/// "action_end_nn", each playing a placeholder clip "dummy_intro_nn" and so on that a loaded motion's clip replaces.
/// </summary>
internal static class MotionStateNames
{
    /// <summary>The kinds of the parts at the positions of a motion's record: intro, loop and end.</summary>
    private static readonly State[] s_partStates = [State.Intro, State.Loop, State.End];

    public static State PartState(int position) => s_partStates[position];

    public static string NameOf(State state) => state switch
    {
        State.Intro => "intro",
        State.End => "end",
        _ => "loop",
    };

    /// <summary>The slot and the kind of part whose state has this hash.</summary>
    public static bool Find(int hash, out int stateId, out State state)
    {
        for (stateId = 1; stateId <= ActorMotionController.kActionMax; stateId++)
        {
            foreach (State kind in s_partStates)
            {
                if (ActorMotionController.GetStateNameHash(stateId, kind) == hash)
                {
                    state = kind;
                    return true;
                }
            }
        }

        (stateId, state) = (0, State.End);
        return false;
    }
}
