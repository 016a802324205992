/*
 * Draws the pictures that make up a player's title and stores them through Output as built-in
 * sprites. Make reads the title rows once and paints three layers from them: the plate, the name
 * and the ornaments at its ends. A trophy for each achievement icon follows. The layers share one
 * canvas size and are keyed by separate ids, and PlateTone colours both the plate and the outline
 * of the name so that the two match.
 */
using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Engine.Text;
using Solvaren.Game.Master;

namespace Solvaren.Content.Artwork;

/// <summary>The three layers of every title's plate, and the icons of the achievements.</summary>
internal sealed class TitlePictures : Recipe
{
    private const float Width = 200, Height = 40;
    /// <summary>
    /// Plates above IdolPlates carry an idol's id: 107 takes the colour of cast member 7, while 100
    /// itself falls through to violet.
    /// </summary>
    private const int FestivalPlate = 2, GradePlate = 3, IdolPlates = 100;
    private const int CrownLayer = 2;

    public override void Make(Output output)
    {
        void Add(string pathFormat, IEnumerable<int> ids, Func<int, Action<SKCanvas, SKRect>> paint)
        {
            // Several titles can use the same layer, so each id is painted once and each path is
            // written once.
            foreach (int id in ids.Distinct())
            {
                string path = string.Format(pathFormat, id);
                output.BuiltIn(path, new Art(Path.GetFileName(path), Width, Height, paint(id)).ToSprite());
            }
        }

        TitleNameMaster.Data[] titles = [.. AssetTables.Rows<TitleNameMaster.Data>()];
        Add(TitleNameMaster.kPathTitleBase, titles.Select(title => title.titleBase), id =>
            (canvas, box) => Surfaces.Gloss(canvas, box.Inset(3), Height / 2, PlateTone(id)));
        Add(TitleNameMaster.kPathTitleInfo, titles.Select(title => title.titleInfo), id => (canvas, box) =>
        {
            // The first title with this id supplies both name and plate tone, so titles that share
            // a titleInfo show the same words.
            TitleNameMaster.Data title = titles.First(title => title.titleInfo == id);
            using SKPath words = Fonts.Shape(title.name, TypeSize.Small, FontWeight.Heavy, SKTextAlign.Center);
            // A long name is narrowed to stay clear of the plate's ends.
            float squeeze = MathF.Min(1, (Width - 44) / words.Bounds.Width);
            // Scaling works about the origin, so it has to come before the move to the middle of
            // the box. Words 312 wide get 156 / 312 = 0.5, and short ones keep their full width.
            words.Transform(SKMatrix.CreateScale(squeeze, 1));
            words.Offset(box.MidX, box.MidY + 6);
            // The outline goes down first, and the white fill then covers its inner half.
            canvas.Shape(words, Brush.Solid(PlateTone(title.titleBase).Deep).Stroke(4));
            canvas.Shape(words, Brush.Solid(Palette.White));
        });
        Add(TitleNameMaster.kPathTitleAddInfo, titles.Select(title => title.titleAddInfo), id => (canvas, box) =>
        {
            if (id == CrownLayer)
            {
                Icons.Crown.Draw(canvas, Brush.Around(new SKPoint(box.Left + 17, box.MidY), 11), Palette.Gold);
                Icons.Crown.Draw(canvas, Brush.Around(new SKPoint(box.Right - 17, box.MidY), 11), Palette.Gold);
                return;
            }

            Lights.DrawSparkle(canvas, new SKPoint(box.Left + 16, box.MidY), 10, Palette.White);
            Lights.DrawSparkle(canvas, new SKPoint(box.Right - 16, box.MidY), 10, Palette.White);
        });

        foreach (int icon in titles.Select(title => title.itemIconId).Distinct())
        {
            // UnlockPictures writes to the same path pattern, so an icon id used in both tables
            // would name the same asset.
            output.BuiltIn(
                $"{GameAchievementMaster.kDefaultIconFolderPath}/GameAchievement{icon}",
                Icons.Trophy.Emblem(Tone.Gold).ToSprite());
        }
    }

    /// <summary>The plate's colour: the producer's steps violet, festivals gold, grades rose, an idol's her own.</summary>
    private static Tone PlateTone(int plate) => plate switch
    {
        FestivalPlate => Tone.Gold,
        GradePlate => Tone.Rose,
        > IdolPlates => Tone.Of(CastMember.Get(plate - IdolPlates).Colour.ToSkia()),
        _ => Tone.Violet,
    };
}
