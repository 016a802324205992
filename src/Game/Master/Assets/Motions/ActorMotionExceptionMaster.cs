
namespace Solvaren.Game.Master;

/// <summary>Special transitions from one motion to another.</summary>
public sealed class ActorMotionExceptionMaster
    : BaseScriptableMaster<ActorMotionExceptionMaster, ActorMotionExceptionMaster.Data>
{
    public Data? Get(int prevMotionId, int nextMotionId) =>
        Find(row => row.prevMotionId == prevMotionId && row.nextMotionId == nextMotionId);

    public sealed class Data : IRecordKey
    {
        [Stored] public int prevMotionId;
        [Stored] public int nextMotionId;
        [Stored] public bool isSkipPrevEnd;
        [Stored] public bool isSkipNextIntro;

        /// <summary>In seconds. A negative one keeps the clip's own.</summary>
        [Stored] public float nextTransitionDuration;

        public int Key => prevMotionId;
    }
}
