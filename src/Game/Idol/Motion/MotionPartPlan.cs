using Solvaren.Game.Master;
using Part = Solvaren.Game.Idol.ActorMotionController.Data;
using State = Solvaren.Game.Idol.ActorMotionController.State;
using TypePos = Solvaren.Game.Idol.ActorMotionGadget.TypePos;

namespace Solvaren.Game.Idol;

/// <summary>
/// Makes one playable part of a motion from its record: its state, cross-fade and loop count, the props it holds,
/// and how it moves the bone root onto a seat and off it.
/// </summary>
internal static class MotionPartPlan
{
    /// <param name="position">The part's position in the record: intro, loop or end.</param>
    /// <param name="stateNameHash">The animator state of the slot that holds the motion, for this part.</param>
    public static Part Create(
        ActorMotionMaster.Data motion, int position, State state, int stateNameHash, int countLoop)
    {
        var part = new Part
        {
            masterId = motion.masterId,
            state = state,
            fileName = motion.motion[position].fileName,
            stateNameHash = stateNameHash,
            transitionDuration = motion.motion[position].transitionDuration,
            countLoop = state == State.Loop ? countLoop : 0,
            attachments = GetAttachments(motion),
        };
        PlanBoneRoot(part, motion, position);
        return part;
    }

    /// <summary>A loop with an exit time plays once.</summary>
    public static State StateOf(ActorMotionMaster.Data motion, int position) =>
        position == ActorMotionMaster.POS_LOOP && motion.isLoopHasExitTime
            ? State.LoopOnce
            : MotionStateNames.PartState(position);

    private static ActorMotionController.Attachment[] GetAttachments(ActorMotionMaster.Data motion)
    {
        ActorMotionController.Attachment[] all =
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
    private static void PlanBoneRoot(Part part, ActorMotionMaster.Data motion, int index)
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
}
