using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>An upright box in the root canvas's space.</summary>
internal readonly record struct CanvasBox(Vector2 Min, Vector2 Max)
{
    public static CanvasBox Around(Vector2 min, Vector2 max, in Matrix4x4 matrix)
    {
        var center = Vector2.Transform((min + max) / 2, matrix);
        var half = (max - min) / 2;
        var reach = (Vector2.Abs(matrix.X.AsVector2()) * half.X) + (Vector2.Abs(matrix.Y.AsVector2()) * half.Y);
        return new CanvasBox(center - reach, center + reach);
    }

    public bool IsEmpty => !(Min.X < Max.X && Min.Y < Max.Y);

    public CanvasBox Intersect(CanvasBox other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    public CanvasBox Union(CanvasBox other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}

/// <summary>What triangles must have in common to be drawn in one call.</summary>
internal readonly record struct DrawState(Material Material, Texture? Texture, CanvasBox? Clip, Stencil Stencil)
{
    /// <summary>Whether the call shapes a mask, in which case nothing may be moved across it.</summary>
    public bool ShapesMask => Stencil.Mode is StencilMode.Push or StencilMode.Pop;
}

/// <summary>
/// A run of a graphic's triangles with everything that decides how it looks: equal pieces draw alike.
/// </summary>
internal readonly record struct CanvasPiece(
    UiMesh Mesh,
    int MeshVersion,
    int FirstIndex,
    int IndexCount,
    Matrix4x4 ToCanvas,
    Color Tint,
    CanvasBox Box,
    DrawState State);
