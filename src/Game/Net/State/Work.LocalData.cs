using Solvaren.Game.Data;

namespace Solvaren.Game.Net;

// A development mode in which the state is kept in the preferences instead of on the server.
public static partial class Work
{
    private static readonly LocalDataStore s_localData = new();

    /// <inheritdoc cref="LocalDataStore.requireAuth"/>
    public static bool requireAuth { get => s_localData.requireAuth; set => s_localData.requireAuth = value; }

    /// <summary>The state in the shape of an answer, so that the import reads it back.</summary>
    public static Dictionary<string, object?> Export()
    {
        Dictionary<string, object?> state = requireAuth ? [] : new()
        {
            ["user"] = userData.Export(),
            ["user_deck_list"] = userDeck.Export(),
            ["actor_list"] = actorDataList.Export(),
            ["card_list"] = cardDataList.Export(),
            ["user_dress_list"] = dressData.Export(),
            ["user_accessory_list"] = accessoryData.Export(),
            ["user_item_list"] = itemData.Export(),
            ["home"] = homeData.Export(),
            ["mission_list"] = missionData.Export(),
            ["scenario_list"] = scenario.Export(),
            ["user_coordinate_list"] = coordinateList.Export(),
            ["follow_list"] = follows.Export(),
        };
        state["equip_list"] = equipData.Export();
        state["music_list"] = musicData.Export();
        return state;
    }

    public static void LocalDataSave() => s_localData.Save(Export());

    public static void LocalDataLoad()
    {
        if (s_localData.Load() is { } state)
        {
            Import(state);
        }
    }

    /// <summary>Gives the records their built-in starting values.</summary>
    public static void LocalDataInit()
    {
        if (requireAuth)
        {
            return;
        }

        foreach (var record in localDataRecords)
        {
            record.LocalDataInit();
        }
    }

    /// <summary>The records that <see cref="LocalDataInit"/> starts, in the order it starts them.</summary>
    public static ILocalDataRecord[] localDataRecords =>
    [
        userData, userDeck, actorDataList, cardDataList, dressData, accessoryData, equipData, itemData, scenario,
        musicData, coordinateList,
    ];

    public static void LocalDataDelete() => s_localData.Delete();
}
