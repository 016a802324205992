using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Screens;

namespace Solvaren.Content.Events.Raids;

/// <summary>
/// The raid stamina on the raid's banner at home, in a corner clear of its title: the number over the pips, and the
/// time to the next point or the full mark; a result that waits to be collected raises a badge.
/// </summary>
internal static class RaidBannerStatus
{
    public const float Width = 132, Height = 56;

    public static Entity Build()
    {
        var root = Placement.Piece("BannerRaidStatus", Width, Height);
        var status = root.Add<BannerRaidStatus>();
        status.m_gaugeFesEBase = root.Picture(Surfaces.TintedGlass(Tone.Night), "Base").Fill().Entity;
        root.Icon(Icons.Bolt, Palette.Gold, 22).At(Anchor.TopLeft, 6, 4);
        status.m_StaminaText = Number(root, Palette.White).At(Anchor.TopLeft, 30, 2, 24, 26);
        status.m_StaminaTextRed = Number(root, Palette.Gold).At(Anchor.TopLeft, 30, 2, 24, 26);
        root.Caption("/").Tinted(Palette.White).Outlined().Centred().At(Anchor.TopLeft, 54, 2, 12, 26);
        status.m_MaxStaminaText = Number(root, Palette.White).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 66, 2, 24, 26);
        status.m_StaminaGaugeList =
        [
            .. Enumerable.Range(0, 3).Select(i =>
            {
                root.Picture(Surfaces.Badge(Tone.Plain, 14), $"PipOff{i}").Tinted(Palette.White.Alpha(0.35f))
                    .At(Anchor.BottomLeft, 8 + i * 20, 8, 16, 12);
                return root.Picture(Surfaces.Badge(Tone.Gold, 14), $"Pip{i}").At(Anchor.BottomLeft, 8 + i * 20, 8, 16, 12).Entity;
            }),
        ];
        status.m_StaminaTimeText = root.Caption("").Tinted(Palette.White).Outlined().Aligned(Alignment.MiddleRight)
            .At(Anchor.BottomRight, 6, 2, 60, 24);
        status.m_MaxStaminaIcon = root.Badge("FULL", Tone.Mint, 48, 18).Plate.At(Anchor.BottomRight, 6, 6).Entity;
        status.m_raidBadge = root.Badge("RESULT", Tone.Alert, 76, 22).Plate.At(Anchor.TopRight, -30, -14).Pulsing().Entity;
        return root.Entity;
    }

    private static TextLabel Number(RectTransform root, SkiaSharp.SKColor colour) =>
        root.Figure("", TypeSize.Body).Tinted(colour).Outlined();
}
