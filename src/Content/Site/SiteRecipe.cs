using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Site;

/// <summary>
/// The web site: each file under Pages is the body of one page, and its first line is the page's title. The game's
/// page viewer shows a page under a header of its own, so only a page that is reached by a link, or by an address
/// whose header the game does not name after it, repeats its title as a heading. Pages show the pictures painted
/// here with <c>&lt;img src="../pictures/name.png"&gt;</c>.
/// </summary>
public sealed class SiteRecipe : Recipe
{
    private const string Pages = "Site/Pages";

    public override IEnumerable<string> Sources => ["Content/Site", "Content/Cast", "Content/Theme"];

    public override void Make(Output output)
    {
        string layout = DataFiles.Text("Site/layout.html");

        // For the pages that the server writes itself, such as the gacha's rates.
        output.File("server/page_layout.html", layout);
        foreach (string file in DataFiles.In(Pages))
        {
            string[] page = DataFiles.Text(file).Split('\n', 2);
            string address = Path.ChangeExtension(file[Pages.Length..], ".php");
            output.File($"server/site/html{address}", layout.Replace("{title}", page[0]).Replace("{body}", page[1]));
        }

        using SKBitmap troupe = Troupe.Render();
        using SKData png = troupe.Encode(SKEncodedImageFormat.Png, 100);
        output.File("server/site/html/pictures/troupe.png", png.ToArray());
    }

    /// <summary>The whole cast under the night sky, as a banner.</summary>
    private static Art Troupe => new("Troupe", 960, 156, (canvas, box) =>
    {
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(box, Metrics.Radius));
        Backdrop.Night.Art.Draw(canvas, SKRect.Create(box.Width, box.Width * Metrics.ScreenHeight / Metrics.ScreenWidth));
        float step = (box.Width - 120) / (CastMember.All.Count - 1);
        foreach ((int i, CastMember idol) in CastMember.All.Index())
        {
            Portraits.Chibi(idol, pose: Pose.Of(idol)).Draw(canvas, SKRect.Create(i * step, 12 + i % 2 * 10, 120, 134));
        }

        canvas.Restore();
    })
    { Density = 1 };
}
