namespace Solvaren.Game.Cutscenes;

public sealed class SecondBezierDivisionData : BezierDivisionData
{
    public override Vector3[] GetPoints() => Points(Position1, Position2, Position3);
}

/// <summary>Moves along quadratic curves.</summary>
public class SecondBezierAction : BezierAction<SecondBezierDivisionData>
{
    public override void SetDefaults(TransformValue value)
    {
        base.SetDefaults(value);
        float y = value.position.Y;
        (position1, position2, position3) = (new(-2f, y, 0f), new(0f, y, -2f), new(2f, y, 0f));
    }

    public void Copy(SecondBezierAction action) => base.Copy(action);

    protected override Vector3[] GetPoints() => Points(position1, position2, position3);
}

public sealed class SecondBezierVer2Action : SecondBezierAction
{
    protected override bool isJoined => true;

    public void Convert(SecondBezierAction action)
    {
        Copy(action);
        UpdateBezier();
    }
}
