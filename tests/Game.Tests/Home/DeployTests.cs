using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Data;
using Info = Solvaren.Game.Master.HomeLocationMaster.Info;

namespace Solvaren.Game.Tests.Home;

/// <summary>
/// Three rooms by day and by night: the lounge has seven ordinary places, the studio three and a way out, and the
/// kitchen opens with achievement 8, which the player has not yet. Idol 1 is never found in the lounge by day, idol 2
/// only at night; the player has idols 1 to 7, one more than the rooms take.
/// </summary>
public sealed class DeployTests : DataFixture
{
    private const int Lounge = 1;
    private const int Studio = 2;
    private const int Kitchen = 3;

    private readonly HomeActorManager m_manager = new();

    public DeployTests()
    {
        Rand.Seed(7);
        HomeGroundMaster.Set(HomeGroundMaster.Create(
        [
            new() { masterId = 1, location = Lounge, type = 1 },
            new() { masterId = 101, location = Lounge, type = 1, time_zone = 2 },
            new() { masterId = 2, location = Studio, type = 1 },
            new() { masterId = 3, location = Kitchen, type = 1, achievementId = 8 },
            new() { masterId = 9, location = Studio, type = 2 },
        ]));
        HomeLocationMaster.Set(HomeLocationMaster.Create(
        [
            new() { groundId = Lounge, point = Places(7) },
            new() { groundId = Studio, point = [.. Places(3), new Info { flag = HomeLocationMaster.FLAG_OUTSIDE }] },
            new() { groundId = Kitchen, point = Places(7) },
        ]));
        HomeBackIdolMaster.Set(HomeBackIdolMaster.Create(
        [
            new() { groundId = Lounge, actorId = 1, timeZone = HomeTimeZone.Daytime, rate = 0 },
            new() { groundId = Lounge, actorId = 2, timeZone = HomeTimeZone.Night, rate = 0 },
            new() { groundId = Studio, actorId = 3, rate = 5 },
        ]));
        IEnumerable<string> idols = Enumerable.Range(1, 7).Select(id => $"{{'actor_id': {id}}}");
        Import($"{{'actor_list': [{string.Join(", ", idols)}]}}");
    }

    public override void Dispose()
    {
        HomeGroundMaster.Set(null);
        HomeLocationMaster.Set(null);
        HomeBackIdolMaster.Set(null);
        base.Dispose();
    }

    /// <summary>A room takes one idol less than its ordinary places, and four at most.</summary>
    [Theory]
    [InlineData(Lounge, 4)]
    [InlineData(Studio, 2)]
    [InlineData(99, 0)]
    public void A_room_takes_its_ordinary_places_less_one_and_at_most_four(int ground, int capacity) =>
        Assert.Equal(capacity, HomeActorLocation.GetLocationMax(ground));

    [Fact]
    public void The_idols_are_dealt_once_each_to_the_rooms_the_player_has_as_far_as_they_take_them()
    {
        for (int deal = 0; deal < 20; deal++)
        {
            var manager = new HomeActorManager();
            manager.SetDeployActorsToGround();
            List<int> lounge = manager.GetListActorId(Lounge);
            List<int> studio = manager.GetListActorId(Studio);

            Assert.Equal((4, 2), (lounge.Count, studio.Count));
            Assert.Empty(manager.GetListActorId(Kitchen));
            Assert.Equal(6, lounge.Concat(studio).Distinct().Count());
            Assert.All(lounge.Concat(studio), actorId => Assert.InRange(actorId, 1, 7));
            Assert.DoesNotContain(1, lounge);
            Assert.Contains(manager.location!.catGroundId, (int[])[Lounge, Studio]);
        }

        // Her night's rate is not the day's: by day she is as likely as any to be dealt to the lounge.
        Assert.Contains(Enumerable.Range(0, 20), _ =>
        {
            var manager = new HomeActorManager();
            manager.SetDeployActorsToGround();
            return manager.GetListActorId(Lounge).Contains(2);
        });
    }

    [Fact]
    public void The_idols_keep_their_rooms_until_a_room_is_added()
    {
        m_manager.SetDeployActorsToGround();
        List<int> lounge = m_manager.GetListActorId(Lounge);
        for (int again = 0; again < 5; again++)
        {
            m_manager.SetDeployActorsToGround();
            Assert.Equal(lounge, m_manager.GetListActorId(Lounge));
        }

        Import("{'game_achievement_list': [{'game_achievement_id': 8, 'open_flag': 1}]}");
        m_manager.SetDeployActorsToGround();
        int[] kitchen = [.. m_manager.GetListActorId(Kitchen)];
        Assert.NotEmpty(kitchen);
        List<int> all = [.. m_manager.GetListActorId(Lounge), .. m_manager.GetListActorId(Studio), .. kitchen];
        Assert.Equal(7, all.Distinct().Count());
    }

    /// <summary>Three front places, then so many ordinary ones.</summary>
    private static Info[] Places(int ordinary) => [.. Enumerable.Range(0, 3 + ordinary).Select(_ => new Info())];
}
