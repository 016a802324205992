/*
 * Decides whether a choice button is locked and which text tells the player the condition. GetLock
 * passes one tag through the checks, and each check reads its own key, compares it with the
 * player's data in Work and returns whether it applies, whether it is locked and its message.
 * Nothing is kept between calls, so the answer follows the player's data at that moment. SetUp
 * calls GetLock for each button it fills, and a lock_text on the tag replaces the message given
 * here.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

// The seven locks of a button, checked in this order. The first that is not open gives its message.
public sealed partial class ButtonObject
{
    private const string kUnknown = "?????";

    /// <summary>Null for a button without locks; else whether it is locked, and what it asks for.</summary>
    public static (bool IsLocked, string Message)? GetLock(BaseScenarioComponent tag)
    {
        Func<BaseScenarioComponent, (bool Applies, bool IsLocked, string Message)>[] checks =
        [
            TryGetLockMessageLv, TryGetLockMessageTrust, TryGetLockMessageStory, TryGetLockMessageAcc,
            TryGetLockMessageDress, TryGetLockMessageGa, TryGetLockMessageItem,
        ];
        bool applies = false;
        foreach (var check in checks)
        {
            var (isApplied, isLocked, message) = check(tag);
            applies |= isApplied;
            if (isApplied && isLocked)
            {
                return (true, message);
            }
        }

        // Null and an open lock differ for SetUp: null gives a plain button, while (false, "")
        // still goes through SetButtonLock.
        return applies ? (false, "") : null;
    }

    /// <summary>An id of one idol's series: the story's idol in its last two digits.</summary>
    public static int GetConvertByMainActorId(int main) =>
        main * 100 + (Work.playScenario.scenarioInfo?.actorId ?? 0);

    /// <summary>
    /// A missing text becomes question marks. They hold no placeholder, so string.Format hands them
    /// back unchanged.
    /// </summary>
    public static string GetLang(int code) => Lang.Get(code) is { Length: > 0 } text ? text : kUnknown;

    private static string GetLang<T>(T label)
        where T : struct, Enum => GetLang(Convert.ToInt32(label));

    /// <summary>
    /// Reaching the level is enough: lock_lv 10 locks at level 9 and opens at 10. A value of 0 or
    /// less counts as no lock.
    /// </summary>
    private static (bool, bool, string) TryGetLockMessageLv(BaseScenarioComponent tag) =>
        tag.GetInt("lock_lv") is int level and > 0
            ? (true, Work.userData.level < level, string.Format(GetLang(Lang.Story.ButtonConditionPLv), level))
            : (false, false, "");

    private static (bool, bool, string) TryGetLockMessageTrust(BaseScenarioComponent tag)
    {
        if (tag.GetInt("lock_trust") is not (int level and > 0))
        {
            return (false, false, "");
        }

        // The lock asks for the level of the idol of the playing story; the tag names only the
        // level.
        int actorId = Work.playScenario.scenarioInfo?.actorId ?? 0;
        var idol = Work.actorDataList.GetActorData(actorId);
        string? name = ActorMaster.Get(actorId)?.firstName;
        // An idol the player has no data for, or one without a master name, stays locked whatever
        // the level asked.
        bool isLocked = idol == null || name == null || idol.level < level;
        return (true, isLocked, string.Format(GetLang(Lang.Story.ButtonConditionActorLv), name ?? "???", level));
    }

    /// <summary>A story opens this lock only once it has been read.</summary>
    private static (bool, bool, string) TryGetLockMessageStory(BaseScenarioComponent tag)
    {
        if (tag.GetInt("lock_story") is not (int scenarioId and > 0))
        {
            return (false, false, "");
        }

        var progress = Work.scenario.GetData(scenarioId);
        // "&&" binds before "||": a read count above 0 is enough by itself, whatever the lock
        // level, while without one the story must be both open and not unread. No progress data
        // means locked.
        bool isRead = progress != null && (!progress.isUnread && progress.lockLevel == LockLevel.Open
            || progress.readCount > 0);
        string format = GetLang(Lang.Story.ButtonConditionStory);
        // A story missing from the master list only loses its title; the lock still follows the
        // progress.
        if (ScenarioListMaster.Get(scenarioId) is not { } story)
        {
            return (true, !isRead, string.Format(format, kUnknown));
        }

        string type = ScenarioListMaster.GetTypeName(story.storyType);
        return (true, !isRead, (type == "" ? "" : type + "\n") + string.Format(format, story.titleFull));
    }

    /// <summary>
    /// Owning the accessory opens the lock. The empty last argument fills a second placeholder if
    /// the text has one, where string.Format would otherwise throw.
    /// </summary>
    private static (bool, bool, string) TryGetLockMessageAcc(BaseScenarioComponent tag) =>
        GetId(tag, "lock_acc") is int id
            ? (true, !Work.accessoryData.Contains(id),
                string.Format(GetLang(Lang.Story.ButtonConditionAccessory), AccessoryMaster.Get(id)?.name ?? kUnknown, ""))
            : (false, false, "");

    /// <summary>
    /// Works as the accessory check does, on owned dresses. With lock_dress_main 12 in a story of
    /// idol 3, GetId asks for dress 1203.
    /// </summary>
    private static (bool, bool, string) TryGetLockMessageDress(BaseScenarioComponent tag) =>
        GetId(tag, "lock_dress") is int id
            ? (true, !Work.dressData.Contains(id),
                string.Format(GetLang(Lang.Story.ButtonConditionDress), DressMaster.Get(id)?.name ?? kUnknown, ""))
            : (false, false, "");

    private static (bool, bool, string) TryGetLockMessageGa(BaseScenarioComponent tag)
    {
        if (GetId(tag, "lock_ga") is not int id)
        {
            return (false, false, "");
        }

        string kind = GameAchievementMaster.GetKindName(id) ?? "";
        string name = GameAchievementMaster.GetName(id);
        // Without both a kind and a name the achievement counts as locked, even if obtained, and
        // only question marks are shown.
        bool isKnown = kind != "" && name != "";
        return (true, !isKnown || !Work.gameAchievement.IsObtain(id), isKnown ? $"{kind} {name}" : kUnknown);
    }

    private static (bool, bool, string) TryGetLockMessageItem(BaseScenarioComponent tag)
    {
        if (tag.GetInt("lock_item") is not (int id and > 0))
        {
            return (false, false, "");
        }

        // One piece is asked for when no number is given. Holding exactly the number opens the
        // lock: with 3 asked, 2 is locked and 3 is open.
        int count = tag.GetInt("lock_item_num") ?? 1;
        string message = ItemMaster.Get(id) is { } item
            ? $"{item.name} {string.Format(GetLang(Lang.Story.ButtonConditionItem), count)}"
            : kUnknown;
        return (true, Work.itemData.GetNum(id) < count, message);
    }

    /// <summary>The plain id, or with the "_main" form the id of the story's idol in that series.</summary>
    private static int? GetId(BaseScenarioComponent tag, string key) =>
        tag.GetInt($"{key}_main") is int main and > 0 ? GetConvertByMainActorId(main)
        : tag.GetInt(key) is int id and >= 1 ? id
        : null;
}
