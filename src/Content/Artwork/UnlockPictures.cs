using Solvaren.Content.Kit;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;

namespace Solvaren.Content.Artwork;

/// <summary>The icons of the studio's poses, faces and backdrops, and the tiles of the home's rooms.</summary>
internal sealed class UnlockPictures : Recipe
{
    public override void Make(Output output)
    {
        IEnumerable<StudioRow> studio =
            [.. AssetTables.Rows<StudioPoseFacialMaster.Data>(), .. AssetTables.Rows<StudioScreenPanelMaster.Data>()];
        foreach (StudioRow row in studio.DistinctBy(row => row.iconId))
        {
            Art picture = row.kind switch
            {
                CSDEF.GAME_ACHIEVEMENT.KIND_ACTOR_FACIAL => Icons.Eye.Emblem(Tone.Rose),
                CSDEF.GAME_ACHIEVEMENT.KIND_ACTOR_MOTION => Icons.Person.Emblem(Tone.Sky),
                _ => Icons.Picture.Emblem(Tone.Mint),
            };
            output.BuiltIn(
                $"{GameAchievementMaster.kDefaultIconFolderPath}/GameAchievement{row.iconId}", picture.ToSprite());
        }

        IEnumerable<int> rooms = AssetTables.Rows<HomeGroundMaster.Data>().Select(room => room.location).Distinct();
        output.BuiltIn(UIHomeMove.kContainerPath, new AssetContainer { m_container = [.. rooms.Select(Tile)] });
    }

    private static Sprite Tile(int location)
    {
        string name = string.Format(UIHomeMove.kSpriteName, location);
        Sprite tile = new Art(name, 120, 72, (canvas, box) =>
        {
            Surfaces.Gloss(canvas, box.Inset(2), Metrics.SmallRadius, Tone.Rose);
            Icons.Home.Draw(canvas, Brush.Around(box.Centre(), 24), Palette.White);
        }).ToSprite();
        tile.Name = name;
        return tile;
    }
}
