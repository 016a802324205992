/*
 * Applies a server answer, or the locally kept state written in the same shape, to the records and
 * settings that Work holds. A table gives each known top-level key one action, and Import runs the
 * matching action for each entry of the answer, then tells the listeners. Objects and lists mostly
 * go to a record's own Import. Single values go to properties, whose setters can do more than
 * store: a token writes the save file at once, and a changed tutorial step can mark the home for a
 * refresh.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;

namespace Solvaren.Game.Net;

public static partial class Work
{
    // What each top-level key of an answer's "result" or "gameState" changes.
    private static readonly Dictionary<string, Action<ComValue>> s_importers = CreateImporters();

    /// <summary>Raised after every import.</summary>
    public static event Action? updateListener;

    /// <summary>Applies the known keys in the answer's order. It has a callback's shape, to be given as one.</summary>
    public static void Import(CommandResult? result, CommandError? error = null)
    {
        // Without a result nothing changes and the listeners are not told; the error is not looked
        // at here.
        if (result == null)
        {
            return;
        }

        result.ExpectTaken(nameof(Work), s_importers.Keys);
        foreach (ComValue value in result)
        {
            // A key missing from the table is skipped. Entries take effect one by one, so order
            // counts where two keys touch one record, as "follow_list" and "remove_list" both
            // change follows. If an action throws, the entries before it stay applied and
            // updateListener is not raised.
            s_importers.GetValueOrDefault(value.Key)?.Invoke(value);
        }

        // Raised once after the whole loop, so a listener sees all of the answer's changes
        // together, even if no key was known.
        updateListener?.Invoke();
    }

    /// <summary>
    /// LocalDataLoad comes in here: Export writes its state under the same keys as an answer, so
    /// one table serves both.
    /// </summary>
    public static void Import(string json) => Import(CommandResult.FromJson(json));

    /// <summary>Whether the battle event's state, its stamina first, has come with an answer.</summary>
    public static bool hasEventBattleData => eventBattleData.staminaMax != 0;

    /// <summary>Keeps the open battle event's state as the home asks for it.</summary>
    public static void ImportEventBattleData(CommandResult result) => eventBattleData.Import(result);

    /// <summary>
    /// Runs as a field initializer, before the static constructor has made the records. Each record
    /// must therefore be named inside a lambda, which reads it only when its key arrives; a bare
    /// method group such as userData.Import would be bound while userData is still null. A key
    /// written twice would not throw, as the later entry replaces the earlier.
    /// </summary>
    private static Dictionary<string, Action<ComValue>> CreateImporters() => new()
    {
        ["server_url"] = value => value.Export(ImportServerUrl),
        ["system"] = value => value.Export(systemConfig.Import),
        ["use_policy"] = value => systemConfig.usePolicyVersion = value.GetInt(),
        ["transit_status"] = value => value.Export(systemConfig.ImportTransitStatus),
        ["system_notice"] = value => value.Export(systemNotice.Import),
        ["server_time"] = value => serverSyncTime = value.GetDate(),
        ["app_title_top_image"] = value => titleTopImagePath = value.GetString(),

        ["ssid"] = value => sessionID = value.GetString(),
        ["token"] = value => accountToken = value.GetString(),
        ["device_token"] = value => deviceToken = value.GetString(),
        ["player_id"] = value => playerId = value.GetString(),

        ["entire_master_version"] = value => updateDataVersion = value.GetInt(),
        ["asset_bundle_version"] = value => serverBundleVersion = value.GetString(),
        ["asset_bundle_path"] = value => bundleInfo.fileName = value.GetString(),
        ["data_list"] = value => ImportList(value, bundleInfo.Import),
        ["ms_revision_list"] = value => ImportList(value, masterData.ImportMasterRevision),
        ["ms_table_list"] = value => value.Export(masterData.ImportMasterData),
        ["cs_define_list"] = value => value.Export(csdef.Import),

        ["user"] = value => value.Export(userData.Import),
        ["tutorial_step"] = value => tutorialStep = value.GetInt(),
        ["user_deck_list"] = value => ImportList(value, userDeck.Import),
        ["equip_list"] = value => ImportList(value, equipData.Import),
        ["actor_list"] = value => ImportList(value, actorDataList.Import),
        ["card_list"] = value => ImportList(value, cardDataList.Import),
        ["user_dress_list"] = value => ImportList(value, dressData.Import),
        ["user_accessory_list"] = value => ImportList(value, accessoryData.Import),
        ["user_coordinate_list"] = value => ImportList(value, coordinateList.Import),
        ["user_item_list"] = value => ImportList(value, itemData.Import),
        ["music_list"] = value => ImportList(value, musicData.Import),
        ["mission_list"] = value => ImportList(value, missionData.Import),
        ["reward_list"] = value => ImportList(value, rewardData.Import),
        ["game_achievement_list"] = value => ImportList(value, gameAchievement.Import),

        ["home"] = value => value.Export(homeData.Import),
        ["is_move_info"] = value => homeData.isMoveInfo = value.GetBool(),
        ["present_list"] = value => ImportList(value, homeData.presentList.Import),
        ["user_login_reward"] = value => ImportList(value, homeData.loginBonus.Import),

        ["scenario_list"] = value => ImportList(value, scenario.Import),
        ["scenario_enable_date"] = value => scenario.nextOutbreakTime = value.GetDate(),
        ["lottery_add_flag"] = value => scenario.isLotteryAdd = value.GetBool(),

        ["rhythm_game_unfinished"] = value => hasRhythmGameSuspended = value.GetBool(),
        ["rozororuv_unfinished"] = value => hasRozororuvSuspended = value.GetBool(),
        ["event_battle_unfinished"] = value => hasEventBattleSuspended = value.GetBool(),
        ["rozororuv_ranking"] = ImportRozororuvRanking,
        ["raid_data"] = value => value.Export(raidData.ImportRaidData),

        ["follow_list"] = value => ImportList(value, follows.Import),
        ["follower_list"] = value => ImportList(value, followers.Import),
        ["helper_history_list"] = value => ImportList(value, recentlyList.Import),
        ["remove_list"] = value => ImportParted(value, removeList, from: follows),
        ["remover_list"] = value => ImportParted(value, removerList, from: followers),
        ["block_list"] = value => ImportParted(value, blockList, from: follows),
    };

    /// <summary>
    /// The importer's type makes the record take the entry as an array of objects, where
    /// ImportServerUrl, for one, takes a single object.
    /// </summary>
    private static void ImportList(ComValue value, Action<CommandResult[]> importer) => value.Export(importer);

    /// <summary>Only an object names the player's place; a list of them does not.</summary>
    private static void ImportRozororuvRanking(ComValue value)
    {
        // Without a child object the ranking that userData already holds is left alone.
        if (value.GetChild() is { } ranking)
        {
            userData.ImportRozororuvRanking(ranking);
        }
    }

    /// <summary>
    /// Fills the list of parted players, then takes each of them out of the list they left. A block
    /// is taken out of follows only, so "block_list" leaves followers as it is.
    /// </summary>
    private static void ImportParted(ComValue value, FollowList parted, FollowList from)
    {
        ImportList(value, parted.Import);
        // Walks the parted list as it stands after the import, and changes only the other list, so
        // the walk is not disturbed. A "follow_list" later in the same answer is applied after
        // this removal.
        parted.ForEach(player => from.Remove(player));
    }
}
