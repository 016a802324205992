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

    /// <summary>A belt type picks the look of a story type; the types without a look of their own take type 0's.</summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(5, 3)]
    [InlineData(2, 0)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void A_belt_type_picks_the_look_of_a_story_type(int type, int storyType) =>
        Assert.Equal(storyType, BeltComponent.GetStoryType(type));

    [Theory]
    [InlineData("@hide", false)]
    [InlineData("@hide sys=0", false)]
    [InlineData("@hide sys=1", true)]
    public void A_hide_tag_hides_the_box_and_with_sys_the_menu(string line, bool isMenuHidden)
    {
        BaseScenarioComponent tag = new ScenarioParser().parseScript("test", line)[0];
        Assert.Equal((true, isMenuHidden), (tag.IsHideWindow(), tag.IsHideSysWindow()));
    }

    /// <summary>A text that takes the player's name gets it in the text tag's own colour for the player.</summary>
    [Fact]
    public void The_players_name_comes_in_the_players_colour()
    {
        Work.userData.name = "Ri";
        Work.userData.nickname = "n";
        Assert.Equal(
            $"<color={TextComponent.kColorPlayer}>R</color><color={TextComponent.kColorPlayer}>i</color><color={TextComponent.kColorPlayer}>n</color>",
            Work.playScenario.GetGameData("$GAMEDATA_NAME_P"));
        Assert.Equal(("#ffc0c0", "#c0c0ff"), (TextComponent.kColorActor, TextComponent.kColorPlayer));
    }
}
