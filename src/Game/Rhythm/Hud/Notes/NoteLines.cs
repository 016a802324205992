/*
 * Gathers coloured four-cornered strips and draws them as one mesh. NotesViewMngr calls Clear at
 * the start of each update, then adds the frame's ribbons and lines, which all end up in m_strips
 * and mark the mesh dirty. BuildMesh reads that list without emptying it, so strips stay until the
 * next Clear.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The ribbons of long notes, the lines between simultaneous notes and those of slides, as one mesh.</summary>
public sealed class NoteLines : Graphic
{
    private const float kBarHalfWidth = 50f;

    // Of a ribbon's half width, how much is its bright edge.
    private const float kEdge = 0.12f;

    [Stored] internal Color m_headColor;
    [Stored] internal Color m_tailColor;
    [Stored] internal Color m_slideColor;

    private readonly List<Strip> m_strips = new(64);

    public void Clear()
    {
        // An already empty list leaves the mesh alone, sparing a rebuild while no lines show.
        if (m_strips.Count > 0)
        {
            m_strips.Clear();
            SetMeshDirty();
        }
    }

    public void AddBar(Vector2 head, float headScale, Vector2 tail, float tailScale)
    {
        // The half widths are horizontal, so a slanting ribbon still has level ends.
        var headHalf = new Vector2(kBarHalfWidth * headScale, 0f);
        var tailHalf = new Vector2(kBarHalfWidth * tailScale, 0f);
        Add(new Strip(head, headHalf, m_headColor, tail, tailHalf, m_tailColor));
        Color edge = Color.White.WithAlpha(0.7f);
        // Runs twice, at side -0.94 and 0.94; each edge is 0.06 of the half width to either side,
        // so it covers 0.88 to 1 and ends flush with the ribbon.
        for (float side = kEdge / 2f - 1f; side < 1f; side += 2f - kEdge)
        {
            Add(new Strip(
                head + headHalf * side, headHalf * kEdge / 2f, edge, tail + tailHalf * side, tailHalf * kEdge / 2f,
                edge));
        }
    }

    public void AddSameTimeLine(Vector2 from, Vector2 to, float scale) =>
        AddLine(from, to, 3f * scale, Color.White.WithAlpha(0.85f * scale));

    /// <summary>
    /// The width grows with scale up to 2/3, then stays at a half width of 14.
    /// </summary>
    public void AddSlideLine(Vector2 from, Vector2 to, float scale, float alpha) =>
        AddLine(from, to, 14f * MathF.Min(1.5f * scale, 1f), m_slideColor.WithAlpha(m_slideColor.A * alpha));

    protected override void BuildMesh(UiMesh mesh)
    {
        foreach (Strip strip in m_strips)
        {
            // The corners go round the outline; swapping the last two would cross the quad over
            // itself.
            mesh.AddQuad(
                new UiVertex(strip.from - strip.fromHalf, strip.fromColor),
                new UiVertex(strip.from + strip.fromHalf, strip.fromColor),
                new UiVertex(strip.to + strip.toHalf, strip.toColor),
                new UiVertex(strip.to - strip.toHalf, strip.toColor));
        }
    }

    private void AddLine(Vector2 from, Vector2 to, float halfWidth, Color color)
    {
        Vector2 along = (to - from).Normalized();
        // The direction turned a quarter, so the line keeps its thickness at any slant.
        Vector2 half = new Vector2(-along.Y, along.X) * halfWidth;
        Add(new Strip(from, half, color, to, half, color));
    }

    private void Add(Strip strip)
    {
        m_strips.Add(strip);
        SetMeshDirty();
    }

    private readonly record struct Strip(
        Vector2 from, Vector2 fromHalf, Color fromColor, Vector2 to, Vector2 toHalf, Color toColor);
}
