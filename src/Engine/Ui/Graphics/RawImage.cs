using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>Shows a texture as it is, such as what a camera has drawn.</summary>
public class RawImage : Graphic
{
    [field: Stored]
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that is shown, in texture coordinates.</summary>
    [field: Stored]
    public Rect UvRect { get; set => ChangeLook(ref field, value); } = new(0, 0, 1, 1);

    public override Texture? MainTexture => Texture.OrNull();

    /// <summary>Sizes the rectangle to one unit for each pixel shown.</summary>
    public void SetNativeSize()
    {
        if (Texture != null)
        {
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            RectTransform.SizeDelta = Texture.Size * UvRect.Size;
        }
    }

    protected override void BuildMesh(UiMesh mesh) =>
        mesh.AddQuad(RectTransform.Rect.Min, RectTransform.Rect.Max, Color, UvRect.Min, UvRect.Max);
}
