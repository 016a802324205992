using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>The raid event: a player opens a fes, and others join and fill its gauge with their decks.</summary>
public partial class RaidData : IAnswerKeyTaker
{
    public const int kCountdownLimit = 60;
    public const int kCountdownWarning = 300;
    public const int kStaminaAttack = 1;
    public const int kStaminaAttackSp = 3;
    public const int kMaxHistory = 50;

    private readonly List<FesResult> m_listHistory = [];
    private readonly List<FesResult> m_listResult = [];
    private readonly FesAttack m_attack = new();

    private StaminaGauge m_staminaGauge = new();
    private TimeSpan m_timeDelta;
    private FesData[] m_arrayFes = [];
    private FesData? m_detail;
    private int m_reciveCounter;

    // Set by the event top for the raid pages.
    public int eventId { get; set; }
    public bool isFirstFreeAttack { get; set; }
    public bool isOwnerFirstFreeAttack { get; set; }
    public bool isOwnerBonus { get; set; }
    public bool isAllFriendBonus { get; set; }
    public bool isSellPotion { get; set; }

    /// <summary>The guest chosen for the next attack; 0 for none.</summary>
    public int chosenGuestId { get; set; }

    /// <summary>The fes being attacked or shown; 0 for none.</summary>
    public ulong shownRaidId { get; set; }

    public int eventPoint { get; set; }
    public int eventPointTotal { get; set; }
    public int shopItemTotal { get; set; }
    public int gachaItemTotal { get; set; }
    public int successCount { get; set; }

    /// <summary>From 1 up, the home banner shows its raid badge.</summary>
    public int isFinish { get; set; }
    public int promoteCount { get; set; }
    public DateTime promoteLastTime { get; set; }

    /// <summary>The attack deck's number, from 1; 0 when none is chosen.</summary>
    public int usedDeckNo { get; set; }
    public FollowList guestList { get; } = new();
    public bool isSkipGuestList { get; set; }
    public bool isGetFriendList { get; set; }
    public DateTime lastUpdateEvent { get; set; }
    public DateTime lastUpdateFesList { get; set; }
    public DateTime lastUpdateGuest { get; set; }

    /// <summary>The raid server's clock, by which every fes runs.</summary>
    public DateTime currentTime => Work.currentTime + m_timeDelta;

    public int usedDeckIndex
    {
        get => usedDeckNo - 1;
        set => usedDeckNo = value + 1;
    }

    public DeckSet mainDeck => Work.userDeck.GetDeck(usedDeckIndex) ?? Work.userDeck.battleDeck;

    public int stamina => m_staminaGauge.GetCurrent(staminaLimit);
    public int staminaMax => m_staminaGauge.max;
    public int staminaLimit => CSDefine.EVENT.EVENT_RAID_STAMINA_MAX;
    public int staminaRecoverCycle => m_staminaGauge.recoverCycle;
    public int staminaRecoverSecond => m_staminaGauge.recoverSecond;
    public DateTime staminaUpdateTime => m_staminaGauge.updateTime;
    public DateTime staminaFullRecover => m_staminaGauge.fullRecover;
    public DateTime staminaNextRecover => m_staminaGauge.nextRecover;
    public DateTime staminaNowTime => Work.currentTime;

    public void Clear()
    {
        m_staminaGauge = new StaminaGauge();
        m_timeDelta = TimeSpan.Zero;
        m_arrayFes = [];
        m_detail = null;
    }

    public bool IsOpenRaid() => EventQZMaster.HasOpenEvent(CSDEF.EVENT.EVENT_KIND_RAID, Work.currentTime);

    public FesData[] GetFesList() => m_arrayFes;

    public void AddFesList(FesData? data)
    {
        if (data != null && !Array.Exists(m_arrayFes, fes => fes.raid_id == data.raid_id))
        {
            m_arrayFes = [data, .. m_arrayFes];
        }
    }

    /// <summary>The fes last fetched in detail, or an empty one.</summary>
    public FesData GetFesData() => m_detail ??= new FesData();

    public FesAttack GetResultAttack() => m_attack;

    public void ClearResultEnd() => m_listResult.Clear();

    /// <summary>The results received since <see cref="ClearResultEnd"/>, the highest point total first.</summary>
    public FesResult[] GetResultEnd() => [.. m_listResult.OrderByDescending(result => result.event_point_total)];

    public FesResult[] GetResultHistory() => [.. m_listHistory.OrderByDescending(result => result.recive_counter)];

    public void Import(CommandResult answer) => AnswerKeys.Import(this, answer);

    private static readonly AnswerKeyTable<RaidData> s_taken = new()
    {
        { "raid_data", (raid, value) => value.Export(raid.ImportRaidData) },
        { "user_event_data", (raid, value) => value.Export(raid.ImportEvents) },
    };

