/*
 * Covers the windows that show what a story earned: which gain is displayed, how panels replace
 * each other, and how the player moves on. Panels hand their way out to
 * Work.playScenario.backEventNoticeHandler, the back key's handler, which the tests call directly
 * in place of a key press. Counting the callbacks in done shows that leaving twice still moves on
 * once. For the gain, a change of experience alone, from (3, 10) to (3, 40), is enough to show the
 * 50, while an unchanged pair shows 0.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class ResultWindowTests : EngineFixture
{
    /// <summary>An idol's trust as it was before the story and as it is now, as level and experience.</summary>
    [Theory]
    [InlineData(3, 10, 3, 10, 0)]
    [InlineData(3, 10, 4, 0, 50)]
    [InlineData(3, 10, 3, 40, 50)]
    public void ThePanelCountsUpTheTrustGainedOnlyWhenTheIdolsTrustMoved(
        int levelBefore, int expBefore, int levelNow, int expNow, int shown) =>
        Assert.Equal(shown, UITalkComuResultCharaReward.GetShownGain(50, (levelBefore, expBefore), (levelNow, expNow)));

    [Fact]
    public void TheFirstPanelStandsInPlaceAndTheNextSlidesInBeforeItIsArmed()
    {
        var window = Entity.CreateUi("Result").Add<UITalkComuWindowResult>();
        window.m_filter = Entity.CreateUi("Filter", window.Transform).Add<Image>();
        window.m_firstReward = Panel(window, "First");
        window.m_item = Panel(window, "Items");
        var story = Work.playScenario;
        int done = 0;

        // The first panel has nothing to replace, so it stands at zero and its back handler is
        // armed at once, without a step.
        window.ShowResultFirstReward(() => done++);
        Assert.Equal(Vector2.Zero, window.m_firstReward.RectTransform.AnchoredPosition);
        Assert.True(window.m_firstReward.Entity.ActiveInHierarchy);
        // Called twice on purpose: the handler has to survive its first call, and the second must
        // not run the callback again.
        story.backEventNoticeHandler!();
        story.backEventNoticeHandler!();
        Assert.Equal(1, done);

        // Emptied by hand so that the null check after ShowResultItem proves the new panel has not
        // armed the handler while it is still outside.
        story.backEventNoticeHandler = null;
        // Adds 10 rather than 1, so the final 11 shows that each panel's callback ran once.
        window.ShowResultItem(() => done += 10);
        Assert.Equal(UITalkComuWindowResult.kSlideX, window.m_item.RectTransform.AnchoredPosition.X);
        Assert.Null(story.backEventNoticeHandler);
        // Half-way through, both panels are moving left: the new one has not reached zero and the
        // old one is already past it.
        Step(20);
        Assert.True(window.m_item.RectTransform.AnchoredPosition.X > 0);
        Assert.True(window.m_firstReward.RectTransform.AnchoredPosition.X < 0);
        // After 36 steps in all the new panel rests at zero and the old one is switched off. By
        // then the back key has to be armed.
        Step(16);
        Assert.Equal(0f, window.m_item.RectTransform.AnchoredPosition.X, 0.01f);
        Assert.False(window.m_firstReward.Entity.ActiveInHierarchy);
        story.backEventNoticeHandler!();
        Assert.Equal(11, done);
    }

    [Fact]
    public void TheFilterDimsWithItsOwnColour()
    {
        var window = Entity.CreateUi("Result").Add<UITalkComuWindowResult>();
        window.m_filter = Entity.CreateUi("Filter", window.Transform).Add<Image>();
        // The colour starts with alpha 0, and SetFilter may change just that channel. The window
        // is hidden next, so the last check shows that SetFilter also brings it up.
        window.m_filter.Color = new Color(0.1f, 0.2f, 0.3f, 0f);
        window.Entity.SetActive(false);
        window.SetFilter(0.5f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), window.m_filter.Color);
        Assert.True(window.Entity.ActiveInHierarchy);
    }

    [Fact]
    public void TheSpecialPanelOpensTheSequenceAndItsButtonAndBackKeyMoveOnOnce()
    {
        var window = Entity.CreateUi("Result").Add<UITalkComuWindowResult>();
        window.m_filter = Entity.CreateUi("Filter", window.Transform).Add<Image>();
        var special = window.m_special = Entity.CreateUi("Special", window.Transform).Add<UITalkComuResultSpecial>();
        special.m_message = Entity.CreateUi("Message", special.Transform).Add<TextLabel>();
        special.m_icon = Entity.CreateUi("Head", special.Transform).Add<Image>();
        special.m_closeButton = Entity.CreateUi("BtnSpecialOk", special.Transform).Add<ButtonEx>();
        // Hidden beforehand, so it is ShowResultSpecial that has to make the panel active. As the
        // first panel of this window it appears at zero without sliding.
        special.Entity.SetActive(false);

        // An idol the player has not met shows no level of hers.
        special.SetResult(-1);
        Assert.Equal(UITalkComuResultSpecial.kUnknownLevel, special.m_message.Text);
        int done = 0;
        window.ShowResultSpecial(() => done++);
        Assert.True(special.Entity.ActiveInHierarchy);
        Assert.Equal(Vector2.Zero, special.RectTransform.AnchoredPosition);
        // The button and the back key share one way out: the button uses it up, so the back key
        // that follows leaves done at 1 and the button stays locked.
        special.m_closeButton.Clicked.Invoke();
        Work.playScenario.backEventNoticeHandler!();
        Assert.Equal(1, done);
        Assert.False(special.m_closeButton.Interactable);
    }

    [Fact]
    public void AnIdolsPanelRunsItsStepsAndThenTheBackKeyLeavesItOnce()
    {
        var panel = Entity.CreateUi("Idol").Add<UITalkComuResultCharaReward>();
        panel.m_idolName = Entity.CreateUi("Name", panel.Transform).Add<ActorName>();
        panel.m_boostRoot = Entity.CreateUi("Boosts", panel.Transform);
        panel.m_boostNone = Entity.CreateUi("NoBoost", panel.Transform);
        panel.m_closeButton = Entity.CreateUi("BtnClose", panel.Transform).Add<ButtonEx>();
        var story = Work.playScenario;
        int done = 0;
        // OnAction starts the sequence and SetButton supplies the callback for leaving. The
        // callback must wait for the player, so done is still 0 when the steps have run out.
        panel.OnAction();
        panel.SetButton(() => done++);

        // A trust that did not move: no gauge, no boost, no popup; each step waits only its tenth of a second.
        StepUntil(() => panel.step > 7);
        Step();
        Assert.True(panel.m_closeButton.Entity.ActiveSelf);
        Assert.Equal(0, done);
        story.backEventNoticeHandler!();
        Assert.Equal(1, done);
        Assert.False(panel.m_closeButton.Interactable);

        // The panel has left: neither its button nor the back key moves the result on again.
        Step();
        panel.m_closeButton.Clicked.Invoke();
        // The handler may be gone once the panel has left, hence the null-conditional call; either
        // way done must stay at 1.
        story.backEventNoticeHandler?.Invoke();
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Builds a reward panel with an empty result and leaves it inactive, so a test that finds it
    /// active knows the window's show call did it.
    /// </summary>
    private static UITalkComuResultItemReward Panel(Component window, string name)
    {
        var panel = Entity.CreateUi(name, window.Transform).Add<UITalkComuResultItemReward>();
        panel.m_item = Entity.CreateUi("Card", panel.Transform).Add<UITalkComuResultItemRewardPartsPlus>();
        panel.SetResult([]);
        panel.Entity.SetActive(false);
        return panel;
    }
}
