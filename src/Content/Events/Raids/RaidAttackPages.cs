/*
 * Builds the three screens of an attack as entity trees. Each builder gets a canvas from
 * RaidRecipe, puts its page component on it and hands the widgets to that component's fields, so
 * the component, not this code, fills in texts and switches parts on and off. Title, Back and the
 * tension gauge come from RaidFesPages, which keeps these pages alike with the fes pages. The deck
 * page also uses Unit, which lays out the six cards that its slide animation moves.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events.Raids;

/// <summary>The pages of an attack: the guest, the unit with its expected gain, and the battle.</summary>
internal static class RaidAttackPages
{
    public static Entity Guest()
    {
        var canvas = RaidRecipe.Page("UIEventRaidPageGuest");
        var page = canvas.Add<UIRaidPageGuest>();
        RaidFesPages.Title(canvas, "Choose a guest", Icons.People);
        var list = canvas.ScrollArea("Guests").At(Anchor.BottomRight, Metrics.Margin, 0, 896, 480);
        page.m_listConteiner = list.Content!.Column(Metrics.Gap);
        // The row comes from the builder of the general guest page, so a change to GuestPage.Row
        // also changes this list.
        page.m_guestListItem = GuestPage.Row(list.Content!);
        page.m_none = canvas.Caption("No guest can join now.").Centred().Fill().Hidden().Entity;
        var info = canvas.Button("BtnInfo", "", Tone.Sky)
            .At(Anchor.BottomLeft, Metrics.Margin, 104, 160, Metrics.ButtonHeight)
            .OnClick(page.toggleInfo);
        // The button is made with an empty text because its three captions are laid on it here;
        // the page gets hold of them through m_sortBtn, while a click goes to toggleInfo.
        page.m_sortBtn = info.Captions(Tone.Sky, "Stats", "Skills", "Profile");
        RaidFesPages.Back(canvas, page);
        return canvas.Entity;
    }

    public static Entity Deck()
    {
        var canvas = RaidRecipe.Page("UIEventRaidPageDeck");
        var page = canvas.Add<UIRaidPageDeck>();
        RaidFesPages.Title(canvas, "Choose a unit", Icons.People);

        var fes = canvas.Panel("Fes").At(Anchor.Top, 0, RaidRecipe.PageTop + RaidPages.StripHeight, 880, 116);
        fes.Opens(Entrance.FromTop);
        page.m_textMusicName = fes.Heading("", TypeSize.Body).Verbatim().At(Anchor.TopLeft, 24, 12, 520, 32);
        fes.Caption("Lv").At(Anchor.TopRight, 124, 14, 32, 28);
        page.m_textFesLv = fes.Figure("", TypeSize.Body).At(Anchor.TopRight, 64, 12, 60, 32);
        // Taken into locals first, since the bar's transform is needed again below to find the
        // groove. With x 24 and width 832 the gauge ends at 856, which leaves 24 free on the right
        // of the 880 panel.
        var (gauge, final, icon, finalIcon, text) = RaidFesPages.TensionGauge(fes, 24, 52, 832);
        (page.m_gauge, page.m_gaugeDmg, page.m_iconTension1, page.m_iconTension2, page.m_textTension) =
            (gauge, final, icon, finalIcon, text);
        var groove = gauge.Parent!.Require<RectTransform>();
        // What the attack is foreseen to add blinks beyond the tension that the fes has.
        page.m_gaugeInc = RaidFesPages.Bar(groove, Tone.Mint).Tinted(Palette.Mint.Alpha(0.6f)).Blinking().Transform;
        page.m_gaugeDmgInc = RaidFesPages.Bar(groove, Tone.Gold).Tinted(Palette.Gold.Alpha(0.6f)).Blinking().Transform;
        // These two bars were added last and would cover the present tension. Moved to the front
        // of the sibling list they are drawn beneath it, so only the part that reaches beyond the
        // present bar shows.
        page.m_gaugeInc.SetAsFirstSibling();
        page.m_gaugeDmgInc.SetAsFirstSibling();
        page.m_time = fes.Group("Time").At(Anchor.BottomLeft, 24, 4, 300, 28).Entity;
        page.m_textTime = page.m_time.Require<RectTransform>().Caption("").Fill();

        var unit = canvas.Panel("Unit").At(Anchor.Top, 0, RaidRecipe.PageTop + RaidPages.StripHeight + 124, 880, 256);
        page.m_deck = Unit(unit.RectTransform);

        // The cards slide out to one side and the next unit's in from the other.
        page.m_slide = unit.Add<SlideAnimation>();
        // Finds the row by the name that Unit gives it, so Unit must have run before and both
        // names must change together. The panel, its buttons and the deck's name stay still while
        // the row slides.
        page.m_slide.m_objList = [page.m_deck.Transform.Find("Cards")!.Require<RectTransform>()];
        // The slide calls SwitchViewData, through which the page can change the unit shown as part
        // of the movement.
        page.m_slide.m_OnChangeMove.Bind(page.SwitchViewData);
        page.m_deckNo = unit.Figure("", TypeSize.Heading).At(Anchor.TopLeft, 80, 8, 48, 40);
        page.m_deckName = unit.Heading("", TypeSize.Body).Verbatim().At(Anchor.TopLeft, 136, 12, 320, 32);
        page.m_deckInformation = unit.Caption("Your unit and the guest's leader attack in turn.")
            .At(Anchor.BottomLeft, 80, 8, 380, 28).Entity;
        // Lies on the very spot of the information line above and starts hidden; only one of the
        // two should be shown at a time.
        page.m_deckAlert = unit.Caption("This unit has an empty place.").Tinted(Palette.Alert)
            .At(Anchor.BottomLeft, 80, 8, 380, 28).Hidden().Entity;
        // The argument is the step through the units: -1 for the one before, 1 for the one after.
        unit.IconButton("BtnPrev", Icons.Left, Tone.Sky).At(Anchor.Left, 8, 0).OnClick(page.ChangeDeck, -1);
        unit.IconButton("BtnNext", Icons.Right, Tone.Sky).At(Anchor.Right, 8, 0).OnClick(page.ChangeDeck, 1);
        unit.IconButton("BtnEdit", Icons.Pencil, Tone.Mint).At(Anchor.TopRight, 8, 4).Needs(SceneNames.Deck)
            .OnClick(page.MoveToDeckEdit);

        var attack = canvas.Group("Attack").At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 520, Metrics.ButtonHeight);
        page.m_buttonAttack = attack.PrimaryButton("BtnAttack", "Attack", Icons.Bolt)
            .Sounding(ButtonEx.SOUNDTAP.Long).At(Anchor.Right, 0, 0, 252, Metrics.ButtonHeight);
        page.m_buttonAttackSp = attack.Button("BtnAttackSp", "Special ×3", Tone.Gold, Icons.Bolt)
            .Sounding(ButtonEx.SOUNDTAP.Long).At(Anchor.Left, 0, 0, 252, Metrics.ButtonHeight);
        // Both badges sit centred over the Attack button, which is 252 wide: 66 + 120 / 2 and 82 +
        // 88 / 2 both give 126. They share that place, so the free one starts hidden.
        page.m_badgeStamina = attack.Badge("1 stamina", Tone.Violet, 120, 28).Plate.At(Anchor.TopRight, 66, -16).Entity;
        page.m_badgeStaminaNone = attack.Badge("FREE", Tone.Mint, 88, 28).Plate.At(Anchor.TopRight, 82, -16).Hidden().Entity;
        RaidFesPages.Back(canvas, page);
        return canvas.Entity;
    }

    /// <summary>The page that holds the attack scene while it plays.</summary>
    public static Entity Battle()
    {
        // Unlike the other two pages this one gets no title and no Back button; Next is the only
        // control built here.
        var canvas = RaidRecipe.Page("UIEventRaidPageBattle");
        var page = canvas.Add<UIRaidPageBattle>();
        // No field keeps this group, so it can be reached only through the tree, and its name
        // should not be changed lightly.
        canvas.Group("RaidPageBattle").Fill();
        page.m_buttonNext = canvas.PrimaryButton("BtnNext", "Next", Icons.Right).Layered(SortOrder.Overlay);
        return canvas.Entity;
    }

    /// <summary>
    /// Fills the panel with the cards and totals and returns the component that holds them. Slots 0
    /// to 4 are the unit's own and slot 5 is the guest's.
    /// </summary>
    private static UIRaidDeck Unit(RectTransform panel)
    {
        var deck = panel.Add<UIRaidDeck>();
        var row = panel.Group("Cards").At(Anchor.Top, 0, 52, 720, 164);
        var loaders = new PrefabLoader[6];
        var totals = new TextLabel[6];
        // Slots are 112 wide at a step of 120, so the sixth runs from 600 to 712 inside the row of
        // 720. The index is also the place in both arrays, which keeps each total with its card.
        for (int i = 0; i < 6; i++)
        {
            var slot = row.Group($"Slot{i}").At(Anchor.TopLeft, i * 120, 0, 112, 168);
            var loader = slot.Group("Card").At(Anchor.Top, 0, 20, 104, 104).Add<PrefabLoader>();
            var icon = Placement.Piece("CardIcon", 104, 104);
            icon.CardIcon(Anchor.Centre, 0, 0, 104);
            loader.m_prefab = icon.Entity;
            // The loader is its own locator, and the icon is made at the same 104 square as the
            // loader's place, so the card needs no further scaling.
            loader.m_locator = loader.Transform;
            loaders[i] = loader;
            totals[i] = slot.Figure("", TypeSize.Small).Centred().At(Anchor.Top, 0, 128, 112, 28);

            // On the guest's card, so made after it.
            if (i == 5)
            {
                slot.Badge("GUEST", Tone.Sky, 80, 24).Plate.At(Anchor.Top, 0, 8);
            }
        }

        deck.m_prefabCards = loaders;
        deck.m_textTotal = totals;
        panel.Caption("Total").At(Anchor.TopRight, 328, 14, 72, 28);
        deck.m_textPoint = panel.Figure("", TypeSize.Body).At(Anchor.TopRight, 200, 12, 128, 32);
        deck.m_textPointEx = panel.Caption("").Tinted(Palette.Coral).At(Anchor.TopRight, 80, 14, 112, 28);
        var bonus = panel.Glass("Bonus").At(Anchor.BottomRight, 80, 8, 320, 32);
        deck.m_spRoot = bonus.Entity;
        deck.m_textInfo = bonus.Caption("").Centred().Fill();
        // Starts at 5 × 120 = 600 to stand under the guest's slot, and belongs to the row so that
        // it slides along with the cards.
        deck.m_textGuestName = row.Caption("").Verbatim().Centred().At(Anchor.TopLeft, 600, 154, 112, 24);
        return deck;
    }
}
