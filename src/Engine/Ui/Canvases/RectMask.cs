namespace Solvaren.Engine.Ui;

/// <summary>Cuts its descendants off at its rectangle; those wholly outside are not drawn at all.</summary>
public sealed class RectMask : Component
{
    /// <summary>Moves the cut inwards, or outwards if negative.</summary>
    [field: Stored]
    public Insets Padding { get; set; }
}
