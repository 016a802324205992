using Solvaren.Engine.Animation;

namespace Solvaren.Game.Idol;

public partial class ActorMotionController
{
    /// <summary>The animator has an intro, a loop and an end state for this many motions at a time.</summary>
    public const int kActionMax = 99;

    public const string kPathController = "Character/Animators/ActorMotion";
    public const string kPathMotion = "Character/Animations/{0}";

    /// <summary>The kind of a part of a motion.</summary>
    public enum State
    {
        /// <summary>No part has been played yet.</summary>
        Idle,
        Intro,

        /// <summary>Repeats until something ends it.</summary>
        Loop,
        LoopOnce,
        End,
    }

    /// <summary>Those up to <see cref="SitEndQuick"/> are also the ids of an idol's person motions for them.</summary>
    public enum StandardMotion
    {
        Idle = 1,
        Walk,
        Run,
        Turn,
        Sit,
        SitEnd,
        SitEndQuick,
        Default,
        Max,
    }

    public static int GetStandardStateId(StandardMotion motion) => (int)motion + kActionMax;

    public static string GetStateName(int stateId, State state) => $"action_{NameOf(state)}_{stateId:D2}";

    /// <summary>The name of the placeholder clip in a slot's state.</summary>
    public static string GetReplaceAnimeName(State state, int stateId) => $"dummy_{NameOf(state)}_{stateId:D2}";

    public static int GetStateNameHash(int stateId, State state) => Animator.Hash(
        $"{AnimatorController.BaseLayerName}.{GetStateName(stateId is >= 1 and <= kActionMax ? stateId : 1, state)}");

    public static bool GetStateId(int hash, out int stateId, out State state) =>
        MotionStateNames.Find(hash, out stateId, out state);

    private static string NameOf(State state) => MotionStateNames.NameOf(state);

    /// <summary>A prop that a motion holds, with the seconds from a part's start to its coming and its going.</summary>
    public readonly record struct Attachment(ActorMotionGadget.TypePos position, int category, float start, float end);

    /// <summary>One playable part of a motion. Times are seconds.</summary>
    public sealed class Data
    {
        public int masterId;
        public State state;
        public string fileName = "";
        public int stateNameHash;
        public float transitionDuration;
        public bool isStart;

        /// <summary>Playing this part to its end reports the motion as finished.</summary>
        public bool isFinish;

        /// <summary>Repetitions of a loop part; 0 until told otherwise.</summary>
        public int countLoop;

        public Attachment[] attachments = [];
        public bool isBoneRoot;
        public float boneRootDelay;
        public float boneRootDuration;

        /// <summary>The bone root goes to zero, the sitting height, and not to its default.</summary>
        public bool isBoneRootPosZero;

        /// <summary>Work for the start of the part: (do it at once, handle props).</summary>
        public Action<bool, bool>? action;

        public bool isKeepAction;

        public bool isAttach => attachments.Length > 0;

        internal void RunAction(bool skip, bool gadget)
        {
            Action<bool, bool>? work = action;
            action = isKeepAction ? action : null;
            work?.Invoke(skip, gadget);
        }
    }
}
