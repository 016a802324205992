/*
 * Checks how the VR deck page lays out a player's decks, five to a page. Each row imports a
 * made-up deck list, builds the page under an inactive root, and sets the chosen deck and page
 * index before switching the root on. The icons are then read back from the button parent: which
 * decks show, which looks chosen and which the gaze can choose.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrDeckPageTests : DataFixture
{
    // Decks, the page asked for, the chosen deck and a deck with no main card; then the page laid out, the decks
    // shown on it and, for each, whether it has the chosen look and whether the gaze can choose it.
    [Theory]
    [InlineData(5, 0, 2, -1, 0, "0,1,2,3,4", "2", "0,1,3,4")]
    [InlineData(12, 7, 0, -1, 2, "10,11", "", "10,11")]
    [InlineData(7, 1, 3, 5, 1, "5,6", "", "6")]
    [InlineData(10, 1, 9, -1, 1, "5,6,7,8,9", "9", "5,6,7,8")]
    public void The_deck_page_shows_its_decks_the_chosen_one_used_and_the_unplayable_ones_inert(
        int decks, int askedPage, int chosen, int unplayable, int page, string shown, string used, string choosable)
    {
        ServeDecks(decks, unplayable);
        // Set after the import, whose data marks the first deck as the selected one.
        Work.userDeck.selectDeckId = chosen;
        var (deckPage, parent) = DeckPage();
        // Written while the page is still inactive, so that activation lays out from it. An index
        // past the end falls back to the last page: 12 decks fill pages 0 to 2, so 7 becomes 2.
        s_pageIndex.SetValue(deckPage, askedPage);

        deckPage.Entity.SetActive(true);

        // The title is skipped because it has no icon component, and reading its Entity would
        // throw on null.
        var icons = parent.Children.Skip(1).Select(child => child.Entity.Get<UIVRDeckIcon>()!)
            .Where(icon => icon.Entity.ActiveSelf).ToList();
        Assert.Equal(page, s_pageIndex.GetValue(deckPage));
        Assert.Equal(Ints(shown), icons.Select(icon => icon.deckIndex));
        Assert.Equal(Ints(used), icons.Where(icon => icon.m_selectedIcon!.Enabled).Select(icon => icon.deckIndex));
        // Choosable takes both an interactable button and an unchosen image that catches the
        // gaze's ray; with 7 decks and deck 5 unplayable, page 1 leaves only deck 6.
        Assert.Equal(Ints(choosable), icons.Where(icon => icon.button is { Interactable: true }
            && icon.m_deselectedIcon!.RaycastTarget).Select(icon => icon.deckIndex));
        Assert.All(icons, icon => Assert.Equal("デッキ", icon.m_categoryText!.Text));
        // Numbers count from 1, so page 2 of 12 decks starts at index 10 and reads "11".
        Assert.Equal($"{Ints(shown).FirstOrDefault() + 1}", icons.FirstOrDefault()?.m_deckNoText!.Text ?? "1");
    }

    // The page shown, which only the page selector sets.
    private static readonly System.Reflection.FieldInfo s_pageIndex = typeof(UIVRSelectMusicVideoDeck)
        .GetField("m_currentPageIndex", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;


    /// <summary>
    /// Dropping empty entries turns "" into an empty array, where int.Parse would throw.
    /// </summary>
    private static int[] Ints(string list) => [.. list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    private static void ServeDecks(int count, int unplayable)
    {
        var decks = Enumerable.Range(0, count).Select(index =>
        {
            string card = index == unplayable ? "" : "'card_id_list':[1]";
            var members = Enumerable.Range(1, 5).Select(pos => $"{{'pos':{pos},'actor_id':{pos},{card}}}");
            return $"{{'deck_no':{index + 1},'is_selected':{(index == 0 ? "true" : "false")},'deck_list':[{string.Join(',', members)}]}}";
        });
        // A member without a card leaves a comma before its closing brace, which the Replace
        // removes.
        Import($"{{'card_list':[{{'card_id':1}}],'user_deck_list':[{string.Join(',', decks)}]}}".Replace(",}", "}"));
    }

    // The page of five decks, the first child of the button parent being no button, as the template's title is.
    private (UIVRSelectMusicVideoDeck Page, Transform Parent) DeckPage()
    {
        Entity root = Entity.CreateUi("Deck");
        root.SetActive(false);
        root.Add<Canvas>();
        var page = root.Add<UIVRSelectMusicVideoDeck>();
        Entity parent = Entity.CreateUi("Decks", root.Transform);
        Entity.CreateUi("Title", parent.Transform);
        Entity template = Entity.CreateUi("DeckIcon");
        template.SetActive(false);
        var icon = template.Add<UIVRDeckIcon>();
        icon.m_categoryText = Entity.CreateUi("Category", template.Transform).Add<TextLabel>();
        icon.m_deckNoText = Entity.CreateUi("Number", template.Transform).Add<TextLabel>();
        icon.m_deselectedIcon = Entity.CreateUi("Off", template.Transform).Add<Image>();
        icon.m_selectedIcon = Entity.CreateUi("On", template.Transform).Add<Image>();
        page.m_deckIconParent = parent.Transform;
        page.m_deckIconPrefab = icon;
        return (page, parent.Transform);
    }
}
