/*
 * Chooses the title picture whose time window contains a given moment, parsing the stored date
 * texts at each comparison.
 */
using System.Diagnostics.CodeAnalysis;

namespace Solvaren.Game.Master;

/// <summary>The pictures of the title screen, each for a window of time.</summary>
public sealed class AppTitleScreenMaster : BaseScriptableMaster<AppTitleScreenMaster, AppTitleScreenMaster.Data>
{
    /// <summary>
    /// The start belongs to the window and the end does not, so of two windows that meet at noon,
    /// only the later one matches noon.
    /// </summary>
    public Data? Get(DateTime time) => Find(row => row.startTime <= time && time < row.endTime);

    public bool TryGet(DateTime time, [NotNullWhen(true)] out Data? data)
    {
        data = Get(time);
        return data != null;
    }

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
        [Stored] public string start_time = "";
        [Stored] public string end_time = "";
        [Stored] public string path = "";

        public DateTime startTime => BaseRecord.ParseDate(start_time);
        public DateTime endTime => BaseRecord.ParseDate(end_time);
    }
}
