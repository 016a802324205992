/*
 * Tests the objects a scenario script drives and the text helpers beside them. A wait object takes
 * tags through PushComponent, begins them in OnStartPhase and reports through finishCallback,
 * which the tests count. Init comes before the pushes, and Tag builds the tags from key and value
 * pairs. The remaining tests cover colour codes, the backlog's text and the centring of a line.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class StageObjectTests : EngineFixture
{
    [Theory]
    [InlineData("#fff", 255, 255, 255)]
    [InlineData("ffffff", 255, 255, 255)]
    [InlineData("#3a2", 0x33, 0xAA, 0x22)]
    [InlineData("#ff5c9e", 0xFF, 0x5C, 0x9E)]
    [InlineData("#fffff", 0, 0, 0)]
    [InlineData("#zzzzzz", 0, 0, 0)]
    [InlineData("#12g", 0, 0, 0)]
    public void AColourIsThreeOrSixDigitsOverAndAnythingElseIsBlack(string text, int red, int green, int blue)
    {
        Color color = BaseScenarioObject.GetColor(text);
        // Channels are divided by 256, so "ff" gives 255/256 and not quite 1. A short code doubles
        // each digit: "#3a2" reads as 33, AA, 22. Rejected texts still come out opaque.
        Assert.Equal((red / 256f, green / 256f, blue / 256f, 1f), (color.R, color.G, color.B, color.A));
    }

    [Fact]
    public void AnObjectReportsOnceForEachStartAndAnInactiveOneAtOnce()
    {
        var wait = new Entity("wait").Add<WaitObject>();
        wait.Init(null!);
        int finished = 0;
        wait.finishCallback = _ => finished++;
        wait.PushComponent(Tag<WaitComponent>(("time", "5")));
        wait.OnStartPhase();
        // Finishing by hand stands in for the five seconds, and the second call must find nothing
        // left to report.
        wait.OnFinish();
        wait.OnFinish();
        Assert.Equal(1, finished);

        // With the entity inactive no time can pass for the wait, so OnStartPhase itself has to
        // report, or the script would hang.
        wait.Entity.SetActive(false);
        wait.PushComponent(Tag<WaitComponent>(("time", "5")));
        wait.OnStartPhase();
        Assert.Equal(2, finished);
    }

    [Fact]
    public void TwoWaitsOfOneNameWaitForTheLongerAndATouchEndsThem()
    {
        var wait = new Entity("wait").Add<WaitObject>();
        wait.Init(null!);
        int finished = 0;
        wait.finishCallback = _ => finished++;
        wait.PushComponent(Tag<WaitComponent>(("time", "0.5")));
        wait.PushComponent(Tag<WaitComponent>(("time", "1")));
        wait.OnStartPhase();
        // 45 steps outlast the wait of 0.5 but not the one of 1; the 20 after them pass that too,
        // and the pair reports once.
        Step(45);
        Assert.Equal(0, finished);
        Step(20);
        Assert.Equal(1, finished);

        wait.PushComponent(Tag<WaitComponent>(("time", "9")));
        wait.OnStartPhase();
        wait.OnTouch();
        Step(2);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void PoppedTagsStayAndOnlyThoseWithValuesCount()
    {
        var item = new Entity("item").Add<BaseScenarioObject>();
        Assert.Null(item.PopComponent());
        Assert.Equal(0, item.GetCountPushComponent());
        item.Init(null!);
        Assert.Null(item.GetLastTagName());
        item.PushComponent(Tag<WaitComponent>(("time", "1")));
        // A tag without terms is accepted but not counted, so the count stays at 1.
        item.PushComponent(Tag<WaitComponent>());
        Assert.Equal(1, item.GetCountPushComponent());
        Assert.NotNull(item.PopComponent());
        // The name is still available after the pop and joins the tag's own name with the "line"
        // that Tag passes to Init.
        Assert.Equal("wait (line)", item.GetLastTagName());
    }

    [Theory]
    [InlineData("ab<b>cd</b>e", "abcde")]
    [InlineData("<color=#fff>Mirei</color> waves", "Mirei waves")]
    [InlineData("a < b and c > d", "a < b and c > d")]
    public void TheBacklogKeepsTheWordsBetweenNearTags(string shown, string logged)
    {
        TextObject.SetLog(shown);
        // SetLog hands over the shown text and Add files it as an entry, so the newest entry is
        // the one to read.
        Work.playScenario.logData.Add();
        Assert.Equal(logged, Work.playScenario.logData.GetList()[^1].text);
    }

    /// <summary>
    /// The rows fit a full line of 32 characters: ten leave 22 free, and half of that is 11. Markup
    /// does not count towards the length, and Math.Max turns a negative result into 0.
    /// </summary>
    [Theory]
    [InlineData("0123456789", 11)]
    [InlineData("<b>0123456789</b>", 11)]
    [InlineData("01234567890123456789012345678901", 0)]
    public void ACentredLineIsPushedInByHalfWhatItLacks(string line, int spaces) =>
        Assert.Equal(spaces, Math.Max(TextObject.GetCentring(line), 0));

    private static T Tag<T>(params (string Key, string Value)[] terms)
        where T : BaseScenarioComponent, new()
    {
        var tag = new T();
        tag.Init("line", terms.Select(term => KeyValuePair.Create(term.Key, term.Value)));
        return tag;
    }
}
