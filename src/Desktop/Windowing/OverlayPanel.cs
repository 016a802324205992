using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;

namespace Solvaren.Desktop.Windowing;

/// <summary>
/// A canvas over the whole game for what the program itself shows. It paints its own pictures, so it needs no built
/// content. Heights are measured from the centre of the screen, and everything is centred across.
/// </summary>
internal sealed class OverlayPanel : Component
{
    private const float CaptionHeight = 48;

    private readonly List<Texture> m_textures = [];

    public static OverlayPanel Create(string name)
    {
        var root = Entity.CreateUi(name);
        Canvas canvas = root.Add<Canvas>();
        canvas.Mode = CanvasMode.Overlay;
        canvas.SortingOrder = short.MaxValue;
        root.KeepAcrossScenes();
        return root.Add<OverlayPanel>();
    }

    public Image AddPicture(Art art, float y)
    {
        using SKBitmap bitmap = art.Render();
        var texture = Texture.FromBitmap(bitmap, art.Name);
        m_textures.Add(texture);
        Image image = AddGraphic<Image>(art.Name, texture.Size / art.Density, y);
        image.Sprite = new Sprite(texture);
        return image;
    }

    /// <summary>A line of text on a dark pill, readable over any picture.</summary>
    public void AddCaption(string text, float y)
    {
        float width = Fonts.Measure(text, TypeSize.Body, FontWeight.Bold) + (2 * Metrics.Margin);
        AddPicture(new Art("Pill", width, CaptionHeight, PaintPill), y).RaycastTarget = false;
        TextLabel label = AddGraphic<TextLabel>("Text", new Vector2(Screen.Width, CaptionHeight), y);
        label.Text = text;
        label.FontSize = TypeSize.Body;
        label.Weight = FontWeight.Bold;
        label.Alignment = Alignment.MiddleCenter;
        label.Color = Color.White;
    }

    protected override void OnDestroy() => m_textures.ForEach(texture => texture.DestroyNow());

    private static void PaintPill(SKCanvas canvas, SKRect box) =>
        canvas.Pill(box, Brush.Solid(Palette.Night.Alpha(0.9f)));

    private T AddGraphic<T>(string name, Vector2 size, float y)
        where T : Graphic, new()
    {
        T graphic = Entity.CreateUi(name, Transform).Add<T>();
        graphic.RectTransform.SizeDelta = size;
        graphic.RectTransform.AnchoredPosition = new Vector2(0, y);
        return graphic;
    }
}
