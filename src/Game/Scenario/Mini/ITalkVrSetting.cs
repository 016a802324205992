namespace Solvaren.Game.Scenario;

/// <summary>
/// What a talk reads of VR: whether it is on, and the wearer's settings that change how an idol speaks and walks up.
/// VR implements it.
/// </summary>
public interface ITalkVrSetting
{
    bool isVR { get; }

    /// <summary>A voice plays from the speaker's mouth.</summary>
    bool is3dSound { get; }

    /// <summary>The view is a stereo pair for a phone viewer.</summary>
    bool isViewer { get; }

    /// <summary>How close an idol comes up to a viewer's wearer, in metres.</summary>
    float viewerApproachDistance { get; }
}
