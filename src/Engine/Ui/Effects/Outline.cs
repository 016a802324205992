namespace Solvaren.Engine.Ui;

/// <summary>A rim around a graphic. A text has it drawn with a round pen; a picture gets a ring of copies.</summary>
public class Outline : MeshEffect
{
    private const int Copies = 8;

    [field: Stored]
    public Color Color { get; set => Change(ref field, value); } = Color.Black;

    /// <summary>How far the rim stands out, in units.</summary>
    [field: Stored]
    public float Width { get; set => Change(ref field, value); } = 2;

    public override void ModifyMesh(UiMesh mesh)
    {
        if (Graphic is TextLabel)
        {
            return;
        }

        Span<Vector2> offsets = stackalloc Vector2[Copies];
        for (int i = 0; i < Copies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / Copies);
            offsets[i] = new Vector2(cos, sin) * Width;
        }

        mesh.AddCopiesBehind(offsets, Color);
    }
}
