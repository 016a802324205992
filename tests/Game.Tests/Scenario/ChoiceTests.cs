/*
 * Tests the choice buttons of a story: which are offered, when one is locked and what a press
 * does. The tests of offers and locks hand tags made by Button to static methods of ButtonObject,
 * and the locks read the player's progress, which is imported first. The press tests parse a
 * script, load its tags into a ScenarioStatus, run UpdateStatus on the button and then invoke its
 * callback, reading the outcome from the status.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Scenario;

public sealed class ChoiceTests : DataFixture
{
    [Fact]
    public void KeptButtonsComeFirstAndTheRestFillThePlacesLeft()
    {
        BaseScenarioComponent[] kept = [Button("k1"), Button("k2"), Button("k3"), Button("k4")];
        BaseScenarioComponent[] others = [Button("o1"), Button("o2"), Button("o3")];

        var mixed = ButtonObject.PickCandidates(kept[..1], others, 3);
        Assert.Equal("k1", mixed[0].GetText("text"));
        // Which two of the three others fill the remaining places is left open, so only their
        // number is checked.
        Assert.Equal(2, mixed.Skip(1).Select(tag => tag.GetText("text")).Intersect(["o1", "o2", "o3"]).Count());

        // Four kept buttons compete for three places: the kept ones take them all, and Distinct
        // makes sure that none is drawn twice.
        Assert.Equal(3, ButtonObject.PickCandidates(kept, others, 3).Distinct().Count(kept.Contains));
        // With fewer buttons than places, each is given once in its order and no place is padded.
        Assert.Equal(["o1", "o2"], ButtonObject.PickCandidates([], others[..2], 6).Select(tag => tag.GetText("text")));
        Assert.Empty(ButtonObject.PickCandidates([], others, 0));
    }

    /// <summary>
    /// Either sign of reading is enough: status 4 opens the lock, and so does a read count of 1 at
    /// status 0. Statuses 0 to 3 with a count of 0 stay locked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(3, 0, true)]
    [InlineData(4, 1, false)]
    [InlineData(0, 1, false)]
    public void AStoryLockOpensOnlyForAStoryThatHasBeenRead(int status, int readCount, bool isLocked)
    {
        Import($"{{'scenario_list':[{{'scenario_id':7,'status':{status},'read_count':{readCount}}}]}}");
        Assert.Equal(isLocked, ButtonObject.GetLock(Button("go", ("lock_story", "7")))!.Value.IsLocked);
        // Story 8 has no entry in the imported list and counts as unread, so its lock stays shut.
        Assert.True(ButtonObject.GetLock(Button("go", ("lock_story", "8")))!.Value.IsLocked);
        // A button without any lock term gives null, which is distinct from a lock that is open.
        Assert.Null(ButtonObject.GetLock(Button("go")));
    }

    /// <summary>
    /// A player of level 29 in a story of idol 12 who owns accessory 512: a level of 30 locks, an accessory of the
    /// story's idol's series ("_main" 5) is 512.
    /// </summary>
    [Theory]
    [InlineData("lock_lv=30", true)]
    [InlineData("lock_lv=29", false)]
    [InlineData("lock_acc_main=5", false)]
    [InlineData("lock_acc_main=6", true)]
    [InlineData("lock_acc=512", false)]
    [InlineData("lock_acc=0 lock_lv=29", false)]
    public void ALockOpensForWhatThePlayerHasReached(string terms, bool isLocked)
    {
        Table("ms_scenario", "[{'scenario_id':3,'actor_id':12}]");
        Import("{'user':{'level':29},'user_accessory_list':[{'accessory_id':512}]}");
        // The accessory meant by lock_acc_main depends on the idol of the current story, so this
        // must be set before GetLock is called: for actor 12 a value of 5 means accessory 512,
        // which is owned.
        Work.playScenario.scenarioInfo = ScenarioListMaster.Get(3);
        // A row may hold several terms parted by spaces. In the last one lock_acc=0 does not lock,
        // and level 29 meets lock_lv=29, so the button is open.
        var pairs = terms.Split(' ').Select(term => term.Split('=')).Select(pair => (pair[0], pair[1]));
        Assert.Equal(isLocked, ButtonObject.GetLock(Button("go", [.. pairs]))!.Value.IsLocked);
    }

    [Fact]
    public void APressAddsItsPointsAndJumpsToTheLabelDrawnWhenItWasReached()
    {
        var status = new ScenarioStatus();
        var tags = new ScenarioParser().parseScript("test", "@button target=*b text=B point=3 point_flag=$score\n*b");
        status.Reset();
        status.Add(tags);
        var button = (ButtonComponent)tags[0];
        // Reaching the button shows it without making the story wait for input, and readies
        // m_actionCallback, so this must come before the press.
        button.UpdateStatus(status);
        Assert.Equal((false, true), (status.isInputWait, status.isDispButton));

        button.m_actionCallback!();
        // The button is tag 0 and the label *b is tag 1, so an index of 1 shows that the press
        // itself has already made the jump.
        Assert.Equal(("3", 1, true), (status.GetFlag("$score"), status.indexComponent, status.isStop));
    }

    /// <summary>
    /// A press with 7 seconds left on the clock: points go to the named variable and the answer keeps the seconds
    /// left when it scored at least 1, else "0"; without a variable neither is written (the answer stays 5).
    /// </summary>
    [Theory]
    [InlineData("point=3 point_flag=$score", "3", "7")]
    [InlineData("point=0 point_flag=$score", "0", "0")]
    [InlineData("point=-2 point_flag=$score", "-2", "0")]
    [InlineData("point_flag=$score", "0", "0")]
    [InlineData("point=3", null, "5")]
    public void APressRecordsItsPointsAndTheSecondsLeft(string terms, string? score, string? answer)
    {
        var status = new ScenarioStatus();
        var tags = new ScenarioParser().parseScript("test", $"@button text=B {terms}");
        status.Reset();
        status.Add(tags);
        Work.playScenario.timeCount = 7;
        // No press in these rows writes "5", so finding it afterwards shows that the answer was
        // left alone.
        status.SetFlag(ScenarioStatus.kFlagQuizAnswer, "5");
        var button = (ButtonComponent)tags[0];
        button.UpdateStatus(status);
        button.m_actionCallback!();
        Assert.Equal((score, answer), (status.GetFlag("$score"), status.GetFlag(ScenarioStatus.kFlagQuizAnswer)));
    }

    [Theory]
    [InlineData("@input", true)]
    [InlineData("@input ignore=0", false)]
    [InlineData("@input ignore=1", true)]
    public void AnInputTagWithoutIgnoreChangesNothing(string line, bool isIgnored)
    {
        var status = new ScenarioStatus { isInputIgnore = true };
        new ScenarioParser().parseScript("test", line)[0].UpdateStatus(status);
        Assert.Equal(isIgnored, status.isInputIgnore);
    }

    private static ButtonComponent Button(string text, params (string Key, string Value)[] terms)
    {
        var tag = new ButtonComponent();
        tag.Init("line", [KeyValuePair.Create("text", text), .. terms.Select(term => KeyValuePair.Create(term.Key, term.Value))]);
        return tag;
    }
}
