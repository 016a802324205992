/*
 * Hands the look target and the idol's bones to the base solver, and makes the irises follow the
 * eye bones. CreateLookAtIK picks the bones and pairs each eye with its material; after that,
 * OnLateUpdate lets the solver run and then derives each texture offset from the eye joint's
 * rotation. The solver itself holds the target, so lookObj merely passes it through.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Idol;

/// <summary>A look that leaves the bones to the engine's solver, and shifts the eye textures after it.</summary>
public sealed class ActorIKController : LookAtSolver, ILookAtIKController
{
    [Stored] public float multiplierX = 0.03f;
    [Stored] public float multiplierY = 0.03f;

    private readonly List<EyeSegment> eyes = [];

    public Transform? lookObj
    {
        get => Target;
        set => Target = value;
    }

    public bool enabled
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>Whether the eye textures follow; the solver runs regardless.</summary>
    public bool active { get; set; } = true;

    public static ActorIKController Create(
        Entity owner, IReadOnlyDictionary<string, Transform> boneDic, IReadOnlyDictionary<string, Material> materialDic)
    {
        var controller = owner.Add<ActorIKController>();
        controller.CreateLookAtIK(boneDic, materialDic);
        return controller;
    }

    public void CreateLookAtIK(
        IReadOnlyDictionary<string, Transform> boneDic, IReadOnlyDictionary<string, Material> materialDic)
    {
        Head = boneDic.GetValueOrDefault(ActorBones.kHead);
        // Without the root bone just the head is set; spine, eyes, weights and the eye list stay
        // as they were.
        if (!boneDic.ContainsKey(ActorBones.kRoot))
        {
            return;
        }

        Spine = Find(ActorBones.kSpine, ActorBones.kSpine1, ActorBones.kSpine2);
        Eyes = Find(ActorBones.kLeftEye, ActorBones.kRightEye);
        (BodyWeight, HeadWeight, EyesWeight) = (0.3f, 0.3f, 0.5f);
        BodyClamp = EyesClamp = 0.5f;
        eyes.Clear();
        AddEye(EyeSide.Left, ActorBones.kLeftEye, "eyeL");
        AddEye(EyeSide.Right, ActorBones.kRightEye, "eyeR");

        // Bones that the model lacks are left out, and the rest keep the order of the names.
        Transform[] Find(params string[] names) => [.. names.Where(boneDic.ContainsKey).Select(name => boneDic[name])];

        void AddEye(EyeSide side, string bone, string key)
        {
            // An eye needs both its joint and its material, or no texture is shifted for it.
            if (boneDic.TryGetValue(bone, out Transform? joint) && materialDic.TryGetValue(key, out Material? material))
            {
                material.MainTextureOffset = Vector2.Zero;
                eyes.Add(new EyeSegment(side, material, joint, Vector3.UnitZ));
            }
        }
    }

    /// <summary>A renderer's own copy, under this idol, of a shared material; none for none.</summary>
    public Material? GetInstanceMatrial(Material? material) => OwnMaterial.Find(this, material);

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        // On a paused frame, without a target or when inactive, the textures keep their last
        // offset instead of returning to the centre.
        if (Time.Delta == 0f || Target == null || !active)
        {
            return;
        }

        foreach (EyeSegment eye in eyes)
        {
            // Zero while the joint has no local rotation; a turn of 30 degrees about y gives about
            // (0.5, 0, -0.13).
            Vector3 turn = eye.joint.LocalRotation.Rotate(Vector3.UnitZ) - eye.orgAxis;
            eye.material.MainTextureOffset = new Vector2(turn.X * multiplierY, turn.Y * multiplierX);
        }
    }
}
