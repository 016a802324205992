using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrSoundMixTests
{
    /// <summary>
    /// The venue's front mix by the head's yaw: the band moves away from the side the viewer turns to, up to half
    /// of full pan at 90 degrees and back to the middle behind, growing quieter behind them while the audience grows.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(45f, -0.25f, 1f, 0.5f)]
    [InlineData(67.5f, -0.375f, 1f, 0.75f)]
    [InlineData(90f, -0.5f, 1f, 1f)]
    [InlineData(135f, -0.25f, 0.75f, 1f)]
    [InlineData(180f, 0f, 0.5f, 1f)]
    [InlineData(-60f, 0.3333f, 1f, 0.6667f)]
    [InlineData(-90f, 0.5f, 1f, 1f)]
    [InlineData(-135f, 0.25f, 0.75f, 1f)]
    [InlineData(-179f, 0.0056f, 0.5056f, 1f)]
    public void The_front_mix_follows_the_yaw(float yaw, float dryPan, float dryVolume, float audienceVolume)
    {
        var mix = new VRSoundMix();
        Assert.Equal((dryPan, dryVolume), mix.Of(VRSoundMix.Layer.Dry, PlayerPos.StageFront, yaw), Close);
        Assert.Equal((0f, 1f), mix.Of(VRSoundMix.Layer.Wet, PlayerPos.StageFront, yaw));
        Assert.Equal((0f, audienceVolume), mix.Of(VRSoundMix.Layer.Audience, PlayerPos.StageFront, yaw), Close);
    }

    [Theory]
    [InlineData(PlayerPos.StageRight, 0.15f, -0.15f)]
    [InlineData(PlayerPos.StageLeft, -0.15f, 0.15f)]
    public void At_the_sides_the_mix_is_fixed_whatever_the_yaw(PlayerPos position, float wetPan, float audiencePan)
    {
        var mix = new VRSoundMix();
        foreach (float yaw in (float[])[0f, 90f, -135f, 180f])
        {
            Assert.Equal((0f, 0.5f), mix.Of(VRSoundMix.Layer.Dry, position, yaw));
            Assert.Equal((wetPan, 1f), mix.Of(VRSoundMix.Layer.Wet, position, yaw));
            Assert.Equal((audiencePan, 1f), mix.Of(VRSoundMix.Layer.Audience, position, yaw));
        }
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(180f, 180f)]
    [InlineData(180.5f, -179.5f)]
    [InlineData(270f, -90f)]
    [InlineData(359f, -1f)]
    public void A_local_angle_above_180_turns_left(float angle, float yaw) => Assert.Equal(yaw, VRSoundMix.Yaw(angle));

    /// <summary>A bench's own borders move the peak of the band's pan and where its volume starts to fall.</summary>
    [Fact]
    public void Tuned_borders_move_the_peak_and_the_fall()
    {
        var mix = new VRSoundMix { drySoundRightPanBorder = 60f, drySoundMaxPanValue = 0.8f, drySoundRightVolChangeStart = 120f };
        Assert.Equal(-0.8f, mix.DryPan(60f), 4);
        Assert.Equal(-0.4f, mix.DryPan(120f), 4);
        Assert.Equal(1f, mix.DryVolume(119f));
        Assert.Equal(0.75f, mix.DryVolume(150f), 4);
    }

    /// <summary>
    /// Before the change's start the volume is the one before; from its end on, the one after, also where a bench
    /// tunes the end onto the start or before it. The left borders mirror the right ones.
    /// </summary>
    [Theory]
    [InlineData(100f, 100f, 99f, 1f, 1f)]
    [InlineData(100f, 100f, 100f, 0.5f, 1f)]
    [InlineData(100f, 100f, 101f, 0.5f, 0.5f)]
    [InlineData(100f, 60f, 80f, 1f, 1f)]
    [InlineData(100f, 60f, 120f, 0.5f, 0.5f)]
    public void Change_borders_that_meet_or_cross_give_a_step(
        float start, float end, float yaw, float rightVolume, float leftVolume)
    {
        var mix = new VRSoundMix
        {
            drySoundRightVolChangeStart = start,
            drySoundRightVolChangeEnd = end,
            drySoundLeftVolChangeStart = -start,
            drySoundLeftVolChangeEnd = -end,
        };
        Assert.Equal((rightVolume, leftVolume), (mix.DryVolume(yaw), mix.DryVolume(-yaw)));
    }

    [Theory]
    [InlineData("ef_explode_jet_01", VRRhythmMVSeq.kRocketHanabiParticleEmitSoundLabel)]
    [InlineData("explode_kami", VRRhythmMVSeq.kRocketHanabiParticleEmitSoundLabel)]
    [InlineData("ef_kami_fubuki_01", VRRhythmMVSeq.kRocketFubukiParticleEmitSoundLabel)]
    [InlineData("fubuki", VRRhythmMVSeq.kRocketFubukiParticleEmitSoundLabel)]
    [InlineData("ef_fountains_01", null)]
    public void Fireworks_and_confetti_are_known_by_their_names(string name, string? label) =>
        Assert.Equal(label, VRRhythmMVSeq.ParticleSoundLabel(name));

    private static bool Close((float, float) expected, (float, float) actual) =>
        MathF.Abs(expected.Item1 - actual.Item1) < 1e-3f && MathF.Abs(expected.Item2 - actual.Item2) < 1e-3f;
}
