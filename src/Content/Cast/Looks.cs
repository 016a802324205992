using SkiaSharp;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Cast;

/// <summary>
/// How each outfit is cut and coloured, from the idol's own colour. The painter and the modeller both read it, so that
/// her pictures and her model wear the same clothes.
/// </summary>
internal static class Looks
{
    private static readonly SKColor s_blossom = new(0xFFFFB3CF), s_ice = new(0xFFBFE6FF), s_midnight = new(0xFF2C2866);
    private static readonly SKColor s_aqua = new(0xFF4FD6C8), s_cream = new(0xFFFFF2E2), s_denim = new(0xFF3F6FB5);
    private static readonly SKColor s_silver = new(0xFFE3EAF6);

    /// <summary>The dress of each series, from series 1.</summary>
    public static Outfit[] Series { get; } =
        [Outfit.Stage, Outfit.Everyday, Outfit.Blossom, Outfit.Snow, Outfit.Starfest, Outfit.Splash, Outfit.Gala];

    public static Outfit OfSeries(int series) => Series[Math.Clamp(series - 1, 0, Series.Length - 1)];

    /// <summary>A stage cut: flounced skirt, puffed sleeves, gloves and boots.</summary>
    public static bool IsDress(Outfit outfit) => outfit is Outfit.Stage or Outfit.Gala or Outfit.Snow or Outfit.Starfest;

    /// <summary>An everyday cut: a cardigan over a blouse, a pleated skirt, knee socks and shoes.</summary>
    public static bool IsCasual(Outfit outfit) => outfit is Outfit.Everyday or Outfit.Blossom or Outfit.Splash;

    /// <summary>The main colour of the clothes.</summary>
    public static SKColor Colour(CastMember idol, Outfit outfit)
    {
        SKColor own = idol.Colour.ToSkia();
        return outfit switch
        {
            Outfit.Blossom => own.Mix(s_blossom, 0.6f),
            Outfit.Snow => own.Mix(s_ice, 0.7f),
            Outfit.Starfest => own.Mix(s_midnight, 0.6f),
            Outfit.Splash => own.Mix(s_aqua, 0.55f),
            _ => own,
        };
    }

    /// <summary>
    /// The main colour of the clothes on the 3D idol. The gala gown is white, as its icon and her rarest card show it;
    /// its gold lies in the trim, the ribbons and the crown.
    /// </summary>
    public static SKColor ModelColour(CastMember idol, Outfit outfit) =>
        outfit == Outfit.Gala ? BodyPainter.Cloth : Colour(idol, outfit);

    /// <summary>
    /// The cardigan of an everyday cut: her colour, paled. Paled as far as her skin's own colour, it would read as a bare
    /// back from behind, where no opening or buttons show, so it is paled less then, or not at all.
    /// </summary>
    public static SKColor Cardigan(CastMember idol, Outfit outfit)
    {
        SKColor colour = Colour(idol, outfit);
        SKColor skin = idol.Skin.ToSkia();
        SKColor pale = Pen.Tint(colour, 0.55f);
        SKColor lessPale = Pen.Tint(colour, 0.3f);
        return !IsLikeSkin(pale, skin) ? pale : !IsLikeSkin(lessPale, skin) ? lessPale : colour;
    }

    /// <summary>
    /// Whether a colour of cloth could pass for the skin: warm as skin is (red, then green, then blue) and near it.
    /// </summary>
    public static bool IsLikeSkin(SKColor cloth, SKColor skin)
    {
        const float Near = 48f;
        float red = cloth.Red - skin.Red, green = cloth.Green - skin.Green, blue = cloth.Blue - skin.Blue;
        return cloth.Red >= cloth.Green && cloth.Green >= cloth.Blue
            && (red * red) + (green * green) + (blue * blue) < Near * Near;
    }

    /// <summary>The stars, piping and buttons.</summary>
    public static SKColor Trim(Outfit outfit) => outfit == Outfit.Snow ? s_silver : Palette.Gold;

    /// <summary>The pleated skirt of an everyday cut, and the socks under it.</summary>
    public static SKColor Skirt(Outfit outfit) => outfit switch
    {
        Outfit.Blossom => s_cream,
        Outfit.Splash => s_denim,
        _ => BodyPainter.Navy,
    };

    public static SKColor Socks(Outfit outfit) => outfit == Outfit.Everyday ? BodyPainter.Navy : BodyPainter.Cloth;
}
