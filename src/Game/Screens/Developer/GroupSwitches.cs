using Solvaren.Engine.Ui;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Screens.ButtonRow;

namespace Solvaren.Game.Screens;

/// <summary>
/// The show viewer's switches, one for each of the show's lists of groups, one under another at the right of the
/// screen: a muted list leaves its equipment as it stands.
/// </summary>
internal static class GroupSwitches
{
    /// <summary>The width of the column of switches, which the viewer's texts keep clear of.</summary>
    public const float Width = 240;

    private const float Height = 28;
    private const float Pitch = 32;

    public static void Draw(Cutscene show)
    {
        GroupList[] lists = show.GetGroupList();
        for (int i = 0; i < lists.Length; i++)
        {
            GroupList list = lists[i];
            string label = $"{(list.Enabled ? "On" : "Off")}  {list.Entity.Name.Replace("GroupList", "")}";
            var place = new Rect(Screen.Width - Width - Margin, Margin + (i * Pitch), Width, Height);
            if (ImmediateGui.Button(place, label))
            {
                list.Enabled = !list.Enabled;
            }
        }
    }
}
