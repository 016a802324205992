using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The gauges and counters that several screens show.</summary>
public static class Meters
{
    private const int RozororuvStages = 3;

    /// <summary>
    /// Three quarters of a ring, from the left round to the bottom; turned, its gap lies under the tag.
    /// </summary>
    private static readonly Art s_arc = new("GaugeArc", 88, 88, (canvas, box) =>
    {
        using var pen = Brush.Solid(Palette.White).Stroke(10);
        canvas.DrawArc(box.Inset(5), 186, 258, useCenter: false, pen);
    });

    /// <summary>The communication gauge: a ring around a heart, 104 square.</summary>
    public static ComuGauge ComuGauge(this Component parent)
    {
        var disc = Surfaces.Plate with { Name = "Disc", Slice = default };
        var gauge = parent.Picture(disc, "ComuGauge").Size(104).Add<ComuGauge>();
        Image Arc(string name, SKColor color) => gauge.Picture(s_arc, name).Tinted(color).With(arc =>
        {
            arc.Transform.LocalEuler = new Vector3(0, 0, 45);
            arc.Kind = ImageKind.Filled;
            arc.FillMethod = FillMethod.Radial;
            arc.FillOrigin = FillOrigin.Bottom;
        });

        Arc("Track", Palette.Line);
        gauge.m_incGauge = Arc("Coming", Palette.Gold).Hidden();
        gauge.m_fullGauge = Arc("Present", Palette.Rose);
        gauge.Emblem(Icons.Heart, Tone.Rose, 56);
        gauge.m_TagComu = gauge.Badge("Talk", Tone.Rose, 72).At(Anchor.Bottom, 0, -4).Plate.Entity;
        gauge.m_comuSoonBadge = gauge.Badge("Soon!", Tone.Gold, 80).At(Anchor.Top, 32, -16)
            .Plate.Pulsing().Hidden().Entity;
        return gauge;
    }

    /// <summary>The Rozororuv-live meter: a crown with segments stacked above it, 56 by 184.</summary>
    public static RozororuvGauge RozororuvGauge(this Component parent)
    {
        const float segment = 36;
        var gauge = parent.Picture(Surfaces.Plate, "RozororuvGauge").Size(56, 184).Add<RozororuvGauge>();
        gauge.Emblem(Icons.Crown, Tone.Violet).At(Anchor.Bottom, 0, 6);
        Image[] Stack(string name, SKColor color) =>
        [
            .. Enumerable.Range(0, RozororuvStages).Select(stage =>
                gauge.Block(name + stage, color, 8).At(Anchor.Bottom, 0, 54 + stage * (segment + 3), 28, segment)),
        ];

        Stack("Slot", Palette.Mist);
        gauge.m_gaugeEmpty = [.. Stack("Frame", Palette.Line).Select(frame => frame.Entity)];
        gauge.m_gaugeInc = [.. Stack("Coming", Palette.Gold).Select(fill => fill.RectTransform)];
        gauge.m_gaugeFill = [.. Stack("Present", Palette.Violet).Select(fill => fill.RectTransform)];
        var count = gauge.Badge("1", Tone.Violet).At(Anchor.Top, 22, -12);
        gauge.m_gaugeNumBaloon = count.Plate.Entity;
        gauge.m_gaugeNumText = count.Label;
        gauge.m_gaugeMaxBaloon = gauge.Badge("MAX", Tone.Gold, 64).At(Anchor.Top, 0, -16).Plate.Pulsing().Entity;
        return gauge;
    }

    /// <summary>An idol's trust level and experience, 320 by 64.</summary>
    public static UIActorStatus ActorStatus(this Component parent)
    {
        var status = parent.Group("ActorStatus").Size(320, 64).Add<UIActorStatus>();
        status.Caption("Trust").At(Anchor.TopLeft, 76, 6, 120, 24);
        var groove = status.Groove("Gauge").At(Anchor.BottomLeft, 56, 12, 264, 18);
        status.m_guage = groove.Bar(Tone.Rose);
        status.m_leve = status.Emblem(Icons.Heart, Tone.Rose, 72).At(Anchor.Left, -4)
            .LabelOn(Tone.Rose, "1").Fill(14, 14, 14, 18);
        status.m_expUp = status.Figure("").Tinted(Palette.Rose).At(Anchor.TopRight, 0, 2, 120, 30).Hidden();
        status.m_panelGuage = status.Group("Effects").Fill(56, 0, 0, 0).Entity;
        status.m_swfLevelup = Films.LevelUpName;
        status.m_swfHeart = Films.HeartName;
        status.m_heartPositions = [.. Enumerable.Range(-2, 5).Select(place => new Vector3(place * 48, 24, 0))];
        return status;
    }

    /// <summary>An idol's mood, 56 square.</summary>
    public static UIEmotionIcon EmotionIcon(this Component parent)
    {
        var icon = parent.Picture(Moods.All[4], "EmotionIcon").Add<UIEmotionIcon>();
        icon.m_image = icon.Entity.Require<Image>();
        icon.m_icons = [.. Moods.All.Select(mood => mood.Sprite())];
        return icon;
    }

    /// <summary>Two digits and a ticking clock, 152 by 64. It sets itself on its parent's pivot.</summary>
    public static UITimeCounter TimeCounter(this Component parent)
    {
        var counter = parent.Group("TimeCounter").Size(152, 64).Add<UITimeCounter>();
        var plate = counter.Picture(Surfaces.Plate, "Root");
        var digits = plate.NumberStrip("Digits", 2, Tone.Rose, 44);
        digits.Root.At(Anchor.Right, 14);
        var tick = new ClipBuilder("TimeGaugeIcon_anim_01").Loop()
            .Spin("", (0, -10), (0.5f, 10, Ease.InOutSine), (1, -10, Ease.InOutSine));
        var flip = AnimatorController.Of(
            "Digit",
            new ClipBuilder("Still").Build(),
            new ClipBuilder("Ctdown_num_anim").Scale("", (0, 1.4f), (0.2f, 1f, Ease.OutBack)).Build());

        counter.m_root = plate.Entity;
        counter.m_sprite = digits.Sprites;
        (counter.m_number10, counter.m_number1) = (digits.Digits[0], digits.Digits[1]);
        (counter.m_anime10, counter.m_anime1) = (digits.Digits[0].Animated(flip), digits.Digits[1].Animated(flip));
        counter.m_animeClock = plate.Emblem(Icons.Clock, Tone.Sky, 52).At(Anchor.Centre, -42)
            .Animated(AnimatorController.Of("Clock", new ClipBuilder("Still").Build(), tick.Build()));
        return counter;
    }
}
