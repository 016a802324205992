using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>The badge over the leader's name, wherever in the row of a unit's names the unit puts her.</summary>
public static class LeaderBadge
{
    /// <param name="badge">A sibling of the panels, anchored as they are.</param>
    /// <param name="panels">The members' panels in the order of the unit's display.</param>
    public static void Place(Entity badge, int leaderPos, IReadOnlyList<Component> panels)
    {
        int place = Array.IndexOf(ConstantSettings.instance.deckMemberOrder, leaderPos);
        badge.SetActive(place >= 0 && place < panels.Count);
        if (place < 0 || place >= panels.Count)
        {
            return;
        }

        var rect = badge.Require<RectTransform>();
        rect.AnchoredPosition = rect.AnchoredPosition with { X = panels[place].Require<RectTransform>().AnchoredPosition.X };
    }
}
