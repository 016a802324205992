/*
 * Works a 300-high scroll view by touch, wheel and scrollbar and reads the result from the
 * content's anchored position. The content is one 2300-high button that fills the view, so every
 * touch on the view also lands on something clickable and m_clicks shows whether a drag was
 * mistaken for a tap.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public class ScrollViewTests : UiFixture
{
    private readonly ScrollView m_view;
    private readonly RectTransform m_content;
    private int m_clicks;

    public ScrollViewTests()
    {
        m_view = AddControl<ScrollView>(200, 300);
        m_view.Horizontal = false;
        var row = AddControl<Button>(200, 2300, m_view);
        row.Clicked.AddListener(() => m_clicks++);
        m_view.Content = m_content = row.RectTransform;
        // Pinned by its top edge, the content stands at Y 0 at the start and at 2300 - 300 = 2000
        // at the end.
        m_content.AnchorMin = m_content.AnchorMax = m_content.Pivot = new Vector2(0.5f, 1);
        m_content.AnchoredPosition = Vector2.Zero;
    }

    private float Scrolled => m_content.AnchoredPosition.Y;

    [Fact]
    public void AFlickCoastsAndNeitherItNorTheTouchThatStopsItClicks()
    {
        Press(m_view);
        // The sideways 30 must leave no trace, as the view does not scroll horizontally.
        Slide(30, 120, frames: 6);
        Release();
        float released = Scrolled;
        Step(5);
        // This touch lands while the content still coasts: it stops it at once and must not count
        // as a click, unlike the same tap on resting content below.
        Tap(m_view);
        float caught = Scrolled;
        Step(30);

        Assert.True(caught > released + 30 && released > 80);
        Assert.Equal(new Vector2(0, caught), m_content.AnchoredPosition);
        Assert.Equal(0, m_clicks);
        Tap(m_view);
        Assert.Equal(1, m_clicks);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic, -120, -40, 0)]
    [InlineData(ScrollMovement.Clamped, 0, 0, 0)]
    [InlineData(ScrollMovement.Unrestricted, -200, -170, null)]
    public void PullingPastTheStart(ScrollMovement movement, float from, float to, int? rest)
    {
        m_view.Movement = movement;
        Press(m_view);
        Slide(0, -200);
        // Holding still for 60 frames lets the drag's speed die, so an unrestricted view stays
        // where it was pulled, which is what a null rest expects.
        Step(60);
        float pulled = Scrolled;
        Release();
        Step(120);

        Assert.InRange(pulled, from, to);
        Assert.Equal(rest ?? pulled, Scrolled, tolerance: 0.02f);
    }

    [Fact]
    public void CodeMayMoveTheContentDuringADrag()
    {
        Press(m_view);
        Slide(0, 50);
        // Half of the 2000 range is 1000; the drag must go on from there, 20 further to 1020, and
        // not from where it began.
        m_view.VerticalPosition = 0.5f;
        Slide(0, 20);

        Assert.Equal(1020, Scrolled, tolerance: 0.1f);
    }

    [Fact]
    public void TheWheelAndTheBarScrollAndStopAtTheEnds()
    {
        var bar = AddControl<Scrollbar>(20, 300);
        // Moved aside, the bar spans 190 to 210 and leaves the view, which ends at 100, free for
        // the wheel.
        bar.RectTransform.AnchoredPosition = new Vector2(200, 0);
        bar.Direction = TrackDirection.BottomToTop;
        m_view.Enabled = false;
        m_view.VerticalBar = bar;
        m_view.Enabled = true;

        InputFeed.MouseMove(ScreenPoint(m_view));
        InputFeed.Wheel(new Vector2(0, -2));
        Step(60);
        Assert.Equal(2 * m_view.WheelStep, Scrolled, tolerance: 0.1f);
        InputFeed.Wheel(new Vector2(0, 9));
        Step(60);
        Assert.Equal(1, bar.Value, tolerance: 0.001f);
        // One unit above the bar's lower end, which stands for the end of the content.
        Tap(bar, y: -149);
        Assert.Equal(2000, Scrolled, tolerance: 0.1f);
    }
}
