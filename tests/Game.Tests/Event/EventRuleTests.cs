/*
 * Drives the rules popup by its page buttons and compares what it then shows. Popup builds the
 * component with its labels, buttons, image and slide, SetSprite gives it one sprite per page, and
 * Shown writes the visible state as one line of text. A page change runs as a slide over several
 * steps, so a test must call Step before it can rely on the next press.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Event;

/// <summary>The rules popup: which arrows, counters and closing buttons each page shows, and a step once at a time.</summary>
public sealed class EventRuleTests : EngineFixture
{
    /// <summary>
    /// Each row walks the pages with the forward (+) and back (-) buttons, letting each slide finish, and states what
    /// is shown after it: the page counter, the arrows, and whether close or next stands in the corner.
    /// </summary>
    [Theory]
    [InlineData(1, "", "1/1 left:False right:False close:True next:False")]
    [InlineData(3, "", "1/3 left:False right:True close:False next:True")]
    [InlineData(3, "+", "2/3 left:True right:True close:False next:True")]
    [InlineData(3, "++", "3/3 left:True right:False close:True next:False")]
    [InlineData(3, "++--", "1/3 left:False right:True close:True next:False")]
    [InlineData(3, "+++-", "2/3 left:True right:True close:True next:False")]
    [InlineData(2, "-", "1/2 left:False right:True close:False next:True")]
    public void Each_page_shows_its_arrows_and_close_stays_once_the_last_page_was_seen(
        int pages, string steps, string shown)
    {
        PopupEventQZRule rule = Popup();
        rule.SetSprite([.. Enumerable.Range(0, pages).Select(_ => new Sprite(new Texture(4, 4)))]);
        foreach (char step in steps)
        {
            if (step == '+')
            {
                rule.ToNextSlide();
            }
            else
            {
                rule.ToPrev();
            }

            // A press during a slide is ignored, so without this wait a row such as "++" would
            // lose its second step.
            Step(30);
        }

        Assert.Equal(shown, Shown(rule));
    }

    [Fact]
    public void A_page_button_pressed_while_a_page_slides_is_ignored()
    {
        PopupEventQZRule rule = Popup();
        rule.SetSprite([.. Enumerable.Range(0, 3).Select(_ => new Sprite(new Texture(4, 4)))]);
        rule.ToNextSlide();
        // One step leaves the first slide still under way, so the next two presses both arrive
        // while it moves.
        Step();
        rule.ToNextSlide();
        rule.ToPrevSlide();
        Step(30);
        // The index counts from 0: the first press took the popup from page 0 to page 1.
        Assert.Equal(1, rule.index);
    }

    /// <summary>
    /// The wording and spacing must match the expected strings in the rows exactly. ActiveSelf
    /// reads each button's own flag, so every button needs an entity of its own.
    /// </summary>
    private static string Shown(PopupEventQZRule rule) =>
        $"{rule.m_nowPage!.Text}/{rule.m_maxPage!.Text} left:{rule.m_leftButton.Entity.ActiveSelf} " +
        $"right:{rule.m_rightButton.Entity.ActiveSelf} close:{rule.m_closeButton.Entity.ActiveSelf} " +
        $"next:{rule.m_nextButton.Entity.ActiveSelf}";

    private static PopupEventQZRule Popup()
    {
        var root = new Entity("Rules");
        // Gives each part its own child entity, so that hiding one button leaves the others and
        // the popup itself as they are.
        T Part<T>(string name) where T : Component => new Entity(name, root.Transform).Add<T>();
        var rule = root.Add<PopupEventQZRule>();
        rule.m_nowPage = Part<TextLabel>("Now");
        rule.m_maxPage = Part<TextLabel>("Max");
        rule.m_closeButton = Part<ButtonEx>("Close");
        rule.m_nextButton = Part<ButtonEx>("Next");
        rule.m_leftButton = Part<ButtonEx>("Left");
        rule.m_rightButton = Part<ButtonEx>("Right");
        rule.m_image = Part<Image>("Page");
        rule.m_slide = root.Add<SlideAnimation>();
        // The popup learns of a page change through this slide event, so the listener has to be
        // wired by hand here.
        rule.m_slide.m_OnChangeMove.AddListener(rule.SwitchViewData);
        return rule;
    }
}
