using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>A camera key that keeps up a state while the time is inside it, from whichever side it came.</summary>
public abstract class CameraSpanAction : CameraAction
{
    public sealed override void UpdateTime(ref Camera value, int index, float currentTime) => Trigger(ref value, index);

    public sealed override void ReverseEnd(ref Camera value, int index) => Trigger(ref value, index);

    public sealed override void ReverseTrigger(ref Camera value, int index) => End(ref value, index);
}

/// <summary>Keeps its camera on while the time is inside it; edited, or without a camera, it does nothing.</summary>
[TimelineKey("CameraActive", "Active", "カメラの生存時間を設定", "Entity", CutsceneItemGenre.CameraActive)]
public sealed class CameraActiveAction : CameraSpanAction
{
    public override void Trigger(ref Camera value, int index) => Switch(value, on: true);

    public override void End(ref Camera value, int index) => Switch(value, on: false);

    private void Switch(Camera? camera, bool on)
    {
        if (!isEdit && camera != null)
        {
            camera.Entity.SetActive(on);
        }
    }
}

[TimelineKey("Camera", "Fov", "指定したFov(画角)まで変化", "Entity", CutsceneItemGenre.Camera)]
public sealed class CameraFovAction : CameraAction
{
    [Stored] public Easing easing = new();

    /// <summary>Takes the camera's lens, and eases straight, with the smooth curve ready for a change of type.</summary>
    public override void SetDefaults(Camera value)
    {
        fov = endFov = value.FieldOfView;
        easing = new Easing();
    }

    // Edited, or without a camera, every step does nothing.
    public override void Trigger(ref Camera value, int index) => Zoom(value, fov);

    /// <summary>By a curve type none of the three, the lens is left as it is.</summary>
    public override void UpdateTime(ref Camera value, int index, float currentTime)
    {
        if (easing.isKnown)
        {
            Zoom(value, easing.Lerp(fov, endFov, Progress(currentTime)));
        }
    }

    public override void End(ref Camera value, int index) => Zoom(value, endFov);

    private void Zoom(Camera? camera, float fieldOfView)
    {
        if (!isEdit && camera != null)
        {
            camera.FieldOfView = fieldOfView;
        }
    }
}
