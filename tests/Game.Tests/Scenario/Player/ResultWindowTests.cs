using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class ResultWindowTests : EngineFixture
{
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

    private static UITalkComuResultItemReward Panel(Component window, string name)
    {
        var panel = Entity.CreateUi(name, window.Transform).Add<UITalkComuResultItemReward>();
        panel.m_item = Entity.CreateUi("Card", panel.Transform).Add<UITalkComuResultItemRewardPartsPlus>();
        panel.SetResult([]);
        panel.Entity.SetActive(false);
        return panel;
    }
}
