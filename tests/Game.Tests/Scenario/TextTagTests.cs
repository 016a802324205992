using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

public sealed class TextTagTests
{
    /// <summary>
    /// The state a page's end leaves, from a status that waited for a touch, ignored input and ran its tags: "p" ends
    /// the page and lets input in, and with "input" 0 goes on without a touch; "p_trigger" ends the run of tags but
    /// not the page.
    /// </summary>
    [Theory]
    [InlineData("@p", true, false, false, false, true)]
    [InlineData("@p input=0", false, true, false, false, true)]
    [InlineData("@p input=1", true, false, false, false, true)]
    [InlineData("@p_trigger", true, true, true, true, true)]
    public void A_pages_end_says_how_the_next_page_begins(
        string line, bool isInputWait, bool isInputIgnore, bool isExcuteWait, bool isNextTrigger, bool isEndPhase)
    {
        var status = new ScenarioStatus { isInputWait = true, isInputIgnore = true, isExcuteWait = true };
        new ScenarioParser().parseScript("test", line)[0].UpdateStatus(status);
        Assert.Equal(
            (isInputWait, isInputIgnore, isExcuteWait, isNextTrigger, isEndPhase),
            (status.isInputWait, status.isInputIgnore, status.isExcuteWait, status.isNextTriggerPhase, status.isEndPhase));
    }

    /// <summary>The speaker a name tag leaves: a shown name first, then the idol unless "off", else nobody.</summary>
    [Theory]
    [InlineData("@name chara=mirei", "mirei")]
    [InlineData("@name chara=mirei name=Manager", "Manager")]
    [InlineData("@name name=Manager", "Manager")]
    [InlineData("@name chara=off", null)]
    [InlineData("#mirei", "mirei")]
    [InlineData("#", null)]
    public void A_name_tag_sets_who_speaks(string line, string? speaker)
    {
        Work.playScenario.voiceCharaId = "before";
        new ScenarioParser().parseScript("test", line)[0].UpdateStatus(new ScenarioStatus());
        Assert.Equal(speaker, Work.playScenario.voiceCharaId);
    }
}
