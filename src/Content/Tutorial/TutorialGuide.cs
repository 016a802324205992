using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;

namespace Solvaren.Content.Tutorial;

/// <summary>The home tutorial's guide, which the home and the screens that it leads to put over themselves.</summary>
public static class TutorialGuide
{
    private static readonly Lazy<Entity> s_guide = new(() => Templates.Author(Guide));

    private static readonly Icon s_arrow = Icon.Of(fill: "M2 12L11 3.5V8.5H22V15.5H11V20.5Z", name: "TutorialArrow");

    /// <summary>Lets a screen carry the guide while the tutorial runs.</summary>
    public static TutorialManager AddTutorialManager(this Entity root)
    {
        var manager = root.Add<TutorialManager>();
        manager.m_UITutorial = s_guide.Value;
        manager.m_UITutorialTransform = root.Transform;
        return manager;
    }

    private static Entity Guide()
    {
        RectTransform layer = Canvases.Screen("UITutorial", null, null, SortOrder.Header + 10);
        layer.Add<Overlay>().Kind = OverlayKind.Popup;
        var guide = layer.Add<UITutorial>();

        // Under the interface: it keeps touches from the room behind, where the idols stand.
        var world = layer.Group("TapBlock2").Fill().Layered(SortOrder.Screen - 1);
        world.TouchArea("Block").Fill();
        guide.m_TapBlock2 = world.Entity;

        guide.m_TutorialTransform = layer.Group("Layer").Fill();
        guide.m_OverlayMask = Mask(layer);

        var window = layer.Picture(Surfaces.Panel, "Window").At(Anchor.Centre, 0, 0, 420, 120).Hidden();
        guide.m_WindowImage = window.RectTransform;
        guide.m_WindowText = window.Label("").Fill(20, 12, 20, 12);
        guide.m_ChibiCharaImage = layer.Slot("Chibi").At(Anchor.Centre, 0, 0, 150, 190).Fitted().Hidden();
        guide.m_ChibiCharaImage.Enabled = true;

        var arrow = layer.Group("Arrow").At(Anchor.Centre, 0, 0, 96, 96).Hidden();
        arrow.Picture(s_arrow.Emblem(Tone.Gold)).Fill();
        arrow.Bobbing();
        guide.m_ArrowImage = arrow;

        // While it is shown, the back key says only that it cannot be used now.
        var blocker = layer.Group("BlockBackKey").Fill().Hidden();
        blocker.OnBackKey(guide.ShowToast).sortingOrder = SortOrder.Header + 10;
        guide.m_UITutorialBlockBackKey = blocker.Entity;
        guide.m_TapBlock = layer.TouchArea("TapBlock").Fill().Hidden().Entity;
        return layer.Entity;
    }

    /// <summary>Eight veils round a clear middle, which the guide places over its control.</summary>
    private static Entity Mask(Component parent)
    {
        var mask = parent.Group("OverlayMask").Fill().Hidden().Add<OverlayMask>();
        for (int index = 0; index < 9; index++)
        {
            if (index == OverlayMask.CENTER_INDEX)
            {
                mask.Group("Hole");
            }
            else
            {
                mask.Veil($"Veil{index}");
            }
        }

        return mask.Entity;
    }
}
