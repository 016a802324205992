/*
 * Drives toggles, a slider and a cross-fade through simulated taps, drags and steps, and compares
 * what their listeners heard with what is shown. The presses are given relative to a control's
 * middle, and assignments from code go through the same ValueChanged events as touches do.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public class ControlTests : UiFixture
{
    [Fact]
    public void AGroupKeepsOneChoiceWhichOnlyCodeCanClear()
    {
        var group = Add<ToggleGroup>();
        var heard = new List<string>();
        var toggles = Enumerable.Range(0, 2).Select(index =>
        {
            var toggle = AddControl<Toggle>(parent: group);
            toggle.RectTransform.AnchoredPosition = new Vector2(index * 200, 0);
            toggle.CheckMark = Add<Image>(parent: toggle);
            toggle.Group = group;
            toggle.ValueChanged.AddListener(on => heard.Add($"{index} {on}"));
            return toggle;
        }).ToArray();

        Tap(toggles[0]);
        Tap(toggles[1]);
        Tap(toggles[1]);
        // Gives the check marks time to fade, so the alphas below are exactly 0 and 1.
        Step(30);
        Assert.Equal([0, 1], toggles.Select(toggle => toggle.CheckMark!.RenderAlpha));
        toggles[1].IsOn = false;

        // The old choice is switched off before the new one reports. The second tap on toggle 1
        // leaves it on but is still heard, and only the assignment from code turns it off.
        Assert.Equal(["0 True", "0 False", "1 True", "1 True", "1 False"], heard);
        Assert.Null(group.Chosen);
    }

    [Theory]
    [InlineData(TrackDirection.LeftToRight, 8, 10)]
    [InlineData(TrackDirection.RightToLeft, 2, 0)]
    public void ASliderJumpsToAPressAndFollowsADrag(TrackDirection direction, float pressed, float dragged)
    {
        var slider = AddControl<Slider>(200, 40);
        (slider.MaxValue, slider.WholeNumbers, slider.Direction) = (10, true, direction);
        slider.HandleRect = Add<Image>(20, 20, slider).RectTransform;
        // Lies outside the range of 0 to 10, so a 0 can only come from the listener.
        float heard = -1;
        slider.ValueChanged.AddListener(value => heard = value);

        // The track runs from -100 to 100, so 62 is 81% across: 8.1 rounds to 8, or 1.9 to 2 from
        // the right. Either way the handle snaps to -100 + 0.8 * 200 = 60.
        Press(slider, x: 62);
        Assert.Equal(pressed, heard);
        Assert.Equal(60, slider.HandleRect.LocalPosition.X, tolerance: 0.01f);
        // Runs far past the right end, so the value stops at the limit on that side.
        Slide(300, 0);
        Assert.Equal(dragged, heard);
        slider.Value = 4.2f;
        Assert.Equal(4, heard);
    }

    [Fact]
    public void ACrossFadeReplacesTheLastAndEndsExactlyEvenWhileTimeStandsStill()
    {
        var curtain = Add<Image>();
        Time.Scale = 0;
        curtain.CrossFadeAlpha(0.5f, 10, unscaled: true);
        curtain.CrossFadeAlpha(0, 0.23f, unscaled: true);

        Step(3);
        Assert.InRange(curtain.RenderAlpha, 0.1f, 0.9f);
        Step(30);
        Assert.Equal(0, curtain.RenderAlpha);
        // The fade changes only RenderAlpha; the graphic's own colour keeps its alpha.
        Assert.Equal(1, curtain.Color.A);
    }
}
