using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Banners;

/// <summary>
/// The pictures of the home's campaign banners: a lettered word over a bright field and its symbol. A raid's banner
/// carries the raid stamina in its bottom left corner, so its word stands in two lines to the right of it.
/// </summary>
internal sealed class BannerPictures : Recipe
{
    public const float Width = 320;
    public const float Height = 112;

    private const float WordSize = 34, RaidWordSize = 30;

    /// <summary>
    /// How far the home's page arrows reach in over each end of the picture: a 40-unit arrow centred on the edge of
    /// the carousel, which shows the picture at four fifths of its size.
    /// </summary>
    public const float ArrowRoom = 20 / 0.8f;

    /// <summary>The symbol at the left, centred at 18 % of the width, 68 units square.</summary>
    public static readonly SKRect SymbolArea = SKRect.Create(Width * 0.18f - 34, Height / 2 - 34, 68, 68);

    // The raid stamina's panel on the banner, as the banner's template places it, with a little air.
    public static readonly SKRect RaidStatusArea = SKRect.Create(0, Height - 6 - 56 - 8, 6 + 132 + 8, 56 + 14);

    /// <summary>The banners whose pictures leave the raid stamina's corner clear.</summary>
    public static readonly int[] RaidImages = [7, 8];

    private static readonly (int Id, string Word, Tone Tone, Icon Icon)[] s_banners =
    [
        (1, "Shop Open!", Tone.Gold, Icons.Shop),
        (2, "Missions", Tone.Mint, Icons.Checklist),
        (3, "Our Site", Tone.Sky, Icons.Info),
        (4, "New Songs", Tone.Rose, Icons.Note),
        (5, "Duel Now!", Tone.Violet, Icons.Bolt),
        (6, "Rozororuv", Tone.Gold, Icons.Crown),
        (7, "Fes Night!", Tone.Violet, Icons.Star),
        (8, "Moon Fes!", Tone.Sky, Icons.Sparkle),
    ];

    public override void Make(Output output)
    {
        foreach (var (id, word, tone, icon) in s_banners)
        {
            bool isRaid = RaidImages.Contains(id);
            var art = new Art($"Banner{id:D2}", Width, Height, (canvas, box) => Paint(canvas, box, word, tone, icon, isRaid))
            {
                Density = 1.5f,
            };
            output.BuiltIn($"Banner/Banner{id:D2}", art.ToSprite());
        }
    }

    /// <summary>Where each line of a banner's word stands, and how large.</summary>
    public static (string Line, SKPoint Centre, float Size)[] WordLines(string word, bool isRaid)
    {
        if (!isRaid)
        {
            // Between the symbol and the right arrow, smaller when a long word would run under either.
            float left = SymbolArea.Right, right = Width - ArrowRoom;
            float size = WordSize;
            while (size > 20 && LineBox(word, SKPoint.Empty, size).Width > right - left)
            {
                size -= 1;
            }

            return [(word, new SKPoint((left + right) / 2, Height / 2), size)];
        }

        string[] lines = word.Split(' ', 2);
        float x = (RaidStatusArea.Right + Width) / 2;
        float step = RaidWordSize * 1.1f, top = Height / 2 - step * (lines.Length - 1) / 2;
        return [.. lines.Select((line, index) => (line, new SKPoint(x, top + index * step), RaidWordSize))];
    }

    /// <summary>The box that a line of lettering covers, its rim included.</summary>
    public static SKRect LineBox(string line, SKPoint centre, float size)
    {
        float width = Engine.Text.Fonts.Measure(line, size, Engine.Text.FontWeight.Heavy) + size * 0.3f;
        return SKRect.Create(centre.X - width / 2, centre.Y - size * 0.6f, width, size * 1.2f);
    }

    /// <summary>
    /// Where the field's light comes from and the symbol stands: at the left, or on a raid's banner, whose left corner
    /// the stamina panel takes, behind the word, with no symbol to show through the panel's glass.
    /// </summary>
    public static (SKPoint Light, SKRect? Symbol) Centre(bool isRaid) => isRaid
        ? (new SKPoint((RaidStatusArea.Right + Width) / 2, Height / 2), null)
        : (new SKPoint(Width * 0.18f, Height / 2), SymbolArea);

    /// <summary>The little sparkles scattered over the field, each a centre and a radius, none under a raid's panel.</summary>
    public static (SKPoint At, float Radius)[] Sparkles(string word, bool isRaid)
    {
        var random = new Random(word.Length * 31);
        var sparkles = new List<(SKPoint, float)>();
        for (int i = 0; i < 10; i++)
        {
            var at = new SKPoint(random.NextSingle() * Width, random.NextSingle() * Height);
            float radius = 3 + random.NextSingle() * 5;
            if (!isRaid || !SKRect.Inflate(RaidStatusArea, radius, radius).Contains(at))
            {
                sparkles.Add((at, radius));
            }
        }

        return [.. sparkles];
    }

    private static void Paint(SKCanvas canvas, SKRect box, string word, Tone tone, Icon icon, bool isRaid)
    {
        canvas.Round(box, 14, Brush.Across(box, tone.From, tone.To));
        var (light, symbol) = Centre(isRaid);
        Lights.DrawRays(canvas, light, 260, 22, Palette.White.Alpha(0.24f));
        Lights.DrawGlow(canvas, light, 90, Palette.White.Alpha(0.5f));
        if (symbol is { } area)
        {
            icon.Draw(canvas, area, Palette.White);
        }

        foreach (var (at, radius) in Sparkles(word, isRaid))
        {
            Lights.DrawSparkle(canvas, at, radius, Palette.White.Alpha(0.8f));
        }

        foreach (var (line, centre, size) in WordLines(word, isRaid))
        {
            Lettering.Draw(canvas, line, centre, size, tone);
        }
    }
}
