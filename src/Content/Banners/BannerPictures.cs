using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Banners;

/// <summary>The pictures of the home's campaign banners: a lettered word over a bright field and its symbol.</summary>
internal sealed class BannerPictures : Recipe
{
    public const float Width = 320;
    public const float Height = 112;

    private static readonly (int Id, string Word, Tone Tone, Icon Icon)[] s_banners =
    [
        (1, "Shop Open!", Tone.Gold, Icons.Shop),
        (2, "Missions", Tone.Mint, Icons.Checklist),
        (3, "Our Site", Tone.Sky, Icons.Info),
        (4, "New Songs", Tone.Rose, Icons.Note),
        (5, "Duel Now!", Tone.Violet, Icons.Bolt),
        (6, "Rozororuv", Tone.Gold, Icons.Crown),
        (7, "Fes Night!", Tone.Violet, Icons.Star),
    ];

    public override void Make(Output output)
    {
        foreach (var (id, word, tone, icon) in s_banners)
        {
            var art = new Art($"Banner{id:D2}", Width, Height, (canvas, box) => Paint(canvas, box, word, tone, icon))
            {
                Density = 1.5f,
            };
            output.BuiltIn($"Banner/Banner{id:D2}", art.ToSprite());
        }
    }

    private static void Paint(SKCanvas canvas, SKRect box, string word, Tone tone, Icon icon)
    {
        canvas.Round(box, 14, Brush.Across(box, tone.From, tone.To));
        Lights.DrawRays(canvas, new SKPoint(box.Width * 0.18f, box.MidY), 260, 22, Palette.White.Alpha(0.24f));
        Lights.DrawGlow(canvas, new SKPoint(box.Width * 0.18f, box.MidY), 90, Palette.White.Alpha(0.5f));
        icon.Draw(canvas, SKRect.Create(box.Width * 0.18f - 34, box.MidY - 34, 68, 68), Palette.White);
        var random = new Random(word.Length * 31);
        for (int i = 0; i < 10; i++)
        {
            var at = new SKPoint(random.NextSingle() * box.Width, random.NextSingle() * box.Height);
            Lights.DrawSparkle(canvas, at, 3 + random.NextSingle() * 5, Palette.White.Alpha(0.8f));
        }

        Lettering.Draw(canvas, word, new SKPoint(box.Width * 0.62f, box.MidY), 34, tone);
    }
}
