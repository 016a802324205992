namespace Solvaren.Engine.Ui;

/// <summary>The kinds of element that are built to stand over others.</summary>
public enum OverlayKind
{
    /// <summary>A count, a mark or a stamp on the control or the panel that it belongs to.</summary>
    Badge,

    /// <summary>A window, a sheet or a show over the page that opened it.</summary>
    Popup,

    /// <summary>A page that covers the pages before it, which stay ready underneath.</summary>
    Page,

    /// <summary>The controls over a world that moves by itself, such as a room where idols walk under them.</summary>
    Hud,

    /// <summary>A control's look for one of its states, drawn over its plain look.</summary>
    State,

    /// <summary>A place to let go of what is dragged, shown over the page while the drag lasts.</summary>
    Drop,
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
