/*
 * Checks how background loads are finished on the game's frames: in the order they were asked for,
 * within a time budget, and with a null result when a bundle's data is damaged or the bundle is
 * closed. A request takes a read step and, optionally, a finishing step that receives what was
 * read. Nothing completes until Step runs frames, so the tests step until the last request is done
 * and then look at them all.
 */
using System.Diagnostics;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Tests.Assets;

public sealed class AssetRequestTests : EngineFixture
{
    public override void Dispose()
    {
        // The budget is static, so the value a test sets would otherwise carry over to later
        // tests.
        LoadBudget.Milliseconds = 5;
        base.Dispose();
    }

    [Fact]
    public void RequestsEndInTheirOrderThoughALaterOneIsReadFirst()
    {
        using var gate = new ManualResetEventSlim();
        List<string> ended = [];
        string? End(string name, object? read)
        {
            ended.Add(name);
            return (string?)read;
        }

        // The first read blocks until the gate opens, and yields "late" if ten seconds pass. The
        // second is free to finish reading at once, yet must wait its turn; the third has only one
        // step, which must not run early either.
        AssetRequest<string>[] requests =
        [
            new(() => gate.Wait(TimeSpan.FromSeconds(10)) ? "slow" : "late", read => End("slow", read)),
            new(() => "quick", read => End("quick", read)),
            new(() => End("at once", "at once")),
        ];

        Step(3);
        Assert.Empty(ended);
        Assert.All(requests, request => Assert.False(request.IsDone));

        gate.Set();
        StepUntil(() => requests[^1].IsDone);
        Assert.Equal(["slow", "quick", "at once"], ended);
        Assert.Equal(["slow", "quick", "at once"], requests.Select(request => request.Result));
    }

    [Fact]
    public void AFrameFinishesLoadsOnlyWhileItsBudgetLasts()
    {
        LoadBudget.Milliseconds = 5;
        static string? Slow()
        {
            long start = Stopwatch.GetTimestamp();
            SpinWait.SpinUntil(() => Stopwatch.GetElapsedTime(start).TotalMilliseconds >= 3);
            return "built";
        }

        AssetRequest<string>[] requests = [.. Enumerable.Range(0, 6).Select(_ => new AssetRequest<string>(Slow))];
        Step();
        // Each load takes at least 3 ms. After one, 3 is under the budget of 5 and a second may
        // start; after two, 6 is over it. A slow machine may manage just one.
        int done = requests.Count(request => request.IsDone);
        Assert.InRange(done, 1, 2);

        // However small the budget, each frame finishes one.
        LoadBudget.Milliseconds = 0;
        Step();
        Assert.Equal(done + 1, requests.Count(request => request.IsDone));
        StepUntil(() => requests[^1].IsDone);
    }

    [Fact]
    public void ABundleReadInTheBackgroundGivesWhatALoadGivesAndRefusesDamage()
    {
        Texture picture = Texture.FromPixels(2, 1, [new Color32(255, 0, 0, 255), new Color32(0, 0, 255, 128)], "Dot");
        var template = Templates.Author(() => new Entity("Note").Add<Light>());
        // Two items share a path and differ in kind, so the type asked for has to choose between
        // them; asking for Light gives the component on the stored entity.
        BundleItem[] items =
        [
            BundleItem.Of("Pictures/Dot", picture),
            BundleItem.Of("Texts/Note", new TextAsset("hi")),
            BundleItem.Of("Texts/Note", template.Entity),
        ];
        byte[] bytes = BundleFormat.Write(items);
        string file = Path.Combine(DataFolder, "parts.bundle");
        File.WriteAllBytes(file, bytes);
        Bundle bundle = Bundle.Open(file)!;

        AssetRequest<EngineObject> texture = bundle.LoadAsync("Dot", typeof(Texture));
        AssetRequest<EngineObject> text = bundle.LoadAsync("Note", typeof(TextAsset));
        AssetRequest<EngineObject> light = bundle.LoadAsync("Note", typeof(Light));
        // Requests end in order, so the last one being done means the two before it are done as
        // well.
        StepUntil(() => light.IsDone);
        Step(2);
        Assert.IsType<Light>(light.Result);
        Assert.Same(bundle.Load<Texture>("Dot"), texture.Result);
        Assert.Equal(picture.ReadPixels().ToArray(), ((Texture)texture.Result!).ReadPixels().ToArray());
        Assert.Equal("hi", ((TextAsset)text.Result!).Text);
        bundle.Unload();

        // One flipped bit in the last byte still lets the bundle open; the damage shows when the
        // item is loaded, as a null result and a logged error.
        bytes[^1] ^= 1;
        File.WriteAllBytes(file, bytes);
        bundle = Bundle.Open(file)!;
        AssetRequest<EngineObject> damaged = bundle.LoadAsync("Note", typeof(Light));
        StepUntil(() => damaged.IsDone);
        Assert.Null(damaged.Result);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains("damaged"));

        AssetRequest<EngineObject> closed = bundle.LoadAsync("Dot", typeof(Texture));
        // Unloading with a request under way must still let it end, with null, or whoever waits
        // for it would wait for ever.
        bundle.Unload();
        StepUntil(() => closed.IsDone);
        Assert.Null(closed.Result);
    }
}
