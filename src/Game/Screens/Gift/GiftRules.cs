using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>
/// The rules of giving a gift, apart from the screen that gives it: how glad an idol is of it, whether she may have
/// it, how many a drag gives, and what the server's answer says.
/// </summary>
public static class GiftRules
{
    // How glad she is of a gift, as the reaction table ranks it.
    private const int kRankFavourite = 3;
    private const int kRankUsual = 2;
    private const int kRankDisliked = 1;

    /// <summary>Whether a gift can be given to her now, and whether it is a keepsake that she has had already.</summary>
    public readonly record struct Usability(bool isUsable, bool isGiven);

    /// <summary>How glad she would be of a gift: 3 very, 1 not at all, 2 as of any other.</summary>
    public static int PreferenceRank(ActorRecord? actor, int itemId)
    {
        int group = GiftGroupMaster.GetGroupIdFromItemId(itemId);
        if (actor == null)
        {
            return kRankUsual;
        }

        if (actor.favoriteGiftGroups.Contains(group))
        {
            return kRankFavourite;
        }

        return actor.hateGiftGroups.Contains(group) ? kRankDisliked : kRankUsual;
    }

    /// <summary>
    /// An ordinary gift can always be given. A keepsake only to an idol of the grade and trust for it, who has had
    /// the achievement that opens it and has not been given this one yet.
    /// </summary>
    public static Usability GetUsability(
        int itemId, int actorId, int gradeLevel, int trustLevel, GameAchievement achievements)
    {
        if (!GiftGroupMaster.IsSpecialGift(itemId))
        {
            return new(true, false);
        }

        if (gradeLevel < CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_IDOL_GRADE || trustLevel < CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_TRUST_LV)
        {
            return new(false, false);
        }

        if (achievements.GetData(GivenId(itemId, actorId)) is { } given && given.IsObtain())
        {
            return new(false, true);
        }

        return new(achievements.GetData(UnlockId(actorId)) != null, false);
    }

    /// <summary>8, the item and her id in two digits: the achievement of a keepsake given to her.</summary>
    public static int GivenId(int itemId, int actorId) => int.Parse(
        string.Format(CultureInfo.InvariantCulture, "{0}{1}{2:D2}", CSDEF.GAME_ACHIEVEMENT.KIND_SPECIAL_GIFT, itemId, actorId),
        CultureInfo.InvariantCulture);

    public static int UnlockId(int actorId) => int.Parse(
        string.Format(CultureInfo.InvariantCulture, "{0}{1:D2}", CSDEF.ACTOR.ACTOR_SPECIAL_GIFT_PRE_ACHIEVEMENT, actorId),
        CultureInfo.InvariantCulture);

    /// <summary>How many a drag gives: one, or in the ×10 mode up to ten of those held; a keepsake always one.</summary>
    public static int GiftCount(bool isTen, int held, int max, bool isSpecial) =>
        isSpecial || !isTen ? 1 : Math.Min(max, held);

    /// <summary>The answer to a gift: how glad she was of it, and what it paid.</summary>
    public static (int reaction, RewardData rewards) ReadGift(CommandResult result)
    {
        var rewards = new RewardData();
        foreach (CommandResult entry in result.GetChildren("reward_list"))
        {
            var reward = new RewardData.Data();
            reward.Import(entry);
            rewards.Add(reward);
        }

        return (result.GetInt("reaction"), rewards);
    }
}
