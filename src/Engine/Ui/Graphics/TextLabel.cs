using Solvaren.Engine.Text;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Shows plain or rich text, sharp at the real pixel density. An <see cref="Outline"/>, <see cref="DropShadow"/> or
/// <see cref="VerticalGradient"/> beside it is drawn into the letters. The pointer passes through it by default.
/// </summary>
public class TextLabel : Graphic, ILayoutSource
{
    /// <summary>A label that rests smaller than this is not worth letters of its own.</summary>
    private const float MinScale = 0.25f;

    [Stored]
    private string m_text = "";

    private TextLayout? m_layout;
    private TextLayout? m_unwrapped;
    private TextLayout? m_wrapped;
    private float m_lastScale;
    private float m_restingScale = 1;
    private (float Density, int Atlas) m_paintedFor = (1, 0);

    public TextLabel() => RaycastTarget = false;

    /// <summary>Null counts as empty.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public virtual string Text
    {
        get => m_text;
        set => Change(ref m_text, value ?? "");
    }

    [field: Stored]
    public float FontSize { get; set => Change(ref field, value); } = 24;

    [field: Stored]
    public FontWeight Weight { get; set => Change(ref field, value); }

    [field: Stored]
    public Alignment Alignment { get; set => ChangeLook(ref field, value); }

    /// <summary>Reads the tags b, i, u, color, size and indent.</summary>
    [field: Stored]
    public bool RichText { get; set => Change(ref field, value); } = true;

    [field: Stored]
    public bool Wrap { get; set => Change(ref field, value); } = true;

    /// <summary>Ends the text with an ellipsis where it would leave the rectangle.</summary>
    [field: Stored]
    public bool Truncate { get; set => ChangeLook(ref field, value); }

    /// <summary>Shrinks the text until it fits the rectangle, at most to <see cref="MinFontSize"/>.</summary>
    [field: Stored]
    public bool BestFit { get; set => ChangeLook(ref field, value); }

    [field: Stored]
    public float MinFontSize { get; set => ChangeLook(ref field, value); } = 10;

    /// <summary>A factor on the distance between lines.</summary>
    [field: Stored]
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    /// <summary>The text as it is shown, measured from the rectangle's upper left corner.</summary>
    public TextLayout Layout => (m_layout ??= new TextLayout()).Build(m_text, Settings with
    {
        Box = RectTransform.Rect.Size,
        Alignment = Alignment.ToPivot(),
        Wrap = Wrap,
        Truncate = Truncate,
        MinSize = BestFit ? Math.Max(1, MinFontSize) : 0,
    });

    /// <summary>The width at which no line needs wrapping.</summary>
    public float PreferredWidth => (m_unwrapped ??= new TextLayout()).Build(m_text, Settings).Width;

    /// <summary>The height of the whole text at the present width.</summary>
    public float PreferredHeight => (m_wrapped ??= new TextLayout())
        .Build(m_text, Settings with { Box = new Vector2(RectTransform.Rect.Width, 0), Wrap = Wrap })
        .Height;

    public int LayoutPriority => 0;

    /// <summary>Where <see cref="Layout"/> measures from, in the rectangle's own space.</summary>
    public Vector2 LayoutOrigin => new(RectTransform.Rect.XMin, RectTransform.Rect.YMax);

    internal override bool SnapsToPixels => true;

    private TextSettings Settings => new(FontSize) { Weight = Weight, RichText = RichText, LineSpacing = LineSpacing };

    public Extent Measure(int axis) => new(0, axis == 0 ? PreferredWidth : PreferredHeight, -1);

    internal override GraphicGeometry Prepare(float density, float scale)
    {
        // While the label is being scaled its letters are stretched; they are drawn afresh once it has come to rest.
        if (Math.Abs(scale - m_lastScale) < 1e-4f && Math.Abs(scale - m_restingScale) > 1e-3f && scale >= MinScale)
        {
            m_restingScale = scale;
        }

        m_lastScale = scale;
        ChangeLook(ref m_paintedFor, (density * m_restingScale, GlyphAtlas.Generation));
        return base.Prepare(density, scale);
    }

    protected override void BuildMesh(UiMesh mesh) =>
        new TextPainter(mesh, Layout, LayoutOrigin, m_paintedFor.Density).Paint(Color, effectsOf: Entity);
}