    // What each key of "raid_data" holds.
    private static readonly AnswerKeyTable<RaidData> s_raidKeys = new()
    {
        { "user_raid_data", (raid, value) => value.Export(raid.ImportRaidUser) },
        { "event_raid_data", (raid, value) => value.Export(raid.ImportFesData) },
        { "event_raid_result", (raid, value) => value.Export(raid.ImportFesResult) },
        { "user_event_raid_data", (raid, value) => value.Export(raid.ImportAttackResult) },
        { "user_fes_data", (raid, value) => value.Export(raid.ImportFesList) },
    };

    public AnswerKeyTable takenKeys => s_taken;

    public void ImportRaidData(CommandResult raid) => s_raidKeys.Import(this, raid);

    /// <returns>False when the data is another event's.</returns>
    /// <summary>
    /// Takes the event's counters in the order its keys come, from 0; another event's id stops the import there, and
    /// what came before it stays.
    /// </summary>
    /// <returns>Whether the data is this event's.</returns>
    public bool ImportEventData(CommandResult data)
    {
        (eventPoint, eventPointTotal, shopItemTotal, gachaItemTotal) = (0, 0, 0, 0);
        s_eventKeys.Expect(data);
        foreach (ComValue value in data)
        {
            if (value.Key == "event_id" && value.GetInt() != eventId)
            {
                return false;
            }

            s_eventKeys.Take(this, value);
        }

        return true;
    }

    // The counters of the event's dictionary; its "event_id" is read apart.
    private static readonly AnswerKeyTable<RaidData> s_eventKeys = new()
    {
        { "event_point", (raid, value) => raid.eventPoint = value.GetInt() },
        { "event_point_total", (raid, value) => raid.eventPointTotal = value.GetInt() },
        { "shop_item_total", (raid, value) => raid.shopItemTotal = value.GetInt() },
        { "gacha_item_total", (raid, value) => raid.gachaItemTotal = value.GetInt() },
    };

    private static FesData? ReadFes(CommandResult data) =>
        Fes.Read<FesData>(data) is { raid_id: not 0 } fes ? fes : null;

    private static int GetFreeSortId(FesData fes) =>
        (int)(fes.ratioTension * 100f) + (fes.isByFriend ? 1000 : 0) + (fes.isFirstAttack ? 10000 : 0);

    private void ImportEvents(CommandResult[] events)
    {
        foreach (var entry in events)
        {
            if (ImportEventData(entry.GetChild(eventId.ToString()) ?? entry))
            {
                break;
            }
        }
    }

    private void ImportRaidUser(CommandResult user)
    {
        promoteCount = user.GetInt("promote_cnt", promoteCount);
        promoteLastTime = user.GetDateTime("last_promote_time", promoteLastTime);
        successCount = user.GetInt("clear_fes_count", successCount);
        isFinish = user.GetInt("is_finish", isFinish);
        m_timeDelta = user.GetDateTime("server_time", currentTime) - Work.currentTime;
        m_staminaGauge.Import(user, "raid_stamina");
        lastUpdateEvent = currentTime;
    }

    private void ImportFesData(CommandResult data) => m_detail = ReadFes(data);

    private void ImportAttackResult(CommandResult data)
    {
        m_attack.user_deck.Clear();
        AnswerKeys.Import(m_attack, data);
    }

    private void ImportFesResult(CommandResult data)
    {
        var result = Fes.Read<FesResult>(data);
        result.recive_counter = m_reciveCounter++;
        if (result.promoter_id < 1)
        {
            return;
        }

        // A friend bonus that disagrees with what is known of the owner means that the follow lists are stale.
        if (result is { member_list.Count: > 0, isWin: true, isOwner: false }
            && result.isByFriend != result.friend_bonus > 0)
        {
            isGetFriendList = false;
        }

        m_listHistory.Add(result);
        m_listHistory.RemoveRange(0, Math.Max(m_listHistory.Count - kMaxHistory, 0));
        m_listResult.Add(result);
        eventPoint = result.event_point;
        eventPointTotal = result.event_point_total;
    }

    /// <summary>Ended ones come first, then the player's own, then those worth joining.</summary>
    private void ImportFesList(CommandResult data)
    {
        List<FesData> ReadGroup(string key, Func<FesData, int> getSortId)
        {
            var group = data.GetChildren(key).Select(ReadFes).OfType<FesData>().ToList();
            group.ForEach(fes => fes.sortId = getSortId(fes) + (fes.isEnd ? 100000 : 0));
            return group;
        }

        var all = ReadGroup("my_fes_data", _ => 50000).Concat(ReadGroup("free_fes_data", GetFreeSortId));
        m_arrayFes = [.. all.DistinctBy(fes => fes.raid_id).OrderByDescending(fes => fes.sortId)];
        lastUpdateFesList = currentTime;
    }
}
