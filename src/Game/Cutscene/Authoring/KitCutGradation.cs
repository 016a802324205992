namespace Solvaren.Game.Cutscenes;

/// <summary>A run of colours over some frames, kept in a palette.</summary>
public sealed class KitCutGradation
{
    [Stored] internal int m_index;
    [Stored] internal string m_label = "";
    [Stored] internal float m_duration = 100f;
    [Stored] internal Color m_color = Color.White;
    [Stored] internal Color m_endColor = Color.White;
    [Stored] internal List<ColorDivisionData>? m_divisionList = [];
    private Gradient? m_gradation;

    public int index { get => m_index; set => m_index = value; }

    public string label { get => m_label; set => m_label = value; }

    /// <summary>In the frames of the division points.</summary>
    public float duration { get => m_duration; set => m_duration = value; }

    public Color color { get => m_color; set => m_color = value; }

    public Color endColor { get => m_endColor; set => m_endColor = value; }

    public List<ColorDivisionData>? divisionList { get => m_divisionList; set => m_divisionList = value; }

    /// <summary>What <see cref="UpdateGradation"/> built last.</summary>
    public Gradient? gradation { get => m_gradation; set => m_gradation = value; }

    /// <summary>
    /// The start colour, the division points where they stand, unsorted and unclamped, and the end colour. A gradation
    /// of no length puts its points at its end.
    /// </summary>
    public Gradient UpdateGradation()
    {
        (float Time, Color Color)[] stops =
        [
            (0f, m_color),
            .. (m_divisionList ?? []).Select(point => (m_duration > 0f ? point.Frame / m_duration : 1f, point.color)),
            (1f, m_endColor),
        ];
        return m_gradation = new Gradient
        {
            ColorKeys = [.. stops.Select(stop => new GradientColorKey(stop.Color, stop.Time))],
            AlphaKeys = [.. stops.Select(stop => new GradientAlphaKey(stop.Color.A, stop.Time))],
        };
    }

    /// <summary>Orders the points by the whole frames they fall on.</summary>
    public void Sort()
    {
        if (m_divisionList != null)
        {
            TimelineItemDivisionData.Sort(m_divisionList, 0f);
        }
    }
}
