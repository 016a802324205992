namespace Solvaren.Game.Master;

/// <summary>How likely each idol is to be found in each room.</summary>
public sealed class HomeBackIdolMaster : BaseScriptableMaster<HomeBackIdolMaster, HomeBackIdolMaster.Data>
{
    public int GetAppearRate(int groundId, int actorId, HomeTimeZone timeZone) =>
        Applying(groundId, timeZone).FirstOrDefault(row => row.actorId == actorId)?.rate ?? 1;

    public Data? GetSelect(int groundId, HomeTimeZone timeZone, int actorId) =>
        GetListSelect(groundId, timeZone).FirstOrDefault(row => row.actorId == actorId);

    /// <summary>For each idol her first row of this time of day, or else her last row for any time.</summary>
    public Data[] GetListSelect(int groundId, HomeTimeZone timeZone) =>
    [
        .. Applying(groundId, timeZone)
            .GroupBy(row => row.actorId)
            .Select(rows => rows.FirstOrDefault(row => row.timeZone != HomeTimeZone.None) ?? rows.Last()),
    ];

    private Data[] Applying(int groundId, HomeTimeZone timeZone) => FindAll(row =>
        row.groundId == groundId && (row.timeZone == timeZone || row.timeZone == HomeTimeZone.None));

    public sealed class Data : MasterRow
    {
        [Stored] public int groundId;

        /// <summary>None for any time of day.</summary>
        [Stored] public HomeTimeZone timeZone;

        [Stored] public int actorId;
        [Stored] public int rate;
    }
}
