/*
 * Holds the bone, mesh and material names that a build looks up, and makes the child nodes that it
 * hangs bones and meshes on. A name here must match the model data exactly, or the lookup finds
 * nothing.
 */
namespace Solvaren.Game.Idol;

/// <summary>The names in an idol's model that code relies on.</summary>
public static class ActorBones
{
    public const string kRoot = "bone";
    public const string kMeshRoot = "mesh";
    public const string kHeadMesh = "mesh_head";
    public const string kHeadMaterial = "mat_head";
    public const string kHips = "chr_Hips";
    public const string kSpine = "chr_Spine";
    public const string kSpine1 = "chr_Spine1";
    public const string kSpine2 = "chr_Spine2";
    public const string kNeck = "chr_Neck";
    public const string kHead = "chr_Head";
    public const string kLeftEye = "chr_LeftEye0";
    public const string kRightEye = "chr_RightEye0";
    public const string kLeftArm = "chr_LeftArm";
    public const string kRightArm = "chr_RightArm";
    public const string kLeftHandAttach = "chr_LeftHand_attach";
    public const string kRightHandAttach = "chr_RightHand_attach";
    public const string kLeftToe = "chr_LeftToeBase1";
    public const string kRightToe = "chr_RightToeBase1";

    /// <summary>The child of that name, or else a new one at its parent's place.</summary>
    internal static Transform GetOrAddChild(Transform parent, string name) =>
        parent.Find(name).OrNull() ?? AddChild(parent, name);

    /// <summary>
    /// Does not look for a child of the same name, so a second call adds a second one. With
    /// keepWorld false the new child keeps its local values and so lands at its parent's place.
    /// </summary>
    internal static Transform AddChild(Transform parent, string name)
    {
        Transform child = new Entity(name).Transform;
        child.SetParent(parent, keepWorld: false);
        return child;
    }
}
