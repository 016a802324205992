/*
 * Camera keys that set the field of view or the clip planes, or switch depth of field off.
 * SetDefaults prepares a new key from the camera, and Trigger applies the key only when Acts
 * agrees.
 */
using Solvaren.Engine.Rendering;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Edited, or without a camera, these keys leave it as it is.</summary>
public sealed class SetCameraFovEvent : CameraEvent
{
    /// <summary>
    /// Takes the camera's present value, so a new key changes nothing until it is edited.
    /// </summary>
    public override void SetDefaults(Camera camera) => fov = camera.FieldOfView;

    public override void Trigger(ref Camera camera, int index)
    {
        if (Acts(camera, KeyExecType.Trigger, index))
        {
            camera.FieldOfView = fov;
        }
    }
}

public sealed class SetCameraNearFarEvent : CameraEvent
{
    public override void SetDefaults(Camera camera) =>
        (iconColor, near, far) = (Color.White, camera.NearClip, camera.FarClip);

    public override void Trigger(ref Camera camera, int index)
    {
        if (Acts(camera, KeyExecType.Trigger, index))
        {
            (camera.NearClip, camera.FarClip) = (near, far);
        }
    }
}

public sealed class SetCameraDepthOffEvent : CameraEvent
{
    /// <summary>Making the key switches the effect off at once.</summary>
    public override void SetDefaults(Camera camera) => SwitchOff(camera);

    public override void Trigger(ref Camera camera, int index)
    {
        if (Acts(camera, KeyExecType.Trigger, index))
        {
            SwitchOff(camera);
        }
    }

    private static void SwitchOff(Camera? camera)
    {
        // Trigger's camera may be null, hence the nullable parameter and this check.
        if (camera != null)
        {
            // A camera without a depth of field component is passed over.
            camera.Get<CameraDepthOfField>().OrNull()?.Enabled = false;
        }
    }
}
