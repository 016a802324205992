/*
 * Names the states a control can be in and the ways of showing them, and holds one tint per state
 * for the indexer to pick out.
 */
namespace Solvaren.Engine.Ui;

/// <summary>How a control shows its state.</summary>
public enum SelectableTransition
{
    None,
    ColorTint,
    Animation,
}

public enum SelectableState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>The tint of each state.</summary>
public record struct StateColors()
{
    /// <summary>
    /// Runs the property initialisers; default(StateColors) skips them and leaves Multiplier and
    /// the colours at zero.
    /// </summary>
    public static StateColors Default => new();

    public Color Normal { get; set; } = Color.White;

    public Color Highlighted { get; set; } = Color.White;

    public Color Pressed { get; set; } = new(0.86f, 0.84f, 0.9f, 1);

    public Color Disabled { get; set; } = new(0.72f, 0.72f, 0.76f, 0.6f);

    public float Multiplier { get; set; } = 1;

    public float FadeSeconds { get; set; } = 0.1f;

    /// <summary>
    /// Any value not listed, Normal included, gets the Normal tint.
    /// </summary>
    public readonly Color this[SelectableState state] => state switch
    {
        SelectableState.Highlighted => Highlighted,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };
}
