using MotionID = Solvaren.Game.Master.ActorMotionPersonMaster.MotionID;

namespace Solvaren.Game.Scenario;

// The "approach" tag: a home idol walks up to the viewer (`TalkApproach`), and goes back by the end of the segment.
public sealed partial class ScenarioControllerMini
{
    // The usual walk, in metres and seconds: the wait before the idol moves, the move, and her walking motion.
    [Stored] internal float m_baseApproachDistance = 1f;
    [Stored] internal float m_baseLongApproachWaitIn = 0.65f;
    [Stored] internal float m_baseShortApproachWaitIn = 0.65f;
    [Stored] internal float m_baseLongApproachWaitOut = 0.4f;
    [Stored] internal float m_baseShortApproachWaitOut = 0.55f;
    [Stored] internal float m_baseLongApproachDurationMotionIn = 3.1f;
    [Stored] internal float m_baseShortApproachDurationMotionIn = 3.1f;
    [Stored] internal float m_baseLongApproachDurationMotionOut = 2.5f;
    [Stored] internal float m_baseShortApproachDurationMotionOut = 2.5f;
    [Stored] internal float m_baseLongApproachDurationIn = 2.7f;
    [Stored] internal float m_baseShortApproachDurationIn = 2.7f;
    [Stored] internal float m_baseLongApproachDurationOut = 2.8f;
    [Stored] internal float m_baseShortApproachDurationOut = 2.8f;

    public static int GetApproachMotionId(bool isIn, bool isShort) =>
        (int)(isIn ? MotionID.ApproachIn : MotionID.ApproachOut) + (isShort ? 1 : 0);
}
