namespace Solvaren.Game.Cutscenes;

/// <summary>A run of colours over some frames, kept in a palette.</summary>
public sealed class KitCutGradation
{
    [Stored] public int index;
    [Stored] public string label = "";
    [Stored] public float duration = 100f;
    [Stored] public Color color = Color.White;
    [Stored] public Color endColor = Color.White;
    [Stored] public List<ColorDivisionData> divisionList = [];

    public Gradient? gradation { get; private set; }

    public Gradient UpdateGradation()
    {
        (float Time, Color Color)[] stops =
        [
            (0f, color),
            .. divisionList.Select(point => (duration > 0f ? point.Frame / duration : 1f, point.color)),
            (1f, endColor),
        ];
        return gradation = new Gradient
        {
            ColorKeys = [.. stops.Select(stop => new GradientColorKey(stop.Color, stop.Time))],
            AlphaKeys = [.. stops.Select(stop => new GradientAlphaKey(stop.Color.A, stop.Time))],
        };
    }

    public void Sort() => TimelineItemDivisionData.Sort(divisionList, 0f);
}
