using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;
using ModeVR = Solvaren.Game.Master.HomeActorActionNormalMaster.ModeVR;

namespace Solvaren.Game.Home;

/// <summary>
/// The draws of the home's idols' talks and free actions: the lists that fit, kept for the room, and the histories
/// that make a recent pick weigh less. The home's actor manager holds one and hands its draws to it.
/// </summary>
internal sealed class HomeActionLottery(HomeActorManager manager)
{
    /// <summary>What a talk list's key adds for each step of its category.</summary>
    private const int kTalkKeyCategory = 100;

    /// <summary>The talks that fit, by list key, as they were when first asked for in this room.</summary>
    private readonly Dictionary<int, HomeActorManager.Lot[]> m_dicTalkPattern = [];

    /// <summary>The free actions and duets that fit, by idol, as they were when first asked for in this room.</summary>
    private readonly Dictionary<int, HomeActorManager.Lot[]> m_dicFreePattern = [];

    /// <summary>The talks drawn lately, newest first, by list key.</summary>
    private readonly Dictionary<int, List<int>> m_dicTalkChoiceIds = [];

    /// <summary>The free actions and duets chosen lately, newest first, for each idol.</summary>
    private readonly Dictionary<int, List<int>> m_dicFreeChoiceIds = [];

    // Reused from draw to draw: an id once for each point of its weight.
    private readonly List<int> m_pool = [];

    /// <summary>The number of picks that each history remembers.</summary>
    public int countActionHistoryMax { get; set; }

    /// <summary>
    /// The weight of an entry of a rate by the place of its last pick in the history: 0 the newest, -1 none. Without
    /// one, an entry weighs its rate.
    /// </summary>
    public Func<int, int, int>? getLotteryRateHandler { get; set; }

    /// <summary>Weighs a free action or duet the idol chose less in her next draws; none empties that history when asked.</summary>
    public void RecordFreeChoice(int actorId, int masterId, bool isInvalidReset) =>
        SetChoiceHistory(m_dicFreeChoiceIds, actorId, masterId, isInvalidReset);

    /// <summary>The lists are built again for a new room, as the hour, the trust and the rest then stand.</summary>
    public void ClearLotteryLists()
    {
        m_dicTalkPattern.Clear();
        m_dicFreePattern.Clear();
    }

    /// <summary>
    /// The talks of an idol and category that fit her, the room, the viewer and the hour, and whose section the talk
    /// script has; built once a room. The key is the idol id and the category, and apart while the viewer is on.
    /// </summary>
    public HomeActorManager.Lot[] GetTalkList(ActorData actor, int category, out int key)
    {
        key = actor.actorId + (category * kTalkKeyCategory) + (VrViewer.isOn ? HomeActorManager.kTalkKeyVR : 0);
        if (m_dicTalkPattern.TryGetValue(key, out HomeActorManager.Lot[]? cached))
        {
            return cached;
        }

        int hour = Work.currentTime.Hour;
        List<HomeActorManager.Lot> list = [];
        foreach (HomeActorActionNormalMaster.Data row in HomeActorActionNormalMaster.instance.GetCategoryList(
            actor.actorId, category, Work.homeData.locationId, actor.level, actor.emotionState, actor.gradeRank,
            Work.userData.superLivePoint))
        {
            if (IsModeVR(row.modeVR) && IsPassFilter(row, hour) && HasTalkSection(row, actor.actorId))
            {
                list.Add(new HomeActorManager.Lot(row.masterId, row.rate));
            }
        }

        return m_dicTalkPattern[key] = [.. list];
    }

    /// <summary>
    /// Draws one of an idol's talks of a category, weighed by its rate and by how recently it was drawn from the same
    /// list, leaving out <paramref name="duplicateId"/> (none below 0), and remembers the pick. Null when none weighs.
    /// </summary>
    public HomeActorActionNormalMaster.Data? GetTalkData(ActorData actor, int category, int duplicateId)
    {
        HomeActorManager.Lot[] list = GetTalkList(actor, category, out int key);
        List<int> pool = FillPool(list, m_dicTalkChoiceIds.GetValueOrDefault(key), duplicateId);
        if (pool.Count == 0)
        {
            return null;
        }

        int id = pool[Rand.Range(0, pool.Count)];
        SetChoiceHistory(m_dicTalkChoiceIds, key, id, false);
        return HomeActorActionNormalMaster.instance.Get(id);
    }

