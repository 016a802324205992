using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

// A development mode in which the state is kept in the preferences instead of on the server.
public static partial class Work
{
    private const string kRequireAuthKey = "Debug.AuthEnable";
    private const string kLocalDataKey = "localData";
    private const string kLocalDataRevisionKey = "localData.Rev";
    private const string kLocalDataRevision = "2017-01-12";

    /// <summary>False turns the local-data mode on.</summary>
    public static bool requireAuth
    {
        get => UniversalPrefs.GetBool(kRequireAuthKey, true);
        set => UniversalPrefs.SetBool(kRequireAuthKey, value);
    }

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

    public static void LocalDataSave()
    {
        UniversalPrefs.SetString(kLocalDataKey, Json.Write(Export()));
        UniversalPrefs.SetString(kLocalDataRevisionKey, kLocalDataRevision);
    }

    public static void LocalDataLoad()
    {
        if (UniversalPrefs.GetString(kLocalDataRevisionKey) == kLocalDataRevision
            && UniversalPrefs.HasKey(kLocalDataKey))
        {
            Import(UniversalPrefs.GetString(kLocalDataKey));
        }
    }

    /// <summary>Gives the records their built-in starting values.</summary>
    public static void LocalDataInit()
    {
        if (requireAuth)
        {
            return;
        }

        userData.LocalDataInit();
        userDeck.LocalDataInit();
        actorDataList.LocalDataInit();
        cardDataList.LocalDataInit();
        dressData.LocalDataInit();
        accessoryData.LocalDataInit();
        scenario.LocalDataInit();
    }

    public static void LocalDataDelete() => UniversalPrefs.DeleteKey(kLocalDataKey);
}
