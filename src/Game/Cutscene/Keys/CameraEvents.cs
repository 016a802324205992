using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

public sealed class SetCameraFovEvent : CameraEvent
{
    public override void SetDefaults(Camera camera) => fov = camera.FieldOfView;

    public override void Trigger(ref Camera camera, int index) => camera.FieldOfView = fov;
}

public sealed class SetCameraNearFarEvent : CameraEvent
{
    public override void SetDefaults(Camera camera) =>
        (iconColor, near, far) = (Color.White, camera.NearClip, camera.FarClip);

    public override void Trigger(ref Camera camera, int index) => (camera.NearClip, camera.FarClip) = (near, far);
}

public sealed class SetCameraDepthOffEvent : CameraEvent
{
    public override void SetDefaults(Camera camera) => Trigger(ref camera, 0);

    public override void Trigger(ref Camera camera, int index) =>
        camera.Get<CameraDepthOfField>().OrNull()?.Enabled = false;
}
