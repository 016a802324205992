namespace Solvaren.Game.Data;

// The unit being edited, whether it has changes, the place and idol being changed in it and the idol whose member
// page opens, as the unit screens, the live's and the battle's unit pages, the idol picker and the home's idol menu
// hand them to each other. Each holds until a screen sets it again.
public partial class HomeData
{
    /// <summary>The unit being edited, by its index in the player's list of units.</summary>
    public int editDeckNo { get; set; }

    /// <summary>The unit on screen has changes that the server has not had.</summary>
    public bool isDeckChanged { get; set; }

    /// <summary>The place in that unit whose idol is being changed.</summary>
    public int editDeckEntryPos { get; set; }

    /// <summary>The idol chosen for that place.</summary>
    public int changeActor { get; set; }

    /// <summary>The idol whose member page opens, by her id.</summary>
    public int showInfoActorId { get; set; } = 1;

    /// <summary>The unit shown on the live's unit page, by its index in the player's list of units.</summary>
    public int rhythmDeckIndex { get; set; }
}
