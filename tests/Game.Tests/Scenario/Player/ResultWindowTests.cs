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

        window.ShowResultFirstReward(() => done++);
        Assert.Equal(Vector2.Zero, window.m_firstReward.RectTransform.AnchoredPosition);
        Assert.True(window.m_firstReward.Entity.ActiveInHierarchy);
        story.backEventNoticeHandler!();
        story.backEventNoticeHandler!();
        Assert.Equal(1, done);

        story.backEventNoticeHandler = null;
        window.ShowResultItem(() => done += 10);
        Assert.Equal(UITalkComuWindowResult.kSlideX, window.m_item.RectTransform.AnchoredPosition.X);
        Assert.Null(story.backEventNoticeHandler);
        Step(20);
        Assert.True(window.m_item.RectTransform.AnchoredPosition.X > 0);
        Assert.True(window.m_firstReward.RectTransform.AnchoredPosition.X < 0);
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
        special.Entity.SetActive(false);

        // An idol the player has not met shows no level of hers.
        special.SetResult(-1);
        Assert.Equal(UITalkComuResultSpecial.kUnknownLevel, special.m_message.Text);
        int done = 0;
        window.ShowResultSpecial(() => done++);
        Assert.True(special.Entity.ActiveInHierarchy);
        Assert.Equal(Vector2.Zero, special.RectTransform.AnchoredPosition);
        special.m_closeButton.Clicked.Invoke();
        Work.playScenario.backEventNoticeHandler!();
        Assert.Equal(1, done);
        Assert.False(special.m_closeButton.Interactable);
    }

    private static UITalkComuResultItemReward Panel(Component window, string name)
    {
        var panel = Entity.CreateUi(name, window.Transform).Add<UITalkComuResultItemReward>();
        panel.m_item = Entity.CreateUi("Card", panel.Transform).Add<UITalkComuResultItemRewardPartsPlus>();
        panel.SetResult([]);
        panel.Entity.SetActive(false);
        return panel;
    }
}
