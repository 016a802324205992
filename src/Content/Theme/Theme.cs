using SkiaSharp;

namespace Solvaren.Content.Theme;

/// <summary>Every colour of the interface.</summary>
public static class Palette
{
    public static readonly SKColor Rose = new(0xFFFF5C9E);
    public static readonly SKColor Coral = new(0xFFFF8A7A);
    public static readonly SKColor Sky = new(0xFF3FB8F5);
    public static readonly SKColor Mint = new(0xFF3DD6B0);
    public static readonly SKColor Gold = new(0xFFFFC53D);
    public static readonly SKColor Violet = new(0xFF9B7BFF);
    public static readonly SKColor Alert = new(0xFFFF4560);

    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Ink = new(0xFF3A2E5C);

    /// <summary>Captions and other text that should step back from <see cref="Ink"/>.</summary>
    public static readonly SKColor SoftInk = new(0xFF7A6F9B);

    public static readonly SKColor Paper = White.WithAlpha(240);

    /// <summary>The floor of wells, tracks and fields, which lie below the paper.</summary>
    public static readonly SKColor Mist = new(0xFFF1ECFA);

    public static readonly SKColor Line = new(0xFFDDD3F0);
    public static readonly SKColor Disabled = new(0xFFC9C3DB);
    public static readonly SKColor Night = new(0xFF150F35);
    public static readonly SKColor Dusk = new(0xFF3B1E6E);

    /// <summary>Laid over a screen while a popup is open.</summary>
    public static readonly SKColor Veil = new(0xA0221252);

    public static readonly SKColor Clear = White.WithAlpha(0);
}

/// <summary>The colours of one glossy surface.</summary>
/// <param name="Deep">The shade of its lip, its shadow and the outline of lettering on it.</param>
/// <param name="Text">What reads well on it.</param>
public sealed record Tone(string Name, SKColor From, SKColor To, SKColor Deep, SKColor Text)
{
    /// <summary>The one primary action of a screen, and headers.</summary>
    public static readonly Tone Rose = new("Rose", Palette.Rose, Palette.Coral, new(0xFFD23479), Palette.White);

    /// <summary>Secondary actions and information.</summary>
    public static readonly Tone Sky = new("Sky", new(0xFF3AA0F5), new(0xFF4CCBF5), new(0xFF2274C9), Palette.White);

    /// <summary>Success and life.</summary>
    public static readonly Tone Mint = new("Mint", new(0xFF22C4AE), new(0xFF55DFA0), new(0xFF12917F), Palette.White);

    /// <summary>Rewards, ranks and fever.</summary>
    public static readonly Tone Gold = new("Gold", new(0xFFFFA92E), new(0xFFFFD04D), new(0xFFCF7A12), Palette.White);

    public static readonly Tone Violet =
        new("Violet", new(0xFF8B6BFA), new(0xFFC488FF), new(0xFF6244C9), Palette.White);

    public static readonly Tone Alert = new("Alert", Palette.Alert, new(0xFFFF6B6B), new(0xFFC4213F), Palette.White);

    /// <summary>Cancel, close and whatever is not chosen.</summary>
    public static readonly Tone Plain = new("Plain", Palette.White, new(0xFFF6F1FF), new(0xFFBFB2DD), Palette.Ink);

    public static readonly Tone Night = new("Night", new(0xFF3B2A78), new(0xFF55399A), Palette.Night, Palette.White);

    /// <summary>A tone made from one colour, such as an idol's own.</summary>
    public static Tone Of(SKColor color) =>
        new($"{(uint)color:X8}", color, color.Mix(Palette.White, 0.25f), color.Mix(Palette.Ink, 0.4f), Palette.White);
}

/// <summary>Type sizes, in units.</summary>
public static class TypeSize
{
    public const int Small = 18;
    public const int Body = 22;
    public const int Button = 24;
    public const int Heading = 28;
    public const int Title = 36;
    public const int Display = 56;
}

/// <summary>Lengths in units, on the 8-unit grid.</summary>
public static class Metrics
{
    public const float ScreenWidth = 1136;
    public const float ScreenHeight = 640;

    public const float Gap = 8;
    public const float Padding = 16;
    public const float Margin = 24;

    public const float SmallRadius = 10;
    public const float Radius = 16;
    public const float PopupRadius = 24;

    /// <summary>The least height and width of anything that can be touched.</summary>
    public const float Touch = 56;

    public const float ButtonHeight = 64;
    public const float ButtonWidth = 224;
    public const float PopupTitleHeight = 64;

    /// <summary>What the header covers at the top of a menu screen.</summary>
    public const float HeaderHeight = 72;
}
