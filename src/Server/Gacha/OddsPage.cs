/*
 * Builds the HTML bodies of two pages, the draw rates of gacha layouts and the contents of a full
 * box, which GameServer sets into the site's page layout. Rates goes through the layouts and has
 * DescribeButton write a section for each pool, with figures taken from a GachaPool; Box lists the
 * entries of a single offer's pool. Nothing is kept between calls and no player's record is read,
 * so a box is shown full whatever has been drawn from it.
 */
using System.Globalization;
using System.Net;
using System.Text;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Gacha;

/// <summary>
/// The pages that state what each gacha draws and how likely each card is, worked out from the very tables that the
/// draws use.
/// </summary>
internal sealed class OddsPage(GameTables tables)
{
    /// <summary>
    /// Rarities count from 1, so a rarity's name is at rarity - 1: 1 is "N" and 5 is "UR". There
    /// must be as many names as GachaPool.Rarities.
    /// </summary>
    private static readonly string[] s_rarities = ["N", "R", "SR", "SSR", "UR"];
    private static readonly CultureInfo s_culture = CultureInfo.InvariantCulture;

    /// <param name="layoutIds">The layouts asked for, joined by "_"; every layout when none is given.</param>
    public string Rates(string layoutIds)
    {
        // "3_7" becomes the set of "3" and "7". The ids are compared as text, so "03" matches no
        // layout.
        var wanted = layoutIds.Split('_', StringSplitOptions.RemoveEmptyEntries).ToHashSet();
        var html = new StringBuilder();
        foreach (var layout in tables.GachaLayouts)
        {
            if (wanted.Count > 0 && !wanted.Contains(layout.LayoutId.ToString(s_culture)))
            {
                continue;
            }

            // Buttons of a layout that share a pool get one section, under the name of the first
            // of them.
            foreach (var button in layout.Buttons.DistinctBy(button => button.Pool))
            {
                DescribeButton(html, layout, button);
            }
        }

        return html.Length > 0 ? html.ToString() : "<p>No such gacha is open on this server.</p>\n";
    }

    /// <summary>What a box held when it was full.</summary>
    public string Box(int gachaId)
    {
        // For an idol's button of a select layout the id has hers added to it, so Find is needed
        // rather than a search of the buttons' own ids.
        var offer = GachaOffer.Find(tables, gachaId);
        if (offer == null || !tables.GachaPools.TryGetValue(offer.Button.Pool, out var row) || row.Box is not { } box)
        {
            return "<p>No such box gacha is open on this server.</p>\n";
        }

        var html = new StringBuilder();
        html.Append(CultureInfo.InvariantCulture, $"<h2>{Encode(offer.Button.Name)}</h2>\n");
        html.Append(CultureInfo.InvariantCulture, $"<p>A full box holds {box.Sum(entry => entry.Count)} cards. ");
        html.Append("A card that is drawn is not put back, so each draw is from the cards still in the box.</p>\n");
        html.Append("<table>\n<tr><th>Card</th><th>Rarity</th><th>In a full box</th></tr>\n");
        foreach (var entry in box)
        {
            var card = tables.Cards[entry.CardId];
            html.Append(CultureInfo.InvariantCulture, $"<tr><td>{CardName(card)}</td><td>{s_rarities[card.Rarity - 1]}</td>");
            html.Append(CultureInfo.InvariantCulture, $"<td>{entry.Count}</td></tr>\n");
        }

        return html.Append("</table>\n").ToString();
    }

    private void DescribeButton(StringBuilder html, GachaLayoutRow layout, GachaButtonRow button)
    {
        var row = tables.GachaPools[button.Pool];
        html.Append(CultureInfo.InvariantCulture, $"<h2 id=\"layout{layout.LayoutId}\">{Encode(button.Name)}</h2>\n");
        if (row.Box != null)
        {
            html.Append(CultureInfo.InvariantCulture, $"<p>Draws from a box; see its contents from the gacha page.</p>\n");
            return;
        }

        bool isSelect = button.ActorId == GachaButtonRow.AllIdols;
        // A select layout has no single set of cards, so the first idol's stand in the table: the
        // last column divides by the number of her cards.
        var pool = new GachaPool(tables, row, isSelect ? tables.Actors[0].ActorId : 0);
        if (isSelect)
        {
            html.Append("<p>Every card is one of the idol that you pick.</p>\n");
        }

        html.Append("<table>\n<tr><th>Rarity</th><th>Chance</th><th>Each card</th></tr>\n");
        for (int rarity = GachaPool.Rarities; rarity >= 1; rarity--)
        {
            if (pool.Rate(rarity) > 0)
            {
                // Without the cast the division would be of whole numbers and give 0. A rate of 30
                // in a total of 1000 is 0.03, shown as 3.0%; shared by 12 cards it is 0.0025 each,
                // shown as 0.250%. The card count is not 0 here, as GachaPool's constructor throws
                // for a rate without cards.
                double chance = pool.Rate(rarity) / (double)GachaPoolRow.RateTotal;
                double each = chance / pool.Cards(rarity).Length;
                html.Append(CultureInfo.InvariantCulture, $"<tr><td>{s_rarities[rarity - 1]}</td><td>{chance * 100:0.0}%</td><td>{each * 100:0.000}%</td></tr>\n");
            }
        }

        html.Append("</table>\n");
        if (button.GachaKind == GachaButtonRow.GuaranteedKind && button.ForceCount > 0)
        {
            string least = s_rarities[button.ForceRarity - 1];
            // This wording has to agree with GachaPool.Draw, which, given a least rarity, rolls
            // within the sum of the remaining rates: with 180 for SR, 30 for SSR and 0 for UR, a
            // draw from SR up gives SSR 30 times in 210.
            html.Append(CultureInfo.InvariantCulture, $"<p>Among the {button.Num} cards of a draw, at least {button.ForceCount} ");
            html.Append(CultureInfo.InvariantCulture, $"are {least} or rarer: when too few are, the last ones below {least} are drawn again ");
            html.Append("from the rarer cards alone, in proportion to the chances above.</p>\n");
        }

        if (!isSelect)
        {
            // Rarest first and by card id within a rarity, cut off at as many cards as there are
            // idols.
            var cards = Enumerable.Range(1, GachaPool.Rarities).Reverse().SelectMany(pool.Cards).Take(tables.Actors.Length);
            html.Append("<p>Among the cards: ").AppendJoin(", ", cards.Select(CardName)).Append(", and more.</p>\n");
        }
    }

    private string CardName(CardRow card) =>
        Encode($"{card.Name} ({tables.Actors.FirstOrDefault(actor => actor.ActorId == card.ActorId)?.Name})");

    private static string Encode(string text) => WebUtility.HtmlEncode(text);
}
