/*
 * Checks how popups open, stack, take the back key, answer and close, for the configurable common
 * popup as well as the ready-made question, error, maintenance and text entry ones. Open creates a
 * loader, attaches listeners that write to Heard, and activates it, which brings up the popup.
 * Tests then tap or press back and compare Heard, whose order matters: a button's name must come
 * before "gone", which is written when the loader's onDisable fires. Step(Settle) gives an opening
 * or closing animation the frames to finish.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Options;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tests.Widgets;

public class PopupTests : WidgetFixture
{
    [Fact]
    public void APopupIgnoresTapsWhileItOpensAndAnswersOnlyOnceItHasClosed()
    {
        // With game time stopped the popup must still open and close, so its animations may not
        // depend on scaled time.
        Time.Scale = 0;
        Open(loader => loader.Asking());
        // Six frames leave the popup still opening, so the tap that follows must be lost: after
        // settling, one popup is still up and no opening animation is left.
        Step(6);
        Tap("BtnCommonPopup0");
        Step(Settle);
        Assert.Equal((1, 0), (UICommonPopup.GetUICommonPopupNum(), UIAnimation.GetOpenAnimationListCount()));

        Tap("BtnCommonPopup0");
        // The first tap has already started the closing, so this second button must not answer;
        // Heard ends up with "1" alone before "gone".
        Tap("BtnCommonPopup1");
        Assert.Empty(Heard);
        Step(Settle);

        Assert.Equal(["1", "gone"], Heard);
        Assert.Equal((0, 0), (UICommonPopup.GetUICommonPopupNum(), UIAnimation.GetCloseAnimationListCount()));
    }

    [Fact]
    public void PopupsStackUnderOneVeilAndTheBackKeyClosesTheNewestFirst()
    {
        var popups = Enumerable.Range(0, 3).Select(_ => Open(loader => loader).instance!).ToArray();
        // Reads whether each popup's veil really shows, parents included: only the topmost open
        // popup has one, and it passes to the next popup down when that one closes.
        bool[] Veils() => [.. popups.Select(popup => popup.Transform.Find("Filter")!.Entity.ActiveInHierarchy)];
        Step(Settle);
        Assert.Equal([101, 102, 103], popups.Select(popup => popup.Require<Canvas>().SortingOrder));
        Assert.Equal([false, false, true], Veils());

        PressBack();

        Assert.Equal([true, true, false], popups.Select(popup => popup.ActiveSelf));
        Assert.Equal([false, true, false], Veils());
    }

    /// <summary>
    /// The key presses the button it names if the popup has that many. One button with TWO falls
    /// back to button 1, and so do two buttons with THREE. With no buttons the popup just closes,
    /// and a corner button goes before the key's choice.
    /// </summary>
    [Theory]
    [InlineData(0, UICommonPopup.BACK_KEY.NONE, false, "gone")]
    [InlineData(1, UICommonPopup.BACK_KEY.TWO, false, "1 gone")]
    [InlineData(2, UICommonPopup.BACK_KEY.TWO, false, "2 gone")]
    [InlineData(2, UICommonPopup.BACK_KEY.THREE, false, "1 gone")]
    [InlineData(3, UICommonPopup.BACK_KEY.THREE, false, "3 gone")]
    [InlineData(2, UICommonPopup.BACK_KEY.TWO, true, "corner gone")]
    public void TheBackKeyPressesAButton(int buttons, UICommonPopup.BACK_KEY key, bool corner, string heard)
    {
        Open(loader => (corner ? loader.CornerClose() : loader)
            .Buttons([.. Enumerable.Repeat(("", Tone.Sky), buttons)])
            .With(self => self.SetBackKey(key)));
        Step(Settle);

        PressBack();

        Assert.Equal(heard, string.Join(' ', Heard));
    }

    [Fact]
    public void APopupThatIsHeldOpenAnswersAtOnceAndClosesThroughItsBody()
    {
        var loader = Open(loader => loader.With(self => self.SetAddPrefab(Popups.Body("Body", 800, 300).Entity)));
        // Holding the popup open parts the answer from the closing: "1" is heard while the popup
        // stays, and "gone" only after the body's own ClosePopup.
        loader.SetStopClose(true);
        Step(Settle);
        // The window takes its width from the body it was given: 800 plus 48.
        Assert.Equal(848, World.Find("Window")!.RectTransform.Rect.Width);

        Tap("BtnCommonPopup0");
        Step(Settle);
        Assert.Equal(["1"], Heard);

        loader.addObject!.Require<UICloseCommonPopup>().ClosePopup();
        Step(Settle);
        Assert.Equal(["1", "gone"], Heard);
    }

    [Fact]
    public void TheTallestPopupKeepsTheScreensMarginWithItsCloseButtonInsideItsTitle()
    {
        Show(screen => screen.Button("BtnOptions", "Options", Tone.Plain).OpensSystemOptions());
        Tap("BtnOptions");
        Step(Settle);

        (Vector2 low, Vector2 high) = OnScreen("Window");
        // The smaller of the gaps below and above the window must be at least the margin; the
        // screen's height is only a ceiling for the range.
        Assert.InRange(MathF.Min(low.Y, Screen.Size.Y - high.Y), Metrics.Margin, Screen.Size.Y);
        (Vector2 closeLow, Vector2 closeHigh) = OnScreen("BtnClose");
        (Vector2 bandLow, Vector2 bandHigh) = OnScreen("TitleImage");
        Assert.True(
            closeLow.X >= bandLow.X && closeLow.Y >= bandLow.Y && closeHigh.X <= bandHigh.X && closeHigh.Y <= bandHigh.Y,
            $"the close button {closeLow}-{closeHigh} leaves the title band {bandLow}-{bandHigh}");
    }

    [Theory]
    [InlineData("BtnYes", "yes")]
    [InlineData("BtnNo", "no")]
    [InlineData(null, "no")]
    public void AQuestionGivesOneAnswerWhenItIsGone(string? button, string answer)
    {
        var popup = MessagePopup.YesNo("Sure?", Hear("yes"), Hear("no"));
        Step(Settle);
        // A tap near the screen's corner misses the window, and a question must neither close nor
        // answer because of it.
        Tap(Vector2.One);
        Step(Settle);
        Assert.Empty(Heard);

        (button == null ? PressBack : (Action)(() => Tap(button)))();
        Step(Settle);

        Assert.Equal([answer], Heard);
        // The variable still refers to the popup, so this asks the == operator; Assert.Null would
        // look at the reference alone.
        Assert.True(popup == null);
    }

    /// <summary>
    /// An error of 0 or none at all brings up no popup. A code without a message ends the text with
    /// the code on a line of its own, as 1203 does; where a message is given, the text ends with
    /// that, as with error 7.
    /// </summary>
    [Theory]
    [InlineData("""{"error": 0}""", null)]
    [InlineData("{}", null)]
    [InlineData("""{"error": 1203}""", "\n1203")]
    [InlineData("""{"error": 7, "error_msg": "Not enough jewels"}""", "Not enough jewels")]
    public void AnAnswerWithAnErrorIsShownUntilATapOutside(string answer, string? ending)
    {
        var popup = ErrorCheck.Check(CommandResult.FromJson(answer), null, Hear("seen"));
        if (ending == null)
        {
            Assert.Null(popup);
            return;
        }

        Assert.EndsWith(ending, popup!.Transform.Find("Window/Body/Text")!.Get<TextLabel>()!.Text);
        Step(Settle);
        Tap(Vector2.One);
        Step(Settle);
        Assert.Equal(["seen"], Heard);
    }

    [Fact]
    public void ErrorsWaitTheirTurnButNotForMaintenance()
    {
        // Three errors are raised at once and only the first shows, the others waiting inactive;
        // maintenance shows beside it straight away.
        var errors = "abc".Select(name => ErrorPopup.Create("Lost", Hear($"{name}"))).ToArray();
        var maintenance = MaintenancePopup.Create(null, _ => Heard.Add("maintenance"));
        Step(Settle);
        Assert.Equal([true, false, false], errors.Select(error => error.Entity.ActiveSelf));
        Assert.True(maintenance.Entity.ActiveSelf);

        for (var i = 0; i < 4; i++)
        {
            PressBack();
        }

        // Maintenance is on top and closes first; each back press after that closes one error and
        // lets the next appear, in the order they were raised.
        Assert.Equal(["maintenance", "a", "b", "c"], Heard);
    }

    [Fact]
    public void TypedTextIsTakenByTheClickThatEndsTheEdit()
    {
        EditTextPopup.Create("", 4, Heard.Add);
        Step(Settle);
        Tap("InputField");
        Engine.Input.InputFeed.Text("Solvaren");
        Step();

        // The input field still has the edit when OK is tapped, so this one tap must both end it
        // and hand over the text, cut to the limit of 4: "Solvaren" gives "Solv".
        Tap("BtnOK");
        Step(Settle);

        Assert.Equal(["Solv"], Heard);
    }

    /// <summary>The corners of a shown rectangle on the screen, lowest first.</summary>
    private static (Vector2 Low, Vector2 High) OnScreen(string name)
    {
        RectTransform rect = World.Find(name)!.RectTransform;
        Vector2 first = RectPoints.LocalToScreen(rect, rect.Rect.Min);
        Vector2 second = RectPoints.LocalToScreen(rect, rect.Rect.Max);
        // Sorts each axis by itself, because the conversion to the screen may swap which corner is
        // the lower one.
        return (Vector2.Min(first, second), Vector2.Max(first, second));
    }

    /// <summary>
    /// The listeners must be attached before SetActive(true). The loader's instance can be read as
    /// soon as this returns, without a Step.
    /// </summary>
    private CommonPopupLoader Open(Func<CommonPopupLoader, CommonPopupLoader> configure)
    {
        var loader = Show(screen => configure(screen.PopupLoader("Title", "Text")));
        loader.onButton1.AddListener(Hear("1"));
        loader.onButton2.AddListener(Hear("2"));
        loader.onButton3.AddListener(Hear("3"));
        loader.onCloseButton.AddListener(Hear("corner"));
        loader.onDisable.AddListener(Hear("gone"));
        loader.SetActive(true);
        return loader;
    }
}
