/*
 * Checks the rules behind the present box: joining pages, refusing presents that would pass the
 * item cap, and turning the saved sort into the server's number. The functions under test get
 * their list, counts and cap as arguments, so the tests need no open popup.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Data;

public class PresentBoxTests : DataFixture
{
    private const int Soda = 501;
    private const int Card = 100000101;

    [Fact]
    public void A_later_page_adds_to_the_loaded_presents_and_a_first_page_replaces_them()
    {
        var loaded = new PresentList();
        // The result carries the totals from the answer, 120, and not the 50 rows of the page.
        Assert.Equal((120, 120), PresentBoxPopup.TakePage(loaded, Page(1, 50), isFirstPage: true));
        PresentBoxPopup.TakePage(loaded, Page(51, 50), isFirstPage: false);
        PresentBoxPopup.TakePage(loaded, Page(101, 20), isFirstPage: false);

        // Switching tabs rebuilds from here: every page once, in order.
        Assert.Equal(Enumerable.Range(1, 120).Select(serial => (long)serial), loaded.Select(present => present.serialNo));
        PresentBoxPopup.TakePage(loaded, Page(1, 50), isFirstPage: true);
        Assert.Equal(50, loaded.Count);
    }

    [Fact]
    public void The_cap_counts_every_requested_present_of_the_item_id_and_does_not_overflow()
    {
        const long cap = 9999;
        PresentData Present(long serial, int kind, int itemId, int num) =>
            new(serial) { kind = kind, itemId = itemId, num = num };
        // The owned count and the cap come in as functions of the item id, and the last argument
        // receives the refused serials.
        List<long> Receivable(int owned, params PresentData[] requested) =>
            PresentBoxPopup.FilterOverPresent(requested, _ => owned, _ => cap, []);

        // Neither present alone passes the cap, but 9990 + 5 + 5 is 10000, so both are refused and
        // not just the second. Reaching 9999 exactly is allowed.
        Assert.Empty(Receivable(9990, Present(1, 1, Soda, 5), Present(2, 1, Soda, 5)));
        Assert.Equal([1L], Receivable(9990, Present(1, 1, Soda, 9)));

        // A present of another kind with the item's id counts towards the item's sum, but is itself never refused.
        Assert.Equal([2L], Receivable(9990, Present(1, 1, Soda, 9), Present(2, 10, Soda, 5)));
        Assert.Equal([1L, 2L], Receivable(9985, Present(1, 1, Soda, 9), Present(2, 10, Soda, 5)));

        // Three counts near the largest integer: in 32 bits their sum would wrap below the cap.
        var over = new List<long>();
        // The sum is 4294967296, which is 0 in 32 bits.
        PresentData[] huge = [Present(1, 1, Soda, int.MaxValue), Present(2, 1, Soda, int.MaxValue), Present(3, 1, Soda, 2)];
        Assert.Empty(PresentBoxPopup.FilterOverPresent(huge, _ => 0, _ => cap, over));
        Assert.Equal([1L, 2L, 3L], over);
        // The list of refused serials is emptied at the start of a call, so it can be used again.
        Assert.Equal([7L], PresentBoxPopup.FilterOverPresent([Present(7, 10, Card, 3)], _ => 0, _ => cap, over));
        Assert.Empty(over);
    }

    /// <summary>
    /// The number is twice the sort, plus 1 when the order is 0. An unknown sort such as 7 is
    /// treated as sort 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 0, 3)]
    [InlineData(1, 1, 2)]
    [InlineData(7, 1, 0)]
    public void The_saved_sort_and_order_give_the_servers_order(int sort, int order, int sent) =>
        Assert.Equal(sent, PresentBoxPopup.SortOf(sort, order));

    private static Solvaren.Game.Net.CommandResult Page(int first, int count)
    {
        var rows = Enumerable.Range(first, count).Select(serial => $"{{'present_box_serial':{serial},'kind':1,'item_id':{Soda}}}");
        return Read($"{{'present_list':[{string.Join(',', rows)}],'received_list':[],'present_max':120,'filter_present_max':120}}");
    }
}
