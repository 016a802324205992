using Solvaren.Game.Scenario;
using TypeAction = Solvaren.Game.Scenario.ButtonComponent.TypeAction;

namespace Solvaren.Game.Tests.Scenario;

public sealed class TagParameterTests
{
    /// <summary>A written value as a switch, and as the action of a button: by its member's name or its number.</summary>
    [Theory]
    [InlineData("false", false, null)]
    [InlineData("0", false, TypeAction.None)]
    [InlineData("no", true, null)]
    [InlineData("off", true, null)]
    [InlineData("2", true, TypeAction.QuizMiss)]
    [InlineData("QuizMiss", true, TypeAction.QuizMiss)]
    [InlineData("quizmiss", true, null)]
    [InlineData("3", true, null)]
    public void A_value_reads_as_a_switch_and_as_a_member(string written, bool on, TypeAction? action)
    {
        BaseScenarioComponent tag = Button(("se_off", written), ("action", written));
        Assert.Equal(on, tag.GetBool("se_off"));
        Assert.Equal(action, tag.GetEnum<TypeAction>("action"));
    }

    [Fact]
    public void An_empty_value_is_not_given_unless_empty_is_asked_for()
    {
        BaseScenarioComponent tag = Button(("text", ""));
        Assert.False(tag.GetParam("text", out _));
        Assert.True(tag.GetParam("text", out string? text, emptySafe: true));
        Assert.Equal("", text);
        Assert.Null(tag.GetBool("text"));
    }

    private static ButtonComponent Button(params (string Key, string Value)[] terms)
    {
        var tag = new ButtonComponent();
        tag.Init("line", terms.Select(term => KeyValuePair.Create(term.Key, term.Value)));
        return tag;
    }
}
