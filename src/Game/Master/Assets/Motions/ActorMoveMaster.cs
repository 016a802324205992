/*
 * Holds the tuning values for walking, running and turning, without any logic; the initializers
 * are what a new row starts with until something sets its fields.
 */
namespace Solvaren.Game.Master;

/// <summary>How idols walk and run. Row 0 is the one in use.</summary>
public sealed class ActorMoveMaster : BaseScriptableMaster<ActorMoveMaster, ActorMoveMaster.Data>
{
    public sealed class Data : MasterRow
    {
        [Stored] public float walkTime = 1.4f;
        [Stored] public float runTime = 0.8f;
        [Stored] public float walkSpeedAdd = 0.001f;
        [Stored] public float walkSpeedMax = 0.03f;
        /// <summary>
        /// Running starts with three times the walking increase and twice its maximum: 0.003
        /// against 0.001, and 0.06 against 0.03.
        /// </summary>
        [Stored] public float runSpeedAdd = 0.003f;
        [Stored] public float runSpeedMax = 0.06f;
        [Stored] public float walkBlankStartTime = 0.3f;
        [Stored] public float walkBlankEndTime = 0.6f;
        [Stored] public float walkTransitionDuration = 0.6f;
        [Stored] public float walkStopTransitionDuration = 0.6f;
        [Stored] public float runBlankStartTime = 0.1f;
        [Stored] public float runBlankEndTime = 0.5f;
        [Stored] public float runTransitionDuration = 0.3f;
        [Stored] public float runStopTransitionDuration = 0.4f;
        [Stored] public float runVelocityStartTime = 0.4f;
        [Stored] public float runVelocityEndTime = 0.4f;
        [Stored] public float turnTime = 0.008f;
        [Stored] public float turnAngleMin = 20f;
        [Stored] public float turnAngleSkip = 120f;
        /// <summary>
        /// Unlike the values above, these two have no initializer and start at 0.
        /// </summary>
        [Stored] public float walkMoveBlankStartTime;
        [Stored] public float runMoveBlankStartTime;
    }
}
