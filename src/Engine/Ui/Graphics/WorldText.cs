using Solvaren.Engine.Rendering;
using Solvaren.Engine.Text;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Text that stands in the scene without a canvas. Takes the same effects as a <see cref="TextLabel"/>.
/// </summary>
public class WorldText : Renderer
{
    /// <summary>Pixels for each unit of the font size: enough to be seen from a little closer than planned.</summary>
    private const float Density = 1.5f;

    private readonly TextLayout m_layout = new();
    private readonly UiMesh m_mesh = new();
    private readonly VertexBatch m_batch = new();
    private (string Text, TextSettings Settings, Color Color, int Atlas)? m_built;

    [field: Stored]
    public string Text { get; set => field = value ?? ""; } = "";

    [field: Stored]
    public float FontSize { get; set; } = 32;

    /// <summary>The size of ten units of the font, in the entity's units.</summary>
    [field: Stored]
    public float CharacterSize { get; set; } = 1;

    [field: Stored]
    public FontWeight Weight { get; set; }

    [field: Stored]
    public Color Color { get; set; } = Color.White;

    [field: Stored]
    public bool RichText { get; set; } = true;

    /// <summary>The place of the text that lies on the entity.</summary>
    [field: Stored]
    public Alignment Alignment { get; set; }

    public override Bounds Bounds
    {
        get
        {
            var layout = m_layout.Build(Text, Settings);
            var size = new Vector2(layout.Width, layout.Height);
            var center = (new Vector2(0.5f) - Alignment.ToPivot()) * size;
            return Boxes.Transform(new Bounds(new Vector3(center, 0), new Vector3(size, 0)), ToWorld);
        }
    }

    private TextSettings Settings =>
        new(FontSize) { Weight = Weight, RichText = RichText, Alignment = Alignment.ToPivot() };

    private Matrix4x4 ToWorld => Matrix4x4.CreateScale(CharacterSize / 10) * Transform.LocalToWorld;

    protected override void AddDraws(DrawList list)
    {
        if (m_built != (Text, Settings, Color, GlyphAtlas.Generation))
        {
            m_built = (Text, Settings, Color, GlyphAtlas.Generation);
            Rebuild();
        }

        var material = SharedMaterial != null ? SharedMaterial : Rendering.Materials.Ui;
        list.Begin(SortingOrder, Transform.Position, material.Queue);
        m_mesh.AddDraws(list, m_batch, material, ToWorld, Properties);
    }

    protected override void OnDestroy() => m_batch.Dispose();

    private void Rebuild()
    {
        UiFrame.Start();
        m_mesh.Clear();
        new TextPainter(m_mesh, m_layout.Build(Text, Settings), Vector2.Zero, Density).Paint(Color, effectsOf: Entity);
        m_mesh.CopyTo(m_batch);
    }
}
