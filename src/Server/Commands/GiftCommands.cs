using System.Globalization;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

/// <summary>
/// Gifts to an idol: the items are spent, she gains trust by how glad she is of them, and her reaction comes back.
/// </summary>
internal static class GiftCommands
{
    public const int MaxAtOnce = 10;

    /// <summary>The lesson points that a gift pays for each step of her gladness.</summary>
    public const int LessonPointsEach = 5;

    // The refusals, by the codes that the game knows them by.
    public const int NoSuchIdol = 601;
    public const int NotEnough = 603;
    public const int NotAGift = 604;
    public const int BadCount = 605;
    public const int CannotGive = 606;

    /// <summary>A keepsake needs an idol of this grade level and this trust level.</summary>
    public const int SpecialGrade = 56;
    public const int SpecialTrust = 80;

    /// <summary>The achievement that an idol must have before she can be given a keepsake, less her two digits.</summary>
    public const int SpecialUnlock = 707005;

    /// <summary>How glad she is: 1 not at all, 2 as of any gift, 3 very; 4 is a keepsake.</summary>
    public enum Reaction
    {
        Disliked = 1,
        Neutral = 2,
        Favourite = 3,
        Keepsake = 4,
    }

    public static Answer Use(Call call)
    {
        var (arguments, player, tables, career) = (call.Arguments, call.Player, call.Tables, call.Career);
        int actorId = arguments.Int("actor_id");
        if (!player.Idols.TryGetValue(actorId, out var idol))
        {
            throw ApiException.Refused("That idol is not with your agency.", NoSuchIdol);
        }

        int itemId = arguments.Int("item_id");
        if (tables.Items.GetValueOrDefault(itemId) is not { Kind: ItemRow.GiftKind } item)
        {
            throw ApiException.Refused("That is not a gift.", NotAGift);
        }

        int group = GroupOf(tables, itemId);
        bool isKeepsake = group == GiftGroupRow.SpecialGroup;
        int num = arguments.Int("num");
        if (num < 1 || num > (isKeepsake ? 1 : MaxAtOnce))
        {
            throw ApiException.Refused("That many cannot be given at once.", BadCount);
        }

        if (player.Items.GetValueOrDefault(itemId) < num)
        {
            throw ApiException.Refused("You do not have that many of the gift.", NotEnough);
        }

        if (isKeepsake && !CanTakeKeepsake(career, actorId, idol, itemId))
        {
            throw ApiException.Refused("She cannot be given this keepsake now.", CannotGive);
        }

        Reaction reaction = isKeepsake ? Reaction.Keepsake : ReactionTo(tables, actorId, group);
        int trust = item.Value * num * (int)reaction / 2;
        career.AddItem(itemId, -num);
        career.AddTrust(actorId, trust);
        idol.Gifts += num;
        if (isKeepsake)
        {
            player.Achievements.Add(GivenId(itemId, actorId));
        }

        // She practises all the harder for it: lesson points by how glad she was.
        int points = LessonPointsEach * num * (int)reaction;
        career.AddItem(ItemRow.LessonPoints, points);
        PaidReward[] rewards = [new((int)RewardKind.Item, ItemRow.LessonPoints, points)];
        return new(Result: new GiftAnswer((int)reaction, rewards), GameState: career.DescribeProgress());
    }

    /// <summary>The achievement that marks a keepsake as given to her: 8, the item, and her id in two digits.</summary>
    public static int GivenId(int itemId, int actorId) =>
        int.Parse($"8{itemId}{actorId:D2}", CultureInfo.InvariantCulture);

    public static int UnlockId(int actorId) => int.Parse($"{SpecialUnlock}{actorId:D2}", CultureInfo.InvariantCulture);

    private static int GroupOf(GameTables tables, int itemId) =>
        tables.GiftGroups.FirstOrDefault(group => group.Items.Contains(itemId))?.GiftGroupId ?? 0;

    private static Reaction ReactionTo(GameTables tables, int actorId, int group)
    {
        var actor = tables.Actors.FirstOrDefault(row => row.ActorId == actorId);
        if (actor?.Favorite?.Contains(group) == true)
        {
            return Reaction.Favourite;
        }

        return actor?.Hate?.Contains(group) == true ? Reaction.Disliked : Reaction.Neutral;
    }

    private static bool CanTakeKeepsake(Career career, int actorId, Idol idol, int itemId) =>
        GradeStanding.OfIdol(career, idol).Row.GradeLv >= SpecialGrade
        && career.Tables.TrustLevels.LevelAt(idol.TrustExp) >= SpecialTrust
        && career.Player.Achievements.Contains(UnlockId(actorId))
        && !career.Player.Achievements.Contains(GivenId(itemId, actorId));
}
