using Solvaren.Game.Net;
using Solvaren.Game.Tests.Master;

namespace Solvaren.Game.Tests.Data;

/// <summary>Gives a test an empty game state, and a server clock that it sets.</summary>
public abstract class DataFixture : MasterFixture
{
    protected static readonly DateTime Noon = new(2030, 1, 5, 12, 0, 0);

    protected DataFixture()
    {
        Work.Clear();
        SetClock(0);
    }

    public override void Dispose()
    {
        Work.Clear();
        base.Dispose();
    }

    protected static void SetClock(int secondsAfterNoon) => Work.serverSyncTime = Noon.AddSeconds(secondsAfterNoon);

    /// <summary>JSON may be written with single quotes.</summary>
    protected static CommandResult Read(string json) => Answer(json.Replace('\'', '"'));

    protected static void Import(string json) => Work.Import(Read(json), null);

    protected static void Table(string name, string rows) => Serve(name, rows.Replace('\'', '"'));
}
