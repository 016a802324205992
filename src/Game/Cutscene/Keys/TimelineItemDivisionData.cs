namespace Solvaren.Game.Cutscenes;

/// <summary>A point inside a timed key, so many frames from its start; in a loop, the length of one step.</summary>
public class TimelineItemDivisionData
{
    [Stored] public float Frame;
    [Stored] public Color IconColor = new(1f, 235 / 255f, 4 / 255f);

    public float FireTime => Frame / KitCutHelper.Fps;

    /// <summary>Orders a key's points by the whole frames they fall on.</summary>
    public static void Sort<T>(List<T> points, float keyFrame)
        where T : TimelineItemDivisionData
    {
        for (int i = 1; i < points.Count; i++)
        {
            for (int j = i; j > 0 && (int)(points[j - 1].Frame + keyFrame) > (int)(points[j].Frame + keyFrame); j--)
            {
                (points[j - 1], points[j]) = (points[j], points[j - 1]);
            }
        }
    }
}

/// <summary>A key with points inside its span, which the authoring tools mark on it.</summary>
public interface IDivisionData
{
    /// <summary>A new list of the points, in their order.</summary>
    List<TimelineItemDivisionData> GetDivisonList();

    /// <summary>Orders the points by the whole frame of the show they fall on.</summary>
    void Sort();
}

public sealed class SimpleDivisionData : TimelineItemDivisionData
{
    [Stored] public float floatValue;
}

public sealed class MoveDivisionData : TimelineItemDivisionData
{
    [Stored] public Vector3 VecValue;
    [Stored] public Easing easing = new();

    /// <summary>The slot of the idol whose height the point follows.</summary>
    [Stored] public int SAIndex = KitCutHelper.AutoMoveIndex;
    [Stored] public float SAValue;
}

public sealed class ColorDivisionData : TimelineItemDivisionData
{
    [Stored] public Color color = Color.White;
    [Stored] public int colorPaletteNo;
    [Stored] public Easing easing = new();

    public ColorDivisionData()
    {
    }

    /// <summary>A copy of every value; the copy shares the source's curves.</summary>
    public ColorDivisionData(ColorDivisionData source)
    {
        (Frame, IconColor, colorPaletteNo, color) = (source.Frame, source.IconColor, source.colorPaletteNo, source.color);
        easing = source.easing.Copy();
    }
}

/// <summary>A point of a swing with a curve for each way; the loop keys keep their points as moves.</summary>
public sealed class LoopRotationDivisionData : TimelineItemDivisionData
{
    [Stored] public float startToEndFrame;
    [Stored] public float endToStartFrame;
    [Stored] public Easing curveStEn = Easing.Smooth();
    [Stored] public Easing curveEnSt = Easing.Smooth();
}
