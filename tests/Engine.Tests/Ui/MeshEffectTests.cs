/*
 * Checks the meshes that graphics hand to effects and what comes back from them. Prepare builds a
 * graphic's mesh and passes it through the effects on its entity, so tests take a Snapshot of the
 * plain mesh, add an effect and call Prepare again to compare the two. Lift is a sample effect
 * that rewrites the triangle stream, and Silhouette is the engine's own.
 */
using Solvaren.Engine.Rendering;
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

        // Without this the check below would pass on an empty list.
        Assert.NotEmpty(lift.Glyphs);
        Assert.All(lift.Glyphs, glyph =>
        {
            Assert.Equal(6, glyph.Length);
            // The two triangles of a quad share a diagonal, so corners 2 and 0 each turn up twice,
            // at places 3 and 5.
            Assert.Equal((glyph[2], glyph[0]), (glyph[3], glyph[5]));
        });
        Assert.Equal(plain.Indices.Count, lifted.Indices.Count);
        // Positions are compared through the indices, in drawing order, so the effect may number
        // its vertices differently.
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
        // Checked before the texture is destroyed, so it counts the change of text alone.
        Assert.Equal(1, dirtied);
        // The label's first section draws from a glyph texture; once that is destroyed, the next
        // call must drop the atlas and raise TextureRebuilt.
        mesh.Sections[0].Texture!.DestroyNow();
        GlyphAtlas.DropIfOvergrown();
        // The event is static and outlives the test, so the handler is removed before an assertion
        // can fail.
        Fonts.TextureRebuilt -= onRebuilt;
        Assert.Equal(1, rebuilt);
    }

    [Fact]
    public void ASilhouetteDrawsAPictureOnlyInsideItsOutlineAndLeavesOtherShapesWhole()
    {
        var image = Add<Image>(200, 100);
        // The sprite is an inner part of its texture, so its lowest UV is not zero and an outline
        // that ignored the offset would be caught.
        image.Sprite = new Sprite(new Texture(16, 16), new Rect(4, 4, 8, 8), new Vector2(0.5f));
        image.Color = Color.Red;
        UiMesh quad = Snapshot(image);
        // The points are fractions of the rectangle: 0.25 of a width of 200 is 50 units in from
        // the left, and the UVs move in by the same quarter.
        image.Entity.Add<Silhouette>().Points = [new(0, 0), new(0.25f, 1), new(0.75f, 1), new(1, 0)];
        UiMesh cut = image.Prepare(1, 1).Mesh;

        (Vector3 low, Vector2 uvLow) = (quad.Vertices[0].Position, quad.Vertices[0].Uv);
        (Vector3 high, Vector2 uvHigh) = (quad.Vertices[2].Position, quad.Vertices[2].Uv);
        Assert.Equal([0, 1, 2, 0, 2, 3], cut.Indices);
        Assert.Equal(
            [low, new(low.X + 50, high.Y, 0), new(high.X - 50, high.Y, 0), new(high.X, low.Y, 0)],
            cut.Vertices.Select(vertex => vertex.Position));
        float quarter = (uvHigh.X - uvLow.X) / 4;
        Assert.NotEqual(Vector2.Zero, uvLow);
        Assert.Equal(
            [uvLow, new(uvLow.X + quarter, uvHigh.Y), new(uvHigh.X - quarter, uvHigh.Y), new(uvHigh.X, uvLow.Y)],
            cut.Vertices.Select(vertex => vertex.Uv));
        Assert.All(cut.Vertices, vertex => Assert.Equal(Color.Red, vertex.Color));

        image.Kind = ImageKind.Sliced;
        image.Sprite = new Sprite(new Texture(8, 8), new Rect(0, 0, 8, 8), new Vector2(0.5f), border: new Vector4(2));
        // A sliced image has nine quads of six indices each, 54 in all, and the silhouette must
        // leave them uncut.
        Assert.Equal(9 * 6, image.Prepare(1, 1).Mesh.Indices.Count);
    }

    /// <summary>
    /// Copies the lists, so the plain mesh can still be compared after another Prepare has rebuilt
    /// the graphic's own.
    /// </summary>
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
            // Chunk makes a new array for each glyph, so the glyphs stay valid when m_stream is
            // filled again.
            Glyphs.AddRange(m_stream.Chunk(6));
            List<UiVertex> moved = [];
            foreach (UiVertex[] glyph in Glyphs)
            {
                // Places 0, 1, 2 and 4 of the six hold the distinct corners; the stream is put
                // back below in the order 0, 1, 2, 2, 3, 0.
                UiVertex[] corners = [glyph[0], glyph[1], glyph[2], glyph[4]];
                UiVertex[] lifted = [.. corners.Select(corner => corner with { Position = corner.Position + Vector3.UnitY })];
                moved.AddRange([lifted[0], lifted[1], lifted[2], lifted[2], lifted[3], lifted[0]]);
            }

            mesh.SetTriangleStream(moved);
        }
    }
}
