using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>The layers that a camera key can switch: the default one, and one for each idol.</summary>
[Flags]
public enum CameraLayers
{
    None = 0,
    Default = 1,
    StageActor1 = 1 << 20,
    StageActor2 = 1 << 21,
    StageActor3 = 1 << 22,
    StageActor4 = 1 << 23,
    StageActor5 = 1 << 24,
    All = Default | StageActor1 | StageActor2 | StageActor3 | StageActor4 | StageActor5,
}

/// <summary>Shows only the chosen layers while it runs, and all of them afterwards.</summary>
public sealed class CameraLayerAction : CameraSpanAction
{
    [Stored] public CameraLayers layers = CameraLayers.All;

    public override void Trigger(ref Camera value, int index) => Show(value, layers);

    public override void End(ref Camera value, int index) => Show(value, CameraLayers.All);

    internal static void Show(Camera camera, CameraLayers layers) =>
        camera.CullingMask = (camera.CullingMask & ~(int)CameraLayers.All) | (int)layers;
}

/// <summary>Shows only the chosen idols. With the default layer chosen, it toggles that layer instead.</summary>
public sealed class CameraLayerEvent : CameraEvent
{
    [Stored] public CameraLayers layers;

    public override void Trigger(ref Camera value, int index)
    {
        if ((layers & CameraLayers.Default) != 0)
        {
            value.CullingMask ^= (int)CameraLayers.Default;
        }
        else
        {
            CameraLayerAction.Show(value, layers);
        }
    }
}
