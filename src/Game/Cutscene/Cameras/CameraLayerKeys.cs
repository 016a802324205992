using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>The layers that the camera layer keys switch: the default one, and one for each idol from 20 on.</summary>
internal static class CameraLayers
{
    private const int kFirstActor = 20;

    /// <summary>The default layer and the five idols' layers.</summary>
    public const int kAll = 1 | (0b11111 << kFirstActor);

    public static int Show(int mask, bool isDefault, bool actor1, bool actor2, bool actor3, bool actor4, bool actor5)
    {
        mask = StageLayers.With(mask, 0, isDefault);
        mask = StageLayers.With(mask, kFirstActor, actor1);
        mask = StageLayers.With(mask, kFirstActor + 1, actor2);
        mask = StageLayers.With(mask, kFirstActor + 2, actor3);
        mask = StageLayers.With(mask, kFirstActor + 3, actor4);
        return StageLayers.With(mask, kFirstActor + 4, actor5);
    }
}

/// <summary>Shows only the chosen layers while it runs, and the default layer and all idols afterwards.</summary>
[TimelineKey("CameraLayer", "Layer", "一定区間内に指定したレイヤーを割り当てる", "Entity", CutsceneItemGenre.Camera)]
public sealed class CameraLayerAction : CameraSpanAction
{
    [Stored] public bool isDefault = true;
    [Stored] public bool isStageActor1 = true;
    [Stored] public bool isStageActor2 = true;
    [Stored] public bool isStageActor3 = true;
    [Stored] public bool isStageActor4 = true;
    [Stored] public bool isStageActor5 = true;

    public override void SetDefaults(Camera value)
    {
        (iconColor, endIconColor) = (Color.White, Color.White);
        isDefault = isStageActor1 = isStageActor2 = isStageActor3 = isStageActor4 = isStageActor5 = true;
    }

    // Edited, or without a camera, every step does nothing.
    public override void Trigger(ref Camera value, int index)
    {
        if (!isEdit && value != null)
        {
            value.CullingMask = CameraLayers.Show(
                value.CullingMask,
                isDefault,
                isStageActor1,
                isStageActor2,
                isStageActor3,
                isStageActor4,
                isStageActor5);
        }
    }

    public override void End(ref Camera value, int index)
    {
        if (!isEdit && value != null)
        {
            Reset(value);
        }
    }

    /// <summary>Shows the default layer and every idol again.</summary>
    public static void Reset(Camera camera) => camera.CullingMask |= CameraLayers.kAll;
}

/// <summary>Shows only the chosen idols. With the default layer chosen, it flips that layer alone instead.</summary>
[TimelineKey("CameraLayer Test", "Layer", "レイヤー分け", "Entity", CutsceneItemGenre.Camera)]
public sealed class CameraLayerEvent : CameraEvent
{
    [Stored] public bool IsDefault;
    [Stored] public bool IsStageActor1;
    [Stored] public bool IsStageActor2;
    [Stored] public bool IsStageActor3;
    [Stored] public bool IsStageActor4;
    [Stored] public bool IsStageActor5;

    public override void SetDefaults(Camera value) => iconColor = Color.White;

    /// <summary>Edited, or without a camera, it does nothing.</summary>
    public override void Trigger(ref Camera value, int index)
    {
        if (isEdit || value == null)
        {
            return;
        }

        value.CullingMask = IsDefault
            ? value.CullingMask ^ 1
            : CameraLayers.Show(
                value.CullingMask, false, IsStageActor1, IsStageActor2, IsStageActor3, IsStageActor4, IsStageActor5);
    }
}
