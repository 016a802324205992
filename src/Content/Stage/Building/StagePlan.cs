using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>The stage's measurements in metres. The floor is at y = 0 and the audience lies along +z.</summary>
internal static class StagePlan
{
    public const float Back = -5f;
    public const float HalfWidth = 7.2f;
    public const float HallFloor = -1.2f;
    public const float TrussHeight = 7.6f;
    public const float MonitorBottom = 1.1f;
    public const int Steps = 4;
    public const float StepHeight = 0.22f;
    public const float StepDepth = 0.42f;

    public static readonly Vector2 Monitor = new(9.2f, 5.175f);

    public static readonly int[] Sides = [1, -1];

    /// <summary>A point of the deck's curved front edge, from -1 at one corner to 1 at the other.</summary>
    public static Vector3 Edge(float along) => new(along * HalfWidth, 0f, 4.2f - 2.4f * along * along);

    public static float StepFront(int step) => Back + (Steps - step) * StepDepth + 0.3f;

    /// <summary>Adds a child on the set's layer.</summary>
    public static Entity Part(this Entity parent, string name, Vector3 position = default, Vector3 angles = default)
    {
        var part = new Entity(name, parent.Transform) { Layer = StageLayers.kBackground };
        part.Transform.LocalPosition = position;
        part.Transform.LocalEuler = angles;
        return part;
    }

    public static Entity Tagged(this Entity entity)
    {
        entity.Tag = KitCutHelper.kTag;
        return entity;
    }

    public static Entity Showing(this Entity entity, Mesh mesh, Material material)
    {
        var renderer = entity.Add<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial) = (mesh, material);
        return entity;
    }

    /// <summary>
    /// Undoes the placement that the loader gives a set, so that everything below is in world coordinates.
    /// </summary>
    public static Entity WorldAligned(this Entity root) =>
        root.Part("Set", new Vector3(0f, 0.01f, 0f), new Vector3(0f, 180f, 0f));
}