    /// <summary>
    /// Whether the navigator's start-up talk, drawn by rate among her greetings and the talks in which she shows
    /// another outfit, is one of the latter, and which. Only the latter are drawn when she may change at every start.
    /// </summary>
    public bool GetTalkStartupDressingId(ActorData? actor, out int talkMasterId)
    {
        talkMasterId = 0;
        if (actor == null)
        {
            return false;
        }

        List<int> box = m_pool;
        box.Clear();
        if (!Work.homeData.isAnytimeRandomWearMode)
        {
            AddToBox(box, GetTalkList(actor, (int)CategoryType.Startup, out _));
        }

        AddToBox(box, GetTalkList(actor, (int)CategoryType.StartupDressing, out _));
        if (box.Count == 0)
        {
            return false;
        }

        int id = box[Rand.Range(0, box.Count)];
        if (HomeActorActionNormalMaster.instance.Get(id) is not { category: (int)CategoryType.StartupDressing })
        {
            return false;
        }

        talkMasterId = id;
        return true;
    }

    /// <summary>
    /// Puts a pick at the head of its history, which keeps the newest <see cref="countActionHistoryMax"/> picks; no
    /// pick (0 or less) empties it when <paramref name="isInvalidReset"/>.
    /// </summary>
    public void SetChoiceHistory<TKey>(
        Dictionary<TKey, List<int>>? histories, TKey key, int masterId, bool isInvalidReset)
        where TKey : notnull
    {
        if (histories == null)
        {
            return;
        }

        if (!histories.TryGetValue(key, out List<int>? history))
        {
            histories[key] = history = [];
        }
        else if (countActionHistoryMax > 0 && history.Count >= countActionHistoryMax)
        {
            history.RemoveRange(countActionHistoryMax - 1, history.Count - countActionHistoryMax + 1);
        }

        if (masterId > 0)
        {
            history.Insert(0, masterId);
        }
        else if (isInvalidReset)
        {
            history.Clear();
        }
    }

    /// <summary>
    /// The idol's free actions and duets, each once, in a random order in which one that weighs more, by rate and by
    /// how long ago she chose it, tends to come first. Null when nothing weighs.
    /// </summary>
    public HomeActorActionFreeMaster.Data[]? GetFreeList(ActorData actor)
    {
        if (!m_dicFreePattern.TryGetValue(actor.actorId, out HomeActorManager.Lot[]? list))
        {
            m_dicFreePattern[actor.actorId] = list = BuildFreeList(actor);
        }

        List<int> pool = FillPool(list, m_dicFreeChoiceIds.GetValueOrDefault(actor.actorId), -1);
        if (pool.Count == 0)
        {
            return null;
        }

        for (int i = pool.Count - 1; i > 0; i--)
        {
            int j = Rand.Range(0, i + 1);
            (pool[i], pool[j]) = (pool[j], pool[i]);
        }

        // Each id once, where it first comes in the shuffled pool.
        List<HomeActorActionFreeMaster.Data> drawn = [];
        var seen = new HashSet<int>();
        foreach (int id in pool)
        {
            if (seen.Add(id) && HomeActorManager.GetFreeData(id) is { } row)
            {
                drawn.Add(row);
            }
        }

        return [.. drawn];
    }

