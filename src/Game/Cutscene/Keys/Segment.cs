namespace Solvaren.Game.Cutscenes;

/// <summary>
/// The stretch of a key between two of its points, and how far the time is through it. A missing point stands for the
/// key's own start or end.
/// </summary>
public readonly record struct Segment<T>(T? from, T? to, float rate)
    where T : TimelineItemDivisionData
{
    public static Segment<T> At(List<T> points, float currentTime, float duration)
    {
        int passed = 0;
        while (passed < points.Count && currentTime > points[0].FireTime && currentTime >= points[passed].FireTime)
        {
            passed++;
        }

        T? from = passed > 0 ? points[passed - 1] : null;
        T? to = passed < points.Count ? points[passed] : null;
        float start = from?.Frame ?? 0f;
        return new(
            from, to, KitCutHelper.GetRate(currentTime - start / KitCutHelper.Fps, (to?.Frame ?? duration) - start));
    }
}
