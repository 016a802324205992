/*
 * Describes each motion by up to three clips, the props held during it and the times at which
 * these come and go. Times are stored as frame numbers, and the read-only properties turn them
 * into seconds through TIME_ONE_FRAME at every read, so a changed frame shows at once. A row can
 * also be made from another one, with clip entries of its own.
 */
namespace Solvaren.Game.Master;

/// <summary>The motions: their intro, loop and end clips, held props and root-height windows.</summary>
public sealed class ActorMotionMaster : BaseScriptableMaster<ActorMotionMaster, ActorMotionMaster.Data>
{
    /// <summary>Seconds in a frame of these tables, which is not quite 1/30.</summary>
    public const float TIME_ONE_FRAME = 0.034f;

    /// <summary>
    /// These index the motion array of a row. POS_MAX is the number of slots and not a slot itself,
    /// so it has to grow together with that array's initial entries.
    /// </summary>
    public const int POS_INTRO = 0;
    public const int POS_LOOP = 1;
    public const int POS_END = 2;
    public const int POS_MAX = 3;

    public sealed class Motion
    {
        [Stored] public string fileName = "";
        [Stored] public float transitionFrame;

        /// <summary>
        /// 5 frames become 5 * 0.034 = 0.17 seconds.
        /// </summary>
        public float transitionDuration => transitionFrame * TIME_ONE_FRAME;
    }

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";

        /// <summary>The loop is left only at the end of a cycle.</summary>
        [Stored] public bool isLoopHasExitTime;

        /// <summary>Asking for the motion while it plays starts it again.</summary>
        [Stored] public bool isContinuous;

        [Stored] public float exitTransitionFrame;
        [Stored] public bool isSitting;
        [Stored] public string fbxFileName = "";
        [Stored] public string fbxFileNameIntro = "";
        [Stored] public string fbxFileNameLoop = "";
        [Stored] public string fbxFileNameEnd = "";

        /// <summary>By POS_ slot. A clip without a file name is left out.</summary>
        [Stored] public Motion[] motion = [new(), new(), new()];

        /// <summary>
        /// A type above 0 means that a prop is attached here; IsUseGadget treats 0 and below as
        /// none. The two frames after each type bound the time of that prop, and the left, right
        /// and root sets are independent.
        /// </summary>
        [Stored] public int attachTypeLeft;
        [Stored] public int attachStartFrameLeft;
        [Stored] public int attachEndFrameLeft;
        [Stored] public int attachTypeRight;
        [Stored] public int attachStartFrameRight;
        [Stored] public int attachEndFrameRight;
        [Stored] public int attachTypeRoot;
        [Stored] public int attachStartFrameRoot;
        [Stored] public int attachEndFrameRoot;
        /// <summary>
        /// The properties convert the four frames below whether or not this is set, so a reader has
        /// to check the flag itself.
        /// </summary>
        [Stored] public bool isUsedBoneRootY;
        [Stored] public int boneRootYStartInFrame;
        [Stored] public int boneRootYStartOutFrame;
        [Stored] public int boneRootYEndInFrame;
        [Stored] public int boneRootYEndOutFrame;

        /// <summary>
        /// Declaring the constructor below removes the implicit empty one, so this one must be
        /// written out for rows that are made without a source.
        /// </summary>
        public Data()
        {
        }

        /// <summary>
        /// The source must not be null. The field initializers have already run here, so the three
        /// clip entries exist before they are filled.
        /// </summary>
        public Data(Data src)
        {
            masterId = src.masterId;
            name = src.name;
            isLoopHasExitTime = src.isLoopHasExitTime;
            isContinuous = src.isContinuous;
            exitTransitionFrame = src.exitTransitionFrame;
            isSitting = src.isSitting;
            attachTypeLeft = src.attachTypeLeft;
            attachStartFrameLeft = src.attachStartFrameLeft;
            attachEndFrameLeft = src.attachEndFrameLeft;
            attachTypeRight = src.attachTypeRight;
            attachStartFrameRight = src.attachStartFrameRight;
            attachEndFrameRight = src.attachEndFrameRight;
            attachTypeRoot = src.attachTypeRoot;
            attachStartFrameRoot = src.attachStartFrameRoot;
            attachEndFrameRoot = src.attachEndFrameRoot;
            isUsedBoneRootY = src.isUsedBoneRootY;
            boneRootYStartInFrame = src.boneRootYStartInFrame;
            boneRootYStartOutFrame = src.boneRootYStartOutFrame;
            boneRootYEndInFrame = src.boneRootYEndInFrame;
            boneRootYEndOutFrame = src.boneRootYEndOutFrame;
            // Names and frames are copied into this row's own entries; sharing the source's
            // objects would let a change to one row alter the other. Zip stops at the shorter
            // array, so a source with two clips leaves the third entry empty.
            foreach ((Motion from, Motion to) in src.motion.Zip(motion))
            {
                to.fileName = from.fileName;
                to.transitionFrame = from.transitionFrame;
            }
        }

        public float exitTransitionDuration => exitTransitionFrame * TIME_ONE_FRAME;
        public float attachStartLeft => attachStartFrameLeft * TIME_ONE_FRAME;
        public float attachEndLeft => attachEndFrameLeft * TIME_ONE_FRAME;
        public float attachStartRight => attachStartFrameRight * TIME_ONE_FRAME;
        public float attachEndRight => attachEndFrameRight * TIME_ONE_FRAME;
        public float attachStartRoot => attachStartFrameRoot * TIME_ONE_FRAME;
        public float attachEndRoot => attachEndFrameRoot * TIME_ONE_FRAME;
        public float boneRootYStartIn => boneRootYStartInFrame * TIME_ONE_FRAME;
        public float boneRootYStartOut => boneRootYStartOutFrame * TIME_ONE_FRAME;
        public float boneRootYEndIn => boneRootYEndInFrame * TIME_ONE_FRAME;
        public float boneRootYEndOut => boneRootYEndOutFrame * TIME_ONE_FRAME;

        /// <summary>
        /// Looks at the types alone: a prop counts even if its start and end frames are equal.
        /// </summary>
        public bool IsUseGadget() => attachTypeLeft > 0 || attachTypeRight > 0 || attachTypeRoot > 0;
    }
}
