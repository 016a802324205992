using SkiaSharp;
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

    public override void Make(Output output)
    {
        void Add(string pathFormat, IEnumerable<int> ids, Func<int, Action<SKCanvas, SKRect>> paint)
        {
            foreach (int id in ids.Distinct())
            {
                string path = string.Format(pathFormat, id);
                output.BuiltIn(path, new Art(Path.GetFileName(path), Width, Height, paint(id)).ToSprite());
            }
        }

        TitleNameMaster.Data[] titles = [.. AssetTables.Rows<TitleNameMaster.Data>()];
        Add(TitleNameMaster.kPathTitleBase, titles.Select(title => title.titleBase), _ =>
            (canvas, box) => Surfaces.Gloss(canvas, box.Inset(3), Height / 2, Tone.Violet));
        Add(TitleNameMaster.kPathTitleInfo, titles.Select(title => title.titleInfo), id => (canvas, box) =>
        {
            string name = titles.First(title => title.titleInfo == id).name;
            using SKPath words = Fonts.Shape(name, TypeSize.Small, FontWeight.Heavy, SKTextAlign.Center);
            words.Offset(box.MidX, box.MidY + 6);
            canvas.Shape(words, Brush.Solid(Tone.Violet.Deep).Stroke(4));
            canvas.Shape(words, Brush.Solid(Palette.White));
        });
        Add(TitleNameMaster.kPathTitleAddInfo, titles.Select(title => title.titleAddInfo), _ => (canvas, box) =>
        {
            Lights.DrawSparkle(canvas, new SKPoint(box.Left + 16, box.MidY), 10, Palette.White);
            Lights.DrawSparkle(canvas, new SKPoint(box.Right - 16, box.MidY), 10, Palette.White);
        });

        foreach (int icon in titles.Select(title => title.itemIconId).Distinct())
        {
            output.BuiltIn(
                $"{GameAchievementMaster.kDefaultIconFolderPath}/GameAchievement{icon}",
                Icons.Trophy.Emblem(Tone.Gold).ToSprite());
        }
    }
}
