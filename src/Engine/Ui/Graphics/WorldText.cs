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
        var sections = m_mesh.Sections;
        for (int i = 0; i < sections.Count; i++)
        {
            int end = i + 1 < sections.Count ? sections[i + 1].FirstIndex : m_mesh.Indices.Count;
            list.Add(new DrawCall(m_batch, material, ToWorld)
            {
                FirstIndex = sections[i].FirstIndex,
                IndexCount = end - sections[i].FirstIndex,
                Texture = sections[i].Texture,
                Properties = Properties,
            });
        }
    }

    protected override void OnDestroy() => m_batch.Dispose();

    private void Rebuild()
    {
        UiFrame.Start();
        m_mesh.Clear();
        new TextPainter(m_mesh, m_layout.Build(Text, Settings), Vector2.Zero, Density).Paint(Color, effectsOf: Entity);
        m_batch.Clear();
        foreach (var vertex in m_mesh.Vertices)
        {
            m_batch.AddVertex(new Vertex(vertex.Position, vertex.Color, vertex.Uv));
        }

        for (int i = 0; i < m_mesh.Indices.Count; i += 3)
        {
            m_batch.AddTriangle(m_mesh.Indices[i], m_mesh.Indices[i + 1], m_mesh.Indices[i + 2]);
        }
    }
}
