using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Developer;

/// <summary>The developer's window over a story: what the story reported wrong, a line each, and a button out.</summary>
public sealed class StoryDebugRecipe : Recipe
{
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
        var content = list.Content!.Column(6, Alignment.UpperLeft);
        (content.Get<ColumnLayout>()!.ControlWidth, content.Get<ColumnLayout>()!.ControlHeight) = (false, true);
        window.m_scrollRoot = content.Transform;

        ButtonEx line = panel.Button("Line", "", Tone.Plain).Size(690, 56);
        line.m_buttonText!.Named("Text").Fill().Aligned(Alignment.MiddleLeft);
        line.Entity.Add<LayoutElement>().PreferredHeight = 56;
        line.Entity.SetActive(false);
        window.m_selectItem = line;
        window.m_button = panel.Button("BtnExit", "Close", Tone.Rose, Icons.Back).At(Anchor.Bottom, 0, 24);
        panel.Entity.SetActive(false);
        return root;
    }
}
