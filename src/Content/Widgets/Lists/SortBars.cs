/*
 * Builds the sort bars of the card, title, present and shop lists, each with its own popup. Body
 * makes the popup with its reset button and sort choices, the bar's method adds filter sections,
 * and Bar then makes the button that opens it; Ordered adds the order button where there is one.
 * Sections stack in the order they are added. The sort names go to both Body and Bar, and must be
 * the same array, so that a choice and its label share an index.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The sort and order buttons of the long lists, and the popups that they open.</summary>
public static class SortBars
{
    private const float ButtonWidth = 192;
    private const float BodyWidth = 1016;
    private const float CaptionWidth = 72;
    private const float Cell = 48;
    private const float CellGap = 6;
    private const int Columns = 6;

    /// <summary>
    /// A sort is known by its index, both as a toggle in the popup and as a label on the button, so
    /// reordering these names changes what an index means.
    /// </summary>
    private static readonly string[] s_cardSorts =
        ["Rarity", "Level", "Total", "Life", "Vocal", "Dance", "Power", "Copies", "Idol", "Obtained"];

    private static readonly string[] s_presentSorts = ["Received", "Expiry"];
    private static readonly string[] s_shopSorts = ["Standard", "In stock"];

    public static CardSortController CardSortBar(this Component parent)
    {
        var popup = Body<PopupCardSort>(s_cardSorts);
        // This filter has no "All" toggle, so it is not passed through Exclusive.
        popup.m_rarityFilter = popup.Filter("Rarity", Tone.Gold, "N", "R", "SR", "SSR", "UR");
        popup.AddIdols("All");
        var bar = parent.Bar<CardSortController>(popup, s_cardSorts);
        return bar.Ordered(bar.OrderChange);
    }

    public static UserTitleSortController TitleSortBar(this Component parent)
    {
        // With no sorts, the popup gets no sort section and the button reads "Filter".
        var popup = Body<PopupUserTitleSort>([]);
        popup.AddIdols("All", "Other");
        var bar = parent.Bar<UserTitleSortController>(popup, []);
        return bar.Ordered(bar.OrderChange);
    }

    public static PresentBoxSortController PresentSortBar(this Component parent)
    {
        var popup = Body<PresentBoxSort>(s_presentSorts);
        // A single choice among these includes "All", so it needs no Exclusive to switch the
        // others off.
        popup.m_filterList = popup.OneChoice("Kind", Tone.Gold, "All", "Jewels", "Cards", "Lesson", "Items", "Other");
        var bar = parent.Bar<PresentBoxSortController>(popup, s_presentSorts);
        return bar.Ordered(bar.OrderChange);
    }

    public static ShopSortController ShopSortBar(this Component parent)
    {
        var popup = Body<PopupShopSort>(s_shopSorts);
        popup.m_kindFilter = popup
            .Filter("Kind", Tone.Gold, "All", "Items", "Cards", "Outfits", "Accessories", "Poses", "Faces", "Backdrops")
            .Exclusive(popup.SetKindAll, popup.SetKindAllOff);
        popup.AddIdols("All", "Other");
        // The shop has no order button; its one button stands at the right of a bar sized for two.
        return parent.Bar<ShopSortController>(popup, s_shopSorts);
    }

    private static T Bar<T>(this Component parent, SortPopup popup, string[] sorts)
        where T : SortController, new()
    {
        var bar = parent.Group("SortBar").Size(2 * ButtonWidth + Metrics.Gap, Metrics.Touch)
            .Row(Metrics.Gap, Alignment.MiddleRight).Add<T>();
        bar.PopupLoader("Sort and filter", popup.Entity).Asking();
        var button = bar.Button("BtnSort", "", Tone.Sky).Size(ButtonWidth, Metrics.Touch).OnClick(bar.OpenPopup);
        var labels = button.Face().Group("Labels");
        // One wording is made for each sort, in the order of the array, and only the first is
        // shown. An empty array yields the single text "Filter" at key 0.
        foreach ((int key, string text) in sorts.DefaultIfEmpty("Filter").Index())
        {
            labels.Wording(text, Icons.Filter, Tone.Sky).SetActive(key == 0);
        }

        // Null tells that there are no sort labels to switch between.
        bar.m_sortLabel = sorts.Length > 0 ? labels : null;
        return bar;
    }

    private static T Ordered<T>(this T bar, Action flip)
        where T : SortController
    {
        var face = bar.Button("BtnOrder", "", Tone.Plain).Size(ButtonWidth, Metrics.Touch).OnClick(flip).Face();
        bar.m_orderLabel =
            [face.Wording("Highest", Icons.Down, Tone.Plain), face.Wording("Lowest", Icons.Up, Tone.Plain)];
        // Index 0, "Highest", is turned off, so the button starts by showing "Lowest".
        bar.m_orderLabel[0].SetActive(false);
        return bar;
    }

    private static Entity Wording(this Component parent, string text, Icon icon, Tone tone)
    {
        var wording = parent.Group(text);
        wording.Picture(icon.On(tone), "Icon").At(Anchor.Left, 20, -2, 26, 26);
        wording.LabelOn(tone, text, TypeSize.Body).Fill(48, 0, 16, 4);
        return wording.Entity;
    }

    private static T Body<T>(string[] sorts)
        where T : SortPopup, new()
    {
        // The height of 0 is only a start: the column hugs its sections in height and keeps the
        // width of 1016.
        var popup = Popups.Body(typeof(T).Name, BodyWidth, 0).Column(Metrics.Padding).Hugging(width: false).Add<T>();

        // It stands in the row of the popup's own buttons, under the body.
        popup.Button("BtnReset", "Reset", Tone.Plain, Icons.Retry).Floating()
            .At(Anchor.BottomLeft, 0, -Metrics.Padding - Metrics.ButtonHeight, 176, Metrics.ButtonHeight)
            .OnClick(popup.ResetSort);
        // An empty array must not reach OneChoice, whose section would get a negative height.
        popup.m_sortList = sorts.Length > 0 ? popup.OneChoice("Sort", Tone.Rose, sorts) : null;
        return popup;
    }

    private static ToggleGroupEx OneChoice(this SortPopup popup, string caption, Tone tone, params string[] texts)
    {
        var group = popup.Section(caption, texts.Length).Add<ToggleGroupEx>();
        foreach ((int index, string text) in texts.Index())
        {
            group.Chip(text, text, tone).In(group, index);
        }

        return group;
    }

    private static FilterToggles Filter(this SortPopup popup, string caption, Tone tone, params string[] texts)
    {
        var filter = popup.Section(caption, texts.Length).Add<FilterToggles>();
        // The toggles keep the order of the texts, so a toggle's index is the position of its
        // text.
        filter.m_toggles = [.. texts.Select(text => filter.Chip(text, text, tone))];
        return filter;
    }

    private static void AddIdols(this ActorSortPopup popup, params string[] leading)
    {
        // The count covers the leading texts as well as the idols, since it decides how many rows
        // the section gets.
        var filter = popup.Section("Idols", leading.Length + CastMember.All.Count()).Add<FilterToggles>();
        filter.m_toggles =
        [
            .. leading.Select(text => filter.Chip(text, text)),
            .. CastMember.All.Select(idol => IdolChip(filter, idol.Id)),
        ];
        // The leading texts take the first indices: the first idol is at 1 after "All" alone, and
        // at 2 after "All" and "Other". "All" has to come first for Exclusive.
        popup.m_actorFilter = filter.Exclusive(popup.SetAllActor, popup.SetAllOff);
    }

    private static ToggleEx IdolChip(Component parent, int id)
    {
        ToggleEx chip = parent.Chip($"Idol{id}", "");
        // The picture and the name start empty, and only the chip is returned, so the child names
        // "Icon" and "Name" are what is left to find them by.
        chip.Slot("Icon").At(Anchor.Left, 4, -2, 46, 46).Enabled = false;
        chip.Heading("", TypeSize.Small).Named("Name").Fill(54, 0, 10, 4);
        return chip;
    }

    private static FilterToggles Exclusive(this FilterToggles filter, Action onAll, Action<int> onOne)
    {
        // The toggle at kAllBit gets the handler without an index, and the rest pass their own.
        // Skip(1) counts on "All" being at index 0; elsewhere it would be bound twice.
        filter.m_toggles[FilterToggles.kAllBit].ValueChanged.Bind(onAll);
        foreach ((int index, Toggle toggle) in filter.m_toggles.Index().Skip(1))
        {
            toggle.ValueChanged.Bind(onOne, index);
        }

        return filter;
    }

    /// <returns>The grid for the section's toggles.</returns>
    private static RectTransform Section(this SortPopup popup, string caption, int count)
    {
        // The six cells and five gaps fill what the caption leaves: (1016 - 72 + 6) / 6 - 6 is
        // about 152.3, and 6 * 152.3 + 5 * 6 comes to 944.
        const float cellWidth = (BodyWidth - CaptionWidth + CellGap) / Columns - CellGap;
        // Rounds up: 6 toggles need one row, and 7 need two. The count must be at least 1, since
        // no rows would make the height below -6.
        int rows = (count + Columns - 1) / Columns;
        // The last row has no gap after it, so two rows are 2 * 54 - 6 = 102 high.
        var section = popup.Group(caption).Size(BodyWidth, rows * (Cell + CellGap) - CellGap);
        section.Caption(caption).At(Anchor.TopLeft, 0, 0, CaptionWidth, Cell);
        return section.Group("Choices").Fill(CaptionWidth, 0, 0, 0).Grid(Columns, cellWidth, Cell, CellGap)
            .With(grid => grid.Entity.Require<GridLayout>().ChildAlignment = Alignment.UpperLeft);
    }
}
