/*
 * Checks two gauges by calling them directly and reading their fields. The sliced bar is taken
 * through Init, SetRatio and Fix, with its enabled flag showing whether it still has a move to
 * make. The meter is built by Meter with three frames, three present fills and three increase
 * fills of one size, so that a test can shrink a fill and see which call makes it whole again.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

/// <summary>The animated gauge's start, target and shown value, and the Rozororuv meter filled up.</summary>
public sealed class GaugeTests : EngineFixture
{
    /// <summary>A bar resting at its full length is shown a ratio, then moved towards another and fixed there.</summary>
    [Fact]
    public void A_shown_or_fixed_ratio_is_the_start_the_target_and_the_value_at_once()
    {
        var gauge = Entity.CreateUi("Bar").Add<SliceGauge>();
        // With the full length at anchor 1, the anchor after Fix reads as the ratio itself, 0.7.
        gauge.RectTransform.SetRightAnchor(1f);

        gauge.Init(0.2f);
        Assert.Equal((0.2f, 0.2f, 0.2f), (gauge.m_main.from, gauge.m_main.to, gauge.m_main.current));
        Assert.False(gauge.Enabled);

        gauge.SetRatio(0.7f);
        // One frame of the move passes here, yet the start must stay 0.2 and the gauge enabled, as
        // it has not arrived.
        Step();
        Assert.Equal((0.2f, 0.7f), (gauge.m_main.from, gauge.m_main.to));
        Assert.True(gauge.Enabled);

        gauge.Fix();
        Assert.Equal((0.7f, 0.7f, 0.7f), (gauge.m_main.from, gauge.m_main.to, gauge.m_main.current));
        Assert.Equal(0.7f, gauge.RectTransform.AnchorMax.X);
        Assert.False(gauge.Enabled);
    }

    /// <summary>
    /// 2.25 comes back as 2.25: a ratio above one full meter is not clamped to 1.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.35f)]
    [InlineData(2.25f)]
    public void The_meter_compares_a_ratio_as_it_stands(float ratio) =>
        Assert.Equal(ratio, Meter().CompRatio(ratio));

    [Fact]
    public void A_full_meter_shows_every_segment_whole_and_the_full_balloon()
    {
        var meter = Meter();
        // Shrunk to a height of 10 so that the 30 found afterwards must come from GaugeLimit.
        meter.m_gaugeFill[2].SizeDelta = new(40f, 10f);
        meter.GaugeLimit();
        Assert.True(meter.m_gaugeMaxBaloon.ActiveSelf);
        Assert.False(meter.m_gaugeNumBaloon.ActiveSelf);
        Assert.All(meter.m_gaugeEmpty, frame => Assert.True(frame.ActiveSelf));
        Assert.All(meter.m_gaugeFill, fill => Assert.Equal((true, 30f), (fill.Entity.ActiveSelf, fill.SizeDelta.Y)));
        Assert.All(meter.m_gaugeInc, fill => Assert.False(fill.Entity.ActiveSelf));

        meter.m_gaugeFill[1].SizeDelta = new(40f, 10f);
        meter.IncGaugeLimit();
        Assert.True(meter.m_gaugeMaxBaloon.ActiveSelf);
        Assert.False(meter.m_gaugeNumBaloon.ActiveSelf);
        Assert.All(meter.m_gaugeInc, fill => Assert.Equal((true, 30f), (fill.Entity.ActiveSelf, fill.SizeDelta.Y)));
        Assert.Equal(10f, meter.m_gaugeFill[1].SizeDelta.Y); // the present fills are left as they are
    }

    private static RozororuvGauge Meter()
    {
        // Asleep, so that it does not follow the player's record.
        var root = Entity.CreateUi("Meter");
        root.SetActive(false);
        var meter = root.Add<RozororuvGauge>();
        RectTransform Part(string name)
        {
            var rect = Entity.CreateUi(name, root.Transform).RectTransform;
            // The height of 30 is what the tests expect of a whole segment, so the two change
            // together.
            rect.SizeDelta = new(40f, 30f);
            return rect;
        }

        meter.m_gaugeEmpty = [.. Enumerable.Range(0, 3).Select(i => Part($"Frame{i}").Entity)];
        meter.m_gaugeFill = [.. Enumerable.Range(0, 3).Select(i => Part($"Fill{i}"))];
        meter.m_gaugeInc = [.. Enumerable.Range(0, 3).Select(i => Part($"Inc{i}"))];
        meter.m_gaugeMaxBaloon = Entity.CreateUi("Full", root.Transform);
        meter.m_gaugeNumBaloon = Entity.CreateUi("Count", root.Transform);
        meter.m_gaugeNumText = Entity.CreateUi("Number", root.Transform).Add<TextLabel>();
        return meter;
    }
}
