/*
 * Copies a weight that an animation can change into an IK solver on every update; the subclasses
 * add no code and differ in type alone.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Game.Idol;

/// <summary>Lets a clip drive the weight of the solver beside it. The subclass names the effector.</summary>
public class IKTargetHelper : Component
{
    [Stored] internal IkSolver? m_IKScript;
    [Stored] internal float m_IKPositionWeight;

    protected override void OnCreate()
    {
        // A solver that is already assigned wins over one found on the entity.
        m_IKScript = m_IKScript.OrNull() ?? Get<IkSolver>();
        // Starting from the solver's own weight keeps the first update from overwriting it with
        // the stored one.
        m_IKPositionWeight = m_IKScript.OrNull()?.PositionWeight ?? m_IKPositionWeight;
    }

    protected override void OnUpdate() => m_IKScript.OrNull()?.PositionWeight = m_IKPositionWeight;
}

public sealed class IKTargetHelper_Head : IKTargetHelper;

public sealed class IKTargetHelper_L_Foot_1 : IKTargetHelper;

public sealed class IKTargetHelper_L_Foot_2 : IKTargetHelper;

public sealed class IKTargetHelper_L_Hand : IKTargetHelper;

public sealed class IKTargetHelper_R_Foot_1 : IKTargetHelper;

public sealed class IKTargetHelper_R_Foot_2 : IKTargetHelper;

public sealed class IKTargetHelper_R_Hand : IKTargetHelper;
