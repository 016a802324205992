namespace Solvaren.Engine.Ui;

/// <summary>The kinds of element that are built to stand over others.</summary>
public enum OverlayKind
{
    /// <summary>A count or a mark on the control that it belongs to.</summary>
    Badge,

    /// <summary>A window over the page that opened it.</summary>
    Popup,

    /// <summary>A page that covers the pages before it, which stay ready underneath.</summary>
    Page,
}

/// <summary>
/// Marks an element that stands over others on purpose (a badge on its button, a popup over its page), so that what
/// it covers is not taken for a fault of layout.
/// Set by the template that builds the element.
/// </summary>
public sealed class Overlay : Component
{
    [field: Stored]
    public OverlayKind Kind { get; set; }
}
