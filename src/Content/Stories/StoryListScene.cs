/*
 * Builds the scene that lists the stories, under a StoryListScreen on the root. Make lays out the
 * title, the scrolling panel and the header, then hands the finished tree to the output. The
 * screen component gets the column for the rows and, in that same column, the one row that Row
 * builds as the template.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Game.Core;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Stories;

/// <summary>The list of every story, that the home's menu opens.</summary>
internal sealed class StoryListScene : Recipe
{
    private const float RowHeight = 96;
    private const float ListWidth = 760;

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.ScenarioList);
        root.Add<SceneRoot>();
        var list = root.Add<StoryListScreen>();
        RectTransform screen = Canvases.Screen("Screen", Backdrop.Lilac, root.Transform);
        screen.ScreenTitle("Stories", Icons.Book, Tone.Rose);
        var panel = screen.Panel("Stories").At(Anchor.Top, 0, Metrics.HeaderHeight + 88, ListWidth, 440);
        var rows = panel.ScrollArea("List").Fill(Metrics.Padding).Content!.Column(Metrics.Gap);
        list.m_content = rows.RectTransform;
        list.m_row = Row(rows);
        screen.AddHeader(homeButton: true);
        output.Scene(SceneNames.ScenarioList, root);
    }

    private static StoryListRow Row(Component rows)
    {
        var button = rows.Pressable("Story", Surfaces.Card).Size(ListWidth - 2 * Metrics.Padding, RowHeight);
        // The component is added before the click is wired, since the handler is its own OnTap.
        var row = button.Add<StoryListRow>();
        row.m_button = button.OnClick(row.OnTap);
        // The three texts are placed by insets, so their heights follow RowHeight: here 96 - 12 -
        // 56 = 28. The right inset of 200 keeps them clear of the marks.
        row.m_number = button.Face().Label("", TypeSize.Small).Bold().Tinted(Palette.Rose).Fill(24, 12, 200, 56);
        row.m_title = button.Face().Heading("", TypeSize.Heading).Fill(24, 34, 200, 22);
        row.m_note = button.Face().Caption("").Fill(24, 66, 200, 6);
        // The badge, the check and the lock share one place at the right edge, so two shown at
        // once would overlap.
        row.m_new = button.Face().Badge("NEW", Tone.Rose, 72, 32).Plate.At(Anchor.Right, 24, 0).Entity;
        row.m_read = button.Face().Emblem(Icons.Check, Tone.Mint, 44).At(Anchor.Right, 36, 0).Entity;
        row.m_lock = button.Face().Emblem(Icons.Lock, Tone.Plain, 44).At(Anchor.Right, 36, 0).Entity;
        return row;
    }
}
