using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>One way to draw: a gacha, a number of draws and a price.</summary>
public class GachaLayoutButtonData : IBaseDataListItem, IExportable
{
    public const int kBoxKind = 2;
    public const int kGuaranteedKind = 3;

    /// <summary>The limit type of a button that draws as many as the player can pay for.</summary>
    public const int kDrawAllType = 8;

    [AnswerKey] public int gacha_id;
    [AnswerKey] public int num;

    /// <summary>2 a finite box, 3 with a guaranteed rarity, anything else ordinary.</summary>
    [AnswerKey] public int gacha_kind;
    [AnswerKey] public int gacha_sub_kind;
    [AnswerKey] public int item_id;
    [AnswerKey] public int cost;

    /// <summary>Below 0 when there is no discount.</summary>
    [AnswerKey] public int sale_cost;

    /// <summary>The limit type; <see cref="type_value"/> is its limit and <see cref="count"/> the draws made.</summary>
    [AnswerKey] public int type;
    [AnswerKey] public int type_value;
    [AnswerKey] public string? name;
    [AnswerKey] public int count;
    [AnswerKey] public int total_cards;
    [AnswerKey] public int force_rarity;
    [AnswerKey] public int force_count;

    /// <summary>In a select layout, the idol whose button it is; 0 for one common to all.</summary>
    [AnswerKey] public int actor_id;

    /// <summary>Draws are limited: in all, each day or each week.</summary>
    public bool isLimited => type is 1 or 2 or 7;

    /// <summary>The first draws are cheaper: in all, each day or each week.</summary>
    public bool isDiscount => type is 3 or 4 or 6;

    public bool isUsedUp => isLimited && count >= type_value;

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    public Dictionary<string, object?> Export() => AnswerKeys.Export(
        this, "gacha_id", "num", "gacha_kind", "gacha_sub_kind", "item_id", "cost", "sale_cost", "count",
        "total_cards", "force_rarity", "force_count", "actor_id");
}

public class GachaLayoutButtonList : ReplacedDataList<GachaLayoutButtonData>;
