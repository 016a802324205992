/*
 * Checks how a quiz tag fills the tags that the parser puts after it. The helper Quiz parses a
 * bank and a quiz line, and returns the tags from the quiz on: 0 is the quiz itself, 1 to 5 the
 * answer buttons, 6 the timer and 7 the question text. UpdateStatus on tag 0 picks a question and
 * writes into the others, so it must run before they are read.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

public sealed class QuizTests
{
    private const string kRed = "@dataname fruit\n@data q=Red? a=Apple,Plum,Cherry point=2\n";
    private const string kBank = kRed + "@data q=Sour? a=Lemon,Lime,Kiwi\n@data q=Any? a=Fig,Date allok=1\n";

    [Fact]
    public void TheAnswersTurnFromARandomStartAndOnlyTheFirstWrittenScores()
    {
        var (quiz, status) = Quiz("@quiz fruit time=7", kRed);
        quiz[0].UpdateStatus(status);

        string[] shown = [.. quiz[1..4].Select(button => button.GetText("text")!)];
        string[] written = ["Apple", "Plum", "Cherry"];
        // The start is random, so it is read back from the first button. With start 1 the buttons
        // must show Plum, Cherry, Apple: the written order, wrapped round.
        int start = Array.IndexOf(written, shown[0]);
        Assert.Equal(written.Select((_, j) => written[(start + j) % 3]), shown);
        foreach (BaseScenarioComponent button in quiz[1..4])
        {
            bool isHit = button.GetText("text") == "Apple";
            Assert.Equal(isHit ? (2, "1") : (0, "2"), (button.GetInt("point"), button.GetText("action")));
            Assert.Equal(QuizComponent.kKeyQuizPoint, button.GetWritten("point_flag"));
        }

        // Three answers leave the fourth button without a text.
        Assert.Null(quiz[4].GetText("text"));
        Assert.Equal(("7", "2"), (quiz[6].GetText("time"), quiz[6].GetText("action")));
        Assert.Equal(("Red?", "1"), (quiz[7].GetText("val"), status.GetFlag(QuizComponent.kKeyQuizNo)));
    }

    [Fact]
    public void ABankIsAskedInAShuffledOrderThatStartsAgainWhenItIsDone()
    {
        var (quiz, status) = Quiz("@quiz fruit", kBank);
        List<string> asked = [];
        // Three questions are asked four times, so the fourth must be the first one again.
        for (int i = 0; i < 4; i++)
        {
            quiz[0].UpdateStatus(status);
            asked.Add(quiz[7].GetText("val")!);
        }

        Assert.Equal(["Any?", "Red?", "Sour?"], asked[..3].Order());
        Assert.Equal(asked[0], asked[3]);
        // The question number runs on past the end of the bank to 4, and a quiz line without a
        // time gets 10.
        Assert.Equal(("4", "10"), (status.GetFlag(QuizComponent.kKeyQuizNo), quiz[6].GetText("time")));

        Parse("@quiz_reset")[0].UpdateStatus(status);
        Assert.Equal("0", status.GetFlag(QuizComponent.kKeyQuizNo));
    }

    [Fact]
    public void EveryAnswerOfAnAllGoodQuestionScoresAndOnlyFiveAnswersShow()
    {
        var (quiz, status) = Quiz("@quiz fruit", "@dataname fruit\n@data q=Any? a=A,B,C,D,E,F,G allok=1\n");
        quiz[0].UpdateStatus(status);
        Assert.All(quiz[1..6], button => Assert.Equal(("1", "1"), (button.GetText("point"), button.GetText("action"))));
        Assert.Equal(["A", "B", "C", "D", "E"], quiz[1..6].Select(button => button.GetText("text")).Order());
    }

    [Theory]
    [InlineData("@quiz time=5", "Quiz : no dataname...")]
    [InlineData("@quiz veg", "Quiz : no data... (veg)")]
    public void AQuizWithoutItsBankSaysSoAndOffersNoAnswer(string line, string message)
    {
        var (quiz, status) = Quiz(line, kBank);
        quiz[0].UpdateStatus(status);
        Assert.Equal(message, quiz[7].GetText("val"));
        // The range stops before tag 7, which holds the message itself.
        Assert.All(quiz[1..7], tag => Assert.DoesNotContain(tag.parameters, term => term.Value != ""));
    }

    [Fact]
    public void AQuizRebuiltFromItsAssetFillsItsOwnFollowUpTags()
    {
        List<BaseScenarioComponent> parsed = Parse(kBank + "@quiz fruit\n@quiz fruit");
        var script = new ScenarioScriptData { m_components = [.. parsed.Select(tag => tag.ToRecord())] };
        BaseScenarioComponent[] tags = script.GetRestoreComponent(_ => { });
        var status = new ScenarioStatus(tags);
        // The asking order lives in the static Work, so one left by another test must be dropped
        // first.
        Work.playScenario.listQuizPos = null;
        BaseScenarioComponent second = tags.Last(tag => tag is QuizComponent);
        second.UpdateStatus(status);

        int at = Array.IndexOf(tags, second);
        // Seven tags on is the second quiz's own text. The tag just before it is the first quiz's
        // text, which must stay empty.
        Assert.NotNull(tags[at + 7].GetText("val"));
        Assert.Null(tags[at - 1].GetText("val"));
    }

    private static (BaseScenarioComponent[] Quiz, ScenarioStatus Status) Quiz(string line, string bank)
    {
        List<BaseScenarioComponent> tags = Parse(bank + line);
        var status = new ScenarioStatus(tags);
        Work.playScenario.listQuizPos = null;
        int at = tags.FindIndex(tag => tag is QuizComponent);
        return ([.. tags.Skip(at)], status);
    }

    private static List<BaseScenarioComponent> Parse(string script) => new ScenarioParser().parseScript("test", script);
}
