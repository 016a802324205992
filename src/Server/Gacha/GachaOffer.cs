using Solvaren.Server.Players;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Gacha;

/// <summary>
/// One way to draw as it stands for a player now: its price, and the presses that its limit or discount counts.
/// </summary>
/// <param name="GachaId">The button's own id; an idol's button of a select layout adds her id to it.</param>
/// <param name="ActorId">The idol whose button it is; 0 for one that is not an idol's.</param>
internal sealed record GachaOffer(GachaLayoutRow Layout, GachaButtonRow Button, int GachaId, int ActorId)
{
    // The first turn of every layout that runs in turns begins here.
    private static readonly DateTime s_firstTurn = new(2026, 1, 1);
    private static readonly DateTime s_noEnd = new(2099, 12, 31, 23, 59, 59);

    public bool IsLimited => Button.Type is 1 or 2 or 7;
    public bool IsDiscount => Button.Type is 3 or 4 or 6;
    public bool IsBox => Button.GachaKind == GachaButtonRow.BoxKind;
    public bool IsSelect => Layout.LayoutType == GachaLayoutRow.SelectType && Layout.SelectLimit > 0;

    /// <summary>The offers of every layout, with one button for each idol where a select layout asks for it.</summary>
    public static IEnumerable<GachaOffer> All(GameTables tables) =>
        from layout in tables.GachaLayouts
        from button in layout.Buttons
        from actorId in button.ActorId == GachaButtonRow.AllIdols
            ? tables.Actors.Select(actor => actor.ActorId)
            : [button.ActorId]
        select new GachaOffer(layout, button, button.GachaId + Math.Max(actorId, 0), actorId);

    public static GachaOffer? Find(GameTables tables, int gachaId) =>
        All(tables).FirstOrDefault(offer => offer.GachaId == gachaId);

    /// <summary>The start of the layout's current turn, in the player's wall-clock time.</summary>
    public static DateTime TurnStart(GachaLayoutRow layout, DateTimeOffset now)
    {
        if (layout.PeriodDays <= 0)
        {
            return s_firstTurn;
        }

        int turns = (int)Math.Floor((now.LocalDateTime - s_firstTurn).TotalDays / layout.PeriodDays);
        return s_firstTurn.AddDays((long)turns * layout.PeriodDays);
    }

    public static DateTime TurnEnd(GachaLayoutRow layout, DateTimeOffset now) =>
        layout.PeriodDays <= 0 ? s_noEnd : TurnStart(layout, now).AddDays(layout.PeriodDays);

    /// <summary>Presses of the button in its current period.</summary>
    public int Presses(GachaRecord record, DateTimeOffset now) =>
        record.Presses.GetValueOrDefault(GachaId) is { } use && use.Since == PeriodStart(now) ? use.Count : 0;

    /// <summary>Presses of the whole select layout in its turn.</summary>
    public int LayoutPresses(GachaRecord record, DateTimeOffset now) =>
        record.LayoutPresses.GetValueOrDefault(Layout.LayoutId) is { } use && use.Since == TurnStart(Layout, now)
            ? use.Count
            : 0;

    /// <summary>The price of one press, or of one draw for a button that draws all that the player can pay.</summary>
    public int Price(GachaRecord record, DateTimeOffset now) =>
        IsDiscount && Button.SaleCost >= 0 && Presses(record, now) < Button.TypeValue ? Button.SaleCost : Button.Cost;

    public bool IsUsedUp(GachaRecord record, DateTimeOffset now) =>
        (IsLimited && Presses(record, now) >= Button.TypeValue)
        || (IsSelect && ActorId > 0 && LayoutPresses(record, now) >= Layout.SelectLimit);

    /// <summary>Counts one press against every limit and discount that the button is under.</summary>
    public void CountPress(GachaRecord record, DateTimeOffset now)
    {
        if (IsLimited || IsDiscount)
        {
            record.Presses[GachaId] = Counted(record.Presses.GetValueOrDefault(GachaId), PeriodStart(now));
        }

        if (IsSelect && ActorId > 0)
        {
            var turn = TurnStart(Layout, now);
            record.LayoutPresses[Layout.LayoutId] = Counted(record.LayoutPresses.GetValueOrDefault(Layout.LayoutId), turn);
        }
    }

    private static GachaUse Counted(GachaUse? use, DateTimeOffset since)
    {
        var counted = use != null && use.Since == since ? use : new GachaUse(since);
        counted.Count++;
        return counted;
    }

    // A day begins at midnight and a week on Monday, but never before the layout's turn.
    private DateTimeOffset PeriodStart(DateTimeOffset now)
    {
        DateTime turn = TurnStart(Layout, now);
        DateTime today = now.LocalDateTime.Date;
        DateTime start = Button.Type switch
        {
            2 or 4 => today,
            6 or 7 => today.AddDays(-(((int)today.DayOfWeek + 6) % 7)),
            _ => turn,
        };
        return new DateTimeOffset(start > turn ? start : turn);
    }
}
