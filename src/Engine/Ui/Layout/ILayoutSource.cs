namespace Solvaren.Engine.Ui;

/// <summary>What something asks for along one axis. A negative value leaves that wish to other components.</summary>
/// <param name="Flexible">Its share of the room left over, against its siblings' shares.</param>
public readonly record struct Extent(float Min, float Preferred, float Flexible);

/// <summary>A component that knows how large its entity would like to be.</summary>
public interface ILayoutSource
{
    /// <summary>Of several sources on one entity, the highest priority decides.</summary>
    int LayoutPriority { get; }

    /// <param name="axis">0 for the width, 1 for the height. Widths are settled before heights are asked for.</param>
    Extent Measure(int axis);
}
