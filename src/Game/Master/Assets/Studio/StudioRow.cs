namespace Solvaren.Game.Master;

/// <summary>Something of the photo studio that an achievement unlocks, and lends its texts and icon to.</summary>
public abstract class StudioRow : MasterRow
{
    [Stored] public string name = "";

    /// <summary>The kind of its achievement.</summary>
    [Stored] public int kind;

    /// <summary>The motion, face or picture number that the studio applies.</summary>
    [Stored] public int objectId;

    [Stored] public int iconId;
    [Stored] public string description = "";
    [Stored] public int gameAchievementId;
    [Stored] public int enable;
}
