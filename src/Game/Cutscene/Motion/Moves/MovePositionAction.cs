/*
 * Moves a target through straight segments, with heights that can follow idols. The inherited
 * Trigger, UpdateTime and End call GetStart, GetPosition and GetEnd, which work the point out
 * afresh from the stored fields. The first version raises each point by a height, while the second
 * fits whole points to the key's start and end slots. Both walk the division points in order, so
 * Sort must follow any change to their frames.
 */
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Moves in straight lines through its division points, each of which eases the segment it starts.</summary>
public class MovePositionAction : MoveAction<MoveDivisionData>
{
    public override void SetDefaults(TransformValue value)
    {
        base.SetDefaults(value);
        (iconColor, endIconColor) = (Color.White, Color.White);
        position = endPosition = value.position;
    }

    public void Copy(MovePositionAction action)
    {
        base.Copy(action);
        (position, endPosition) = (action.position, action.endPosition);
    }

    protected override Vector3 GetStart() => Raise(position, startHeight);

    protected override Vector3 GetEnd() => Raise(endPosition, endHeight);

    protected override Vector3 GetPosition(float currentTime)
    {
        var (from, to, rate) = Segment<MoveDivisionData>.At(divisionList, currentTime, duration);
        // Height gained so far, given to points that name no slot: with heights 0.25 and 0.75,
        // halfway through the key it is 0.25.
        float autoShift = Progress(currentTime) * (endHeight - startHeight);
        bool isAutomatic = from?.SAIndex == AutoMoveIndex;
        Vector3 start = from == null ? GetStart() : Resolve(from, isAutomatic, autoShift);
        // An automatic start point makes a following division point automatic too, even one naming
        // a slot, so both ends rise by the same shift.
        Vector3 end = to == null ? GetEnd() : Resolve(to, isAutomatic || to.SAIndex == AutoMoveIndex, autoShift);
        return (from?.easing ?? easing).Lerp(start, end, rate);
    }

    private Vector3 Resolve(MoveDivisionData point, bool isAutomatic, float autoShift) =>
        Raise(point.VecValue, isAutomatic ? autoShift : GetHeight(point.SAIndex, point.SAValue));
}

/// <summary>
/// One easing serves every segment, and only a point that names a slot restarts the clock, so the target jumps at the
/// other points.
/// </summary>
public sealed class MovePositionVer2Action : MovePositionAction
{
    /// <summary>Spreads the division points evenly.</summary>
    public void AdjustmentFrame()
    {
        for (int i = 0; i < divisionList.Count; i++)
        {
            // Two points in a 60-frame key land on frames 20 and 40.
            divisionList[i].Frame = (i + 1) * duration / (divisionList.Count + 1);
        }

        Sort();
    }

    public void Convert(MovePositionAction action) => Copy(action);

    protected override Vector3 GetStart() => FitTo(startSAIndex, position);

    protected override Vector3 GetEnd() => FitTo(endSAIndex, endPosition);

    protected override Vector3 GetPosition(float currentTime)
    {
        (Vector3 start, Vector3 end, float startFrame, float frames) = (position, endPosition, 0f, duration);
        foreach (MoveDivisionData point in divisionList)
        {
            // With slotted points at 20 and 60 and a slotless one at 30, frame 40 counts as 20
            // frames elapsed of 40.
            bool isTimed = point.SAIndex != AutoMoveIndex;
            if (point.FireTime > currentTime)
            {
                (end, frames) = (point.VecValue, isTimed ? point.Frame - startFrame : duration);
                break;
            }

            (start, startFrame) = (point.VecValue, isTimed ? point.Frame : startFrame);
        }

        float rate = GetRate(currentTime - startFrame / Fps, frames);
        return easing.Lerp(FitTo(startSAIndex, start), FitTo(endSAIndex, end), rate);
    }
}
