using System.Runtime.InteropServices;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Multiplies a graphic by a colour ramp. On a text it runs over each line's letters, not their outline.
/// </summary>
public class VerticalGradient : MeshEffect
{
    [field: Stored]
    public Color Top { get; set => Change(ref field, value); } = Color.White;

    [field: Stored]
    public Color Bottom { get; set => Change(ref field, value); } = Color.White;

    public override void ModifyMesh(UiMesh mesh)
    {
        var rect = RectTransform.Rect;
        if (Graphic is TextLabel || rect.Height <= 0)
        {
            return;
        }

        foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices))
        {
            vertex.Color *= Color.Lerp(Bottom, Top, (vertex.Position.Y - rect.Y) / rect.Height);
        }
    }
}
