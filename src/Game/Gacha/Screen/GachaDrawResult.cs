/*
 * Turns the answer to a draw command into reward lists and counters. Read is the way in: it fills
 * drawGroups from gacha_result through the key table and the nested Draw, fills logGroups,
 * logRewards and logCards from the history lines, and then calls Merge, which pairs the two group
 * lists by index and writes merged. Merge has to run after both are filled, and only once, since
 * it appends. The bonus entries and the stamp counts stay beside this and do not enter merged. A
 * key that the answer lacks leaves its list empty or its number at 0.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Gacha;

/// <summary>
/// The answer of a draw, merged for the performance and the result popup: for each draw its card, then the dress,
/// accessories and item that came with it, with the history's word on what was new.
/// </summary>
public sealed class GachaDrawResult
{
    /// <summary>One list for each draw, in the order of the answer's lists.</summary>
    public readonly List<RewardData> drawGroups = [];

    /// <summary>One list for each line of the history, built from the line.</summary>
    public readonly List<RewardData> logGroups = [];

    /// <summary>
    /// The entries of all history lines in one flat list; logGroups holds the same entries split by
    /// line.
    /// </summary>
    public readonly RewardData logRewards = new();
    public readonly RewardData logCards = new();
    public readonly RewardData bonus = new();
    /// <summary>
    /// Up to four entries for each draw, appended with no mark between draws, so an index here is
    /// not a draw number.
    /// </summary>
    public readonly RewardData merged = new();
    /// <summary>
    /// Set by a history line with a card id of 1 or more; a card that stands only in gacha_result
    /// leaves it false.
    /// </summary>
    public bool hasCard;
    public int addGiftNum;
    public int stampCnt;
    public int stampTotal;
    public int maxRarity;

    // What each key of one draw gives: the rarity that its button promised, and the lists of what came of it.
    private static readonly AnswerKeyTable<Draw> s_drawKeys = new()
    {
        { "force_rarity", (draw, value) => draw.forced = value.GetInt() },
        { "card_list", (draw, value) => draw.Add(value) },
        { "item_list", (draw, value) => draw.Add(value) },
        { "dress_list", (draw, value) => draw.Add(value) },
        { "accessory_list", (draw, value) => draw.Add(value) },
    };

    public static GachaDrawResult Read(CommandResult answer)
    {
        var draw = new GachaDrawResult();
        if (answer.TryGetChildren("gacha_result", out CommandResult[]? results))
        {
            Array.ForEach(results, draw.ReadDraw);
        }

        if (answer.TryGetChildren("omake_list", out CommandResult[]? bonuses))
        {
            foreach (CommandResult bonus in bonuses)
            {
                draw.bonus.Add(new RewardData.Data { kind = 0, id = bonus.GetInt("item_id", 0), num = bonus.GetInt("num", 0) });
            }
        }

        if (answer.TryGetChildren("gachalog_list", out CommandResult[]? logs))
        {
            foreach (CommandResult log in logs)
            {
                if (log.TryGetChildren("log_list", out CommandResult[]? lines))
                {
                    Array.ForEach(lines, draw.ReadLogLine);
                }
            }
        }

        if (answer.TryGetChildren("stampsheet", out CommandResult[]? sheets))
        {
            foreach (CommandResult sheet in sheets)
            {
                // The current value serves as the default, so a sheet that lacks a key keeps what
                // an earlier one gave: cnt 3, then a sheet without cnt, stays 3.
                draw.addGiftNum = sheet.GetInt("add_gift_num", draw.addGiftNum);
                draw.stampCnt = sheet.GetInt("cnt", draw.stampCnt);
                draw.stampTotal = sheet.GetInt("total", draw.stampTotal);
            }
        }

        draw.Merge();
        draw.maxRarity = answer.GetInt("card_max_rarity", 0);
        return draw;
    }

    private void ReadDraw(CommandResult result)
    {
        var draw = new Draw();
        s_drawKeys.Import(draw, result);
        // The rarity goes on the card only after the keys are read, so it does not matter whether
        // force_rarity or card_list comes first. Just the first card entry gets it, and a draw
        // without a card drops it.
        if (draw.group.FirstOrDefault(entry => entry.kind == CSDEF.REWARD.REWARD_KIND_CARD) is { } card)
        {
            card.force_rarity = draw.forced;
        }

        drawGroups.Add(draw.group);
    }

    private void ReadLogLine(CommandResult line)
    {
        // A missing id reads as 0, which the checks below take as nothing of that kind, so one
        // line gives from zero to four entries.
        int cardId = line.GetInt("card_id", 0);
        int itemId = line.GetInt("item_id", 0);
        int dressId = line.GetInt("dress_id", 0);
        int itemNum = line.GetInt("item_num", 0);
        int lapNum = line.GetInt("lap_num", 0);
        int overItemId = line.GetInt("over_item_id", 0);
        int overItemNum = line.GetInt("over_item_num", 0);
        int[] accessories = line.GetIntArray("accessory_id");

        var group = new RewardData();
        // Puts an entry in the line's group and in the flat lists in one step, which keeps them in
        // agreement.
        void Add(RewardData.Data entry, bool isCard)
        {
            group.Add(entry);
            logRewards.Add(entry);
            if (isCard)
            {
                logCards.Add(entry);
            }
        }

        if (cardId >= 1)
        {
            hasCard = true;
            Add(new RewardData.Data
            {
                kind = CSDEF.REWARD.REWARD_KIND_CARD,
                id = cardId,
                num = 1,
                lap_num = lapNum,
                over_item_id = overItemId,
                over_item_num = overItemNum,
            }, isCard: true);
        }

        if (itemId >= 1)
        {
            Add(new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_ITEM, id = itemId, num = itemNum }, false);
        }

        if (dressId >= 1)
        {
            Add(new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_COSTUME, id = dressId, num = 1 }, false);
        }

        // The line's accessories share one entry with num 1, so the length of id_list, not num,
        // tells how many there are.
        if (accessories.Length > 0)
        {
            Add(new RewardData.Data { kind = CSDEF.REWARD.REWARD_KIND_ACCESSORY, id_list = accessories, num = 1 }, false);
        }

        // Added even when empty: Merge pairs by index, and a skipped line would shift each later
        // line to the draw before its own.
        logGroups.Add(group);
    }

    // Draw i goes with line i of the history; a draw that has no line keeps what the draw itself says.
    private void Merge()
    {
        for (int i = 0; i < drawGroups.Count; i++)
        {
            // Fresh entries are filled, so that setting isDress or isAcce leaves the entries of
            // drawGroups and logGroups as they were read. With one slot for each kind, a later
            // entry of the same kind overwrites an earlier one.
            RewardData.Data? card = null, dress = null, accessory = null, item = null;
            foreach (RewardData.Data entry in drawGroups[i])
            {
                // Item entries have no case here; the merged item comes from the history line
                // alone.
                switch (entry.kind)
                {
                    case CSDEF.REWARD.REWARD_KIND_CARD:
                        card ??= new RewardData.Data();
                        (card.kind, card.id, card.num, card.force_rarity) = (entry.kind, entry.id, entry.num, entry.force_rarity);
                        break;
                    case CSDEF.REWARD.REWARD_KIND_COSTUME:
                        dress ??= new RewardData.Data();
                        (dress.kind, dress.id, dress.num) = (entry.kind, entry.id, entry.num);
                        break;
                    case CSDEF.REWARD.REWARD_KIND_ACCESSORY:
                        accessory ??= new RewardData.Data();
                        (accessory.kind, accessory.id_list, accessory.num) = (entry.kind, entry.id_list, entry.num);
                        // One zero for each id, which stands unless the history line has
                        // accessories too.
                        accessory.isAcce = new int[entry.id_list?.Length ?? 0];
                        break;
                }
            }

            // Past the last history line ElementAtOrDefault gives null, and the empty list in its
            // place makes the loop do nothing.
            foreach (RewardData.Data entry in logGroups.ElementAtOrDefault(i) ?? [])
            {
                switch (entry.kind)
                {
                    case CSDEF.REWARD.REWARD_KIND_CARD:
                        // The line's id and number replace the draw's, while force_rarity stays,
                        // as the history does not carry it. A line can also supply a card that the
                        // draw lacks.
                        card ??= new RewardData.Data();
                        (card.id, card.kind, card.num) = (entry.id, entry.kind, entry.num);
                        (card.lap_num, card.over_item_id, card.over_item_num) = (entry.lap_num, entry.over_item_id, entry.over_item_num);
                        break;
                    // The history only confirms a dress that the draw holds; one with another id
                    // is ignored.
                    case CSDEF.REWARD.REWARD_KIND_COSTUME when dress != null && dress.id == entry.id:
                        dress.isDress = 1;
                        break;
                    case CSDEF.REWARD.REWARD_KIND_ACCESSORY when accessory != null:
                        int[] ids = accessory.id_list ?? [];
                        int[] logged = entry.id_list ?? [];
                        // Ids are compared place by place, not searched for: ids 5, 7, 9 against
                        // logged 5, 9 give 1, 0, 0, since 9 stands in another place and the third
                        // has no partner.
                        accessory.isAcce = [.. ids.Select((id, k) => k < logged.Length && logged[k] == id ? 1 : 0)];
                        break;
                    case CSDEF.REWARD.REWARD_KIND_ITEM:
                        item ??= new RewardData.Data();
                        (item.kind, item.id, item.num) = (entry.kind, entry.id, entry.num);
                        break;
                }
            }

            // The array fixes the order within a draw, card first and item last; a kind that did
            // not come is left out.
            foreach (RewardData.Data? part in new[] { card, dress, accessory, item })
            {
                if (part != null)
                {
                    merged.Add(part);
                }
            }
        }
    }

    /// <summary>One draw of the answer, as its keys come.</summary>
    private sealed class Draw
    {
        public readonly RewardData group = new();
        public int forced;

        /// <summary>
        /// Runs for each list key and appends, so cards, items, dresses and accessories gather in
        /// one group in the order their keys are read.
        /// </summary>
        public void Add(ComValue list)
        {
            var scratch = new RewardData();
            list.Export((CommandResult[] entries) => scratch.Import(entries));
            scratch.ForEach(group.Add);
        }
    }
}
