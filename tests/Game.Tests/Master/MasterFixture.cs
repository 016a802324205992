using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Master;

/// <summary>Gives a test empty server tables and an empty catalogue, in a data folder of its own.</summary>
public abstract class MasterFixture : EngineFixture
{
    protected MasterFixture() => Forget();

    public override void Dispose()
    {
        Forget();
        base.Dispose();
    }

    protected static CommandResult Answer(string json) => new((Dictionary<string, object?>)Json.Parse(json)!);

    /// <summary>Takes a table in as the server would send it.</summary>
    protected static void Serve(string table, string rows, int revision = 1)
    {
        Work.masterData.Initialize();
        Work.masterData.ImportMasterRevision([Answer($$"""{"table_name":"{{table}}","revision":{{revision}}}""")]);
        Work.masterData.ImportMasterData(Answer($$"""{"{{table}}":{{rows}}}"""));
        Work.masterData.Clear();
    }

    protected static void FlipByte(string path, int offset)
    {
        byte[] bytes = File.ReadAllBytes(path);
        bytes[offset] ^= 0xFF;
        using var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        file.Write(bytes);
    }

    private static void Forget()
    {
        Work.masterData.Dispose();
        Work.bundleInfo.Overwrite(new AssetBundleInfo());
        MasterCollector.ClearLookups();
    }
}
