using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>Sets scene lights to the sum of their own values and their group's.</summary>
public sealed class StageColorLightController : StageEquipComponent<StageColorLightController.Group>
{
    public static StageColorLightController Create(Entity go, IEnumerable<Transform[]> sourceGroupList) =>
        Build<StageColorLightController, LightNode>(go, sourceGroupList, group =>
        {
            foreach (LightNode piece in group.nodes.Cast<LightNode>())
            {
                // A node over an object without a light keeps none, and the step passes it over.
                if (piece.node.Get<Light>() is { } light)
                {
                    (piece.light, piece.color) = (light, light.Color);
                }
            }
        });

    protected override void Proceed(Group group)
    {
        foreach (StageEquipNode piece in group.nodes)
        {
            if (piece is LightNode { light: var light } && light != null)
            {
                light.Color = piece.color + group.color;
                light.Intensity = piece.intensity + group.intensity;
                light.CullingMask = piece.cullingMask | group.cullingMask;
            }
        }
    }

    public sealed class Group : StageEquipGroup
    {
        public Group() => color = Color.White;
    }

    public sealed class LightNode : StageEquipNode
    {
        [Stored] public Light light = null!;
    }
}
