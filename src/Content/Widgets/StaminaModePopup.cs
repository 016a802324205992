/*
 * Builds the popup of three toggles, Normal, Boost and Practice, that sets the stamina cost of a
 * live. Body creates the toggle group, then Row adds a card to it for each mode and hands back its
 * labels for the popup to fill. Each toggle reports to SetMode as it changes, so the OK button has
 * nothing to save.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The popup in which the player chooses how much stamina a live consumes.</summary>
public static class StaminaModePopup
{
    private const float RowHeight = 104;

    /// <summary>Adds the popup's loader. The choice is stored as it is made.</summary>
    public static CommonPopupLoader AddStaminaModePopup(this Component holder) =>
        holder.PopupLoader("Stamina", Body()).Buttons(("OK", Tone.Rose));

    private static Entity Body()
    {
        // Three rows have two gaps between them, hence two paddings beside the three row heights.
        var body = Popups.Body("PopupSelectRhythmMode", 720, 3 * RowHeight + 2 * Metrics.Padding);
        var popup = body.Column(Metrics.Padding).Add<PopupSelectRhythmMode>();
        // The group must exist before the first Row call, which puts its toggle in it. Labels
        // dropped with a discard keep the text written here: Normal its description, Practice its
        // cost of 0.
        popup.m_ModeToggleGroup = popup.Add<ToggleGroupEx>();
        (popup.m_NormalName, _, popup.m_NormalStaminaNum) = Row(popup, 0, "Normal", "The usual rewards.");
        (popup.m_BoostName, popup.m_BoostInfo, popup.m_BoostStaminaNum) = Row(popup, 1, "Boost", "Greater rewards.");
        (popup.m_FreeName, popup.m_FreeInfo, _) = Row(popup, 2, "Practice", "No rewards.");
        return popup.Entity;
    }

    /// <summary>
    /// The index is the toggle's place in the group, so it must be unique among the rows.
    /// </summary>
    private static (TextLabel Name, TextLabel About, TextLabel Cost) Row(
        PopupSelectRhythmMode popup, int index, string name, string about)
    {
        var row = Choices.Toggle(popup.Card($"Mode{index}").Size(720, RowHeight)).In(popup.m_ModeToggleGroup, index);
        row.ValueChanged.Bind(popup.SetMode);
        // Hidden until the toggle is on; Showing ties it to the toggle's state.
        var chosen = row.Picture(Surfaces.Highlight(Tone.Rose, 12), "Chosen").Hidden();
        chosen.Icon(Icons.Check, Palette.Rose, 36).At(Anchor.Left, 20);
        row.Showing(chosen).Emblem(Icons.Bolt, Tone.Mint).At(Anchor.Right, 88);
        // The fills are margins from left, top, right and bottom. In a row of 104 the name spans
        // 10 to 50 and the description starts at 50, so they meet without overlapping.
        return (
            row.Heading(name).Fill(72, 10, 144, 54),
            row.Caption(about).Fill(72, 50, 144, 8),
            row.Figure("0", TypeSize.Heading).At(Anchor.Right, Metrics.Margin, 0, 64, 48));
    }
}
