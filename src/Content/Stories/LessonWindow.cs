/*
 * Builds the lesson cut-in and hands its parts to UITalkComuLesson, which is given the clips,
 * cards and sprites to play the judgement with. Card makes four backgrounds of equal size, and
 * Sparkles makes the effect of a success. The chibi and the mark have an animator each, whose clip
 * names and turning time come from constants of UITalkComuLesson, so both sides stay in step. The
 * inner panel is hidden before the window is returned.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Stories;

/// <summary>
/// The cut-in of a lesson's judgement: a card with the idol's chibi in her jersey, which slides across the screen and
/// turns to a stamp of success, great success or failure.
/// </summary>
internal static class LessonWindow
{
    /// <summary>
    /// Places inside the panel are measured from its centre, so half of these sizes, 280 and 160,
    /// bounds what fits on a card.
    /// </summary>
    private const float Width = 560;
    private const float Height = 320;
    private const string Chara = "Chara";
    private const string Judge = "Judge";

    public static UITalkComuLesson Make(RectTransform screen)
    {
        var window = screen.Group("LessonWindow").Fill().Add<UITalkComuLesson>();
        var root = window.m_root = window.Group("Panel").At(Anchor.Centre, 0, 0, Width, Height);
        // The four cards fill the same rectangle and start inactive, so one has to be switched on
        // for a background to show.
        window.m_bgStay = Card(root, "BgStay", Tone.Sky, "Lesson!");
        window.m_bgOK1 = Card(root, "BgOk1", Tone.Mint, "Nice work!");
        window.m_bgOK2 = Card(root, "BgOk2", Tone.Gold, "Perfect!");
        window.m_bgNG = Card(root, "BgNg", Tone.Violet, "Not yet...");
        window.m_effect = root.Group("Effect").Fill().Entity;
        window.m_effectOK = Sparkles(root, "EffectOk", Palette.Gold);
        window.m_effectNG = root.Group("EffectNg").Fill().With(rain =>
        {
            foreach (float x in new[] { -200f, -120f, 140f, 210f })
            {
                // The remainder keeps the sign of x, which staggers the heights: -200 gives 40,
                // -120 gives 60, 140 gives 0 and 210 gives 30.
                rain.Icon(Icons.Minus, Palette.Sky, 28).At(Anchor.Centre, x, 40 - (x % 50)).Bobbing(8, 1.1f);
            }
        }).Entity;

        window.m_chara = root.Slot(Chara).Fitted().At(Anchor.Centre, -96, 12, 240, 240);
        // Closing squeezes the width to zero and opening starts from zero width, so the picture
        // can be changed unseen between the two. The opening hop starts and ends at 12, the slot's
        // own height above; move the slot and these keys must follow, or the chibi will jump.
        window.m_charaAnim = window.m_chara.Animated(AnimatorController.Of(
            "LessonChara",
            new ClipBuilder("Idle").Scale("", (0, 1f)).Build(),
            new ClipBuilder(UITalkComuLesson.kAnimeCharaClose)
                .Scale("", (0, Vector3.One), (UITalkComuLesson.kDurationTurn, new Vector3(0, 1, 1), Ease.InQuad))
                .Build(),
            new ClipBuilder(UITalkComuLesson.kAnimeCharaOpen)
                .Scale("", (0, new Vector3(0, 1, 1)), (0.12f, new Vector3(1.12f, 1.12f, 1), Ease.OutQuad),
                    (0.24f, Vector3.One, Ease.InOutQuad))
                .AnchoredY("", (0, 12f), (0.12f, 40f, Ease.OutQuad), (0.3f, 12f, Ease.InQuad))
                .Build()));

        window.m_judge = root.Slot(Judge).At(Anchor.Centre, 150, 24, 150, 150);
        // The mark lands like a stamp: it shrinks from 2.4 to 0.9 while its tilt of 30 degrees
        // straightens, both by 0.18 seconds, then settles at full size by 0.28.
        window.m_judgeAnim = window.m_judge.Animated(AnimatorController.Of(
            "LessonMark",
            new ClipBuilder("Idle").Scale("", (0, 1f)).Build(),
            new ClipBuilder(UITalkComuLesson.kAnimeMark)
                .Scale("", (0, 2.4f), (0.18f, 0.9f, Ease.InQuad), (0.28f, 1f, Ease.OutQuad))
                .Spin("", (0, -30), (0.18f, 0, Ease.OutQuad))
                .Build()));
        // One slot shows the mark, so the three outcomes are kept as sprites to put into it.
        window.m_judgeOK1 = Icons.Check.Emblem(Tone.Mint).Sprite();
        window.m_judgeOK2 = Icons.Star.Emblem(Tone.Gold).Sprite();
        window.m_judgeNG = Icons.Close.Emblem(Tone.Alert).Sprite();
        root.SetShown(false);
        return window;
    }

    /// <summary>A card of one colour, its word on a ribbon under the chibi.</summary>
    private static Entity Card(RectTransform root, string name, Tone tone, string word)
    {
        var card = root.Panel(name).Fill();
        card.Picture(Surfaces.TintedGlass(tone), "Tint").Fill(6);
        // The burst has the same offset as the chibi's slot, -96 and 12, so it turns around her;
        // change both together.
        card.Picture(Lights.Burst).Tinted(tone.To.Alpha(0.45f)).At(Anchor.Centre, -96, 12, 420, 420).Spinning(24);
        card.Ribbon(word, tone, 320).Plate.At(Anchor.Bottom, 0, 20, 320, 56);
        card.Entity.SetActive(false);
        return card.Entity;
    }

    private static Entity Sparkles(RectTransform root, string name, SkiaSharp.SKColor colour)
    {
        var group = root.Group(name).Fill();
        // Each row holds x, y and size, the size serving as both width and height.
        float[][] places = [[-230, 100, 40], [210, 110, 32], [-60, 130, 28], [240, -60, 44], [-250, -40, 30]];
        foreach (var (index, place) in places.Index())
        {
            // The argument grows by 0.23 a sparkle, from 0.9 to 1.82, so that the five do not
            // twinkle in step.
            group.Picture(Lights.Sparkle).Tinted(colour).At(Anchor.Centre, place[0], place[1], place[2], place[2])
                .Twinkling(0.9f + 0.23f * index);
        }

        group.Entity.SetActive(false);
        return group.Entity;
    }
}
