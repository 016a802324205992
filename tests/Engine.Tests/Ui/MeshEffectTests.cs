using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

public sealed class MeshEffectTests : UiFixture
{
    [Fact]
    public void AnEffectSeesSixCornersAGlyphAndCanHandThemBack()
    {
        var label = Add<TextLabel>(400, 100);
        (label.Text, label.FontSize) = ("Hi!", 40);
        UiMesh plain = Snapshot(label);
        var lift = label.Entity.Add<Lift>();
        UiMesh lifted = label.Prepare(1, 1).Mesh;

        Assert.NotEmpty(lift.Glyphs);
        Assert.All(lift.Glyphs, glyph =>
        {
            Assert.Equal(6, glyph.Length);
            Assert.Equal((glyph[2], glyph[0]), (glyph[3], glyph[5]));
        });
        Assert.Equal(plain.Indices.Count, lifted.Indices.Count);
        Assert.Equal(
            [.. plain.Indices.Select(index => plain.Vertices[index].Position + Vector3.UnitY)],
            lifted.Indices.Select(index => lifted.Vertices[index].Position));
        Assert.Equal(plain.Sections, lifted.Sections);
    }

    [Fact]
    public void ATextTellsOfEachRebuildAndSoDoTheFontsWhenTheirPicturesGo()
    {
        var label = Add<TextLabel>(400, 100);
        label.Text = "Hi";
        UiMesh mesh = label.Prepare(1, 1).Mesh;
        int dirtied = 0, rebuilt = 0;
        label.MeshDirtied += () => dirtied++;
        Action onRebuilt = () => rebuilt++;
        Fonts.TextureRebuilt += onRebuilt;

        label.Text = "Ho";
        Assert.Equal(1, dirtied);
        mesh.Sections[0].Texture!.DestroyNow();
        GlyphAtlas.DropIfOvergrown();
        Fonts.TextureRebuilt -= onRebuilt;
        Assert.Equal(1, rebuilt);
    }

    private static UiMesh Snapshot(Graphic graphic)
    {
        UiMesh built = graphic.Prepare(1, 1).Mesh;
        var copy = new UiMesh();
        copy.Vertices.AddRange(built.Vertices);
        copy.Indices.AddRange(built.Indices);
        copy.Sections.AddRange(built.Sections);
        return copy;
    }

    /// <summary>Moves each glyph up a unit, working on its quad as four corners.</summary>
    private sealed class Lift : MeshEffect
    {
        private readonly List<UiVertex> m_stream = [];

        public List<UiVertex[]> Glyphs { get; } = [];

        public override void ModifyMesh(UiMesh mesh)
        {
            mesh.GetTriangleStream(m_stream);
            Glyphs.Clear();
            Glyphs.AddRange(m_stream.Chunk(6));
            List<UiVertex> moved = [];
            foreach (UiVertex[] glyph in Glyphs)
            {
                UiVertex[] corners = [glyph[0], glyph[1], glyph[2], glyph[4]];
                UiVertex[] lifted = [.. corners.Select(corner => corner with { Position = corner.Position + Vector3.UnitY })];
                moved.AddRange([lifted[0], lifted[1], lifted[2], lifted[2], lifted[3], lifted[0]]);
            }

            mesh.SetTriangleStream(moved);
        }
    }
}
