/*
 * Builds the hidden panel that tells how far an idol's trust can grow, and hands its parts to a
 * UITalkComuResultSpecial. The decoration is fixed here; the component's fields receive only the
 * head's slot, the figure and the close button.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Stories;

/// <summary>The panel that opens a special story's result: the idol in a big heart, and how far her trust can grow.</summary>
internal static class SpecialPanel
{
    public static UITalkComuResultSpecial Make(Component window)
    {
        var panel = window.Group("Special").Fill().Hidden().Add<UITalkComuResultSpecial>();
        panel.Picture(Lights.Burst).Tinted(Palette.Rose.Alpha(0.35f)).At(Anchor.Centre, 0, 0, 1000, 1000).Spinning(36);
        panel.Ribbon("A special story", Tone.Rose, 520).Plate.At(Anchor.Top, 0, 48, 520, 64);

        var heart = panel.Group("Heart").At(Anchor.Centre, 0, -24, 320, 320);
        heart.Picture(Lights.Glow).Tinted(Palette.Rose.Alpha(0.6f)).Fill(-60, -60, -60, -60).Pulsing();
        heart.Emblem(Icons.Heart, Tone.Rose, 300).At(Anchor.Centre).Pulsing(1.06f);
        panel.m_icon = heart.Slot("Head").Fitted().At(Anchor.Centre, 0, 8, 150, 150);
        // The cast makes size a float, so size / 60 keeps its fraction: 40 gives 1.2 + 0.67 = 1.87
        // and 28 gives 1.67, and the sparkles do not twinkle in step.
        foreach (var (x, y, size) in ((float, float, float)[])[(-190, -90, 40), (180, -120, 32), (200, 90, 44), (-170, 120, 28)])
        {
            heart.Picture(Lights.Sparkle).Tinted(Palette.Gold).At(Anchor.Centre, x, y, size, size).Twinkling(1.2f + size / 60);
        }

        var line = panel.Panel("Line").At(Anchor.Bottom, 0, 104, 560, 72);
        line.Label("Her trust can now grow to level", TypeSize.Body).Bold().Aligned(Alignment.MiddleRight)
            .At(Anchor.Left, 16, 0, 400, 72);
        // Only the number is a field. It starts 4 units after the fixed words, which end at 416,
        // and aligns left to read on from them.
        panel.m_message = line.Figure("", TypeSize.Title).Tinted(Palette.Rose).Aligned(Alignment.MiddleLeft)
            .At(Anchor.Right, 16, 0, 124, 72);
        panel.m_closeButton = panel.Button("BtnSpecialOk", "OK", Tone.Rose, Icons.Check)
            .At(Anchor.Bottom, 0, 24, 200, 56);
        return panel;
    }
}
