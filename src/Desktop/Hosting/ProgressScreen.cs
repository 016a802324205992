/*
 * Builds an overlay with the game's title, a caption and a bar that fills as content is built. The
 * constructor lays everything out under one root entity, and each picture goes through AddPicture,
 * which renders it, turns it into a texture and places it with Add. After that Show changes only
 * the bar's fill, between the frames that the caller runs. Dispose ends the screen and must run
 * for its textures to be released.
 */
using SkiaSharp;
using Solvaren.Content.Theme;
using Solvaren.Desktop.Windowing;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;

namespace Solvaren.Desktop.Hosting;

/// <summary>
/// What the window shows while the content is being built. It paints its own pictures, having no others.
/// </summary>
internal sealed class ProgressScreen : IDisposable
{
    private const float BarWidth = 560, BarHeight = 24, BarY = -84;

    private readonly Entity m_root = Entity.CreateUi("Progress");
    /// <summary>
    /// Every texture that AddPicture makes, held here because Dispose has to destroy each one
    /// itself.
    /// </summary>
    private readonly List<Texture> m_textures = [];
    private readonly Image m_bar;

    public ProgressScreen()
    {
        m_root.Add<Canvas>().Mode = CanvasMode.Overlay;
        m_root.Add<CanvasScaler>().ReferenceSize = new Vector2(Metrics.ScreenWidth, Metrics.ScreenHeight);
        AddPicture(Backdrop.Night.Art, y: 0);
        AddPicture(Lettering.Word(GameWindow.Title, Tone.Rose, 96), y: 64);
        // The track is Metrics.Gap larger than the bar both ways and shares its BarY, so the
        // margin around the bar is half that gap.
        AddPicture(new Art("Track", BarWidth + Metrics.Gap, BarHeight + Metrics.Gap, PaintTrack), BarY);
        m_bar = AddPicture(new Art("Bar", BarWidth, BarHeight, PaintBar), BarY);
        m_bar.Kind = ImageKind.Filled;
        m_bar.FillMethod = FillMethod.Horizontal;
        m_bar.FillAmount = 0;

        TextLabel caption = Add<TextLabel>("Caption", new Vector2(Metrics.ScreenWidth, 40), y: -140);
        caption.Text = "Setting the stage and recording the songs. The next start will be quick.";
        caption.FontSize = TypeSize.Body;
        caption.Weight = FontWeight.Bold;
        caption.Alignment = Alignment.MiddleCenter;
        caption.Color = Color.White;
    }

    /// <summary>
    /// A fraction of 0.25 shows 140 of the bar's 560 units.
    /// </summary>
    public void Show(float fraction) => m_bar.FillAmount = fraction;

    public void Dispose()
    {
        // The images go before the textures that they show.
        m_root.DestroyNow();
        m_textures.ForEach(texture => texture.DestroyNow());
    }

    private static void PaintTrack(SKCanvas canvas, SKRect box)
    {
        // The dark pill, inset by 2, covers all but a thin white rim.
        canvas.Pill(box, Brush.Solid(Palette.White));
        canvas.Pill(box.Inset(2), Brush.Solid(Palette.Night));
    }

    private static void PaintBar(SKCanvas canvas, SKRect box)
    {
        canvas.Pill(box, Brush.Across(box, Palette.Rose, Palette.Coral, Palette.Gold));
        // A faint gloss 7 units high, kept 8 short of both ends; its fixed coordinates count on a
        // box that starts at zero.
        canvas.Pill(new SKRect(8, 3, box.Right - 8, 10), Brush.Solid(Palette.White.Alpha(0.4f)));
    }

    private Image AddPicture(Art art, float y)
    {
        using SKBitmap bitmap = art.Render();
        var texture = Texture.FromBitmap(bitmap, art.Name);
        m_textures.Add(texture);
        // Dividing pixels by the density gives layout units: at a density of 2, a texture 1120
        // pixels wide would take up 560.
        Image image = Add<Image>(art.Name, texture.Size / art.Density, y);
        image.Sprite = new Sprite(texture);
        return image;
    }

    private T Add<T>(string name, Vector2 size, float y)
        where T : Graphic, new()
    {
        T graphic = Entity.CreateUi(name, m_root.Transform).Add<T>();
        graphic.RectTransform.SizeDelta = size;
        graphic.RectTransform.AnchoredPosition = new Vector2(0, y);
        return graphic;
    }
}
