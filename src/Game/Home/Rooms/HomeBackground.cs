using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>A room of the home as it is shown: one template for each room and time of day.</summary>
public class HomeBackground : Component
{
    public const string kPath = "HomeGround/HomeGround_{0:D3}";

    /// <summary>The layer of the room and of the idols in it, which the navigator's own camera leaves out.</summary>
    public const int kLayer = 8;

    public HomeGroundMaster.Data? data { get; private set; }

    public HomeBackgroundData? ctrlData { get; private set; }

    /// <summary>Makes the room's floor the one the idols walk.</summary>
    public void SetData() => ctrlData.OrNull()?.SetNavMeshData();

    /// <summary>The room of a ground id, in its variant for the time of day on the game's clock.</summary>
    public static T? Load<T>(int masterId)
        where T : HomeBackground, new()
    {
        if (HomeGroundMaster.instance.OrNull()?.Get(masterId) is not { } row)
        {
            return LoadTemplate<T>(masterId, null);
        }

        return Load<T>(row.location, HomeGroundMaster.GetTimeZone(Work.currentTime.Hour));
    }

    public static T? Load<T>(int location, int timeZone)
        where T : HomeBackground, new() =>
        HomeGroundMaster.instance.OrNull()?.GetLocation(location, timeZone) is { } row
            ? LoadTemplate<T>(row.masterId, row)
            : LoadTemplate<T>(location, null);

    private static T? LoadTemplate<T>(int number, HomeGroundMaster.Data? row)
        where T : HomeBackground, new()
    {
        if (ResourceManager.Load<Entity>(string.Format(kPath, number)) is not { } template)
        {
            return null;
        }

        Entity room = template.Instantiate();
        T background = room.Get<T>() ?? room.Add<T>();
        room.SetActive(true);
        background.data = row;
        background.ctrlData = room.Get<HomeBackgroundData>();
        return background;
    }
}
