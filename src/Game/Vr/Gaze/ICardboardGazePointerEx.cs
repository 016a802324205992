using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Vr;

/// <summary>The reticle as the gaze input tells it what the eyes rest on, and for how long.</summary>
public interface ICardboardGazePointerEx
{
    void OnGazeEnabled();

    void OnGazeDisabled();

    /// <param name="intersection">Where the look meets the object, in the world.</param>
    void OnGazeStart(Camera? camera, Entity target, Vector3 intersection, bool isInteractive);

    /// <param name="gazeCountTime">Seconds the look has rested on the object.</param>
    /// <param name="gazeTholdTime">Seconds of rest that press it.</param>
    void OnGazeStay(
        Camera? camera,
        Entity target,
        Vector3 intersection,
        bool isInteractive,
        float gazeCountTime,
        float gazeTholdTime);

    void OnGazeExit(Camera? camera, Entity target);

    void OnGazeTriggerStart(Camera? camera);

    void OnGazeTriggerEnd(Camera? camera);

    /// <summary>The reticle's inner and outer radius, as the tangent of half the angle that they span.</summary>
    void GetPointerRadius(out float innerRadius, out float outerRadius);
}
