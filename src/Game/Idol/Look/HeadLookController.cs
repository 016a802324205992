namespace Solvaren.Game.Idol;

/// <summary>Turns chains of bones towards a target, on top of whatever motion is playing.</summary>
public class HeadLookController : Component
{
    private const int kUpdateCntMax = 5;

    /// <summary>When set, its position becomes <see cref="target"/> in every frame.</summary>
    [Stored] public Transform? m_lookObj;

    /// <summary>Turns the chains from their set-up pose, and not from the animated one.</summary>
    [Stored] public bool overrideAnimation;

    /// <summary>The space of <see cref="headLookVector"/> and <see cref="headUpVector"/>.</summary>
    [Stored] public Transform? rootNode;

    [Stored] public BendingSegment[] segments = [];
    [Stored] public NonAffectedJoints[] nonAffectedJoints = [];
    [Stored] public Vector3 headLookVector = Vector3.UnitZ;
    [Stored] public Vector3 headUpVector = Vector3.UnitY;
    [Stored] public Vector3 target;
    [Stored] public float effect = 1f;

    private int m_updateCnt;

    /// <summary>Keeps stepping for a few frames after the effect has dropped to 0.</summary>
    public bool isUpdate { get; set; }

    /// <summary>Takes the present pose as looking straight ahead.</summary>
    public void SetUp() => Array.ForEach(segments, SetUp);

    public void SetUp(BendingSegment segment)
    {
        rootNode = rootNode.OrNull() ?? Transform;
        segment.SetUp(rootNode.Rotation.Rotate(headLookVector), rootNode.Rotation.Rotate(headUpVector));
    }

    public virtual bool IsValid(BendingSegment segment) => true;

    public virtual void LateProceed(float deltaTime)
    {
        if (deltaTime == 0f || (effect == 0f && !isUpdate))
        {
            return;
        }

        target = m_lookObj.OrNull()?.Position ?? target;
        foreach (NonAffectedJoints held in nonAffectedJoints)
        {
            held.animatedDirection = held.Direction;
        }

        foreach (BendingSegment segment in segments)
        {
            DistributeRotation(segment, deltaTime);
        }

        foreach (NonAffectedJoints held in nonAffectedJoints)
        {
            Vector3 turned = held.Direction;
            Vector3 wanted = Vectors.Slerp(held.animatedDirection, turned, held.effect);
            held.joint.Rotation = Rotations.FromTo(turned, wanted) * held.joint.Rotation;
        }

        m_updateCnt = effect == 0f ? m_updateCnt - 1 : kUpdateCntMax;
        isUpdate &= m_updateCnt >= 0;
    }

    protected override void OnStart() => SetUp();

    protected override void OnLateUpdate() => LateProceed(Time.Delta);

    private void DistributeRotation(BendingSegment segment, float deltaTime)
    {
        if (!IsValid(segment))
        {
            return;
        }

        if (overrideAnimation)
        {
            segment.RestorePose();
        }

        segment.Turn(target, effect, deltaTime);
    }
}
