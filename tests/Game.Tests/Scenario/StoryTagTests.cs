/*
 * Checks what scenario tags become when they are created or parsed, and how a story accepts or
 * refuses rewards and nicknames. Parser tests go through Parse, which returns a list because one
 * script line may expand to several components. The reward and nickname tests work on the shared
 * Work.playScenario, so they call Clear before each case to drop whatever state was left there.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

public sealed class StoryTagTests
{
    /// <summary>
    /// A new tag goes in here together with the count asserted below, which catches a name added or
    /// lost by accident.
    /// </summary>
    private static readonly string[] s_names =
    [
        "approach", "belt", "bg", "button", "camera", "emotion_state", "emotion_point", "fade", "home", "image",
        "lesson", "model", "name", "network", "quiz", "quiz_reset", "register_player", "register_product", "resource",
        "result", "reward", "reward_direct", "reward_direct_kind", "reward_show", "sound", "telop", "text", "timer",
        "trigger", "video", "wait", "label", "label_ex", "info", "p", "p_trigger", "p_back", "end", "jump", "return",
        "define", "flag", "flag_add", "flag_and", "flag_or", "flag_xor", "flag_not", "if", "else", "elseif", "endif",
        "dataname", "data", "include", "pragma_once", "hide", "scope_in", "scope_out", "func", "func_set",
        "wait_motion", "wait_voice", "input", "nickname", "auto", "debug", "save", "save_cancel", "result_off",
    ];

    [Fact]
    public void TheFactoryKnowsEveryTagByItsOwnNameAndNoAlias()
    {
        Assert.Equal(69, s_names.Length);
        // An unknown name gives a null component, so the null-conditional access makes it fail as
        // a mismatch instead of an exception.
        Assert.All(s_names, name => Assert.Equal(name, ScenarioParser.CreateComponent(name, out _)?.m_tagName));
        Assert.Null(ScenarioParser.CreateComponent("bgm", out string? error));
        Assert.Equal("不明なタグ @bgm が使用された", error);
    }

    [Fact]
    public void ABackgroundBringsItsPictureAndAFadeEndsItsPageWithoutATouch()
    {
        // With a resource, an image component stands at index 1 and takes over the written time
        // and resource, while the other values come from the expansion. Without a resource the
        // line stays a single component.
        var bg = Parse("@bg resource=Scenario/Backgrounds/park_day time=1.5 name=Park");
        var image = Assert.IsType<ImageComponent>(bg[1]);
        string[] keys = ["id", "sx", "sy", "sort", "camera", "time", "time_move", "time_scale", "resource"];
        Assert.Equal(
            ["background", "-1", "-1", "-1", "background", "1.5", "0", "0", "Scenario/Backgrounds/park_day"],
            keys.Select(image.GetText));
        Assert.Equal("image_background", image.GetObjectName());
        Assert.Single(Parse("@bg name=Park"));

        var fade = Parse("@fade_in fade=white1");
        Assert.Equal(("p", false), (fade[1].m_tagName, fade[1].GetBool("input")!.Value));
        Assert.Equal(2, Parse("@network receive=1").Count);
        Assert.Single(Parse("@network"));
    }

    [Fact]
    public void AResultDimsTheStageBeforeItsWindowsAndThenTakesTouchesAgain()
    {
        // The order counts: the filter comes first, tied through rootComponent to the result
        // behind it, and the page end comes last.
        var result = Parse("@result");
        var filter = Assert.IsType<ImageComponent>(result[0]);
        string[] keys = ["id", "sx", "sy", "sort", "camera", "resource", "alpha"];
        Assert.Equal(["filter", "-1", "-1", "-1", "Default", "BGFilter", "0.5"], keys.Select(filter.GetText));
        Assert.Equal(("image_filter", result[1]), (filter.GetObjectName(), filter.rootComponent));
        Assert.IsType<ResultComponent>(result[1]);
        Assert.True(Assert.IsType<PComponent>(result[2]).GetParam("input"));
    }

    /// <summary>
    /// The rows sit on both sides of each limit: 9 and 10 part Small from Middle, 19 and 20 part
    /// Middle from Large.
    /// </summary>
    [Theory]
    [InlineData(0, UITalkComuWindowMain.TrustLv.Small)]
    [InlineData(9, UITalkComuWindowMain.TrustLv.Small)]
    [InlineData(10, UITalkComuWindowMain.TrustLv.Middle)]
    [InlineData(19, UITalkComuWindowMain.TrustLv.Middle)]
    [InlineData(20, UITalkComuWindowMain.TrustLv.Large)]
    public void A_trust_gain_of_ten_shows_the_middle_heart_and_of_twenty_the_large(
        int gain, UITalkComuWindowMain.TrustLv heart) =>
        Assert.Equal(heart, RewardObject.GetTrustLv(gain));

    /// <summary>
    /// The idol's id replaces the last two digits: 1201 with idol 7 gives 1200 + 7 = 1207, and 99
    /// with idol 5 gives 0 + 5 = 5. Idol -1 or kind 1 leaves the id as it is.
    /// </summary>
    [Theory]
    [InlineData(2, 1201, 7, 1207)]
    [InlineData(4, 300, 15, 315)]
    [InlineData(3, 99, 5, 5)]
    [InlineData(3, 99, -1, 99)]
    [InlineData(1, 501, 5, 501)]
    public void AKindOfRewardForOneIdolCarriesHerInItsId(int kind, int id, int actorId, int converted) =>
        Assert.Equal(converted, Reward_direct_kindComponent.GetConvertId(kind, id, actorId));

    [Fact]
    public void NoRewardIsGrantedOnceTheStoryHasReported()
    {
        var jewels = new RewardRecord { reward = [new() { kind = 1, id = 4, num = 10 }] };
        var story = Work.playScenario;
        story.Clear();
        // While the stop is set, SetRewardDirect leaves the list alone and logs the refused id
        // instead of throwing.
        story.isRewardStop = true;
        story.SetRewardDirect(7, jewels);
        Assert.Empty(story.GetRewardDirectList());
        Assert.Contains(story.GetDebugError(), error => error.Contains("rewardId=7"));

        // Clear also lifts the stop, so the same grant now goes through.
        story.Clear();
        story.SetRewardDirect(7, jewels);
        Assert.Equal([7], story.GetRewardDirectList());
    }

    [Fact]
    public void ANicknameIsReportedWithTheStoryAndRefusedOnceItHasReported()
    {
        var story = Work.playScenario;
        story.Clear();
        story.isRewardStop = true;
        story.SetNickname(4, 1);
        Assert.Equal((0, 0), (story.changeNickNameActorId, story.changeNickNameId));
        Assert.Contains(story.GetDebugError(), error => error.Contains("nickname=1"));

        story.Clear();
        // The arguments are the idol's id, then the nickname's; setting them makes IsUpdate true.
        story.SetNickname(4, 2);
        Assert.Equal((4, 2), (story.changeNickNameActorId, story.changeNickNameId));
        Assert.True(story.IsUpdate());
        // Keeps the nickname from reaching later tests through the shared state.
        story.Clear();
    }

    [Fact]
    public void AutoAndInputSwitchTheReadersPaging()
    {
        // Reset leaves auto paging on, which gives off=1 something to switch.
        var status = new ScenarioStatus();
        status.Reset();
        Assert.True(status.isAuto);
        Parse("@auto off=1")[0].UpdateStatus(status);
        Parse("@input ignore=1")[0].UpdateStatus(status);
        Assert.Equal((false, true), (status.isAuto, status.isInputIgnore));
    }

    private static List<BaseScenarioComponent> Parse(string line) => new ScenarioParser().parseScript("test", line);
}
