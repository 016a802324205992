using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>Counts on the home's buttons of what waits for the player.</summary>
public static class HomeBadges
{
    /// <summary>A rose count on the button's upper right corner, hidden while there is nothing to count.</summary>
    public static ButtonEx Counting<T>(this ButtonEx button)
        where T : HomeBadge, new()
    {
        var counter = button.Add<T>();
        var badge = button.Face().Badge("0", Tone.Rose, 40, 32).At(Anchor.TopRight, -8, -8);
        counter.m_badge = badge.Plate.Hidden().Entity;
        counter.m_countText = badge.Label;
        return button;
    }
}
