using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>
/// What the tension gauge of a Rozororuv live shows around its fill, on the play screen and on the result: a backdrop
/// that warms with each fifth, a head that rides the fill's end, a swell as it rises, and a second glow when full.
/// </summary>
internal static class TensionGauge
{
    /// <summary>From a cool start to a hot full house, one for each fifth of the tension.</summary>
    private static readonly Tone[] s_bands = [Tone.Sky, Tone.Mint, Tone.Violet, Tone.Rose, Tone.Gold];

    private const float HeadSize = 36;

    /// <summary>The backdrop, placed by the caller behind the groove, that each fifth of the tension repaints.</summary>
    public static Image BackStage(RhythmRozororuvTensionMngr gauge)
    {
        gauge.m_backStage = gauge.Picture(Surfaces.TintedGlass(s_bands[0]), "BackStage");
        gauge.m_backStage.RaycastTarget = false;
        gauge.m_backStageSprite = [.. s_bands.Select(tone => Surfaces.TintedGlass(tone).Sprite())];
        return gauge.m_backStage;
    }

    /// <param name="groove">The groove that holds the fill, placed with its size.</param>
    public static void Dress(RhythmRozororuvTensionMngr gauge, Image groove)
    {
        float width = groove.RectTransform.SizeDelta.X;
        gauge.m_tensionAnimator = groove.Animated(AnimatorController.Of(
            "TensionSwell",
            new ClipBuilder(RhythmRozororuvTensionMngr.kHeadState).Scale("", (0, 1f)).Length(0.1f).Build(),
            new ClipBuilder(RhythmRozororuvTensionMngr.kIncreaseState)
                .Scale("", (0, 1f), (0.1f, 1.08f, Ease.OutCubic), (0.3f, 1f, Ease.InOutQuad)).Build()));

        // Its middle goes from the groove's left end to its right as the state's time goes from 0 to 1.
        Image head = groove.Picture(Lights.Sparkle, "Head").At(Anchor.Centre, 0, 0, HeadSize, HeadSize)
            .Tinted(Palette.White);
        head.RaycastTarget = false;
        gauge.m_posGauge = head.Animated(AnimatorController.Of(
            "TensionHead",
            new ClipBuilder(RhythmRozororuvTensionMngr.kHeadState)
                .AnchoredPosition("", (0, new Vector2(-width / 2, 0)), (1, new Vector2(width / 2, 0))).Build()));

        gauge.m_effect2 = groove.Picture(Lights.Sparkle, "FullSparkle").At(Anchor.Right, -12, 0, 56, 56)
            .Tinted(Palette.Gold).Flashing(0.5f, 0.6f).Entity;
    }
}
