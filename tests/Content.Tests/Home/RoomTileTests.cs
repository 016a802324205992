using Solvaren.Content.Artwork;
using Solvaren.Content.Tables;
using Solvaren.Game.Master;

namespace Solvaren.Content.Tests.Home;

public sealed class RoomTileTests
{
    /// <summary>The room list tells its rooms apart by their tiles as well as their names.</summary>
    [Fact]
    public void Each_room_has_a_tile_of_its_own()
    {
        int[] rooms = [.. AssetTables.Rows<HomeGroundMaster.Data>().Select(room => room.location).Distinct()];
        Assert.True(rooms.Length > 1);
        var looks = rooms.Select(UnlockPictures.RoomLook).ToArray();
        Assert.Equal(rooms.Length, looks.Select(look => look.Icon).Distinct().Count());
        Assert.Equal(rooms.Length, looks.Select(look => look.Tone).Distinct().Count());
    }
}
