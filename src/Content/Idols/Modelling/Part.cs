using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Content.Idols;

/// <summary>A head, a body or an accessory while it is being made: its mesh and the chains that swing on it.</summary>
internal sealed class Part(ActorPartsType type, string meshName, params Material[] materials)
{
    private readonly List<Joint> m_ownJoints = [];
    private readonly List<ActorPartsInfo.SprindleInfo> m_chains = [];

    public ActorPartsType Type => type;

    public Sculpt Sculpt { get; } = new();

    public List<BlendShape> Shapes { get; } = [];

    public List<ActorPartsInfo.SprindleColliderInfo> Colliders { get; } = [];

    /// <summary>Hangs a chain of joints from a joint of the skeleton. The last only marks its end.</summary>
    public Joint[] Chain(Joint from, ActorPartsInfo.SprindleInfo spring, params IEnumerable<Vector3> places)
    {
        Joint[] joints = [.. places.Select((place, i) => from = from.Child($"{spring.name}{i}", place))];
        spring.name = joints[0].Name;
        m_ownJoints.AddRange(joints);
        m_chains.Add(spring);
        return joints;
    }

    /// <summary>Stores the model, and the description from which the game builds it into an idol.</summary>
    public void Store(Output output, string bundle, string file)
    {
        var model = new Entity("Model");
        var renderer = new Entity(meshName, model.Transform).Add<SkinnedMeshRenderer>();
        renderer.Mesh = Sculpt.ToMesh();
        renderer.Mesh.BlendShapes = [.. Shapes];
        renderer.SharedMaterials = materials;
        string[] bones = [.. Sculpt.Joints.Select(joint => joint.Name)];
        var info = new ActorPartsInfo
        {
            name = Path.GetFileName(file),
            type = type,
            meshList = [new() { name = meshName, rootBone = ActorBones.kRoot, bones = bones }],
            boneList = [.. m_ownJoints.Select(joint => joint.Describe())],
            dynamics = [.. m_chains],
            colliders = [.. Colliders],
        };
        string path = ActorContext.GetFilePath(type, file);
        output.Bundle(bundle, path, model);
        output.Bundle(bundle, path, new TextAsset(JsonMapper.ToJson(info)));
    }
}
