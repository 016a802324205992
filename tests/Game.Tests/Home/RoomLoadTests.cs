using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Home;

/// <summary>Which room template the home shows for a stored ground id, by the hour on the game's clock.</summary>
public sealed class RoomLoadTests : EngineFixture
{
    private readonly DateTime m_serverSyncTime = Work.serverSyncTime;

    public RoomLoadTests()
    {
        // Room 1 comes in all three times of day, room 2 only at night; templates 3 and 12 are never made.
        HomeGroundMaster.Set(HomeGroundMaster.Create([
            new HomeGroundMaster.Data { masterId = 11, location = 1, type = 1, time_zone = 0 },
            new HomeGroundMaster.Data { masterId = 12, location = 1, type = 1, time_zone = 1 },
            new HomeGroundMaster.Data { masterId = 13, location = 1, type = 1, time_zone = 2 },
            new HomeGroundMaster.Data { masterId = 21, location = 2, type = 1, time_zone = 2 },
        ]));
        foreach (int number in (int[])[2, 11, 13, 21, 99])
        {
            BuiltIn.Provide(string.Format(HomeBackground.kPath, number), Templates.Author(() =>
            {
                var room = new Entity($"Room{number}");
                if (number == 13)
                {
                    room.Add<HomeBackgroundData>();
                }

                room.SetActive(false);
                return room;
            }));
        }
    }

    public override void Dispose()
    {
        Work.serverSyncTime = m_serverSyncTime;
        HomeGroundMaster.Set(null);
        base.Dispose();
    }

    [Theory]
    [InlineData(13, 5, "Room11", 11)]
    [InlineData(11, 15, "Room11", 11)]
    [InlineData(11, 16, null, null)]
    [InlineData(11, 18, null, null)]
    [InlineData(12, 19, "Room13", 13)]
    [InlineData(11, 0, "Room13", 13)]
    [InlineData(11, 4, "Room13", 13)]
    [InlineData(21, 10, "Room2", null)]
    [InlineData(21, 23, "Room21", 21)]
    [InlineData(99, 10, "Room99", null)]
    public void A_ground_id_stands_for_its_room_in_the_variant_for_the_hour(
        int masterId, int hour, string? room, int? record)
    {
        Work.serverSyncTime = new DateTime(2026, 4, 1, hour, 30, 0);

        HomeBackground? shown = HomeBackground.Load<HomeBackground>(masterId);

        Assert.Equal((room, record), Shown(shown));
        if (shown != null)
        {
            Assert.True(shown.Entity.ActiveSelf);
            Assert.Equal(room == "Room13", shown.ctrlData != null);
        }
    }

    [Theory]
    [InlineData(1, 2, "Room13", 13)]
    [InlineData(2, 0, "Room2", null)]
    [InlineData(3, 0, null, null)]
    public void A_room_and_a_time_of_day_without_a_variant_fall_back_to_the_rooms_own_number(
        int location, int timeZone, string? room, int? record)
    {
        HomeBackground? shown = HomeBackground.Load<HomeBackground>(location, timeZone);

        Assert.Equal((room, record), Shown(shown));
    }

    private static (string?, int?) Shown(HomeBackground? shown) =>
        shown == null ? (null, null) : (shown.Entity.Name.Replace("(Clone)", ""), shown.data?.masterId);
    [Fact]
    public void A_room_registers_its_floor_once_however_often_asked_and_takes_it_away_with_it()
    {
        var room = new Entity("Room");
        HomeBackgroundData data = room.Add<HomeBackgroundData>();
        data.m_navMesh = new Solvaren.Engine.Navigation.NavMeshBuilder(0f)
            .Floor([new(20, 20), new(24, 20), new(24, 24), new(20, 24)]).Build();
        bool OnFloor() => Solvaren.Engine.Navigation.NavMesh.SamplePosition(new Vector3(22, 0, 22), 0.1f, out _);
        Assert.False(OnFloor());

        data.SetNavMeshData();
        data.SetNavMeshData();
        Assert.True(OnFloor());

        room.DestroyNow();
        Assert.False(OnFloor());
    }
}
