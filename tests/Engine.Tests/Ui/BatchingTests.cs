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
        Assert.Equal(2, m_list.Calls.Length);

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

        Animate();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Animate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotEqual(version, batch.Version);

        void Animate()
        {
            for (int frame = 0; frame < 10; frame++)
            {
                m_labels[0].Text = frame % 2 == 0 ? "<b>12</b>" : "34";
                m_labels[1].Alpha = frame / 10f;
                m_labels[2].RectTransform.AnchoredPosition = new Vector2(frame, 0);
                Draw();
            }
        }
    }

    private void Draw()
    {
        Step();
        m_list.Start(camera: null, isDrawn: true);
        ((IDrawSource)Canvas).Submit(m_list);
    }
}
