namespace Solvaren.Engine.Ui;

/// <summary>A flat copy of a graphic behind it. That of a text follows its outline and is softened.</summary>
public class DropShadow : MeshEffect
{
    [field: Stored]
    public Color Color { get; set => Change(ref field, value); } = new(0, 0, 0, 0.4f);

    /// <summary>In units, y up.</summary>
    [field: Stored]
    public Vector2 Offset { get; set => Change(ref field, value); } = new(0, -2);

    /// <summary>How far the shadow of a text is blurred, in units.</summary>
    [field: Stored]
    public float Softness { get; set => Change(ref field, value); } = 1;

    public override void ModifyMesh(UiMesh mesh)
    {
        if (Graphic is not TextLabel)
        {
            mesh.AddCopiesBehind([Offset], Color);
        }
    }
}
