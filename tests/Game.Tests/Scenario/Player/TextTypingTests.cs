using System.Globalization;
using System.Reflection;
using Solvaren.Game.Scenario;
using DrawType = Solvaren.Game.Scenario.TextObject.DrawType;
using TextSpeed = Solvaren.Game.Ui.OptionData.TextSpeed;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class TextTypingTests : EngineFixture
{
    private const string Soyo = "<color=#f00>S</color><color=#f00>o</color><color=#f00>y</color><color=#f00>o</color>";

    /// <summary>
    /// Typed characters wait and count; a tag's characters come at once, up to the "&gt;" that closes the last open
    /// tag, which is typed. The auto pause is 1 s, the seconds of the typed characters, and 1 s more after tags; at
    /// the fast speed the words are written whole, so nothing is typed and no tag is seen: only the 1 s stays.
    /// </summary>
    [Theory]
    [InlineData("Hello", 5, 1.375f, 1.25f, 1f)]
    [InlineData("<color=#ff5c9e>Mirei</color> waves", 7, 2.525f, 2.35f, 1f)]
    [InlineData(Soyo, 4, 2.3f, 2.2f, 1f)]
    [InlineData("<b><i>x</i></b>", 1, 2.075f, 2.05f, 1f)]
    [InlineData("a>b", 3, 1.225f, 1.15f, 1f)]
    [InlineData("a<", 2, 1.15f, 1.1f, 1f)]
    [InlineData("<size=30>big", 0, 2f, 2f, 1f)]
    public void ATagComesAtOnceAndItsClosingBracketIsTyped(
        string words, int typed, float slowPause, float normalPause, float fastPause)
    {
        var typewriter = new TextObject.Typewriter();
        int count = Enumerable.Range(0, words.Length).Count(index => typewriter.Write(words, index));
        Assert.Equal(typed, count);

        bool hasTags = TextObject.Typewriter.HasTags(words);
        (TextSpeed Speed, float Pause)[] speeds =
            [(TextSpeed.Slow, slowPause), (TextSpeed.Normal, normalPause), (TextSpeed.Fast, fastPause)];
        foreach ((TextSpeed speed, float pause) in speeds)
        {
            float perLetter = TextObject.GetSpeed(speed);
            bool isTyped = perLetter > 0f;
            Assert.Equal(pause, TextObject.GetAutoPause(perLetter, isTyped ? count : 0, isTyped && hasTags), 4);
        }
    }

    /// <summary>
    /// A value splits at each "@r", "@l" and "@t" into words and steps; at most thirty codes are taken, and whatever
    /// follows the thirtieth is dropped.
    /// </summary>
    [Theory]
    [InlineData("ab@rcd", "ab|Return|cd")]
    [InlineData("@lab@t", "Line|ab|Trigger")]
    [InlineData("a@l@rb", "a|Line|Return|b")]
    [InlineData("a@x", "a@x")]
    public void AValueSplitsAtItsCodes(string value, string steps) => Assert.Equal(steps, Split(value));

    [Theory]
    [InlineData(29, 29, "29")]
    [InlineData(30, 30, "Return")]
    [InlineData(31, 30, "Return")]
    public void WordsAfterTheThirtiethCodeAreDropped(int codes, int returns, string last)
    {
        string[] steps = Split("0" + string.Concat(Enumerable.Range(1, codes).Select(line => $"@r{line}"))).Split('|');
        Assert.Equal(returns, steps.Count(step => step == "Return"));
        Assert.Equal(last, steps[^1]);
    }

    /// <summary>
    /// A text tag queues its steps in one order, whatever order they are written in; a switch such as "return" acts
    /// whenever it is given, even as "false".
    /// </summary>
    [Theory]
    [InlineData("val=Hi return=1", "Hi|Return")]
    [InlineData("val=Hi return=false", "Hi|Return")]
    [InlineData("trigger=0 line=0 val=Hi", "Hi|Line|Trigger")]
    [InlineData("space=2 return=1 val=Hi wait=1 speed=-1", "Speed 0.05|Wait 1|Hi|Return|  ")]
    [InlineData("size=30.7 color=#fff", "Color #fff|Size 30.7")]
    public void ATextTagQueuesItsStepsInOneOrder(string terms, string steps)
    {
        var tag = new TextComponent();
        tag.Init("line", terms.Split(' ').Select(term => term.Split('=')).Select(pair => KeyValuePair.Create(pair[0], pair[1])));
        Assert.Equal(steps, Queue("Queue", tag));
    }

    private static string Split(string value) => Queue("SetSplitText", value);

    private static string Queue(string method, object argument)
    {
        var scene = new Entity("story");
        scene.SetActive(false);
        var controller = scene.Add<ScenarioController>();
        var text = new Entity("text").Add<TextObject>();
        text.Init(controller);
        typeof(TextObject).GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!.Invoke(text, [argument]);
        return string.Join('|', text.GetDrawQueue().Select(Describe));
    }

    private static string Describe(TextObject.DrawInfo step) => step.type switch
    {
        DrawType.Normal => step.msg,
        DrawType.Speed or DrawType.Wait or DrawType.Size => $"{step.type} {step.dat.ToString(CultureInfo.InvariantCulture)}",
        DrawType.Color => $"{step.type} {step.msg}",
        _ => $"{step.type}",
    };
}
