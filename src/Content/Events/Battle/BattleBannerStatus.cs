using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;

namespace Solvaren.Content.Events;

/// <summary>
/// The battle stamina on a battle event's banner at home: one slim line along its foot, clear of its title, with the
/// points and the time to the next one or the full mark. The gauge keeps itself up to date.
/// </summary>
internal static class BattleBannerStatus
{
    public const float Width = 150, Height = 26;

    public static Entity Build()
    {
        var root = Placement.Piece("BannerEventBattleStatus", Width, Height);
        root.Picture(Surfaces.TintedGlass(Tone.Night), "Base").Fill();
        var gauge = root.Add<EventQZBattleStaminaGauge>();
        root.Icon(Icons.Bolt, Palette.Sky, 18).At(Anchor.Left, 4, 0);
        gauge.m_staminaNow = Number(root, Palette.White).At(Anchor.Left, 22, 0, 24, 24);
        gauge.m_staminaNowOver = Number(root, Palette.Gold).At(Anchor.Left, 22, 0, 24, 24);
        root.Caption("/").Tinted(Palette.White).Outlined().Centred().At(Anchor.Left, 46, 0, 10, 24);
        gauge.m_staminaMax = Number(root, Palette.White).Aligned(Alignment.MiddleLeft).At(Anchor.Left, 56, 0, 24, 24);
        gauge.m_updateTime = root.Caption("").Tinted(Palette.White).Outlined().Aligned(Alignment.MiddleRight)
            .At(Anchor.Right, 6, 0, 60, 24);
        gauge.m_maxIcon = root.Badge("FULL", Tone.Mint, 48, 18).Plate.At(Anchor.Right, 4, 0).Entity;
        return root.Entity;
    }

    private static TextLabel Number(RectTransform root, SkiaSharp.SKColor colour) =>
        root.Figure("", TypeSize.Body).Tinted(colour).Outlined();
}
