using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Journeys;

/// <summary>The stories: the opening that a new account plays after the title, and the list that plays them again.</summary>
public sealed class StoryJourneys : JourneyTests
{
    private const int Jewel = 4;
    private const int OpeningPay = 100;
    private const string Box = "MainWindow/MessageBox/BtnTouch";
    private const string NextReward = "BtnResultNext";

    [Fact]
    public void A_new_account_reads_the_opening_and_the_server_keeps_it_read()
    {
        Play(ReadTheOpening);
        Play(ReadTheFirstChapterFromTheList);
    }

    private static void ReadTheOpening(Journey j)
    {
        j.ReachTitle();
        j.TapUntil("the story begins", () => SceneManager.currentSceneName == SceneNames.ScenarioMain,
            "Agree", "Continue", "Download", "BtnNext", "OK", "FirstStart", "Usual/Start");
        int jewels = Work.itemData.GetNum(Jewel);
        j.Screenshot("story-title-card");
        j.WaitUntil("the words come", () => j.CanTap(Box));
        j.Screenshot("story-caption");

        // The story reads itself until the reader takes the pages over.
        j.Tap("BtnMenuOn");
        j.Tap("BtnAutoOff");

        // Each touch either hurries the words or turns the page.
        for (int touch = 0; touch < 12; touch++)
        {
            j.Tap(Box);
            j.Watch(0.6f);
            j.Screenshot($"story-touch-{touch:D2}");
        }

        // A page that allows it can be turned back, to read the one before again.
        j.TapUntil("a page can be turned back", () => j.CanTap("BtnPageBack"), Box);
        string before = j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text;
        j.Tap("BtnPageBack");
        j.WaitUntil("the page before is read again", () =>
            j.WaitFor<UITalkComuWindowMain>().GetWindowText().Text is { Length: > 3 } text && text != before);
        j.Screenshot("story-page-back");

        j.Tap("BtnMenuOn");
        j.Watch(0.5f);
        j.Screenshot("story-menu");
        j.Tap("BtnLog");
        j.Watch(0.5f);
        j.Screenshot("story-backlog");
        Assert.True(j.CanTap("Line(Clone)/BtnVoice"));
        j.Tap("Line(Clone)/BtnVoice");
        j.Tap("BtnLogClose");
        j.WaitUntil("the window is back after the backlog", () => j.CanTap(Box));
        j.Tap("BtnMenuOn");
        j.Tap("BtnHide");
        j.Watch(0.3f);
        j.Screenshot("story-hidden");
        Assert.False(j.CanTap(Box));
        j.TapAt(new Vector2(300, 300));
        j.WaitUntil("the window is back", () => j.CanTap(Box));

        j.Tap("BtnSkip");
        j.WaitUntil("the choice comes", () => j.CanTap("Choice1"), patience: 60);
        j.Screenshot("story-choice");
        Assert.True(Targets.Named("MainWindow/Clock/TimeCounter").Single().ActiveInHierarchy);
        j.Tap("Choice1");
        var rewards = CloseTheResult(j, "story");
        Assert.Contains(rewards, reward => reward.StartsWith("First reading bonus", StringComparison.Ordinal));
        j.GoOnHome();
        Assert.False(Work.scenario.GetData(1)!.isUnread);
        Assert.Equal(jewels + OpeningPay, Work.itemData.GetNum(Jewel));
    }

    private static void ReadTheFirstChapterFromTheList(Journey j)
    {
        j.ReachHome();
        Assert.Equal(1, Work.scenario.GetData(1)!.readCount);
        Assert.True(Work.scenario.GetData(2)!.isUnread);
        int jewels = Work.itemData.GetNum(Jewel);

        j.Tap("BtnMenuArea");
        j.Tap("BtnStory");
        j.Tap("BtnAllstories");
        j.WaitForScene(SceneNames.ScenarioList);
        j.Screenshot("story-list");
        j.Tap(Targets.Named("Content/Story(Clone)").ElementAt(1));
        j.WaitUntil("the chapter begins", () => j.CanTap(Box), patience: 30);
        for (int touch = 0; touch < 16; touch++)
        {
            j.Tap(Box);
            j.Watch(0.8f);
            j.Screenshot($"chapter-touch-{touch:D2}");
        }

        j.Tap("BtnSkip");
        j.WaitUntil("the choice comes", () => j.CanTap("Choice0"), patience: 60);
        j.Screenshot("chapter-choice");
        Assert.False(j.CanTap("Choice2"));
        j.Tap("Choice0");
        Assert.NotEmpty(CloseTheResult(j, "chapter"));
        j.WaitForScene(SceneNames.ScenarioList, patience: 60);
        Assert.False(Work.scenario.GetData(2)!.isUnread);
        Assert.True(Work.itemData.GetNum(Jewel) > jewels);
    }

    /// <summary>Closes the reward cards one by one, as each slides in and counts up.</summary>
    /// <returns>For each card, the title of its panel and what the card names.</returns>
    private static List<string> CloseTheResult(Journey j, string name)
    {
        j.WaitUntil("the rewards come", () => j.CanTap(NextReward), patience: 60);
        var rewards = new List<string>();
        for (int card = 0; card < 12 && SceneManager.currentSceneName == SceneNames.ScenarioMain; card++)
        {
            j.WaitUntil("the card has arrived", () => j.CanTap(NextReward) || SceneManager.isLoading, patience: 10);
            if (!j.CanTap(NextReward))
            {
                break;
            }

            j.Watch(0.8f);
            j.Screenshot($"{name}-reward-{card:D2}");
            var shown = Targets.Named("Card(Clone)").Single(entity => entity.ActiveInHierarchy
                && entity.RectTransform.AnchoredPosition.X == 0 && entity.Transform.Parent!.Entity.ActiveInHierarchy);
            string panel = shown.Transform.Parent!.Entity.GetInChildren<TextLabel>()!.Text;
            string reward = string.Join(" ", shown.GetAllInChildren<TextLabel>().Select(label => label.Text));
            rewards.Add($"{panel}: {reward}");
            j.Tap(NextReward);
        }

        Assert.NotEmpty(rewards);
        return rewards;
    }
}
