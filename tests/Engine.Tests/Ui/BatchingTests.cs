/*
 * Counts the draw calls a canvas submits and watches when its geometry is rebuilt. The constructor
 * fills a grid with 60 sprite cells, each with an outlined label, and draws it, so a test starts
 * from a canvas that has already been built. Tests then change graphics, call Draw and inspect
 * m_list, which holds the calls of the latest draw only.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public class BatchingTests : UiFixture
{
    private readonly DrawList m_list = new();
    private readonly List<TextLabel> m_labels = [];
    private readonly GridLayout m_grid;

    public BatchingTests()
    {
        var sprite = new Sprite(new Texture(8, 8));
        m_grid = Add<GridLayout>(1000, 600);
        for (int i = 0; i < 60; i++)
        {
            var cell = Add<Image>(parent: m_grid);
            cell.Sprite = sprite;
            var label = Add<TextLabel>(80, 40, cell);
            label.Text = $"No. {i}";
            label.Entity.Add<Outline>();
            m_labels.Add(label);
        }

        Draw();
        Draw();
    }

    [Fact]
    public void AGridOfLabelledCellsTakesTwoCallsAndNoneOnceItIsTransparent()
    {
        // All 60 cells and their outlined labels, interleaved in the hierarchy, must merge into
        // just two calls.
        Assert.Equal(2, m_list.Calls.Length);

        // An alpha below zero counts as fully transparent, so nothing at all is submitted.
        m_grid.Entity.Add<CanvasGroup>().Alpha = -0.2f;
        Draw();
        Assert.Equal(0, m_list.Calls.Length);
    }

    [Fact]
    public void AStillCanvasIsNotRebuiltAndAChangingOneAllocatesNothing()
    {
        var batch = m_list.Calls[0].Geometry;
        int version = batch.Version;
        Draw();
        Assert.Equal(version, batch.Version);

        // The first run meets the new texts and grows whatever buffers they need; only the second,
        // identical run is measured.
        Animate();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Animate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(version, batch.Version);

        void Animate()
        {
            for (int frame = 0; frame < 10; frame++)
            {
                // The texts are literals, so the test itself adds nothing to the bytes being
                // counted.
                m_labels[0].Text = frame % 2 == 0 ? "<b>12</b>" : "34";
                m_labels[1].Alpha = frame / 10f;
                m_labels[2].RectTransform.AnchoredPosition = new Vector2(frame, 0);
                Draw();
            }
        }
    }

    [Fact]
    public void PicturesOfTheirOwnJoinTheCallUnlessTheyReachBeyondTheirEdges()
    {
        Texture red = Picture(new Color32(255, 0, 0)), blue = Picture(new Color32(0, 0, 255));
        foreach ((Texture texture, float across) in new[] { (red, -550f), (blue, 550f) })
        {
            var image = Add<RawImage>(40, 40);
            (image.Texture, image.RectTransform.AnchoredPosition) = (texture, new Vector2(across, 0));
        }

        Draw();
        Assert.Equal(2, m_list.Calls.Length);

        // A UvRect of 2 by 2 repeats the picture, which a copy inside a shared page cannot do, so
        // this one needs the red texture itself and a third call.
        var tiled = Add<RawImage>(40, 40);
        (tiled.Texture, tiled.UvRect, tiled.RectTransform.AnchoredPosition) = (red, new Rect(0, 0, 2, 2), new(0, 320));
        Draw();
        Assert.Equal(3, m_list.Calls.Length);
        Assert.Same(red, m_list.Calls[^1].Texture);

        // Each copy is framed by its own edge, and a picture that keeps being written to goes back to its own texture.
        Assert.True(UiAtlas.TryPlace(Materials.Ui, blue, out var page, out var uv));
        (int x, int y) = ((int)(uv.Z * page.Width), (int)(uv.W * page.Height));
        // The copy is 4 pixels wide, so x - 2 and x + 5 both lie two pixels outside it and must
        // still be blue, not a neighbour's colour.
        Assert.All([page.GetPixel(x, y), page.GetPixel(x - 2, y - 2), page.GetPixel(x + 5, y + 3)], pixel =>
            Assert.Equal(new Color32(0, 0, 255), pixel));
        blue.Apply();
        blue.Apply();
        Draw();
        // The two shared calls, the tiled red picture and now blue on its own texture make four.
        Assert.Equal(4, m_list.Calls.Length);
        Assert.Contains(m_list.Calls.ToArray(), call => call.Texture == blue);

        static Texture Picture(Color32 colour) => Texture.FromPixels(4, 4, Enumerable.Repeat(colour, 16).ToArray());
    }

    /// <summary>
    /// The step comes first so that changes made by the test are taken up before the canvas
    /// submits; Start empties the list of the previous draw.
    /// </summary>
    private void Draw()
    {
        Step();
        m_list.Start(camera: null, isDrawn: true);
        ((IDrawSource)Canvas).Submit(m_list);
    }
}
