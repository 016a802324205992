namespace Solvaren.Game.Home;

/// <summary>
/// What the home asks of the VR mode above it: the viewer's eyes, whether the viewer has become the room's cat, the
/// cat's VR side, and what the VR rig redoes when the room or its idols change. The VR mode's manager hands itself
/// over as it starts.
/// </summary>
public interface IHomeVrRig
{
    /// <summary>The VR mode's manager, if it is running.</summary>
    static IHomeVrRig? current { get; set; }

    /// <summary>Where the viewer's eyes are in the VR home; none while the rig is not there.</summary>
    Transform? eyes { get; }

    /// <summary>The answers to an idol who talks to the viewer, a panel that stands in the VR home; none without one.</summary>
    UIHomeTalkButton? talkChoices { get; }

    /// <summary>Whether the viewer sees the room through the cat's eyes.</summary>
    bool isCat { get; }

    /// <summary>Gives the room's cat the part that a look turns the viewer into; a cat that rides along turns it off.</summary>
    Component AttachToCat(Entity cat);

    /// <summary>An idol was built into the room while in VR: the rig takes her among those it steps.</summary>
    void OnIdolBuilt();

    /// <summary>The room was built again while in VR: the rig puts the viewer back into it.</summary>
    void OnRoomBuilt();
}
