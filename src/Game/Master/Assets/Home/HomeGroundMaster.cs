namespace Solvaren.Game.Master;

/// <summary>The backgrounds of the home: each is one room (its location) at one time of day.</summary>
public sealed class HomeGroundMaster : BaseScriptableMaster<HomeGroundMaster, HomeGroundMaster.Data>
{
    public static int GetTimeZone(int hour) => hour switch
    {
        >= 5 and <= 15 => 0,
        >= 16 and <= 18 => 1,
        _ => 2,
    };

    public Data? GetLocation(int location, int timeZone) =>
        Find(row => row.location == location && row.timeZone == timeZone);

    public Data? GetStudio() => Find(row => row.studio);

    public int GetLocationMax() => container.Max(row => (int?)row.location) ?? 0;

    public Data? GetFromGameAchievementId(int id) => Find(row => row.achievementId == id);

    public Data[] GetFromGameAchievementIdAll(int id) => FindAll(row => row.achievementId == id);

    public sealed class Data : MasterRow
    {
        /// <summary>Unlocks the room, or 0 for one that is always open.</summary>
        [Stored] public int achievementId;

        [Stored] public int location;
        [Stored] public string name = "";

        /// <summary>Bit 0 marks a home room, bit 1 the photo studio.</summary>
        [Stored] public int type;

        /// <summary>0 day, 1 evening, 2 night.</summary>
        [Stored] public int time_zone;

        [Stored] public int time_change;
        [Stored] public string openTxt = "";
        [Stored] public int orderNo;

        public bool enable => type != 0;
        public bool home => (type & 1) != 0;
        public bool studio => (type & 2) != 0;
        public int timeZone => time_zone;
        public bool timeChange => time_change != 0;
    }
}
