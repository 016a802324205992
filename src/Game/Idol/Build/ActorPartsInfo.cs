using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>The JSON description stored beside a part's model. The field names are the keys of the file.</summary>
public sealed class ActorPartsInfo
{
    public const int kFormatVersion = 2;

    /// <summary>The factor by which the three vectors of a bone are stored.</summary>
    public const float ImportScale = 1024f;

    [Stored] public int formatVersion = kFormatVersion;

    /// <summary>For an accessory or a dance prop, the file name of its model.</summary>
    [Stored] public string name = "";

    [Stored] public ActorPartsType type;
    [Stored] public MeshInfo[] meshList = [];
    [Stored] public BoneInfo[] boneList = [];
    [Stored] public SprindleInfo[] dynamics = [];
    [Stored] public SprindleColliderInfo[] colliders = [];

    public sealed class MeshInfo
    {
        [Stored] public string name = "";

        /// <summary>In the order of the mesh's bind poses.</summary>
        [Stored] public string[] bones = [];

        [Stored] public string rootBone = "";
    }

    /// <summary>A bone's rest pose. Entries of one name in several parts mean the same bone.</summary>
    public sealed class BoneInfo
    {
        [Stored] public string name = "";
        [Stored] public Vector3 localPosition;

        /// <summary>Euler angles in degrees.</summary>
        [Stored] public Vector3 localRotation;

        [Stored] public Vector3 localScale;
        [Stored] public string parent = "";
    }

    /// <summary>A spring-bone chain, rooted in the named bone; see <see cref="Sprindle"/>.</summary>
    public sealed class SprindleInfo
    {
        [Stored] public string name = "";
        [Stored] public float Damping = 0.1f;
        [Stored] public float Elasticity = 0.04f;
        [Stored] public float Stiffness = 0.01f;
        [Stored] public float Radius = 0.03f;
        [Stored] public float EndLength;
        [Stored] public int CategoryMask;
        [Stored] public Vector3 EndOffset;
        [Stored] public Vector3 Gravity;
        [Stored] public Vector3 Force;
        [Stored] public int FreezeAxis;
    }

    /// <summary>A capsule on the named bone that chains stay out of.</summary>
    public sealed class SprindleColliderInfo
    {
        [Stored] public string name = "";
        [Stored] public Vector3 Center;
        [Stored] public float Radius;
        [Stored] public float Height;
        [Stored] public SprindleCollider.Direction Direction;
        [Stored] public int Category;
    }
}
