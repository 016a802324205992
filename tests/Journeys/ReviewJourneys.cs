/*
 * Loads the result scene of a Rozororuv live with the review flag set, without playing the live,
 * and answers the question that appears over it. Finish prepares that scene for all three
 * journeys, and RecordOpenedPages catches the pages that an answer would open in the browser. The
 * glad answer and the check that nothing is asked again run in one test, in that order, because
 * the second depends on the stored mark that the first leaves.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The review question after the Rozororuv live that raised the group past grade 4: asked once, ever.</summary>
public sealed class ReviewJourneys : JourneyTests
{
    [Fact]
    public void The_question_is_asked_once_and_its_glad_answer_opens_the_store_page_and_thanks()
    {
        // The order matters: NotAskedAgain passes only because AnswerGladly has already had the
        // question shown.
        Play(AnswerGladly);
        Play(NotAskedAgain);
    }

    private static void AnswerGladly(Journey j)
    {
        Finish(j);

        // The help of the idols' grades, once ever, and the question over it.
        j.WaitFor<PopupTutorialDescription>();
        var top = j.WaitFor<PopupReviewTop>();
        Assert.Equal(PopupReviewTop.ReviewKind.Top, top.kind);
        // The mark is checked before any answer is given: showing the question is enough to use it
        // up. A missing key reads as the default 0 and would fail here.
        Assert.Equal(1, UniversalPrefs.GetInt(Review.kFirstRecview, 0));
        j.Watch(0.5f);
        j.Look("review-question");
        j.Tap("BtnReviewYes");
        // The kind and the active state are both checked, because the same popup type serves for
        // the question, the offer and the thanks.
        j.WaitUntil("the store is offered", () => World.FindAll<PopupReviewTop>()
            .Any(popup => popup.kind == PopupReviewTop.ReviewKind.Positive && popup.Entity.ActiveInHierarchy));
        j.Watch(0.5f);
        j.Look("review-positive");
        // Recording starts before the tap, or the page would be opened before anything listened.
        List<Uri> opened = RecordOpenedPages();
        j.Tap("BtnReviewStore");

        // The store page opens in the browser, outside the game.
        j.WaitUntil("the store page was opened", () => opened.Count == 1);
        // AbsolutePath leaves out host and query, so the check holds whichever server the game
        // talks to.
        Assert.EndsWith("/html/store/details.php", opened[0].AbsolutePath);
        Assert.Null(World.FindFirst<UIWebView>());

        j.WaitUntil("the thanks are shown", () => World.FindAll<PopupReviewTop>()
            .Any(popup => popup.kind == PopupReviewTop.ReviewKind.PositiveEnd && popup.Entity.ActiveInHierarchy));
        j.Look("review-thanks");
        j.Tap("BtnReviewDone");
        // The help that came up beneath the question is still open and has to be read before the
        // popup count can fall to 0.
        j.ReadHelp();
        j.WaitUntil("no popup is left", () => UICommonPopup.GetUICommonPopupNum() == 0);
    }

    /// <summary>
    /// Runs in a Play of its own, and needs a start in which the question has not been asked yet.
    /// </summary>
    [Fact]
    public void An_unhappy_answer_shows_her_sorry_figure_and_opens_the_support_page() => Play(AnswerUnhappily);

    private static void AnswerUnhappily(Journey j)
    {
        Finish(j);
        j.WaitFor<PopupTutorialDescription>();
        j.WaitFor<PopupReviewTop>();
        j.Tap("BtnReviewNo");
        // The popup alone is not enough: its figure must be enabled too.
        j.WaitUntil("her sorry figure is shown", () => World.FindAll<PopupReviewTop>().Any(popup =>
            popup is { kind: PopupReviewTop.ReviewKind.Negative, Entity.ActiveInHierarchy: true, m_ChibiChara.Enabled: true }));
        j.Watch(0.5f);
        j.Look("review-negative");

        List<Uri> opened = RecordOpenedPages();
        j.Tap("BtnReviewContact");
        j.WaitUntil("the support page was opened", () => opened.Count == 1);
        Assert.EndsWith("/html/support/contact_game_confirm.php", opened[0].AbsolutePath);
        j.ReadHelp();
        j.WaitUntil("no popup is left", () => UICommonPopup.GetUICommonPopupNum() == 0);
    }

    private static void NotAskedAgain(Journey j)
    {
        Finish(j);
        // Finish has set isReview again, so only the stored mark can hold the question back. The
        // second gives it time to appear if it were going to.
        j.Watch(1);
        Assert.Null(World.FindFirst<PopupReviewTop>());
    }

    /// <summary>The pages that the game opens in the browser from now on, which opens none.</summary>
    private static List<Uri> RecordOpenedPages()
    {
        // Each call puts in a new opener with its own list, so a list taken earlier stops growing.
        var opened = new List<Uri>();
        Application.UrlOpener = address =>
        {
            opened.Add(address);
            return true;
        };
        return opened;
    }

    /// <summary>The result of a live that took the group past grade 4.</summary>
    private static void Finish(Journey j)
    {
        j.ReachHome();
        // Set once home is reached and before the scene loads, so that the result finds the flag
        // when it decides whether to ask.
        Work.rozororuvLive.isReview = true;
        SceneManager.Load(SceneNames.RhythmResultRozororuvLive);
        j.WaitForScene(SceneNames.RhythmResultRozororuvLive);
        var result = j.WaitFor<UIRhythmRozororuvResult>();
        // Once the step is Wait the idols have all been shown, and the popups that the journeys
        // look for follow. The reveal may take up to 60 s.
        j.WaitUntil("every idol is shown", () => result.step == UIRhythmRozororuvResult.Step.Wait, 60);
    }
}
