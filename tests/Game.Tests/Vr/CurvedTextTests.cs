/*
 * Checks how UIVRMeshEffect rewrites a UiMesh so that flat quads bend round a cylinder or take the
 * shape of a Mesh. Each test builds a world-space canvas with a child that carries the effect,
 * steps a frame, calls ModifyMesh on a mesh made by hand and reads the result as a triangle
 * stream, six corners to a quad in the order 0, 1, 2, 2, 3, 0. The effect's fields are set by name
 * through StoredType, so renaming one breaks the lookup.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class CurvedTextTests : EngineFixture
{
    [Fact]
    public void Letters_bend_round_the_canvas_so_the_middle_stays_and_the_edges_come_forward()
    {
        Entity board = Entity.CreateUi("Board");
        ((RectTransform)board.Transform).SizeDelta = new Vector2(1000, 200);
        board.Add<Canvas>().Mode = CanvasMode.World;
        Entity text = Entity.CreateUi("Text", board.Transform);
        ((RectTransform)text.Transform).SizeDelta = new Vector2(1000, 200);
        text.Add<TextLabel>();
        var effect = text.Add<UIVRMeshEffect>();
        StoredType.Of(typeof(UIVRMeshEffect)).Fields.First(field => field.Name == "m_angle").Set(effect, 90);
        Step();
        float width = ((RectTransform)board.Transform).Rect.Width;

        var mesh = new UiMesh();
        Color white = Color.White;
        mesh.AddQuad(new UiVertex(new Vector2(-10, -10), white), new UiVertex(new Vector2(-10, 10), white),
            new UiVertex(new Vector2(10, 10), white), new UiVertex(new Vector2(10, -10), white));
        // This quad ends at x = 500, the right edge of a canvas 1000 wide, where the bend is
        // greatest.
        mesh.AddQuad(new UiVertex(new Vector2(490, -10), white), new UiVertex(new Vector2(490, 10), white),
            new UiVertex(new Vector2(500, 10), white), new UiVertex(new Vector2(500, -10), white));
        effect.ModifyMesh(mesh);

        var corners = new List<UiVertex>();
        mesh.GetTriangleStream(corners);
        Assert.Equal(12, corners.Count);

        // The cylinder turns 90 degrees over the canvas's width, whose chord it keeps: R = (width / 2) / sin 45. A
        // corner 500 across has turned by 90 x 500 / width, and comes forward.
        float radius = width / 2 / MathF.Sin(MathF.PI / 4);
        // For a width of 1000 the radius is 500 / 0.7071 = 707.1 and theta is 45 degrees, so the
        // edge stays at x = 500 and comes to z = 500 - 707.1 = -207.1.
        float theta = MathF.PI / 2 * (500 / width);
        Assert.Equal(radius * MathF.Sin(MathF.PI / 2 * (-10 / width)), corners[0].Position.X, 2);
        Assert.InRange(corners[0].Position.Z, -0.1f, 0);
        // Index 8 is the third corner of the second quad, 6 + 2, which is the one at (500, 10).
        UiVertex edge = corners[8];
        Assert.Equal(radius * MathF.Sin(theta), edge.Position.X, 1);
        Assert.Equal((radius * MathF.Cos(theta)) - radius, edge.Position.Z, 1);
        Assert.True(edge.Position.Z < -100);
    }

    /// <summary>A canvas 1000 wide; one corner at x, level with the canvas, bent by the angle.</summary>
    [Theory]
    [InlineData(90, 500f, 500f, -207.1f)]
    [InlineData(90, -250f, -270.6f, -53.8f)]
    [InlineData(90, 0f, 0f, 0f)]
    [InlineData(0, 300f, 300f, 0f)]
    [InlineData(270, 500f, 353.6f, -853.6f)] // the radius of a half turn, 500, bent by 135 degrees
    [InlineData(-270, 500f, 353.6f, 853.6f)]
    public void A_corner_turns_by_its_share_of_the_angle_on_a_radius_no_smaller_than_a_half_turns(
        int angle, float x, float bentX, float bentZ)
    {
        Entity board = Entity.CreateUi("Board");
        board.Add<Canvas>().Mode = CanvasMode.World;
        ((RectTransform)board.Transform).SizeDelta = new Vector2(1000, 200);
        Entity text = Entity.CreateUi("Text", board.Transform);
        ((RectTransform)text.Transform).SizeDelta = new Vector2(1000, 200);
        text.Add<TextLabel>();
        var effect = text.Add<UIVRMeshEffect>();
        StoredType.Of(typeof(UIVRMeshEffect)).Fields.First(field => field.Name == "m_angle").Set(effect, angle);
        Step();

        var mesh = new UiMesh();
        Color white = Color.White;
        // Left and right corners share x, so the quad has no width; the expected values concern a
        // single corner, and the first is the one read.
        mesh.AddQuad(new UiVertex(new Vector2(x, -10), white), new UiVertex(new Vector2(x, 10), white),
            new UiVertex(new Vector2(x, 10), white), new UiVertex(new Vector2(x, -10), white));
        effect.ModifyMesh(mesh);
        var corners = new List<UiVertex>();
        mesh.GetTriangleStream(corners);
        // For 90 degrees and x = -250 the turn is -22.5 degrees on a radius of 707.1: 707.1 x
        // -0.3827 = -270.6 across and 707.1 x (0.9239 - 1) = -53.8 in depth. An angle of 0 has no
        // finite radius, and the corner must stay where it was.
        Assert.Equal(bentX, corners[0].Position.X, 0.1f);
        Assert.Equal(bentZ, corners[0].Position.Z, 0.1f);
    }

    /// <summary>
    /// An element without text takes the mesh's shape: its two quads without colour, then the same two in the mesh's
    /// colours; without a mesh it keeps its own triangles.
    /// </summary>
    [Fact]
    public void A_mesh_gives_its_quads_in_its_own_colours_after_the_same_quads_uncoloured()
    {
        Entity board = Entity.CreateUi("Board");
        board.Add<Canvas>().Mode = CanvasMode.World;
        Entity plate = Entity.CreateUi("Plate", board.Transform);
        plate.Add<Image>();
        var effect = plate.Add<UIVRMeshEffect>();
        Step();
        var own = new UiMesh();
        own.AddQuad(new UiVertex(new Vector2(0, 0), Color.White), new UiVertex(new Vector2(0, 1), Color.White),
            new UiVertex(new Vector2(1, 1), Color.White), new UiVertex(new Vector2(1, 0), Color.White));
        effect.ModifyMesh(own);
        var kept = new List<UiVertex>();
        own.GetTriangleStream(kept);
        // No mesh is set yet, so the one quad comes back as its own six white corners.
        Assert.Equal(6, kept.Count);
        Assert.All(kept, vertex => Assert.Equal(Color.White, vertex.Color));

        Color32 rose = new(255, 92, 158, 255);
        StoredType.Of(typeof(UIVRMeshEffect)).Fields.First(field => field.Name == "m_mesh").Set(effect, new Mesh
        {
            Positions = [.. Enumerable.Range(0, 8).Select(index => new Vector3(index, index % 2, 0))],
            Colors = [.. Enumerable.Repeat(rose, 8)],
        });
        // The effect has already run once without the mesh, so it is told to build its shape anew.
        effect.SetNeedTesselation();
        var shaped = new UiMesh();
        effect.ModifyMesh(shaped);
        var corners = new List<UiVertex>();
        shaped.GetTriangleStream(corners);

        // The mesh passed in was empty, so the corners come from the eight positions: two quads of
        // six corners make 12, laid down twice.
        Assert.Equal(24, corners.Count);
        Assert.All(corners.Take(12), vertex => Assert.Equal(0, vertex.Color.A));
        Assert.All(corners.Skip(12), vertex => Assert.Equal((Color)rose, vertex.Color));
        // Each position has its index as x, so this reads back which vertices the triangles use.
        Assert.Equal([0, 1, 2, 2, 3, 0], corners.Take(6).Select(vertex => (int)vertex.Position.X));
        Assert.Equal(corners.Take(12).Select(vertex => vertex.Position), corners.Skip(12).Select(vertex => vertex.Position));
    }
}
