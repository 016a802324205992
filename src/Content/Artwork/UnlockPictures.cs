/*
 * Draws the icons of the studio's unlockable items and the tiles of the home's rooms. Make goes
 * through the studio tables first, choosing an emblem by each row's kind, then builds one tile per
 * distinct room and stores them together in a single container. RoomLook decides what a tile
 * shows, and it must know each location in the home table.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Master;

namespace Solvaren.Content.Artwork;

/// <summary>The icons of the studio's poses, faces and backdrops, and the tiles of the home's rooms, one to a room.</summary>
internal sealed class UnlockPictures : Recipe
{
    public override void Make(Output output)
    {
        IEnumerable<StudioRow> studio =
            [.. AssetTables.Rows<StudioPoseFacialMaster.Data>(), .. AssetTables.Rows<StudioScreenPanelMaster.Data>()];
        // Of rows that share an icon id only the first counts, and its kind picks the emblem; the
        // pose and face rows come before the panels.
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

        // Rows can repeat a location, but the container gets one tile for each.
        IEnumerable<int> rooms = AssetTables.Rows<HomeGroundMaster.Data>().Select(room => room.location).Distinct();
        // The tiles are drawn while this array is filled, so a location that RoomLook doesn't know
        // throws here, after the studio icons have been handed over.
        output.BuiltIn(UIHomeMove.kContainerPath, new AssetContainer { m_container = [.. rooms.Select(Tile)] });
    }

    /// <summary>What each room's tile shows: the lounge's sofa, the studio's music, the kitchen's tea.</summary>
    public static (Icon Icon, Tone Tone) RoomLook(int location) => location switch
    {
        1 => (Icons.Sofa, Tone.Rose),
        2 => (Icons.Note, Tone.Sky),
        3 => (Icons.Cup, Tone.Gold),
        _ => throw new ArgumentOutOfRangeException(nameof(location), location, "a room without a tile of its own"),
    };

    private static Sprite Tile(int location)
    {
        string name = string.Format(UIHomeMove.kSpriteName, location);
        var (icon, tone) = RoomLook(location);
        // Later strokes cover earlier ones: the gloss is the ground, the glow lightens its middle,
        // and the white icon lies on top.
        Sprite tile = new Art(name, 120, 72, (canvas, box) =>
        {
            Surfaces.Gloss(canvas, box.Inset(2), Metrics.SmallRadius, tone);
            Lights.DrawGlow(canvas, box.Centre(), 40, Palette.White.Alpha(0.35f));
            icon.Draw(canvas, Brush.Around(box.Centre(), 26), Palette.White);
        }).ToSprite();
        tile.Name = name;
        return tile;
    }
}
