/*
 * Builds the unit screen as a tree of entities and wires its controls to a UIDeck, which is given
 * references to the parts it will drive. Build makes the root, the screen and the deck first, then
 * the 3D actors, the five places, the tools and the foot buttons, and ends with the edit sheet and
 * the member detail. The order matters near the end, because the list of covered parts reads
 * entities that earlier steps stored on the deck or named under it. Screen places and 3D marks
 * share one spacing, so a change to it moves both together.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Manage;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Manage;

/// <summary>The unit screen: five idols on their marks, a panel for each, and the tools that change them.</summary>
internal sealed class DeckScene : Recipe
{
    /// <summary>
    /// Distance between neighbouring places in canvas units. Member uses it for the panels and
    /// Actors for the marks, so the idols and their name plates stay in line when it changes.
    /// </summary>
    private const float Spacing = 200;
    /// <summary>
    /// Turns canvas units into metres on the 3D stage: a spacing of 200 units becomes 200 / 240,
    /// about 0.83 m between marks.
    /// </summary>
    private const float MetresPerUnit = 1 / 240f;

    public override void Make(Output output) => output.Scene(SceneNames.Deck, Build());

    private static Entity Build()
    {
        var root = new Entity(SceneNames.Deck);
        root.Add<SceneRoot>();
        var screen = Canvases.Screen("Screen", Backdrop.Lilac, root.Transform);
        var deck = screen.Group("UIDeck").Add<UIDeck>();
        deck.Add<UIAnimation>();
        var stage = deck.Group("Members");
        var names = deck.Group("Names");
        // The slide moves both groups, the figures in one and the name plates in the other, so a
        // place stays whole while it moves. The deck's SwitchViewData is bound to the slide's move
        // event, which lets the data change as part of the movement.
        var slide = deck.Add<SlideAnimation>();
        slide.m_objList = [stage, names];
        slide.m_OnChangeMove.Bind(deck.SwitchViewData);

        // Runs before the places are made, so the film group is already the first child of the
        // stage when Member adds the glows and figures to it.
        deck.m_3dActor = Actors(root, stage);
        // The index in this list is the same order number, 0 to ActorCnt - 1, that Member hands to
        // the click handler, so the sequence must not be rearranged here.
        deck.m_actorList = [.. Enumerable.Range(0, UIDeck.ActorCnt).Select(order => Member(deck, stage, names, order))];
        // Horizontal offset 0 is the middle place, the one where ConstantSettingsOrder puts entry
        // position 1. At 396 and 26 high the badge ends at 422, just over the top edge of the
        // plate at 420.
        deck.m_badgeLeader = names.Badge("Leader", Tone.Gold, 88, 26).At(Anchor.Top, 0, 396).Plate.Entity;

        var title = deck.Glass("Title").At(Anchor.TopLeft, Metrics.Margin, Metrics.HeaderHeight + 8, 400, 64);
        deck.m_deckNo = title.Badge("", Tone.Rose, 48, 40).At(Anchor.Left, 12, 0).Label;
        deck.m_deckName = title.LabelOn(Tone.Night, "", TypeSize.Heading).Verbatim().Fill(72, 8, 72, 8);
        var rename = title.IconButton("BtnRename", Icons.Pencil, Tone.Sky).At(Anchor.Right, 8, 0);
        deck.m_namePopup = rename.PopupLoader("Name the unit", NameBody()).Asking("Rename", "Cancel");
        rename.OnClick(deck.OpenNamePopup);
        deck.m_pager = deck.Pager("Pager").At(Anchor.Top, 0, 492);

        // Arrows finds this button and the next one by name among the deck's children, so a new
        // name here must be repeated there. The number given to ChangeDeck is the step, -1 back
        // and 1 forward.
        deck.IconButton("BtnPrevDeck", Icons.Left, Tone.Sky).At(Anchor.Left, Metrics.Margin, -40)
            .OnClick(deck.ChangeDeck, -1);
        deck.IconButton("BtnNextDeck", Icons.Right, Tone.Sky).At(Anchor.Right, Metrics.Margin, -40)
            .OnClick(deck.ChangeDeck, 1);

        var totals = deck.Panel("Totals").At(Anchor.BottomLeft, 208, Metrics.Margin, 520, 80);
        deck.m_deckTotalStatus = totals.Add<DeckStatusSetter>();
        deck.m_deckTotalStatus.m_idolPowerDetail =
            totals.Label("", TypeSize.Heading).Heavy().At(Anchor.Left, 24, 0, 200, 40);
        deck.m_deckTotalStatus.m_vocal = totals.Stat("Vocal", 232, 10, 88).Tinted(Tone.Rose.Deep);
        deck.m_deckTotalStatus.m_dance = totals.Stat("Dance", 328, 10, 88).Tinted(Tone.Sky.Deep);
        deck.m_deckTotalStatus.m_power = totals.Stat("Power", 424, 10, 88).Tinted(Tone.Gold.Deep);
        deck.m_deckAlert = deck.Ribbon("Every place needs an idol and a card", Tone.Alert, 560)
            .At(Anchor.Bottom, 0, 112).Plate.Entity;

        var tools = deck.Group("Tools").At(Anchor.TopRight, Metrics.Margin, Metrics.HeaderHeight + 8, 560, Metrics.Touch)
            .Row(Metrics.Gap, Alignment.MiddleRight);
        var auto = tools.Button("BtnAutoSetup", "Auto", Tone.Mint, Icons.Sparkle).Size(152, Metrics.Touch);
        deck.m_autoSetupPopup = auto.PopupLoader("Set up the unit", AutoSetupBody()).CornerClose();
        auto.OnClick(deck.OpenAutoSetup);
        tools.Button("BtnEditMode", "Places", Tone.Sky, Icons.People).Size(160, Metrics.Touch)
            .OnClick(deck.ToDeckEditMode, -1);
        tools.Button("BtnNewDeck", "Copy unit 1", Tone.Violet, Icons.Cards).Size(208, Metrics.Touch)
            .OnClick(deck.CreateNewDeck);

        // The button and the ribbon after it share the bottom right corner, and so do the event
        // button and its ribbon at 272 from the right. All four are built showing, and the deck
        // keeps their entities so that it can switch between them.
        deck.m_selectBtn = deck.PrimaryButton("BtnSelect", "Use in lives", Icons.Star).OnClick(deck.SetSelectDeck).Entity;
        deck.m_selected = deck.Ribbon("In use for lives", Tone.Gold, 240)
            .At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin + 12).Plate.Entity;
        deck.m_battleSelectBtn = deck.Button("BtnBattleSelect", "Use in events", Tone.Sky)
            .At(Anchor.BottomRight, 272, Metrics.Margin, 200, Metrics.ButtonHeight).OnClick(deck.SetBattleSelectDeck).Entity;
        deck.m_battleSelectText = deck.m_battleSelectBtn.Require<ButtonEx>().Caption();
        var battleMark = deck.Ribbon("In use for events", Tone.Sky, 200).At(Anchor.BottomRight, 272, Metrics.Margin + 12);
        deck.m_battleSelected = battleMark.Plate.Entity;
        deck.m_battleSelectedText = battleMark.Label;
        deck.m_deckEmptyHideUI = [totals.Entity];

        var back = deck.Button("BtnBack", "Home", Tone.Plain, Icons.Back).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 168, Metrics.ButtonHeight).OnClick(deck.CloseDeck);
        // The back key calls the same CloseDeck as the button, and its handler is ranked one above
        // the header's sorting order.
        back.OnBackKey(deck.CloseDeck).sortingOrder = SortOrder.Header + 1;
        deck.m_backBtnText = back.Caption();

        deck.m_editMode = EditMode(deck);
        deck.m_memberDetail = MemberDetail.Build(deck);
        // Must come after the parts above are built: the fields Arrows reads are filled only then,
        // and its two name lookups need the arrow buttons to exist. A new control that the member
        // detail should cover has to be added to this list or to Arrows.
        deck.m_memberDetail.m_coveredParts =
            [names.Entity, title.Entity, tools.Entity, totals.Entity, deck.m_pager.Entity, back.Entity, .. Arrows(deck)];
        screen.AddHeader();
        return root;
    }

    /// <summary>
    /// Builds one place in two halves: the glow and the figure go into the stage group, the plate
    /// with the icon and the name into the names group. The setter sits on the plate and holds the
    /// figure by reference, since the figure is not its child.
    /// </summary>
    private static ActorEquipSetter Member(UIDeck deck, Component stage, Component names, int order)
    {
        // Centres five places on the screen: order 0 gives -400, order 2 gives 0 and order 4 gives
        // 400. The 2 is the middle of five, so another number of places would need another middle.
        float x = (order - 2) * Spacing;
        stage.Picture(Lights.Glow, $"Glow{order}").At(Anchor.Top, x, 80, 320, 400).Tinted(Palette.White.Alpha(0.4f));
        var member = names.Glass($"Member{order}").At(Anchor.Top, x, 420, Spacing - 8, 56).Add<ActorEquipSetter>();
        member.RectTransform.AsButton().OnClick(deck.ToMemderDetail, order);
        // At 290 wide against a spacing of 200, neighbouring figures overlap by 90 units.
        member.m_actorImage = stage.Slot($"Figure{order}").At(Anchor.Top, x, 120, 290, 500);
        member.m_cardIcon = [member.CardIcon(Anchor.Left, 4, 0, 48)];
        // The left inset of 56 clears the card icon, which starts at 4 and is 48 wide.
        member.m_actorNameText = member.LabelOn(Tone.Night, "", TypeSize.Small).Fill(56, 0, 6, 0);
        return member;
    }

    /// <summary>In metres: high enough that her crown, and a bow or a tiara on it, clear the header and its counters.</summary>
    private const float CloseUpHeight = 1.16f;

    /// <summary>The marks stand where the panels are, each at the place its entry position is shown.</summary>
    private static UIDeck3dActor Actors(Entity root, Component stage)
    {
        // The film keeps the shape it is filmed in, the reference screen's, at the top like the name plates, so that
        // each idol stands over her plate in every window's shape.
        var film = stage.Group("Film").At(Anchor.Top, 0, 0, Metrics.ScreenWidth, Metrics.ScreenHeight);
        var actors = new Entity("UIDeck3dActor", root.Transform).Add<UIDeck3dActor>();
        actors.Transform.LocalPosition = new Vector3(-40, 0, 0);
        actors.m_actorRoot = new Entity("Actors", actors.Transform).Transform;
        // The last argument is the screen height in metres at the marks' own scale, so 200 units
        // between plates match 0.83 m between idols in the picture.
        actors.m_mainCamera = IdolStudio.Camera(
            actors.Transform, film.Group("Overview").Fill(), Metrics.ScreenWidth, Metrics.ScreenHeight, Metrics.ScreenHeight * MetresPerUnit);
        actors.m_mainCamera.Transform.LocalPosition += new Vector3(0, 1.04f, 0);
        IdolStudio.Light(actors.Transform);
        // Read once into a local, because the property builds a new array at each read and the
        // lookup below runs for all the positions.
        int[] order = ConstantSettingsOrder;
        actors.m_locator = [.. Enumerable.Range(1, UIDeck.ActorCnt).Select(pos =>
        {
            // Finds the place, counted from 0, where this entry position is shown. Position 1 is
            // at index 2 and stands at x = 0; position 4 is at index 0 and stands at x = 2 * 200 /
            // 240, about 1.67 m, and 0.1 m back in z. The sign of x is the reverse of the one in
            // Member. A position missing from the order would give -1 and a mark outside the row.
            int place = Array.IndexOf(order, pos);
            Transform mark = new Entity($"Mark{pos}", actors.Transform).Transform;
            mark.LocalPosition = new Vector3((2 - place) * Spacing * MetresPerUnit, 0, -0.05f * Math.Abs(place - 2));
            return mark;
        })];
        var closeUps = new Entity("SubCamera", actors.Transform).Transform;
        // One close-up camera for each mark, in the same sequence as m_locator, so one index
        // serves both arrays.
        actors.m_subCamera = [.. actors.m_locator.Select(mark =>
        {
            var camera = IdolStudio.Camera(closeUps, film.Group($"CloseUp{mark.Entity.Name}").Fill(), Metrics.ScreenWidth, Metrics.ScreenHeight, 1.3f);
            // The mark's local position can be added as it stands because the close-up parent is
            // left at the origin of the entity that also holds the marks. Adding, not assigning,
            // keeps the offset that IdolStudio.Camera gave.
            camera.Transform.LocalPosition += mark.LocalPosition + new Vector3(0, CloseUpHeight, 0);
            return camera;
        })];
        return actors;
    }

    /// <summary>
    /// The index is the place on screen and the value is the entry position shown there, so
    /// position 1 is in the middle with 2 and 3 beside it. It must hold the numbers 1 to ActorCnt
    /// once each for Actors to find them.
    /// </summary>
    private static int[] ConstantSettingsOrder => [4, 2, 1, 3, 5];

    /// <summary>The unit screen's own controls along its sides and foot.</summary>
    private static Entity[] Arrows(UIDeck deck) =>
    [
        deck.Transform.Find("BtnPrevDeck")!.Entity, deck.Transform.Find("BtnNextDeck")!.Entity,
        deck.m_selectBtn, deck.m_selected, deck.m_battleSelectBtn, deck.m_battleSelected, deck.m_deckAlert,
    ];

    /// <summary>
    /// The hint and the input field take their limit from the same constant, so the text stays true
    /// if the length changes.
    /// </summary>
    private static Entity NameBody()
    {
        var body = Popups.Body("DeckName", 560, 120);
        var popup = body.Add<PopupChangeDeckName>();
        body.Label($"Up to {PopupChangeDeckName.kNameLength} characters.").Centred().At(Anchor.Top, 0, 0, 520, 32);
        popup.m_input = body.Field("InputField", "Unit name", PopupChangeDeckName.kNameLength).At(Anchor.Bottom, 0, 8, 480, 64);
        return body.Entity;
    }

    private static Entity AutoSetupBody()
    {
        var body = Popups.Body("AutoSetup", 720, 240);
        var setup = body.Add<UIDeckAutoSetup>();
        body.Label("Rank the cards by").At(Anchor.TopLeft, 0, 0, 300, 32);
        setup.m_sortOrder = body.Options("SortOrder", 128, "Total", "Vocal", "Dance", "Power", "Life")
            .At(Anchor.Top, 0, 40);
        // Selects the first option, Total, so the sort order has a choice before the player
        // touches it.
        setup.m_sortOrder.SetOn(0);
        var row = body.Group("Setups").At(Anchor.Bottom, 0, 16, 720, Metrics.ButtonHeight).Row(Metrics.Gap);
        // The click passes a plain int, hence the cast; AutoSetup gets the numeric value of the
        // SetupType member, so the three buttons differ only in that number.
        row.Button("BtnSetupFull", "Whole unit", Tone.Rose, Icons.People).Size(224, Metrics.ButtonHeight)
            .OnClick(setup.AutoSetup, (int)UIDeckAutoSetup.SetupType.Full);
        row.Button("BtnSetupCard", "Cards only", Tone.Sky, Icons.Cards).Size(224, Metrics.ButtonHeight)
            .OnClick(setup.AutoSetup, (int)UIDeckAutoSetup.SetupType.Card);
        row.Button("BtnSetupSub", "Sub cards", Tone.Mint, Icons.Sparkle).Size(224, Metrics.ButtonHeight)
            .OnClick(setup.AutoSetup, (int)UIDeckAutoSetup.SetupType.Sub);
        setup.m_donePopup = body.PopupLoader("Set up", "The unit is ready. It is saved when you leave or page.");
        return body.Entity;
    }

    /// <summary>
    /// Builds the sheet hidden along the foot of the deck. Its slots use the same order numbers as
    /// the places above, and closing it calls the deck's Reset through m_onClose.
    /// </summary>
    private static UIDeckEditMode EditMode(UIDeck deck)
    {
        var sheet = deck.Picture(Surfaces.Popup, "EditMode").Solid().AcrossBottom(Metrics.Margin, 240, Metrics.Margin).Hidden();
        var edit = sheet.Add<UIDeckEditMode>();
        sheet.Add<Overlay>().Kind = OverlayKind.Popup;
        sheet.Entering(Entrance.Pop);
        edit.m_deckNo = sheet.Badge("", Tone.Rose, 48, 36).At(Anchor.TopLeft, 20, 16).Label;
        edit.m_deckName = sheet.Heading("", 22).Verbatim().At(Anchor.TopLeft, 80, 14, 400, 36);
        sheet.Caption("Tap two places to swap them, or one and then Change idol.").At(Anchor.TopRight, 20, 20, 560, 28);
        var row = sheet.Group("Slots").AcrossTop(64, 96, 20).Row(Metrics.Gap);
        // The three arrays run in parallel, indexed by slot order, and must be allocated before
        // the loop fills them.
        edit.m_actorName = new TextLabel[UIDeck.ActorCnt];
        edit.m_actorLv = new TextLabel[UIDeck.ActorCnt];
        edit.m_select = new Entity[UIDeck.ActorCnt];
        for (int order = 0; order < UIDeck.ActorCnt; order++)
        {
            var slot = row.Button($"Slot{order}", "", Tone.Plain).Size(196, 88).OnClick(edit.OnTapActor, order);
            // The inset of -4 makes the gold tile stand out 4 units beyond the button on its
            // sides, as a frame. It is made before the labels and starts hidden.
            edit.m_select[order] = slot.Picture(Surfaces.Tile(Tone.Gold), "Selected").Fill(-4).Hidden().Entity;
            edit.m_actorName[order] = slot.LabelOn(Tone.Night, "").Verbatim().At(Anchor.Top, 0, 8, 180, 36);
            edit.m_actorLv[order] = slot.LabelOn(Tone.Night, "", TypeSize.Small).At(Anchor.Bottom, 0, 8, 180, 28);
        }

        edit.m_swapChange = sheet.Badge("Swapped", Tone.Mint, 120).At(Anchor.BottomLeft, 20, 20).Plate.Entity;
        var change = sheet.Button("BtnChangeIdol", "Change idol", Tone.Sky, Icons.People)
            .At(Anchor.BottomRight, 216, 12, 200, Metrics.ButtonHeight);
        edit.m_selectActor = change.AddIdolPicker(Game.Ui.PopupSelectActor.Mode.DeckEdit);
        // The picker reports its choice to ChangeActor, while the button opens it through
        // PopupActorChange on the edit mode and not directly, so the edit mode takes part before
        // the picker shows.
        edit.m_selectActor.m_onDicide.Bind(edit.ChangeActor);
        change.OnClick(edit.PopupActorChange);
        sheet.Button("BtnCloseEdit", "Done", Tone.Rose, Icons.Check)
            .At(Anchor.BottomRight, 20, 12, 176, Metrics.ButtonHeight).OnClick(edit.Close);
        edit.m_onClose.Bind(deck.Reset);
        return edit;
    }
}
