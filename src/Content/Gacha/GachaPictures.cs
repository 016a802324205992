/*
 * Draws the gacha's artwork in code and hands each picture to the output under its path. Make is
 * the entry point: it joins the layout table to the card table for the banners, adds the stages,
 * the finder and the result backgrounds, and last packs the camera shots, silhouettes and rarity
 * plates into one container. The private members return an Art whose lambda does the drawing, and
 * ToSprite turns it into what the output takes. Two scales run through the code: a rarity from 1
 * to 5, and a colour index from 0 to 2.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Game.Gacha;
using Solvaren.Game.Master;

namespace Solvaren.Content.Gacha;

/// <summary>
/// The gacha's pictures: a banner for each layout with its featured idols, and the stage, camera, silhouettes and
/// frames of the draw performance in the colours of the rarities.
/// </summary>
internal sealed class GachaPictures : Recipe
{
    /// <summary>
    /// GachaScene scales its banner by the ratio of this width to BannerHeight, so changing one of
    /// them alone also changes the height of the banner on the page and moves what stands under it.
    /// </summary>
    public const float BannerWidth = 880;
    public const float BannerHeight = 300;

    // Black for N and R, rose for SR, gold for SSR and UR, as the colour index of the performance.
    public static readonly SKColor[] RarityColours = [new(0xFF5A5478), Palette.Rose, Palette.Gold];
    /// <summary>
    /// Runs parallel to RarityColours and is read with the same index, so both arrays must keep the
    /// same length and order. Index 1 gives rose and the names camera_pink and Silhouette_pink.
    /// </summary>
    private static readonly string[] s_colourNames = ["bk", "pink", "gold"];

    public override IEnumerable<string> Sources =>
    [
        "Content/Gacha/GachaPictures.cs", "Content/Cast", "Content/Theme",
        "Content/Tables/Assets/GachaLayoutLocalMaster.yaml", "Content/Tables/Server/ms_card.yaml",
    ];

    public override void Make(Output output)
    {
        // ToDictionary throws on a repeated key, so each card_id in the table must be unique.
        var cards = ServerTables.Rows<CardRecord>().ToDictionary(card => card.card_id);
        foreach (GachaLayoutLocalMaster.Data layout in AssetTables.Rows<GachaLayoutLocalMaster.Data>())
        {
            // Ids with no row in the card table are dropped, and the others keep the layout's
            // order. A layout left with none yields an empty array, and Banner then picks idols by
            // itself.
            CardRecord[] featured = [.. layout.cardMasterId.Where(cards.ContainsKey).Select(id => cards[id])];
            output.BuiltIn($"GachaBanner/GachaBg{layout.textureId:D8}", Banner(layout, featured).ToSprite());
        }

        string folder = GachaTimeline.kGachaPath;
        output.BuiltIn($"{folder}/BgStage", Stage("BgStage", Backdrop.Night).ToSprite());
        output.BuiltIn($"{folder}/BgStageBlack", Stage("BgStageBlack", Backdrop.Night with { Top = new(0xFF07051A), Middle = new(0xFF0E0A26), Bottom = new(0xFF150F35) }).ToSprite());
        output.BuiltIn($"{folder}/CamUI", Viewfinder.ToSprite());
        for (int rarity = 2; rarity <= 5; rarity++)
        {
            output.BuiltIn($"{folder}/{GachaTimeline.ResultBackground(rarity)}", ResultBackground(rarity).ToSprite());
        }

        // Collects eleven sprites: a shot and a silhouette for each of the three colours, then
        // five plates. They go out together as one container instead of under paths of their own.
        List<Engine.Rendering.Sprite> changes = [];
        for (int colour = 0; colour < RarityColours.Length; colour++)
        {
            changes.Add(CameraShot(colour).ToSprite());
            changes.Add(Silhouette(colour).ToSprite());
        }

        for (int rarity = 1; rarity <= 5; rarity++)
        {
            changes.Add(RarityPlate(rarity).ToSprite());
        }

        output.BuiltIn(GachaTimeline.kChangeImagePath, new AssetContainer { m_container = [.. changes] });
    }

    /// <summary>The card frame of each rarity, N to UR.</summary>
    public static Art CardFrame(int rarity) => new($"GachaCardFrame{rarity}", 528, 304, (canvas, box) =>
    {
        SKColor colour = rarity switch
        {
            5 => Palette.Gold,
            4 => Palette.Gold.Mix(Palette.White, 0.3f),
            3 => Palette.Rose,
            2 => Palette.Sky,
            _ => Palette.Line,
        };
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = colour };
        // A stroke is centred on its path: 10 wide at an inset of 6, it covers 1 to 11 from the
        // edge, so none of it is cut off. The inner line covers 13 to 15, which leaves a gap of 2.
        canvas.DrawRoundRect(box.Inset(6), 14, 14, pen);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Palette.White.Alpha(0.8f) };
        canvas.DrawRoundRect(box.Inset(14), 8, 8, inner);
        for (int star = 0; star < rarity; star++)
        {
            Icons.Star.Draw(canvas, Brush.Around(new SKPoint(box.Left + 34 + (star * 30), box.Bottom - 28), 13), Palette.Gold);
        }
    })
    { Density = 1 };

    private static Art Banner(GachaLayoutLocalMaster.Data layout, CardRecord[] featured) =>
        new($"GachaBanner{layout.textureId}", BannerWidth, BannerHeight, (canvas, box) =>
        {
            Backdrop backdrop = (layout.textureId % 4) switch
            {
                0 => Backdrop.Lilac,
                1 => Backdrop.Night,
                2 => Backdrop.Sunset,
                _ => Backdrop.Blossom,
            };
            canvas.Save();
            canvas.ClipRoundRect(new SKRoundRect(box, Metrics.Radius));
            (backdrop with { Motif = Icons.Star }).Art.Draw(canvas, box);
            Lights.DrawRays(canvas, new SKPoint(box.MidX, box.Bottom), box.Width * 0.7f, 18, Palette.White.Alpha(0.35f));
            // Without featured cards the banner shows up to five idols whose Id leaves the same
            // remainder by 3 as the texture id, so a layout gets the same idols on each run.
            CastMember[] idols = featured.Length > 0
                ? [.. featured.Select(card => CastMember.Get(card.actor_id))]
                : [.. CastMember.All.Where(idol => idol.Id % 3 == layout.textureId % 3).Take(5)];
            // Dividing by one more than the count leaves equal space at both ends: three idols
            // stand at 220, 440 and 660.
            float step = box.Width / (idols.Length + 1);
            foreach ((int i, CastMember idol) in idols.Index())
            {
                float x = step * (i + 1);
                Lights.DrawGlow(canvas, new SKPoint(x, box.MidY + 20), 120, idol.Colour.ToSkia().Alpha(0.55f));
                var pose = Pose.Of(idol);
                // When featured is empty the lookup gives null, and null >= 5 is false, so the
                // idols picked in place of cards wear the stage outfit. Otherwise index i fits
                // both lists, because idols was built from featured in order.
                var outfit = featured.ElementAtOrDefault(i)?.rarity >= 5 ? Outfit.Gala : Outfit.Stage;
                // The target is 300 wide, more than the step between two or more idols, so
                // neighbours overlap and the later one is painted on top. It ends at 308, and the
                // clip cuts off the last 8.
                new Figure(idol, outfit, pose).Paint(canvas, new SKRect(-300, -160, 300, 420), SKRect.Create(x - 150, 8, 300, 300));
            }

            for (int i = 0; i < 14; i++)
            {
                // The multipliers scatter the sparkles without a random source, so the banner
                // comes out the same each time. The remainders keep x within 10 to 869 and y
                // within 20 to 279: i = 7 gives 109 and 257.
                Lights.DrawSparkle(canvas, new SKPoint((i * 137 % 860) + 10, (i * 71 % 260) + 20), 6 + (i % 3 * 4), Palette.White.Alpha(0.8f));
            }

            canvas.Restore();
        })
        { Density = 1 };

    private static Art Stage(string name, Backdrop backdrop) => new(name, Metrics.ScreenWidth, Metrics.ScreenHeight, (canvas, box) =>
    {
        backdrop.Art.Draw(canvas, box);
        var floor = SKRect.Create(0, box.Height * 0.72f, box.Width, box.Height * 0.28f);
        using (var paint = Brush.Down(floor, new SKColor(0xFF2A1A57), new SKColor(0xFF0C0820)))
        {
            canvas.DrawRect(floor, paint);
        }

        for (int beam = 0; beam < 5; beam++)
        {
            float x = box.Width * (0.1f + (beam * 0.2f));
            using var builder = new SKPathBuilder();
            builder.AddPoly([new(x - 12, 0), new(x + 12, 0), new(x + 170 - (beam * 60), floor.Top + 40), new(x - 170 + (beam * 50), floor.Top + 40)]);
            using SKPath path = builder.Detach();
            // The gradient covers only the height above the floor, so a beam has faded out at the
            // floor's edge although its polygon goes 40 further.
            using var light = Brush.Down(SKRect.Create(0, 0, box.Width, floor.Top), Palette.White.Alpha(0.22f), Palette.White.Alpha(0));
            canvas.DrawPath(path, light);
        }

        Lights.DrawGlow(canvas, new SKPoint(box.MidX, floor.Top), 300, Palette.Violet.Alpha(0.5f));
    })
    { Density = 1, IsOpaque = true };

    // The corners and the rec mark of a camera's finder.
    private static Art Viewfinder => new("CamUI", Metrics.ScreenWidth, Metrics.ScreenHeight, (canvas, box) =>
    {
        using var pen = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, Color = Palette.White.Alpha(0.85f), StrokeCap = SKStrokeCap.Round };
        SKRect inner = box.Inset(48);
        // dx and dy point inwards from the corner, so one pair of lines serves all four: at the
        // lower right both are -1, and the arms run left and up.
        foreach ((float x, float y, float dx, float dy) in new[] { (inner.Left, inner.Top, 1f, 1f), (inner.Right, inner.Top, -1f, 1f), (inner.Left, inner.Bottom, 1f, -1f), (inner.Right, inner.Bottom, -1f, -1f) })
        {
            canvas.DrawLine(x, y, x + (dx * 80), y, pen);
            canvas.DrawLine(x, y, x, y + (dy * 80), pen);
        }

        using var rec = Brush.Solid(Palette.Rose);
        canvas.DrawCircle(inner.Left + 40, inner.Top + 40, 12, rec);
        using var cross = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = Palette.White.Alpha(0.6f) };
        canvas.DrawLine(box.MidX - 24, box.MidY, box.MidX + 24, box.MidY, cross);
        canvas.DrawLine(box.MidX, box.MidY - 24, box.MidX, box.MidY + 24, cross);
    })
    { Density = 1 };

    // The light that floods the opening shot: grey, rose or gold.
    private static Art CameraShot(int colour) => new($"camera_{s_colourNames[colour]}", 512, 512, (canvas, box) =>
    {
        SKColor tint = RarityColours[colour];
        // The last stop is fully transparent and lies at half the width, so the tint dies out by
        // the edge of the square, and Clamp keeps the corners empty.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(box.Centre(), box.Width / 2, [tint.Mix(Palette.White, 0.5f), tint.Alpha(0.85f), tint.Alpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(box, paint);
        Lights.DrawRays(canvas, box.Centre(), box.Width * 0.5f, 16, Palette.White.Alpha(colour == 0 ? 0.25f : 0.6f));
    })
    { Density = 1 };

    // An idol's shape in one colour, which the shot and the closing scene show behind the card.
    private static Art Silhouette(int colour) => new($"Silhouette_{s_colourNames[colour]}", 256, 420, (canvas, box) =>
    {
        // The figure needs a layer of its own: SrcIn keeps the alpha already there and replaces
        // the colour, so the fill takes the figure's shape. Without the layer, anything already on
        // the canvas under the fill would be recoloured too.
        canvas.SaveLayer();
        var idol = CastMember.All[colour * 5 % CastMember.All.Count];
        new Figure(idol, Outfit.Stage, Pose.Stand).Paint(canvas, new SKRect(-280, -170, 280, 470), box);
        using var fill = new SKPaint { Color = RarityColours[colour].Mix(Palette.White, 0.2f), BlendMode = SKBlendMode.SrcIn };
        canvas.DrawRect(box, fill);
        canvas.Restore();
    })
    { Density = 1 };

    // The plate under a card's name, with its rarity written on it.
    private static Art RarityPlate(int rarity) => new(GachaTimeline.RarityFrame(rarity), 360, 72, (canvas, box) =>
    {
        Tone tone = rarity switch
        {
            5 => Tone.Gold,
            4 => Tone.Gold,
            3 => Tone.Rose,
            2 => Tone.Sky,
            _ => Tone.Plain,
        };
        Surfaces.Gloss(canvas, box.Inset(4), box.Height / 2, tone);
        // SSR and UR share the gold plate, so this mark is what tells them apart. It is written in
        // rose on the gold plates and in gold on the others.
        string mark = rarity switch { 5 => "UR", 4 => "SSR", 3 => "SR", 2 => "R", _ => "N" };
        Lettering.Draw(canvas, mark, new SKPoint(box.Left + 56, box.MidY), 34, rarity >= 4 ? Tone.Rose : Tone.Gold);
    })
    { Density = 1 };

    // The light behind the card in its closing scene.
    private static Art ResultBackground(int rarity) => new(GachaTimeline.ResultBackground(rarity), Metrics.ScreenWidth, Metrics.ScreenHeight, (canvas, box) =>
    {
        // A with expression makes a copy, so Night itself keeps its colours. R takes the default
        // case and gets Sky with hearts.
        Backdrop backdrop = rarity switch
        {
            5 => Backdrop.Night with { Bottom = new(0xFF6B4A12), Accent = Palette.Gold },
            4 => Backdrop.Night with { Bottom = new(0xFF5A2E6E), Accent = Palette.Gold },
            3 => Backdrop.Blossom,
            _ => Backdrop.Sky,
        };
        (backdrop with { Motif = rarity >= 4 ? Icons.Star : Icons.Heart }).Art.Draw(canvas, box);
        Lights.DrawRays(canvas, box.Centre(), box.Width * 0.7f, 24, (rarity >= 4 ? Palette.Gold : Palette.White).Alpha(0.45f));
        Lights.DrawGlow(canvas, box.Centre(), 360, Palette.White.Alpha(0.5f));
    })
    { Density = 1, IsOpaque = true };
}
