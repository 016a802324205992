namespace Solvaren.Game.Master;

/// <summary>Where two idols stand for a duet, and what they perform.</summary>
public sealed class ActorMotionDuetMaster : BaseScriptableMaster<ActorMotionDuetMaster, ActorMotionDuetMaster.Data>
{
    public sealed class Info
    {
        /// <summary>The offset along the right and forward axes of the place, and degrees of yaw.</summary>
        [Stored] public float x;
        [Stored] public float z;
        [Stored] public float angleY;

        [Stored] public int motionBase;
        [Stored] public int motionLoop1;
        [Stored] public int motionLoop2;
        [Stored] public int motionLoop3;
        [Stored] public int motionLoop4;
        [Stored] public int motionLoop5;
        [Stored] public int facialIntro;
        [Stored] public int facialEnd;
        [Stored] public int facialLoop1;
        [Stored] public int facialLoop2;
        [Stored] public int facialLoop3;
        [Stored] public int facialLoop4;
        [Stored] public int facialLoop5;

        public Info Clone() => (Info)MemberwiseClone();
    }

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
        [Stored] public Info actor1 = new();
        [Stored] public Info actor2 = new();

        public Data Clone() =>
            new() { masterId = masterId, name = name, actor1 = actor1.Clone(), actor2 = actor2.Clone() };
    }
}
