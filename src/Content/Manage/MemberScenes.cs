/*
 * Builds the member list scene and the member info scene, which share one info page. List lays out
 * five member cards with pager, arrows and slide, and keeps a hidden info page as the prefab of a
 * loader, whose close event calls the list's ShowAgain. Alone puts the same kind of page straight
 * into a scene root with its own backdrop and header. Info assembles the page from a side panel
 * and three tabs, and passes its UIMemberInfo to Basics, Profile and Titles, which each fill their
 * own fields and return the page for the tab bar.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Manage;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Manage;

/// <summary>
/// The member list, five idols of a unit a page, and the member info page, which lies over it or stands alone.
/// </summary>
internal sealed class MemberScenes : Recipe
{
    private const float Top = Metrics.HeaderHeight + Metrics.Gap;
    private const float PanelWidth = 192;
    private const float PanelHeight = 384;
    private const float InfoTop = Metrics.HeaderHeight + Metrics.Padding;
    private const float SideWidth = 400;
    private const float TabsWidth = 640;

    public override void Make(Output output)
    {
        output.MenuScene<UIMemberList>(
            SceneNames.IdolList, Backdrop.Blossom with { Motif = Icons.Person }, "Members", Icons.Person, Tone.Rose, List);
        // This scene is handed over as a finished root, while the list is built in a callback.
        // Alone therefore adds the header itself.
        output.Scene(SceneNames.MemberInfo, Alone());
    }

    private static void List(UIMemberList list, RectTransform page, RectTransform screen)
    {
        var name = page.Ribbon("", Tone.Rose, 360).At(Anchor.Top, 0, Top + 56);
        list.m_unitName = name.Label.Verbatim();

        // The width allows a gap for each of the five cards, though only four lie between them.
        // The factor 5 has to match the count of the loop below.
        var members = page.Group("Members").At(Anchor.Top, 0, Top + 120, 5 * (PanelWidth + Metrics.Gap), PanelHeight)
            .Row(Metrics.Gap);
        list.m_listContainer = members;
        for (int i = 0; i < 5; i++)
        {
            Member(members, i);
        }

        list.m_pagerBase = page.Pager("Pager").At(Anchor.Bottom, 0, Metrics.Margin + 16);
        var slide = list.Add<SlideAnimation>();
        // The unit's name slides together with the cards, since both belong to the page being
        // turned. The list swaps its data through SwitchViewData, which is bound to the slide's
        // change event.
        slide.m_objList = [members, name.Plate.RectTransform];
        slide.m_OnChangeMove.Bind(list.SwitchViewData);
        list.m_slide = slide;
        // Both arrows call ChangeIndex and differ only in the step they pass, -1 for back and 1
        // for forward.
        page.IconButton("BtnPrev", Icons.Left, Tone.Sky).At(Anchor.Left, Metrics.Margin, 40).OnClick(list.ChangeIndex, -1);
        page.IconButton("BtnNext", Icons.Right, Tone.Sky).At(Anchor.Right, Metrics.Margin, 40).OnClick(list.ChangeIndex, 1);

        var loader = list.Add<PrefabLoader>();
        // The prefab is built once and stays hidden. The loader's locator is the screen and not
        // the list's own page, which lets the info page lie over the list.
        loader.m_prefab = Info(standsAlone: false).Hidden().Entity;
        loader.m_locator = screen;
        loader.onClose.Bind(list.ShowAgain);
        list.m_memberInfo = loader;
    }

    /// <summary>
    /// Builds one card of the page. The index only goes into the card's name; which idol it shows
    /// is not settled here.
    /// </summary>
    private static void Member(Component row, int index)
    {
        var panel = row.Card($"Member{index}").Size(PanelWidth, PanelHeight).Add<UIMemberListActor>();
        panel.Picture(Lights.Glow, "Glow").Fill(8).Tinted(Palette.White.Alpha(0.6f));
        // The 96 kept free at the bottom holds the two strips below the figure: the info from 8 to
        // 48 and the name from 52 to 96.
        panel.m_actorImage = panel.Slot("Figure").Fitted().Fill(4, 4, 4, 96);
        // The whole card is the button, so a tap anywhere on it reaches OnButtonTap.
        panel.m_btn = panel.RectTransform.AsButton().OnClick(panel.OnButtonTap);
        var plate = panel.Group("Name").AcrossBottom(52, 44, 4).Add<ActorName>();
        plate.m_NameParent = plate.Transform;
        plate.m_scale = new Vector3(0.55f, 0.55f, 1);
        panel.m_actorName = plate;
        // The level stands left of the grade's head icon, which hangs out of the grade's left end.
        var info = panel.Group("Info").AcrossBottom(8, 40, 4);
        panel.m_info = info.Entity;
        // The strip is 184 wide inside the card, so the grade, 116 wide at its right end, starts
        // at 68. Its head icon hangs out by 16 to 52, just where the level ends (2 + 50). Widening
        // any of the three makes them overlap.
        panel.m_actorLevelText = info.LabelOn(Tone.Night, "", TypeSize.Small).Aligned(Alignment.MiddleLeft)
            .At(Anchor.Left, 2, 0, 50, 32);
        panel.m_idolGrade = info.IdolGrade().At(Anchor.Right, 0, 0, 116, 32);
        panel.m_idolGrade.m_actorIcon.At(Anchor.Left, -16, 0, 40, 40);
        // The head icon reaches 24 into the grade (-16 + 40), so the name starts at 26 to stay
        // clear of it.
        panel.m_idolGrade.m_gradeName.Fill(26, 0, 6, 0);
    }

    private static Entity Alone()
    {
        var (root, screen) = MenuScenes.Root(SceneNames.MemberInfo, Backdrop.Blossom with { Motif = Icons.Person });
        // With keepWorld false the page keeps its local placement and so fills the new parent,
        // instead of holding on to where it stood before.
        Info(standsAlone: true).Transform.SetParent(screen, keepWorld: false);
        screen.AddHeader();
        return root;
    }

    /// <summary>The page over the whole screen under the header.</summary>
    private static RectTransform Info(bool standsAlone)
    {
        var page = Placement.Piece("UIMemberInfo", 0, 0).Fill();
        // The veil is made in both cases, and standsAlone changes nothing but its strength. Over
        // the list it darkens what lies behind by 0.35; standing alone it is fully clear, as there
        // is only the backdrop behind.
        page.Veil("Shade").Fill().Tinted(Palette.Night.Alpha(standsAlone ? 0 : 0.35f));
        var info = page.Add<UIMemberInfo>();
        page.Opens(Entrance.Pop);

        var side = page.Panel("Side").At(Anchor.TopLeft, Metrics.Margin, InfoTop, SideWidth, 456);
        side.Picture(Lights.Glow, "Glow").Fill(24).Tinted(Palette.Rose.Alpha(0.35f));
        info.m_figure = side.Slot("Figure").Fitted().Fill(16, 72, 16, 8);
        // The saved scene takes almost the same area as the drawn figure. Both start 72 from the
        // top, below the name, which ends at 64.
        info.m_dressingShotBase = side.ShotView("DressingShot").Fill(16, 72, 16, 16);
        info.m_RawImage = info.m_dressingShotBase.Entity;
        info.m_changeShot = page.Group("ShotList").PopupLoader("Her scenes", ShotPopups.ListBody()).CornerClose();
        // Binding to onDisable refreshes the shot whenever the popup goes away, whichever way it
        // was closed. The slots popup below does the same.
        info.m_changeShot.onDisable.Bind(info.ShowDressingShot);
        // One notice serves both shot buttons: each passes it to its handler as the popup for an
        // idol without scenes. It has to exist before the first of them is bound.
        var none = page.Group("NoShot").PopupLoader("Her scenes", "She has no saved scene yet. Take one in the photo studio.");
        side.IconButton("BtnChangeShot", Icons.Swap, Tone.Sky).At(Anchor.BottomRight, 24, 24)
            .With(button => button.Clicked.Bind(info.ChangeScenePopup, none));
        info.m_changeSlots = page.Group("ShotSlots").PopupLoader("Her scenes", ShotPopups.SlotsBody(isSave: false))
            .CornerClose();
        info.m_changeSlots.onDisable.Bind(info.ShowDressingShot);
        side.IconButton("BtnShotSlots", Icons.Picture, Tone.Sky).At(Anchor.BottomRight, 96, 24)
            .With(button => button.Clicked.Bind(info.ChangeSlotPopup, none));
        var name = side.Group("Name").At(Anchor.TopLeft, 16, 12, 280, 52).Add<ActorName>();
        (name.m_NameParent, name.m_scale) = (name.Transform, new Vector3(0.8f, 0.8f, 1));
        info.m_name = name;
        info.m_emoIconBase = side.EmotionIcon().At(Anchor.TopRight, 16, 12, 56, 56);
        // Stands left of the emotion icon, which takes 16 to 72 from the right edge, so 80 leaves
        // a gap of 8.
        info.m_trustMark = side.Badge("Devoted", Tone.Gold, 112).At(Anchor.TopRight, 80, 24).Plate.Entity;

        var tabs = page.Group("Tabs").At(Anchor.TopRight, Metrics.Margin, InfoTop, TabsWidth, 456);
        var basic = Basics(tabs, info);
        var profile = Profile(tabs, info);
        var titles = Titles(tabs, info);
        // Basics is the only one of the three pages not built hidden, which matches its place as
        // the first tab. Each page starts Touch + Gap from the top to leave the bar free.
        tabs.Tabs("TabBar", 200, ("Basics", basic), ("Profile", profile), ("Titles", titles)).At(Anchor.Top, 0, 0);

        var back = page.Button("BtnBack", "Back", Tone.Plain, Icons.Back).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 168, Metrics.ButtonHeight).OnClick(info.Close);
        info.m_btnBack = back.Entity;
        info.m_backKey = page.OnBackKey(info.Close);
        // Home has the same place and size as Back, so only one of the two should show at a time.
        // Both entities are handed over so the page can choose between them.
        info.m_btnHome = page.Button("BtnHomeFromMember", "Home", Tone.Plain, Icons.Home)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 168, Metrics.ButtonHeight)
            .GoesTo(SceneNames.HomeMain).Entity;
        page.PrimaryButton("BtnPhoto", "Photo studio", Icons.Camera).Needs(SceneNames.DressingSceneShot)
            .OnClick(info.MoveShotScene);
        return page;
    }

    private static RectTransform Basics(Component tabs, UIMemberInfo info)
    {
        var page = tabs.Panel("Basics").Fill(0, Metrics.Touch + Metrics.Gap, 0, 0).RectTransform;
        info.m_statusBase = page.ActorStatus().At(Anchor.TopLeft, 32, 24);
        info.m_gradeBase = page.IdolGrade().At(Anchor.TopRight, 32, 36, 200, 40);
        // Four cells of 136 take 544 of the 592 left between the insets, so the three gaps may use
        // up to 48.
        var grid = page.Group("Counts").Fill(24, 112, 24, 16).Grid(4, 136, 120, Metrics.Gap);
        // Adds one well to the grid and returns the label for its number. The grid fills in the
        // order of the calls, so the fifth, "Super centre", begins the second row. The caption
        // without its spaces names the well.
        TextLabel Count(string caption, Icon icon, Tone tone)
        {
            var well = grid.Well(caption.Replace(" ", ""));
            well.Icon(icon, tone.Deep, 28).At(Anchor.Top, 0, 10);
            well.Caption(caption).Centred().AcrossTop(44, 28, 4);
            return well.Figure().Centred().AcrossBottom(10, 36, 4);
        }

        info.m_scoreBonus = Count("Score bonus", Icons.Bolt, Tone.Gold);
        info.m_fanCnt = Count("Fans", Icons.Heart, Tone.Rose);
        info.m_giftCnt = Count("Gifts", Icons.Gift, Tone.Mint);
        info.m_rhythmCenterCnt = Count("Centre", Icons.Star, Tone.Sky);
        info.m_mLiveCenterCnt = Count("Super centre", Icons.Crown, Tone.Violet);
        info.m_cardCnt = Count("Cards", Icons.Cards, Tone.Sky);
        info.m_dressCnt = Count("Dresses", Icons.Dress, Tone.Rose);
        info.m_acceCnt = Count("Accessories", Icons.Bow, Tone.Mint);
        return page;
    }

    private static RectTransform Profile(Component tabs, UIMemberInfo info)
    {
        var page = tabs.Panel("Profile").Fill(0, Metrics.Touch + Metrics.Gap, 0, 0).Hidden();
        var rows = page.ScrollArea("Rows").Fill(Metrics.Padding).Content!.Column(Metrics.Gap, Alignment.UpperLeft);
        info.m_profileList = rows;
        // One hidden row is built and handed over together with its container. The width is fixed
        // to what padding and scroll bar leave, and the height of 0 is only a start, because the
        // row hugs its content in that direction.
        var row = rows.Group("Row").Size(TabsWidth - 2 * Metrics.Padding - Lists.BarRoom, 0).Hugging(width: false)
            .Column(4, Alignment.UpperLeft).Hidden().Add<UIMemberInfoProfileListItem>();
        var box = row.Picture(Surfaces.Badge(Tone.Rose), "TitleBox").Size(200, 36);
        info.m_profileListItem = row;
        row.m_titleBox = box.RectTransform;
        row.m_title = box.LabelOn(Tone.Rose, "", TypeSize.Small).Fill(12, 0, 12, 0);
        row.m_answer = row.Label("").Size(TabsWidth - 2 * Metrics.Padding - Lists.BarRoom - 8, 32);
        return page.RectTransform;
    }

    private static RectTransform Titles(Component tabs, UIMemberInfo info)
    {
        var page = tabs.Panel("Titles").Fill(0, Metrics.Touch + Metrics.Gap, 0, 0).Hidden();
        var plates = page.ScrollArea("Plates").Fill(Metrics.Padding).Content!.Column(Metrics.Gap);
        info.m_achiveListContainer = plates;
        // A single hidden plate goes with the container, in the same way as the profile's row.
        info.m_achiveListItem = plates.TitlePlate(64).Hidden();
        var none = page.Group("None").Fill();
        // The notice fills the page outside the scroll area, so it can be switched as a whole
        // without touching the list of plates.
        info.m_titleNone = none.Entity;
        info.m_titleNoneActor = none.Slot("Idol").At(Anchor.Centre, 0, -36, 180, 180).Fitted().Bobbing(4, 2.4f);
        none.Label("No title yet. Keep performing together!").Bold().Centred().At(Anchor.Centre, 0, 88, 560, 40);
        return page.RectTransform;
    }
}