    /// <summary>
    /// The free actions that fit the idol, the room and the hour, whose section the talk script has for her (a way
    /// out needs none), and the duets in which she has a role.
    /// </summary>
    private HomeActorManager.Lot[] BuildFreeList(ActorData actor)
    {
        int hour = Work.currentTime.Hour;
        List<HomeActorManager.Lot> list = [];
        foreach (HomeActorActionFreeMaster.Data row in HomeActorActionFreeMaster.instance.GetCategoryList(
            actor.actorId, Work.homeData.locationId, actor.level, actor.emotionPoint, actor.gradeRank,
            Work.userData.superLivePoint))
        {
            if (IsPassFilter(row, hour) && (IsOutsideCategory(row.category) || HasFreeSection(row, actor.actorId)))
            {
                list.Add(new HomeActorManager.Lot(row.masterId, row.rate));
            }
        }

        foreach (HomeActorDuet.Info duet in manager.actorDuet.GetListDuetInfo(actor.actorId))
        {
            list.Add(new HomeActorManager.Lot(duet.id, duet.rate));
        }

        return [.. list];
    }

    /// <summary>
    /// Each entry's id once for each point of its weight, in list order: its rate, weighed by where its id last comes
    /// in the history. An entry of <paramref name="duplicateId"/> is left out.
    /// </summary>
    private List<int> FillPool(HomeActorManager.Lot[] list, List<int>? history, int duplicateId)
    {
        m_pool.Clear();
        foreach (HomeActorManager.Lot lot in list)
        {
            if (duplicateId >= 0 && lot.m_id == duplicateId)
            {
                continue;
            }

            int index = history?.IndexOf(lot.m_id) ?? -1;
            int weight = getLotteryRateHandler?.Invoke(lot.m_rate, index) ?? lot.m_rate;
            for (int point = 0; point < weight; point++)
            {
                m_pool.Add(lot.m_id);
            }
        }

        return m_pool;
    }

    private static void AddToBox(List<int> box, HomeActorManager.Lot[] list)
    {
        foreach (HomeActorManager.Lot lot in list)
        {
            for (int point = 0; point < lot.m_rate; point++)
            {
                box.Add(lot.m_id);
            }
        }
    }

    /// <summary>
    /// The tests that both masters leave to the draw: the hour window, the trust that another idol must have for the
    /// player, and an achievement.
    /// </summary>
    private static bool IsPassFilter(HomeActionRow row, int hour) =>
        row.IsInHours(hour)
        && (row.checkActorId < 1 || row.checkActorTrustStart == row.checkActorTrustEnd
            || (Work.actorDataList.GetActorData(row.checkActorId) is { } other
                && row.checkActorTrustStart <= other.level && other.level <= row.checkActorTrustEnd))
        && (row.checkGameArchievementId < 1 || Work.gameAchievement.IsObtain(row.checkGameArchievementId));

    /// <summary>Whether a talk of a viewer mode is for the viewer as it is: the cat's and everyone's always.</summary>
    private static bool IsModeVR(ModeVR mode) => mode switch
    {
        ModeVR.VR => VrViewer.isOn,
        ModeVR.NoVR => !VrViewer.isOn,
        _ => true,
    };

    private static bool IsOutsideCategory(int category) =>
        category is (int)HomeLocationMaster.TypeEvent.Outside or (int)HomeLocationMaster.TypeEvent.OutsideEx;

    /// <summary>Whether the talk script has the talk's section, on its own or for the idol.</summary>
    private static bool HasTalkSection(HomeActionRow row, int actorId) =>
        FindSection(row, actorId) is not null;

    /// <summary>Whether the talk script has the action's section, on its own or else for her, with her in it.</summary>
    private static bool HasFreeSection(HomeActionRow row, int actorId) =>
        FindSection(row, actorId) is { } section && section.m_actors.Contains(actorId);

    /// <summary>The section of the row's label in its talk script, or else the idol's own section of it.</summary>
    private static ScenarioScriptSections.Info? FindSection(HomeActionRow row, int actorId)
    {
        if (ScenarioListMiniInformationMaster.instance.Get(row.miniScenarioId) is not { } info)
        {
            return null;
        }

        string own = $"{row.labelMain}_{actorId:D2}";
        return Array.Find(info.m_labelEx, section => section.m_name == row.labelMain)
            ?? Array.Find(info.m_labelEx, section => section.m_name == own);
    }
}
