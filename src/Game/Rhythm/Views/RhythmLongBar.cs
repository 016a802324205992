using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The ribbon of a long note: one quad from its head, in the graphic's colour, to its tail, in its own. Its mesh is in
/// the units of the play layer.
/// </summary>
public sealed class RhythmLongBar : Graphic
{
    /// <summary>Half the width of a note at full size.</summary>
    private const float kHalfWidth = 50f;

    [Stored] internal Color m_tailColor;

    private ViewInfo m_viewInfo;

    public void SetViewInfo(in ViewInfo info)
    {
        m_viewInfo = info;
        Entity.SetActive(true);
        SetMeshDirty();
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        (Vector2 head, float headScale, Vector2 tail, float tailScale) = m_viewInfo;
        mesh.AddQuad(
            new UiVertex(head - new Vector2(kHalfWidth * headScale, 0f), Color),
            new UiVertex(head + new Vector2(kHalfWidth * headScale, 0f), Color),
            new UiVertex(tail + new Vector2(kHalfWidth * tailScale, 0f), m_tailColor),
            new UiVertex(tail - new Vector2(kHalfWidth * tailScale, 0f), m_tailColor));
    }

    /// <summary>While the note is held, its head end is on the judge icon at full size.</summary>
    public readonly record struct ViewInfo(Vector2 firstPos, float firstScale, Vector2 secondPos, float secondScale);
}
