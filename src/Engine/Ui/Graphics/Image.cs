using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

public enum ImageKind
{
    Simple,

    /// <summary>The sprite's borders keep their size and its middle stretches.</summary>
    Sliced,

    /// <summary>The sprite repeats at its own size, from the lower left.</summary>
    Tiled,

    /// <summary>Only a share of the picture shows. A straight fill keeps the sprite's borders.</summary>
    Filled,
}

/// <summary>Shows a sprite, or a plain rectangle without one.</summary>
public class Image : Graphic, ILayoutSource
{
    /// <summary>Tiles grow rather than let their number on one side pass this.</summary>
    private const int MaxTiles = 64;

    [field: Stored]
    public Sprite? Sprite { get; set => Change(ref field, value); }

    [field: Stored]
    public ImageKind Kind { get; set => Change(ref field, value); }

    /// <summary>Shrinks a simple or filled picture to the sprite's shape, towards the pivot.</summary>
    [field: Stored]
    public bool PreserveAspect { get; set => ChangeLook(ref field, value); }

    /// <summary>Without it, a sliced picture is only a frame, which saves drawing its middle.</summary>
    [field: Stored]
    public bool FillCenter { get; set => ChangeLook(ref field, value); } = true;

    [field: Stored]
    public FillMethod FillMethod { get; set => ChangeLook(ref field, value); }

    [field: Stored]
    public FillOrigin FillOrigin { get; set => ChangeLook(ref field, value); }

    [field: Stored]
    public bool FillClockwise { get; set => ChangeLook(ref field, value); } = true;

    /// <summary>0 to 1.</summary>
    [field: Stored]
    public float FillAmount { get; set => ChangeLook(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    public override Texture? MainTexture => Sprite.OrNull()?.Texture;

    /// <summary>The sprite's own size, in units.</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : InnerSize(Sprite) * UnitsPerPixel(Sprite);

    public int LayoutPriority => -1;

    public Extent Measure(int axis)
    {
        if (Sprite == null || Kind != ImageKind.Sliced)
        {
            return new Extent(0, NativeSize[axis], -1);
        }

        return new Extent(0, (Sprite.Border[axis] + Sprite.Border[axis + 2]) * UnitsPerPixel(Sprite), -1);
    }

    public void SetNativeSize()
    {
        if (Sprite != null)
        {
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            RectTransform.SizeDelta = NativeSize;
        }
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        var area = RectTransform.Rect;
        var uv = Sprite == null ? new Rect(0, 0, 1, 1) : Sprite.Uv;
        if (PreserveAspect && Sprite != null && Kind is ImageKind.Simple or ImageKind.Filled)
        {
            var size = NativeSize * Math.Min(area.Width / NativeSize.X, area.Height / NativeSize.Y);
            area = new Rect(area.Min + ((area.Size - size) * RectTransform.Pivot), size);
        }

        if (Sprite != null && Sprite.Bleed > 0)
        {
            area = WithBleed(area, Sprite);
        }

        switch (Kind)
        {
            case ImageKind.Sliced:
                AddSlices(mesh, area, uv, shown: area);
                break;
            case ImageKind.Tiled when Sprite != null:
                AddTiles(mesh, area, uv);
                break;
            case ImageKind.Filled when FillMethod == FillMethod.Radial:
                ImageFill.AddSweep(mesh, area, uv, Color, FillOrigin, FillClockwise ? FillAmount : -FillAmount);
                break;
            case ImageKind.Filled:
                AddSlices(mesh, area, uv, ImageFill.Part(area, FillMethod, FillOrigin, FillAmount));
                break;
            default:
                mesh.AddQuad(area.Min, area.Max, Color, uv.Min, uv.Max);
                break;
        }
    }

    private static float UnitsPerPixel(Sprite sprite) => Sprite.DefaultPixelsPerUnit / sprite.PixelsPerUnit;

    private static Vector2 InnerSize(Sprite sprite) => sprite.Rect.Size - new Vector2(2 * sprite.Bleed);

    /// <summary>Grows an area by the sprite's bleed, at the scale at which the sprite's edges will be drawn.</summary>
    private Rect WithBleed(Rect area, Sprite sprite)
    {
        var scale = area.Size / InnerSize(sprite);
        if (Kind != ImageKind.Simple && sprite.Border != Vector4.Zero)
        {
            var borders = new Vector2(sprite.Border.X + sprite.Border.Z, sprite.Border.Y + sprite.Border.W);
            var room = area.Size / Vector2.Max(borders - new Vector2(2 * sprite.Bleed), new Vector2(1e-6f));
            scale = new Vector2(Math.Max(0, Math.Min(UnitsPerPixel(sprite), Math.Min(room.X, room.Y))));
        }

        var bleed = sprite.Bleed * scale;
        return new Rect(area.Min - bleed, area.Size + (2 * bleed));
    }

    private void AddSlices(UiMesh mesh, Rect area, Rect uv, Rect shown)
    {
        Vector2 low = default, high = default, uvLow = default, uvHigh = default;
        if (Sprite != null)
        {
            low = new Vector2(Sprite.Border.X, Sprite.Border.Y);
            high = new Vector2(Sprite.Border.Z, Sprite.Border.W);
            (uvLow, uvHigh) = (low / Sprite.Texture.Size, high / Sprite.Texture.Size);

            // Borders that do not fit shrink alike on both axes, so that round corners stay round.
            var room = area.Size / Vector2.Max(low + high, new Vector2(1e-6f));
            float scale = Math.Max(0, Math.Min(UnitsPerPixel(Sprite), Math.Min(room.X, room.Y)));
            (low, high) = (low * scale, high * scale);
        }

        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + low, area.Max - high, area.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + uvLow, uv.Max - uvHigh, uv.Max];
        for (int cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            if (FillCenter || x != 1 || y != 1)
            {
                AddCell(mesh, Between(cuts, x, y), Between(uvCuts, x, y), shown);
            }
        }

        static (Vector2, Vector2) Between(ReadOnlySpan<Vector2> cuts, int x, int y) =>
            (new Vector2(cuts[x].X, cuts[y].Y), new Vector2(cuts[x + 1].X, cuts[y + 1].Y));
    }

    private void AddTiles(UiMesh mesh, Rect area, Rect uv)
    {
        var tile = Vector2.Max(NativeSize, area.Size / MaxTiles);
        for (int y = 0; y * tile.Y < area.Height; y++)
        {
            for (int x = 0; x * tile.X < area.Width; x++)
            {
                var corner = new Vector2(x, y);
                var cell = (area.Min + (corner * tile), area.Min + ((corner + Vector2.One) * tile));
                AddCell(mesh, cell, (uv.Min, uv.Max), area);
            }
        }
    }

    /// <summary>Adds as much of a quad as lies inside <paramref name="shown"/>.</summary>
    private void AddCell(UiMesh mesh, (Vector2 Min, Vector2 Max) cell, (Vector2 Min, Vector2 Max) uv, Rect shown)
    {
        var min = Vector2.Max(cell.Min, shown.Min);
        var max = Vector2.Min(cell.Max, shown.Max);
        if (min.X < max.X && min.Y < max.Y)
        {
            var uvPerUnit = (uv.Max - uv.Min) / (cell.Max - cell.Min);
            mesh.AddQuad(
                min, max, Color, uv.Min + ((min - cell.Min) * uvPerUnit), uv.Min + ((max - cell.Min) * uvPerUnit));
        }
    }
}
