namespace Solvaren.Engine.Ui;

/// <summary>
/// Draws a plain picture only inside a convex outline about what it shows, so that the device shades none of the
/// clear pixels around it. Each point is a fraction of the picture's rectangle from its lower left, taken round in the
/// turn of the rectangle's own corners (from the lower left up, then across); a point keeps the colour and the place in
/// the picture that the rectangle gives it there.
/// </summary>
public class Silhouette : MeshEffect
{
    [field: Stored]
    public Vector2[] Points { get; set => Change(ref field, value); } = [];

    public override void ModifyMesh(UiMesh mesh)
    {
        // Anything but one upright quad is left whole: the outline is of the picture's rectangle.
        if (Points.Length < 3 || mesh.Vertices.Count != 4 || mesh.Indices.Count != 6)
        {
            return;
        }

        (UiVertex low, UiVertex high) = (mesh.Vertices[0], mesh.Vertices[2]);
        var size = new Vector2(high.Position.X - low.Position.X, high.Position.Y - low.Position.Y);
        Vector2 uvSize = high.Uv - low.Uv;
        mesh.Vertices.Clear();
        mesh.Indices.Clear();
        foreach (Vector2 point in Points)
        {
            var position = new Vector2(low.Position.X, low.Position.Y) + (point * size);
            mesh.Vertices.Add(new UiVertex(position, low.Color, low.Uv + (point * uvSize)));
        }

        for (int corner = 2; corner < Points.Length; corner++)
        {
            mesh.AddTriangle(0, corner - 1, corner);
        }
    }
}
