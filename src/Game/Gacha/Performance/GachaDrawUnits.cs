using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using GachaData = Solvaren.Game.Gacha.GachaTimeline.GachaData;

namespace Solvaren.Game.Gacha;

/// <summary>
/// The units that a draw's performance shows, made from its rewards: a card and what came with it, the cards that are
/// shown with their fake-outs, and the rarity that the opening shot is coloured by.
/// </summary>
internal static class GachaDrawUnits
{
    /// <summary>Only the first ten cards of a draw are shown.</summary>
    private const int kShownCards = 10;

    /// <summary>The rarities a card may be faked as, R and SR, and the opening shot's besides them when one is: SSR.</summary>
    private const int kCameraLow = 2;
    private const int kCameraMiddle = 3;
    private const int kCameraHigh = 4;

    /// <summary>Skipping all passes duplicates of this rarity (SR) and below.</summary>
    private const int kSkippedRarity = 3;

    /// <summary>A camera roll runs from 1 to 100, both included.</summary>
    private const int kRollMax = 100;

    /// <summary>
    /// A card opens a group, and the dresses and accessories after it join it. An item that came with a card is kept
    /// with it too, so that the groups stay in step with the cards that are shown. An entry without an id is dropped.
    /// </summary>
    public static void Group(RewardData rewards, List<RewardData> groups)
    {
        groups.Clear();
        foreach (RewardData.Data entry in rewards)
        {
            if (entry.id == 0 && !(entry.id_list?.Any(id => id > 0) ?? false))
            {
                continue;
            }

            bool joins = entry.kind != CSDEF.REWARD.REWARD_KIND_CARD;
            if (joins && groups.Count > 0)
            {
                groups[^1].Add(entry);
            }
            else
            {
                var group = new RewardData();
                group.Add(entry);
                groups.Add(group);
            }
        }
    }

    /// <summary>One unit for each group, standing under <paramref name="parent"/> at <paramref name="locator"/>.</summary>
    /// <param name="owner">Whose life the loads of the card pictures share.</param>
    public static void Build(
        List<RewardData> groups, List<GachaData> units, EngineObject owner, Transform parent, Transform locator)
    {
        units.Clear();
        foreach (RewardData group in groups)
        {
            var unit = new GachaData();
            foreach (RewardData.Data entry in group)
            {
                switch (entry.kind)
                {
                    case CSDEF.REWARD.REWARD_KIND_CARD:
                        SetCard(unit, entry, owner);
                        break;
                    case CSDEF.REWARD.REWARD_KIND_COSTUME:
                        (unit.dressId, unit.isDress) = (entry.id, true);
                        break;
                    case CSDEF.REWARD.REWARD_KIND_ACCESSORY:
                        (unit.acce_array, unit.isAccessory) = (entry.id_list ?? [], true);
                        break;
                }
            }

            (unit.parentTransfrom, unit.locator) = (parent, locator);
            units.Add(unit);
        }
    }

    /// <summary>
    /// The first ten cards are shown, each paired with the unit of the same card in order, and each may be faked: by
    /// the dice, or at <paramref name="debugRarity"/> when a developer asked for one.
    /// </summary>
    /// <returns>Whether a card is faked.</returns>
    public static bool MarkShown(List<GachaData> units, RewardData view, Random dice, int? debugRarity)
    {
        bool isFaked = false;
        int searchFrom = 0;
        foreach (RewardData.Data shown in view.Take(kShownCards))
        {
            if (shown.kind != CSDEF.REWARD.REWARD_KIND_CARD || CardMaster.Get(shown.id) == null)
            {
                continue;
            }

            int index = units.FindIndex(searchFrom, unit => unit.isCard && unit.cardId == shown.id);
            if (index < 0)
            {
                continue;
            }

            searchFrom = index + 1;
            GachaData unit = units[index];
            unit.isView = true;
            (unit.num, unit.over_item_id, unit.over_item_num, unit.lap_num) = (shown.num, shown.over_item_id, shown.over_item_num, shown.lap_num);
            unit.cardData = Work.cardDataList.GetData(unit.cardId);
            if (debugRarity is { } rarity)
            {
                isFaked |= unit.DebugProbabilitySetting(rarity);
            }
            else if (unit.rarity != unit.force_rarity)
            {
                isFaked |= unit.ProbabilitySetting(dice);
            }
        }

        return isFaked;
    }

    /// <summary>
    /// The highest rarity the shown cards show first; when one is faked, the performance table's row of that rarity
    /// draws the shot's colour instead, so that it does not give the card away.
    /// </summary>
    public static int CameraRarity(List<GachaData> units, bool isFaked, Random dice)
    {
        int highest = units.Where(unit => unit.isView).Select(unit => unit.probabilityRarity).DefaultIfEmpty(1).Max();
        highest = Math.Max(highest, 1);
        if (!isFaked || GachaPerformanceMaster.instance.OrNull()?.GetFromRarity(highest) is not { } row)
        {
            return highest;
        }

        int roll = dice.Next(1, kRollMax + 1);
        return roll <= row.stepLow ? kCameraLow : roll <= row.stepLow + row.stepMiddle ? kCameraMiddle : kCameraHigh;
    }

    /// <summary>A fake-out roll runs from 1 to 99: this bound is left out.</summary>
    public const int kFakeRollEnd = 100;

    /// <summary>The rarity that a roll from 1 to 99 shows the card as first: R, SR, or 0 for none.</summary>
    public static int FakeRarity(int stepLow, int stepMiddle, int forceRarity, int roll) =>
        roll <= stepLow ? (forceRarity > kCameraLow ? 0 : kCameraLow)
        : roll <= stepLow + stepMiddle ? (forceRarity > kCameraMiddle ? 0 : kCameraMiddle)
        : 0;

    /// <summary>The index of the first shown unit from <paramref name="from"/> on; -1 for none.</summary>
    public static int NextShown(List<GachaData> units, int from) => units.FindIndex(from, unit => unit.isView);

    /// <summary>
    /// Skipping all stops only at a shown card above SR or a new one, from <paramref name="from"/> on; -1 for none.
    /// </summary>
    public static int NextWorthStopping(List<GachaData> units, int from) => from < units.Count
        ? units.FindIndex(from, unit => unit.isView && (unit.rarity > kSkippedRarity || unit.lap_num == 0))
        : -1;

    private static void SetCard(GachaData unit, RewardData.Data entry, EngineObject owner)
    {
        unit.cardId = entry.id;
        if (CardMaster.Get(entry.id) is not { } card)
        {
            return;
        }

        (unit.actorId, unit.cardName, unit.charaName) = (card.actorId, card.name, ActorMaster.Get(card.actorId)?.name ?? "");
        (unit.rarity, unit.probabilityRarity, unit.isView, unit.isCard, unit.force_rarity) = (card.rarity, card.rarity, false, true, entry.force_rarity);
        CardMaster.GetCardImageSprite(unit.cardId, owner, sprite =>
        {
            if (sprite != null)
            {
                unit.cardSprite = sprite;
            }
        });
    }
}
