using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Idol;

/// <summary>An idol's look: her eyes and, where the screen allows it, her head, neck and spine.</summary>
public sealed class ActorHeadLookController : HeadLookController, ILookAtIKController
{
    private const float kFadeOutTime = 0.3f;

    private static readonly (EyeSide Side, string Bone, string Marker, string Material)[] s_eyes =
    [
        (EyeSide.Left, ActorBones.kLeftEye, "chr_LeftEye1", "mat_Leye"),
        (EyeSide.Right, ActorBones.kRightEye, "chr_RightEye1", "mat_Reye"),
    ];

    public EyeRange eyeRange = new();

    /// <summary>The strength of the look. Setting a target makes it 1, and clearing the target 0.</summary>
    public float weight;

    public bool isIgnoreSpine;
    public bool isIgnoreNeck;
    public bool isIgnoreHead;

    private readonly List<EyeSegment> eyes = [];

    // The space in which the eyes' directions are measured.
    private Transform baseTransform = null!;
    private bool m_isEyeOnly;
    private float m_oldWeight;
    private float m_time;

    public Transform? lookObj
    {
        get => m_lookObj;
        set
        {
            // A destroyed target equals none, but its look still has to be ended.
            if (!ReferenceEquals(m_lookObj, value))
            {
                m_lookObj = value;
                weight = value != null ? 1f : 0f;
                target = value.OrNull()?.Position ?? Vector3.Zero;
            }
        }
    }

    public bool enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    public bool active { get; set; } = true;

    public static ActorHeadLookController Create(
        Entity owner,
        IReadOnlyDictionary<string, Transform> boneDic,
        IReadOnlyDictionary<string, Material> materialDic,
        bool eyeOnly)
    {
        var controller = owner.GetOrAdd<ActorHeadLookController>();
        controller.baseTransform = owner.Transform;
        controller.CreateLookAtIK(boneDic, materialDic, eyeOnly);
        return controller;
    }

    /// <summary>Builds the chains from the bones that the model has. The bones must be in their rest pose.</summary>
    public void CreateLookAtIK(
        IReadOnlyDictionary<string, Transform> boneDic, IReadOnlyDictionary<string, Material> materialDic, bool eyeOnly)
    {
        // Only the eyes move, whatever chains the controller may hold.
        m_isEyeOnly = eyeOnly;
        baseTransform = boneDic.GetValueOrDefault(ActorBones.kHead, baseTransform.OrNull() ?? Transform);
        if (!boneDic.TryGetValue(ActorBones.kRoot, out Transform? root))
        {
            return;
        }

        rootNode = root;
        List<BendingSegment> chains = [];
        if (!eyeOnly)
        {
            AddChain(PartsType.Spine, ActorBones.kSpine, ActorBones.kSpine2, 20f, 8f);
            AddChain(PartsType.Neck, ActorBones.kNeck, ActorBones.kNeck, 15f, 7f);
            AddChain(PartsType.Head, ActorBones.kHead, ActorBones.kHead, 30f, 6f);
        }

        eyes.Clear();
        foreach (var eye in s_eyes.Where(eye => boneDic.ContainsKey(eye.Bone)))
        {
            AddChain(PartsType.Eye, eye.Bone, eye.Bone, 40f, 4f);
            Transform joint = boneDic[eye.Bone];
            ActorBones.GetOrAddChild(joint, eye.Marker).LocalPosition = new Vector3(-0.05f, 0f, 0f);
            var key = materialDic.Keys.FirstOrDefault(name => name.EndsWith(eye.Material, StringComparison.Ordinal));
            if (key != null)
            {
                eyes.Add(new EyeSegment(eye.Side, materialDic[key], joint, GetLineOfSight(joint)));
            }
        }

        segments = [.. chains];
        nonAffectedJoints = [.. new[] { ActorBones.kLeftArm, ActorBones.kRightArm }
            .Where(boneDic.ContainsKey)
            .Select(name => new NonAffectedJoints { joint = boneDic[name], effect = 1f })];
        overrideAnimation = true;

        void AddChain(PartsType type, string first, string last, float maxAngle, float responsiveness)
        {
            if (boneDic.TryGetValue(first, out Transform? top) && boneDic.TryGetValue(last, out Transform? tip))
            {
                chains.Add(new BendingSegment
                {
                    type = type,
                    firstTransform = top,
                    lastTransform = tip,
                    thresholdAngleDifference = type == PartsType.Eye ? 0f : 10f,
                    bendingMultiplier = type == PartsType.Eye ? 1f : 0.7f,
                    maxAngleDifference = maxAngle,
                    maxBendingAngle = maxAngle,
                    responsiveness = responsiveness,
                });
            }
        }
    }

    /// <summary>A renderer's own copy, under this idol, of a shared material; none for none.</summary>
    public Material? GetInstanceMatrial(Material? material) => OwnMaterial.Find(this, material);

    /// <summary>Takes the present pose of spine, neck and head as looking straight ahead.</summary>
    public void ReSetUp() => Array.ForEach(Array.FindAll(segments, segment => segment.type != PartsType.Eye), SetUp);

    public override bool IsValid(BendingSegment segment) => segment.type switch
    {
        PartsType.Spine => !isIgnoreSpine && !m_isEyeOnly,
        PartsType.Neck => !isIgnoreNeck && !m_isEyeOnly,
        PartsType.Head => !isIgnoreHead && !m_isEyeOnly,
        _ => true,
    };

    public override void LateProceed(float deltaTime)
    {
        effect = weight;
        base.LateProceed(deltaTime);
        foreach (EyeSegment eye in eyes)
        {
            SetEyeDirection(eye, weight != 0f ? GetLineOfSight(eye.joint) - eye.orgAxis : Vector3.Zero);
        }
    }

    protected override void OnLateUpdate()
    {
        if (weight == 0f)
        {
            m_time = m_oldWeight > 0f ? kFadeOutTime : m_time;
            FadeOut(Time.Delta);
        }

        LateProceed(Time.Delta);
        m_oldWeight = weight;
    }

    /// <summary>Eases the looked pose back into the animation, and then forgets it.</summary>
    private void FadeOut(float deltaTime)
    {
        if (m_time <= 0f)
        {
            return;
        }

        m_time -= deltaTime;
        foreach (BendingSegment segment in segments)
        {
            if (segment.type == PartsType.Eye || !IsValid(segment))
            {
                continue;
            }

            Transform bone = segment.lastTransform;
            bone.Rotation = Rotations.Slerp(bone.Rotation, segment.lastRotation, m_time / kFadeOutTime);
            if (m_time <= 0f)
            {
                segment.Reset();
            }
        }
    }

    private Vector3 GetLineOfSight(Transform joint) =>
        baseTransform.Rotation.Inverse().Rotate((joint.GetChild(0).Position - joint.Position).Normalized());

    // In the head's space y runs across the face and x down it.
    private void SetEyeDirection(EyeSegment eye, Vector3 direction)
    {
        bool isLeft = eye.side == EyeSide.Left;
        float min = isLeft ? eyeRange.outside : -eyeRange.inside;
        float max = isLeft ? eyeRange.inside : -eyeRange.outside;
        eye.material.MainTextureOffset = new Vector2(
            MathEx.Clamp(direction.Y * eyeRange.multiplierX, min, max),
            MathEx.Clamp(direction.X * eyeRange.multiplierY, eyeRange.top, eyeRange.bottom));
    }
}
