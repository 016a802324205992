namespace Solvaren.Engine.Ui;

/// <summary>
/// Shows its descendants only where the graphic on its entity is at least half opaque. The edge is hard and costs two
/// extra draws, so prefer a <see cref="RectMask"/> for an upright rectangle.
/// </summary>
public sealed class Mask : Component
{
    /// <summary>Whether the graphic that gives the shape is itself seen.</summary>
    [field: Stored]
    public bool ShowGraphic { get; set; } = true;
}
