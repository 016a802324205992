/*
 * Checks the bars at the top and bottom of a story: the look each story type gets, their slide and
 * their layer. The constructor gives the frame a named template and named pictures for each look,
 * so names alone tell which one was used. Set puts a pair of bars beside the frame, Show and Hide
 * slide them, and Bars finds the pair again by name.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Scenario;
using EngineLayers = Solvaren.Engine.Scenes.Layers;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class BeltTests : EngineFixture
{
    private readonly UITalkComuFrameContrlller m_frame;

    public BeltTests()
    {
        // The frame needs a parent before Set is called, because the bars become children of that
        // parent and not of the frame.
        var canvas = new Entity("BackUI").Add<RectTransform>();
        m_frame = new Entity("Belt").Add<RectTransform>().Entity.Add<UITalkComuFrameContrlller>();
        m_frame.Transform.SetParent(canvas.Transform, keepWorld: false);
        m_frame.m_prefabTop = Template("Top");
        m_frame.m_prefabBottom = Template("Bottom");
        m_frame.m_prefabTopPrivate = Template("TopPrivate");
        m_frame.m_prefabBottomPrivate = Template("BottomPrivate");
        m_frame.m_prefabTopEx = Template("TopEx");
        m_frame.m_prefabBottomEx = Template("BottomEx");
        (m_frame.m_topNormal, m_frame.m_bottomNormal) = (Picture("top"), Picture("bottom"));
        (m_frame.m_topGround, m_frame.m_bottomGround) = (Picture("top ground"), Picture("bottom ground"));
        (m_frame.m_topPrivate, m_frame.m_bottomPrivate) = (Picture("top private"), Picture("bottom private"));
        (m_frame.m_topEx, m_frame.m_bottomEx) = (Picture("top ex"), Picture("bottom ex"));
    }

    /// <summary>
    /// Types 0 and 7 share one look, and type 2 puts other pictures on the same bars. Types 3 and 5
    /// have bars of their own, which wait farther out.
    /// </summary>
    [Theory]
    [InlineData(0, "Top", "top", 25f, -40f)]
    [InlineData(7, "Top", "top", 25f, -40f)]
    [InlineData(2, "Top", "top ground", 25f, -40f)]
    [InlineData(3, "TopPrivate", "own", 50f, -75f)] // An idol's bars keep their own pictures.
    [InlineData(5, "TopEx", "top ex", 50f, -75f)]
    public void EachStoryTypeHasItsLookAndTheBarsWaitOutOfSight(
        int storyType, string top, string picture, float hiddenTop, float hiddenBottom)
    {
        m_frame.Set(storyType, 0);

        Assert.True(m_frame.isSetting);
        var (topBar, bottomBar) = Bars();
        Assert.Equal(top, topBar.Entity.Name);
        Assert.Equal(picture, topBar.Entity.Transform.Children.Single().Entity.Get<Image>()!.Sprite!.Name);
        Assert.Equal((hiddenTop, hiddenBottom), (topBar.AnchoredPosition.Y, bottomBar.AnchoredPosition.Y));
    }

    [Fact]
    public void BarsSlideInAndOutOverTheTimeAndTheSameLookKeepsThem()
    {
        m_frame.Set(5, 0);
        var (top, _) = Bars();
        m_frame.Show(1f);
        // Halfway through the one-second slide the bar is between 50 and 0; 62 frames in all are
        // enough to end it.
        Step(30);
        Assert.InRange(top.AnchoredPosition.Y, 1f, 49f);
        Step(32);
        Assert.Equal(0f, top.AnchoredPosition.Y);

        m_frame.Set(5, 0);
        Assert.Same(top, Bars().Top);
        m_frame.Hide(1f);
        Step(62);
        Assert.Equal(50f, top.AnchoredPosition.Y);

        // A change in the second argument alone replaces the pair. A frame must pass before Bars
        // looks again, as its Single throws while two active bars match one prefix.
        m_frame.Set(5, 1);
        Step(1);
        Assert.NotSame(top, Bars().Top);
    }

    [Fact]
    public void TheBarsLieBesideTheFrameOnTheLayerThatTheirOwnCameraDraws()
    {
        m_frame.Set(0, 0);
        var (top, bottom) = Bars();
        int layer = EngineLayers.FromName(UITalkComuFrameContrlller.kLayerName);
        Assert.Equal(UITalkComuFrameContrlller.kLayer, layer);
        Assert.All(new[] { m_frame.Entity, top.Entity, bottom.Entity, top.Transform.Children.Single().Entity },
            part => Assert.Equal(layer, part.Layer));

        // A layer that was never named leaves the frame where it is.
        m_frame.SetLayer("Nowhere");
        Assert.Equal(layer, m_frame.Entity.Layer);
        m_frame.SetLayer(EngineLayers.Default);
        Assert.Equal(EngineLayers.Default, m_frame.Entity.Layer);
    }

    /// <summary>
    /// Searches the frame's siblings, so whatever lies under the canvas needs a RectTransform. It
    /// throws unless just one active bar is found for each side.
    /// </summary>
    private (RectTransform Top, RectTransform Bottom) Bars()
    {
        var bars = m_frame.Transform.Parent!.Children.Select(child => child.Entity.Get<RectTransform>()!).ToList();
        return (bars.Single(bar => bar.Entity.Name.StartsWith("Top", StringComparison.Ordinal) && bar.Entity.ActiveSelf),
            bars.Single(bar => bar.Entity.Name.StartsWith("Bottom", StringComparison.Ordinal) && bar.Entity.ActiveSelf));
    }

    /// <summary>
    /// The picture is named "own" to tell it from one that the frame puts in. The template is off,
    /// so the frame has to switch on the bars it makes from it.
    /// </summary>
    private static Entity Template(string name)
    {
        var bar = new Entity(name).Add<RectTransform>();
        var image = new Entity("Image1").Add<Image>();
        image.Sprite = Picture("own");
        image.Transform.SetParent(bar.Transform, keepWorld: false);
        bar.Entity.SetActive(false);
        return bar.Entity;
    }

    private static Sprite Picture(string name) => new(new Texture(1, 1)) { Name = name };
}
