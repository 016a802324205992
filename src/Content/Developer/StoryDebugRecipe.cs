/*
 * Builds the story log window and puts it out as a built-in under UITalkComuDebug.TemplatePath.
 * Window assembles a screen canvas, a panel that carries the UITalkComuDebug component, a
 * scrolling column and two row templates, and stores each part in a field of that component;
 * ResultRow makes the second template. The panel and both templates are handed over inactive, so
 * nothing shows until the panel is activated.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Developer;

/// <summary>
/// The developer's window over a story: what the story reported wrong, a line each, what it has shown, a row each, and a
/// button out.
/// </summary>
public sealed class StoryDebugRecipe : Recipe
{
    /// <summary>
    /// Forty above SortOrder.Error, so that the log still lies over a canvas placed at the error
    /// order itself.
    /// </summary>
    private const int Above = SortOrder.Error + 40;

    public override void Make(Output output) => output.BuiltIn(UITalkComuDebug.TemplatePath, Window());

    private static Entity Window()
    {
        var root = new Entity("StoryDebug");
        RectTransform overlay = Canvases.Screen("Overlay", parent: root.Transform, order: Above);
        Image panel = overlay.Panel("Window").At(Anchor.Centre, 0, 0, 760, 460);
        var window = panel.Add<UITalkComuDebug>();
        panel.Heading("Story log").Centred().AcrossTop(20, 44);
        var list = panel.ScrollArea("List").With(area => area.RectTransform.Fill(24, 76, 24, 104));
        // The column controls heights but not widths: a row keeps the 690 from its Size and takes
        // its height from its LayoutElement, 56 for a line and 64 for a result.
        var content = list.Content!.Column(6, Alignment.UpperLeft);
        (content.Get<ColumnLayout>()!.ControlWidth, content.Get<ColumnLayout>()!.ControlHeight) = (false, true);
        window.m_scrollRoot = content.Transform;

        ButtonEx line = panel.Button("Line", "", Tone.Plain).Size(690, 56);
        line.m_buttonText!.Named("Text").Fill().Aligned(Alignment.MiddleLeft);
        line.Entity.Add<LayoutElement>().PreferredHeight = 56;
        // Only a template: it hangs on the panel and not in the column, so while inactive it takes
        // up no place in the list.
        line.Entity.SetActive(false);
        window.m_selectItem = line;
        window.m_resultItem = ResultRow(panel);
        window.m_typeIcons = [Icons.Chat.Art.Sprite(), Icons.Check.Art.Sprite(), Icons.Gear.Art.Sprite()];
        window.m_button = panel.Button("BtnExit", "Close", Tone.Rose, Icons.Back).At(Anchor.Bottom, 0, 24);
        panel.Entity.SetActive(false);
        return root;
    }

    /// <summary>A row of what the story has shown: the speaker's small head, the mark of its kind, then the line.</summary>
    private static UITalkComuSelectItemResult ResultRow(Component panel)
    {
        ButtonEx row = panel.Button("Shown", "", Tone.Plain).Size(690, 64);
        row.Entity.Add<LayoutElement>().PreferredHeight = 64;
        var item = row.Entity.Add<UITalkComuSelectItemResult>();
        item.m_button = row;
        item.m_message = row.m_buttonText!.Named("Text").Fill(112, 0, 16, 0).Aligned(Alignment.MiddleLeft);
        item.m_icon = row.Slot("Icon").Fitted().At(Anchor.Left, 12, 0, 48, 48);
        item.m_iconType = row.Slot("Type").Fitted().Tinted(Palette.Sky).At(Anchor.Left, 68, 0, 32, 32);
        row.Entity.SetActive(false);
        return item;
    }
}
