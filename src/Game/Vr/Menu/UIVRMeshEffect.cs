using Solvaren.Engine.Rendering;
using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// Gives the flat VR menus a curved look: a text's letters are bent round an upright cylinder that curves its canvas
/// by <see cref="m_angle"/> degrees edge to edge; any other element takes the shape of the mesh it is given instead.
/// The bent letters are kept until the text, the glyph pictures or the element's size change.
/// </summary>
public sealed class UIVRMeshEffect : MeshEffect
{
    [Stored] internal Mesh? m_mesh;
    [Stored] internal int m_angle = 90;

    private readonly List<UiVertex> m_vertices = [];
    private readonly List<UiVertex> m_curvedSource = [];
    private RectTransform? m_canvasRect;
    private TextLabel? m_text;
    private Vector2 m_savedSize;
    private bool m_needTesselation = true;

    public void SetNeedTesselation() => m_needTesselation = true;

    /// <summary>New glyph pictures move the letters' corners, so they are bent again.</summary>
    public void FontTextureRebuiltCallback() => m_needTesselation = true;

    public override void ModifyMesh(UiMesh mesh)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (m_needTesselation)
        {
            mesh.GetTriangleStream(m_vertices);
            if (m_text != null)
            {
                BendText();
            }
            else if (m_mesh is { Positions.Length: > 0 } shape)
            {
                m_needTesselation = false;
                TakeShape(shape);
            }

            if (m_mesh is { Positions.Length: > 0 } coloured && coloured.Positions.Length % 4 == 0)
            {
                AddColouredQuads(coloured);
            }
        }

        mesh.SetTriangleStream(m_vertices);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_canvasRect = GetInParent<Canvas>()?.RectTransform;
        m_text = Get<TextLabel>();
        if (m_text != null)
        {
            m_text.MeshDirtied += SetNeedTesselation;
            Fonts.TextureRebuilt += FontTextureRebuiltCallback;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_text != null)
        {
            m_text.MeshDirtied -= SetNeedTesselation;
            Fonts.TextureRebuilt -= FontTextureRebuiltCallback;
        }
    }

    protected override void OnUpdate()
    {
        if (!m_needTesselation && m_angle != 0 && m_text != null && RectTransform.Rect.Size != m_savedSize)
        {
            m_needTesselation = true;
        }

        if (m_needTesselation)
        {
            Graphic.OrNull()?.SetMeshDirty();
        }
    }

    /// <summary>
    /// Bends each letter's corners round an axis behind the canvas, so that the middle stays put, the edges turn by
    /// half the angle and the chord between them keeps the canvas's width. Letters are not cut finer.
    /// </summary>
    private void BendText()
    {
        if (m_vertices.Count == 0 || m_canvasRect.OrNull() is not { } canvas)
        {
            return;
        }

        // Of the six corners of a letter's two triangles, 0 1 2 2 3 0, the first, second, third and fifth.
        m_curvedSource.Clear();
        for (int index = 0; index + 5 < m_vertices.Count; index += 6)
        {
            m_curvedSource.Add(m_vertices[index]);
            m_curvedSource.Add(m_vertices[index + 1]);
            m_curvedSource.Add(m_vertices[index + 2]);
            m_curvedSource.Add(m_vertices[index + 4]);
        }

        m_savedSize = RectTransform.Rect.Size;
        m_needTesselation = false;
        float width = canvas.Rect.Width;
        // A bend past a half turn keeps the half turn's radius, and goes on bending by the whole angle.
        float angle = m_angle * MathF.PI / 180;
        float radiusAngle = Math.Clamp(m_angle, -180, 180) * MathF.PI / 180;
        float radius = angle == 0 || width <= 0 ? 0 : width / 2 / MathF.Sin(radiusAngle / 2);
        m_vertices.Clear();
        for (int index = 0; index + 3 < m_curvedSource.Count; index += 4)
        {
            UiVertex a = Bent(m_curvedSource[index]), b = Bent(m_curvedSource[index + 1]);
            UiVertex c = Bent(m_curvedSource[index + 2]), d = Bent(m_curvedSource[index + 3]);
            m_vertices.AddRange([a, b, c, c, d, a]);
        }

        UiVertex Bent(UiVertex vertex)
        {
            if (radius == 0)
            {
                return vertex;
            }

            Vector3 point = canvas.InverseTransformPoint(Transform.TransformPoint(vertex.Position));
            float theta = angle * (point.X / width);
            float ring = radius + point.Z;
            point.X = ring * MathF.Sin(theta);
            point.Z += (ring * MathF.Cos(theta)) - ring;
            return vertex with { Position = Transform.InverseTransformPoint(canvas.TransformPoint(point)) };
        }
    }

    /// <summary>
    /// The element drawn as the mesh's shape, four corners a quad (or three a triangle when the corners do not come in
    /// fours), with its first pictures and no colour: the coloured quads that follow are what shows.
    /// </summary>
    private void TakeShape(Mesh shape)
    {
        m_vertices.Clear();
        int count = shape.Positions.Length;
        if (count % 4 != 0)
        {
            for (int index = 0; index + 2 < count; index += 3)
            {
                m_vertices.AddRange([Plain(index), Plain(index + 1), Plain(index + 2)]);
            }

            return;
        }

        for (int index = 0; index + 3 < count; index += 4)
        {
            AddQuad(Plain(index), Plain(index + 1), Plain(index + 2), Plain(index + 3));
        }

        UiVertex Plain(int index) => new(shape.Positions[index], default, Picture(shape, index));
    }

    /// <summary>The mesh's quads again, in the mesh's own colours (white where it has none), after what is there.</summary>
    private void AddColouredQuads(Mesh shape)
    {
        for (int index = 0; index + 3 < shape.Positions.Length; index += 4)
        {
            AddQuad(Coloured(index), Coloured(index + 1), Coloured(index + 2), Coloured(index + 3));
        }

        UiVertex Coloured(int index) => new(
            shape.Positions[index], index < shape.Colors.Length ? shape.Colors[index] : Color.White, Picture(shape, index));
    }

    private void AddQuad(UiVertex a, UiVertex b, UiVertex c, UiVertex d) => m_vertices.AddRange([a, b, c, c, d, a]);

    private static Vector2 Picture(Mesh shape, int index) => index < shape.Uv.Length ? shape.Uv[index] : Vector2.Zero;
}
