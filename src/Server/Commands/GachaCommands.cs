using Solvaren.Server.Gacha;
using Solvaren.Server.Players;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Commands;

internal static class GachaCommands
{
    private const int MaxLogPage = GachaRecord.KeptDraws;

    public static Answer GetList(Call call)
    {
        var career = call.Career;
        var offers = GachaOffer.All(call.Tables).ToArray();
        var layouts = call.Tables.GachaLayouts.Select(layout => DescribeLayout(career, layout, offers));
        bool pressesStamps = offers.Any(offer => offer.Button.GachaSubKind > 0);
        var record = career.Player.Gacha;
        return new(Result: new GachaListAnswer(
            [.. layouts],
            pressesStamps ? [new StampSheetState(record.Stamps, record.StampsInAll)] : null));
    }

    public static Answer Exec(Call call)
    {
        var career = call.Career;
        var press = new GachaMachine(career, call.Random).Press(call.Arguments.Int("gacha_id"), call.Arguments.Int("num"));
        var record = career.Player.Gacha;
        var answer = new GachaExecAnswer(
            [.. press.Cards.Select(card => new GachaResultState(
                card.ForceRarity,
                [new DrawnCardState(card.Card.CardId)],
                card.Dress is { } dress ? [new DrawnDressState(dress.DressId)] : []))],
            [.. press.Bonus.Select(bonus => new BonusItem(bonus.Id, bonus.Num))],
            [new GachaDrawLog(record.Draws[0].Lines)],
            press.PressedStamps ? [new StampDrawState(press.SheetsFilled, record.Stamps, record.StampsInAll)] : null,
            press.Cards.Max(card => card.Card.Rarity));
        return new(Result: answer, GameState: career.DescribeProgress());
    }

    public static Answer GetLog(Call call)
    {
        int offset = call.Arguments.Int("offset");
        int limit = call.Arguments.Int("limit", 1, MaxLogPage);
        var draws = call.Player.Gacha.Draws.Skip(offset).Take(limit);
        return new(Result: new GachaLogAnswer(
            [.. draws.Select(draw => new GachaLogEntry(draw.GachaId, draw.Name, draw.Date, draw.Lines))]));
    }

    private static GachaLayoutState DescribeLayout(Career career, Tables.GachaLayoutRow layout, GachaOffer[] offers)
    {
        var now = career.Now;
        var record = career.Player.Gacha;
        var own = offers.Where(offer => offer.Layout == layout).ToArray();
        int layoutPresses = own.FirstOrDefault(offer => offer.IsSelect)?.LayoutPresses(record, now) ?? 0;
        return new GachaLayoutState(
            layout.LayoutId,
            layout.LayoutType,
            layout.SelectLimit,
            layoutPresses,
            GachaOffer.TurnStart(layout, now),
            GachaOffer.TurnEnd(layout, now),
            layout.Priority,
            layout.Description,
            [.. own.Select(offer => DescribeButton(career, offer))]);
    }

    private static GachaButtonState DescribeButton(Career career, GachaOffer offer)
    {
        var record = career.Player.Gacha;
        var button = offer.Button;
        var pool = PoolOf(career, offer);
        int count = pool.IsBox ? record.Boxes.GetValueOrDefault(button.Pool)?.Sum() ?? 0 : offer.Presses(record, career.Now);
        return new GachaButtonState(
            offer.GachaId,
            button.Num,
            button.GachaKind,
            button.GachaSubKind,
            button.ItemId,
            button.Cost,
            button.SaleCost,
            button.Type,
            button.TypeValue,
            button.Name,
            count,
            pool.IsBox ? pool.BoxSize : 0,
            button.ForceRarity,
            button.ForceCount,
            offer.ActorId);
    }

    private static GachaPool PoolOf(Career career, GachaOffer offer) =>
        new(career.Tables, career.Tables.GachaPools[offer.Button.Pool], offer.ActorId);
}
