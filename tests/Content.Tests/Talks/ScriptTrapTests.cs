/*
 * Marks the border between the script lines that ScriptCompiler refuses and those it accepts. A
 * trap must throw with the script, the line and the problem, while similar lines in a harmless
 * form must leave no errors. The last test looks at the compiled tag instead. All of them go
 * through Compile, which supplies the text as the script "test" and a motion row for Wave alone.
 */
using Solvaren.Content.Talks;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Tests.Talks;

/// <summary>Lines that the game would read otherwise than they look stop the build, with their script and line.</summary>
public sealed class ScriptTrapTests
{
    [Theory]
    [InlineData("@flag $a=1\n@if $a==1 || $a==20\nYes\n@endif", 2, "one character")]
    [InlineData("@if $a==10\n@if $a==20\nYes\n@endif\n@endif", 2, "inside another")]
    [InlineData("@bg name=The park", 1, "space cuts")]
    [InlineData("@telop name=Noon{soon}", 1, "cut the line")]
    [InlineData("Hello/nthere", 1, "cut a line of words")]
    [InlineData("@text val=see//here", 1, "cut the line")]
    [InlineData("Hi\n\n@timer target=*late time=5", 3, "never jumps")]
    public void ATrapIsRefusedWithItsLine(string text, int line, string problem) => Assert.Matches(
        $"^Talks/Scripts/test.txt:{line}: .*{problem}", Assert.Throws<InvalidDataException>(() => Compile(text)).Message);

    [Fact]
    public void TheSameThingsWrittenSafelyPass()
    {
        const string text = """
            @flag $a=10
            @if $a==10 || $a==20
            @bg name=The@spark
            @endif
            @func_set Twice($n)
            {
                @if $n==10
                @if $n==20
                @endif
                @endif
            }
            Hello @r there // a comment
            @timer time=5
            """;
        Assert.Empty(Compile(text).m_errors);
    }

    [Fact]
    public void AStoryActNamesItsIdolAndKeepsItsTerms()
    {
        // The act is compiled into a "model" tag: the idol becomes its chara, the look and pos
        // terms are kept as written, and the act value begins with the gesture's number.
        ScenarioScriptData script = Compile("@act Mirei Wave Laugh look=camera pos=left");
        BaseScenarioComponent model = script.m_components.Single(tag => tag.m_tagName == "model");
        Assert.Equal(
            ["Mirei", "camera", "left"], new[] { "chara", "look", "pos" }.Select(key => model.GetWritten(key)));
        Assert.StartsWith($"{(int)Gesture.Wave},", model.GetWritten("act"));
    }

    private static ScenarioScriptData Compile(string text) =>
        new ScriptCompiler(
            [new ActorMotionPersonMaster.Data { masterId = (int)Gesture.Wave }],
            name => name == "test" ? text : "").Compile("test");
}
