/*
 * Builds the lessons screen: four tabbed pages under a header, with the level page showing first.
 * Two of the pages, level and skill, pair a card list with a loader for a separate sheet in which
 * the lesson is set up and run, while limit over and reinforce share one generic builder and ask
 * for confirmation in a popup. The sheets and result bodies are built without a place in the page
 * tree and handed to loaders. The builders fill the fields of the page and popup scripts, which
 * then supply the texts and numbers, so many labels start with a placeholder.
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
/// The lessons: a tab for each of the four, each a list of the cards it can teach beside what the lesson needs.
/// </summary>
internal sealed class LessonScene : Recipe
{
    private const float Top = MenuScenes.Top;
    private const float PageTop = MenuScenes.BelowRow;
    /// <summary>
    /// Equals the height left to the Pages group in Make, which is inset by PageTop above and one
    /// margin below. The lists and side panels use this fixed number, so the two must change
    /// together.
    /// </summary>
    private const float PageHeight = Metrics.ScreenHeight - PageTop - Metrics.Margin;
    private const float ListWidth = 632;
    /// <summary>
    /// What is left of the reference width after both margins, the list and one gap, so that list,
    /// gap and side panel exactly fill a page.
    /// </summary>
    private const float SideWidth = Metrics.ScreenWidth - 2 * Metrics.Margin - ListWidth - Metrics.Gap;

    public override void Make(Output output)
    {
        var (root, screen) = MenuScenes.Root(SceneNames.LessonTop, Backdrop.Mint with { Motif = Icons.LevelUp });
        var top = screen.Group("UILessonTop").Fill();
        top.ScreenTitle("Lessons", Icons.LevelUp, Tone.Mint);
        var pages = top.Group("Pages").Fill(Metrics.Margin, PageTop, Metrics.Margin, Metrics.Margin);
        var levels = LevelPage(pages);
        var skills = SkillPage(pages).Hidden();
        // The exec argument picks the page's own method once the page exists, since ItemPage knows
        // only the shared base type and not ExecLimitOver or ExecReinforce.
        var limit = ItemPage<UILimitOver>(pages, "LimitOver", "Star key", page => page.ExecLimitOver, LimitOverResult())
            .Hidden();
        var reinforce = ItemPage<UIReinforce>(pages, "Reinforce", "Prism", page => page.ExecReinforce, ReinforceResult());
        // Finds the label by the names that ItemPage gives to the side panel and the count line.
        // Renaming either there breaks this lookup while the scene is being built.
        reinforce.m_reinforceCnt = reinforce.Transform.Find("Side/ReinforceCount")!.Entity.Require<TextLabel>();
        reinforce.Hidden();
        // The tabs pair a caption with a page. The first one, Level, is the only page not hidden
        // above, so what shows at the start agrees with the first tab.
        top.Tabs("LessonTabs", 184, ("Level", levels), ("Skill", skills), ("Limit over", limit), ("Reinforce", reinforce))
            .At(Anchor.TopLeft, Metrics.Margin, Top);
        top.Button("BtnBack", "Home", Tone.Plain, Icons.Home).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .At(Anchor.TopRight, Metrics.Margin, Top, 168, Metrics.Touch).GoesTo(SceneNames.HomeMain);
        screen.AddHeader();
        output.Scene(SceneNames.LessonTop, root);
    }

    /// <summary>
    /// Shared by the four pages so that their lists have the same size and corner; the side panels
    /// rely on this width through SideWidth.
    /// </summary>
    private static CardList Cards(Component page) => page.CardList(ListWidth, PageHeight).At(Anchor.TopLeft);

    /// <summary>
    /// Builds the page shown first. The lesson itself is not held here: the sheet from LevelPanel
    /// is given to a loader, and the page keeps only that loader in m_selectLoader.
    /// </summary>
    private static UILvUp LevelPage(Component pages)
    {
        var page = pages.Group("LevelUp").Fill().Add<UILvUp>();
        page.m_cardList = Cards(page);
        var side = page.Panel("Side").At(Anchor.TopRight, 0, 0, SideWidth, PageHeight);
        side.Icon(Icons.Coin, Tone.Gold.Deep, 64).At(Anchor.Top, 0, 40);
        side.Caption("Lesson points").Centred().AcrossTop(112, 28);
        page.m_lessonPoint = side.Figure("0", TypeSize.Title).Centred().AcrossTop(144, 48);
        side.Label("Choose a card to raise its level. Points pay the experience it still needs.", TypeSize.Small)
            .Centred().AcrossTop(212, 96, Metrics.Padding);
        page.m_selectLoader = Loader(page, LevelPanel(), pages);
        return page;
    }

    /// <summary>Copies a lesson's panel onto the screen, over the tabs, when it is first wanted.</summary>
    private static PrefabLoader Loader(Component page, RectTransform panel, Component pages)
    {
        var loader = page.Add<PrefabLoader>();
        loader.m_prefab = panel.Entity;
        // Climbs two steps, from Pages to UILessonTop and from there to the screen, so the sheet
        // becomes a neighbour of the whole lesson group and not part of a page. Another layer of
        // grouping in Make would change where these two steps end.
        loader.m_locator = pages.RectTransform.Parent!.Parent;
        return loader;
    }

    /// <summary>A sheet over the lesson screen, with a veil around it.</summary>
    private static (RectTransform Sheet, Image Panel, UIAnimation Animation) Sheet(string name, float width, float height)
    {
        // Made as a loose piece with no parent, since the loader places it later. Its layer is one
        // below the header, which keeps the header above the sheet.
        var sheet = Placement.Piece(name, 0, 0).Fill().Layered(SortOrder.Header - 1);
        sheet.Add<Overlay>().Kind = OverlayKind.Popup;
        sheet.Veil("Shade").Fill();
        var panel = sheet.Picture(Surfaces.Popup, "Panel").Solid().At(Anchor.Centre, 0, 24, width, height);
        // The animation is on the whole sheet, not on the panel alone, and is returned so that the
        // caller can hand it to the script that opens and closes the sheet.
        var animation = sheet.Opens(Entrance.Pop);
        return (sheet, panel, animation);
    }

    /// <summary>
    /// The script sits on a group that stays active while only the shade below it is hidden.
    /// Showing m_object therefore brings up the veil, the icon and the text at once, and the script
    /// itself is not switched off with them.
    /// </summary>
    private static LessonWaitAnimation Waiting(Component parent)
    {
        var wait = parent.Group("Waiting").Fill().Add<LessonWaitAnimation>();
        var shade = wait.Veil("Shade").Fill().Hidden();
        shade.Icon(Icons.Sparkle, Palette.Gold, 96).At(Anchor.Centre, 0, -24).Spinning(1.6f);
        shade.Label("Lesson in progress...").Bold().Centred().Outlined().Tinted(Palette.White).At(Anchor.Centre, 0, 56, 480, 40);
        wait.m_object = shade.Entity;
        return wait;
    }

    /// <summary>
    /// Builds the sheet where the number of levels is chosen and the lesson started. It is returned
    /// hidden, as the prefab for the loader in LevelPage.
    /// </summary>
    private static RectTransform LevelPanel()
    {
        var (sheet, panel, animation) = Sheet("UILvUpSelectLevel", 960, 472);
        var select = sheet.Add<UILvUpSelectLevel>();
        select.m_animation = animation;
        panel.Heading("Level lesson", TypeSize.Heading).At(Anchor.TopLeft, 32, 20, 400, 40);
        select.m_targetCard = panel.CardSummary().At(Anchor.TopLeft, 32, 80);
        // Shares the icon that the card summary already made instead of making a second one, so
        // both fields point at the same object. The summary must therefore be built first and must
        // include an icon.
        select.m_cardIcon = select.m_targetCard.m_cardIcon!;
        select.m_actorImage = panel.Slot("Idol").Fitted().At(Anchor.BottomLeft, 32, 24, 96, 112).Bobbing(4, 2);

        var steps = panel.Well("Steps").At(Anchor.TopRight, 32, 80, 560, 272);
        steps.Caption("Level").At(Anchor.TopLeft, 24, 16, 120, 28);
        select.m_nowLevel = steps.Figure("1", TypeSize.Title).At(Anchor.TopLeft, 24, 44, 120, 48);
        steps.Icon(Icons.Right, Tone.Rose.Deep, 40).At(Anchor.TopLeft, 160, 52);
        select.m_toLevel = steps.Figure("1", TypeSize.Title).Tinted(Palette.Rose).At(Anchor.TopLeft, 216, 44, 120, 48);
        // The {0} is a slot for a number, so a new wording has to keep it.
        select.m_upLevelText = steps.Label("+{0} levels", TypeSize.Heading).Bold().Aligned(Alignment.MiddleRight)
            .At(Anchor.TopRight, 24, 48, 200, 40);
        var row = steps.Group("Buttons").AcrossTop(112, Metrics.Touch, 24).Row(Metrics.Gap);
        // Makes one step button, with the signed number of levels as its click argument: -10 sends
        // ChangeUpLevel(-10). The four results are kept in fields so the script can reach them,
        // while the Max button is not kept.
        ButtonEx Step(string name, string text, int diff) =>
            row.Button(name, text, Tone.Sky).Size(96, Metrics.Touch).OnClick(select.ChangeUpLevel, diff);
        select.m_btnMinus10 = Step("BtnMinus10", "-10", -10);
        select.m_btnMinus1 = Step("BtnMinus1", "-1", -1);
        select.m_btnPlus1 = Step("BtnPlus1", "+1", 1);
        select.m_btnPlus10 = Step("BtnPlus10", "+10", 10);
        row.Button("BtnMax", "Max", Tone.Gold).Size(96, Metrics.Touch).OnClick(select.ChangeMaxLevel);
        steps.Caption("Cost").At(Anchor.TopLeft, 24, 192, 160, 28);
        select.m_costPoint = steps.Figure("0", TypeSize.Heading).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 24, 220, 220, 36);
        steps.Caption("You have").At(Anchor.TopLeft, 288, 192, 160, 28);
        select.m_lessonPoint = steps.Figure("0", TypeSize.Heading).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 288, 220, 240, 36);

        panel.Button("BtnBackLevel", "Back", Tone.Plain, Icons.Back).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .At(Anchor.BottomRight, 280, 24, 168, Metrics.ButtonHeight).OnClick(select.OnBackBtn);
        select.m_nextBtn = panel.Button("BtnLesson", "Lesson", Tone.Rose, Icons.LevelUp)
            .At(Anchor.BottomRight, 32, 24, 232, Metrics.ButtonHeight).OnClick(select.PointLesson);
        // Added to the sheet after the panel and filling all of it, so the waiting veil covers the
        // panel and its buttons, not just the steps.
        select.m_waitAnimation = Waiting(sheet);
        select.m_resultPopup = sheet.PopupLoader("Lesson results", LevelResult()).Buttons(("Done", Tone.Plain), ("Again", Tone.Rose))
            .With(loader => loader.m_backKey = UICommonPopup.BACK_KEY.ONE);
        // The back key takes the same path as the Back button, so leaving the sheet has one
        // handler to maintain.
        sheet.OnBackKey(select.OnBackBtn);
        return sheet.Hidden();
    }

    /// <summary>A success piece and a title piece for each grade, over the top of a result body.</summary>
    private static LessonResultAnimation Grades(Component body)
    {
        // The index in this list ties a shine to its title: both arrays below are built from it in
        // the same sequence, so index 0 is Success! and index 2 is Superb! in each. A new grade
        // needs one entry here. The pieces all start hidden, and their names count from 1.
        var animation = body.Group("ResultAnimation").AcrossTop(0, 56).Add<LessonResultAnimation>();
        (string Text, Tone Tone)[] grades = [("Success!", Tone.Mint), ("Great success!", Tone.Sky), ("Superb!", Tone.Gold)];
        animation.m_successPieces =
        [
            .. grades.Select((grade, index) => animation.Picture(Lights.Glow, $"Shine{index + 1}").At(Anchor.Centre, 0, 0, 480, 120)
                .Tinted(grade.Tone.From.Alpha(0.7f)).Pulsing(1.06f, 0.8f).Hidden().Entity),
        ];
        animation.m_titlePieces =
        [
            .. grades.Select((grade, index) => animation.Ribbon(grade.Text, grade.Tone, 320).At(Anchor.Centre).Plate
                .Named($"Grade{index + 1}").Hidden().Entity),
        ];
        return animation;
    }

    /// <summary>
    /// Builds the middle column that the level and skill results share. The five parts come back in
    /// a fixed order, and both callers unpack them by position into fields, so swapping two labels
    /// here would compile and show the wrong numbers. The column is 240 wide in a body of 880, so
    /// it ends at 560, clear of the right-hand block that starts at 880 - 304 = 576.
    /// </summary>
    private static (TextLabel Level, TextLabel Gain, InstantBarGauge Gauge, TextLabel Exp, TextLabel Total) Counter(Component body, string caption)
    {
        var middle = body.Group("Count").At(Anchor.Top, 0, 72, 240, 264);
        middle.Caption(caption).Centred().AcrossTop(0, 24);
        var level = middle.Figure("1", TypeSize.Display).Centred().AcrossTop(24, 64);
        var gain = middle.Figure("0", TypeSize.Heading).Tinted(Palette.Mint).Centred().AcrossTop(92, 32);
        var gauge = middle.Gauge("Exp", Tone.Gold).AcrossTop(140, 18, 8);
        var exp = middle.Caption("0/0").Centred().AcrossTop(164, 28);
        middle.Caption("Experience gained").Centred().AcrossTop(200, 24);
        var total = middle.Figure("0", TypeSize.Heading).Centred().AcrossTop(224, 36);
        return (level, gain, gauge, exp, total);
    }

    /// <summary>
    /// Lays out the result in three columns: the card before, the counter and the card after. The
    /// bodies are built once here and then filled by PopupLvUpResult.
    /// </summary>
    private static Entity LevelResult()
    {
        var body = Popups.Body("LvUpResult", 880, 340);
        var result = body.Add<PopupLvUpResult>();
        result.m_resultAnimation = Grades(body);
        result.m_beforeCardSetter = body.CardSummary().At(Anchor.TopLeft, 0, 72);
        var after = body.Group("After").At(Anchor.TopRight, 0, 72, 304, 264);
        // The second card is wrapped in a group of its own, so the script can show or hide the
        // after side as one thing without touching the first card.
        result.m_afterParam = after.Entity;
        result.m_afterCardSetter = after.CardSummary().At(Anchor.TopLeft);
        result.m_cardIcon = result.m_beforeCardSetter.m_cardIcon!;
        (result.m_lvAfter, result.m_lvInc, result.m_expGauge, result.m_expNow, result.m_totalGetExpText) = Counter(body, "Level");
        result.m_addExpPeriod = 40;
        return body.Entity;
    }

    /// <summary>
    /// Follows the same pattern as LevelPage, with the sheet from SkillPanel behind a loader. The
    /// ten in the side text is plain wording and is not tied to a constant, so it has to be kept up
    /// by hand.
    /// </summary>
    private static UISkillLesson SkillPage(Component pages)
    {
        var page = pages.Group("Skill").Fill().Add<UISkillLesson>();
        page.m_cardList = Cards(page);
        var side = page.Panel("Side").At(Anchor.TopRight, 0, 0, SideWidth, PageHeight);
        side.Icon(Icons.Note, Tone.Violet.Deep, 64).At(Anchor.Top, 0, 40);
        side.Label("Choose a card whose skill can grow, then up to ten scores to train it.", TypeSize.Small)
            .Centred().AcrossTop(124, 96, Metrics.Padding);
        page.m_selectLoader = Loader(page, SkillPanel(), pages);
        return page;
    }

    /// <summary>
    /// Builds the sheet where scores are chosen for the card: the card and its skill level on the
    /// left, the list of scores on the right and the totals below. Like the level sheet it is
    /// returned hidden for its loader.
    /// </summary>
    private static RectTransform SkillPanel()
    {
        var (sheet, panel, animation) = Sheet("UISkillLessonSelectItem", 1040, 500);
        var select = sheet.Add<UISkillLessonSelectItem>();
        select.m_animation = animation;
        panel.Heading("Skill lesson", TypeSize.Heading).At(Anchor.TopLeft, 32, 20, 400, 40);
        select.m_targetCard = panel.CardSummary().At(Anchor.TopLeft, 32, 72);
        select.m_cardIcon = select.m_targetCard.m_cardIcon!;

        var skill = panel.Well("SkillLevel").At(Anchor.TopLeft, 32, 344, 304, 132);
        skill.Caption("Skill level").At(Anchor.TopLeft, 16, 8, 140, 24);
        select.m_skillLv = skill.Figure("1", TypeSize.Title).At(Anchor.TopLeft, 16, 32, 56, 44);
        // The slash belongs to this label and not to the one before it, so the two read as one
        // figure such as 1/1.
        select.m_skillLvMax = skill.Figure("/1", TypeSize.Heading).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 72, 40, 80, 36);
        select.m_skillLevelInc = skill.Label("+{0}", TypeSize.Heading).Bold().Tinted(Palette.Mint)
            .Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 16, 36, 120, 36);
        select.m_gauge = skill.Gauge("Exp", Tone.Violet).AcrossTop(84, 16, 16);
        skill.Caption("To the next level").At(Anchor.BottomLeft, 16, 6, 180, 24);
        select.m_expLeft = skill.Caption("0").Aligned(Alignment.MiddleRight).At(Anchor.BottomRight, 16, 6, 100, 24);

        var items = panel.Well("Items").At(Anchor.TopRight, 32, 72, 640, 316);
        var rows = items.ScrollArea("Rows").Fill(Metrics.Gap).Content!.Column(Metrics.Gap);
        // The template row lives in the same column that will hold the real rows. SkillRow hides
        // it, so it is not seen as an entry of its own.
        select.m_listConteiner = rows;
        select.m_listItem = SkillRow(rows);
        // Fills the same well as the list and starts hidden, so the message can stand in for the
        // rows when there are none.
        select.m_itemNone = items.Label("You have no scores for skill lessons.").Bold().Centred().Fill().Hidden().Entity;

        var foot = panel.Group("Foot").At(Anchor.BottomRight, 32, 24, 640, Metrics.ButtonHeight);
        // Holds two numbers, {0} and {1}, which both have to stay in the text if it is reworded.
        select.m_itemCnt = foot.Label("Scores {0}/{1}").Bold().Aligned(Alignment.MiddleLeft).At(Anchor.Left, 0, 0, 160, 40);
        foot.Caption("Experience").At(Anchor.Left, 164, -12, 112, 24);
        select.m_getEpxText = foot.Figure("0", TypeSize.Heading).Aligned(Alignment.MiddleLeft).At(Anchor.Left, 164, 12, 112, 32);
        foot.Button("BtnBackSkill", "Back", Tone.Plain, Icons.Back).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .At(Anchor.Right, 216, 0, 136, Metrics.ButtonHeight).OnClick(select.OnBackBtn);
        select.m_nextBtn = foot.Button("BtnSkillLesson", "Lesson", Tone.Rose, Icons.LevelUp)
            .At(Anchor.Right, 0, 0, 200, Metrics.ButtonHeight).OnClick(select.StartLesson);
        select.m_waitAnimation = Waiting(sheet);
        select.m_resultPopup = sheet.PopupLoader("Skill lesson results", SkillResult())
            .Buttons(("Done", Tone.Plain), ("Again", Tone.Rose)).With(loader => loader.m_backKey = UICommonPopup.BACK_KEY.ONE);
        sheet.OnBackKey(select.OnBackBtn);
        return sheet.Hidden();
    }

    /// <summary>
    /// Builds the pattern for one score. The minus and plus buttons call methods of the row itself,
    /// so the count in use is changed row by row, and the sheet is not called directly from here.
    /// </summary>
    private static UISkillLessonSelectListItem SkillRow(Component rows)
    {
        var row = rows.Card("Score").Size(600, 88).Hidden().Add<UISkillLessonSelectListItem>();
        row.m_itemIcon = row.ItemIcon(Anchor.Left, 12, 0, 64);
        row.m_itemName = row.Label("", TypeSize.Body).Bold().At(Anchor.TopLeft, 88, 10, 240, 32);
        row.Caption("Exp").At(Anchor.TopLeft, 88, 48, 40, 28);
        row.m_addExp = row.Caption("0").At(Anchor.TopLeft, 128, 48, 72, 28);
        row.Caption("Owned").At(Anchor.TopLeft, 200, 48, 64, 28);
        row.m_itemNum = row.Caption("0").At(Anchor.TopLeft, 264, 48, 64, 28);
        row.m_subBtn = row.IconButton("BtnSub", Icons.Minus, Tone.Sky).At(Anchor.Right, 168, 0).OnClick(row.SubUseItem);
        row.m_useNumText = row.Figure("0", TypeSize.Heading).Centred().At(Anchor.Right, 88, 0, 72, 40);
        row.m_addBtn = row.IconButton("BtnAdd", Icons.Plus, Tone.Rose).At(Anchor.Right, 16, 0).OnClick(row.AddUseItem);
        return row;
    }

    /// <summary>
    /// Uses the same grades and counter as the level result, but the right side holds two wells of
    /// text where that one has a second card.
    /// </summary>
    private static Entity SkillResult()
    {
        var body = Popups.Body("SkillLessonResult", 880, 340);
        var result = body.Add<PopupSkillLessonResult>();
        result.m_resultAnimation = Grades(body);
        result.m_cardDataSetter = body.CardSummary().At(Anchor.TopLeft, 0, 72);
        result.m_cardIcon = result.m_cardDataSetter.m_cardIcon!;
        (result.m_lvAfter, result.m_lvInc, result.m_expGauge, result.m_expNow, result.m_totalGetExpText) =
            Counter(body, "Skill level");
        // This well is 120 high and starts at 72, so it ends at 192; the next starts at 204, which
        // leaves 12 between them. Together they reach 324.
        var before = body.Well("Before").At(Anchor.TopRight, 0, 72, 304, 120);
        before.Caption("Skill level before").At(Anchor.TopLeft, 16, 8, 272, 24);
        result.m_lvBefore = before.Figure("1", TypeSize.Title).At(Anchor.TopLeft, 16, 40, 64, 48);
        before.Caption("of").At(Anchor.TopLeft, 88, 56, 32, 24);
        result.m_lvMaxBefore = before.Figure("1", TypeSize.Heading).At(Anchor.TopLeft, 120, 48, 48, 36);
        var desc = body.Well("SkillDesc").At(Anchor.TopRight, 0, 204, 304, 120);
        desc.Caption("Top level now").At(Anchor.TopLeft, 16, 8, 272, 24);
        result.m_lvMaxAfter = desc.Figure("1", TypeSize.Title).At(Anchor.TopLeft, 16, 40, 64, 48);
        // Keeps the whole well and not just its label, so the caption and the number can be shown
        // or hidden together.
        result.m_skillDesc = desc.Entity;
        result.m_addExpPeriod = 10;
        return body.Entity;
    }

    /// <summary>
    /// Builds a page for a lesson paid for with an item. The name goes into the names of entities
    /// and also selects the count text, the item gives the button text and the icon, and the result
    /// body is passed in because it differs from page to page.
    /// </summary>
    private static T ItemPage<T>(Component pages, string name, string item, Func<T, Action> exec, Entity resultBody)
        where T : ItemLessonPage, new()
    {
        var page = pages.Group(name).Fill().Add<T>();
        page.m_cardList = Cards(page);
        var side = page.Panel("Side").At(Anchor.TopRight, 0, 0, SideWidth, PageHeight);
        page.m_targetCard = side.CardSummary().At(Anchor.Top, 0, 4);
        page.m_cardIcon = page.m_targetCard.m_cardIcon!;
        var needs = side.Well("Needs").AcrossTop(272, 44, Metrics.Padding);
        // Compares the item's display text, so only the exact word Prism gets the sparkle; another
        // item, such as Star key, gets the star. Changing the wording in Make means changing it
        // here too.
        needs.Icon(item == "Prism" ? Icons.Sparkle : Icons.Star, Palette.Gold, 28).At(Anchor.Left, 12, 0);
        page.m_itemName = needs.Label("", TypeSize.Small).Bold().Aligned(Alignment.MiddleLeft).Fill(48, 0, 88, 0);
        page.m_itemCnt = needs.Figure("-", TypeSize.Heading).Aligned(Alignment.MiddleRight).At(Anchor.Right, 12, 0, 72, 40);
        // The line is made on both pages but has text only when the name is Reinforce; on the
        // limit over page it is an empty label. Make looks it up by the name ReinforceCount.
        side.Label(name == "Reinforce" ? "Reinforced {0}" : "", TypeSize.Small).Bold().Centred().Named("ReinforceCount").AcrossTop(320, 28, Metrics.Padding);
        page.m_decideBtn = side.Button("BtnUse" + name, "Use " + item, Tone.Rose, Icons.LevelUp)
            .AcrossBottom(Metrics.Gap, Metrics.Touch, Metrics.Padding).OnClick(page.OpenConfirmPopup);
        // The lesson runs only from the Use answer. The button on the page merely opens this popup
        // through OpenConfirmPopup, and exec(page) gives the action that is bound to the popup's
        // first button.
        page.m_confirmPopup = side.PopupLoader("Use this item?", ConfirmBody()).Asking("Use", "Cancel")
            .With(loader => loader.onButton1.Bind(exec(page)));
        page.m_resultPopup = side.PopupLoader("Lesson results", resultBody).Buttons(("OK", Tone.Rose));
        // Fills this page only, where the level and skill lessons cover their whole sheet.
        page.m_waitAnimation = Waiting(page);
        return page;
    }

    /// <summary>
    /// The item panel is not handed to a field here, so whatever fills it has to find it within the
    /// body.
    /// </summary>
    private static Entity ConfirmBody()
    {
        var body = Popups.Body("UseItem", 536, 128);
        body.ItemPanel().At(Anchor.Centre);
        return body.Entity;
    }

    /// <summary>
    /// Shows the card beside its level figures: the level, the cap before and the amount by which
    /// the cap rose. The last one is an increase, not the new cap, so a cap of 40 raised to 50
    /// would read 10.
    /// </summary>
    private static Entity LimitOverResult()
    {
        var body = Popups.Body("LimitOverResult", 720, 340);
        var result = body.Add<PopupLimitOverResult>();
        result.m_resultAnimation = Grades(body);
        result.m_cardStatus = body.CardSummary().At(Anchor.TopLeft, 0, 72);
        result.m_cardIcon = result.m_cardStatus.m_cardIcon!;
        var caps = body.Well("Caps").At(Anchor.TopRight, 0, 72, 360, 264);
        caps.Caption("Level").At(Anchor.TopLeft, 24, 16, 200, 24);
        result.m_beforeLevel = caps.Figure("1", TypeSize.Title).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 24, 40, 120, 48);
        caps.Caption("Cap before").At(Anchor.TopLeft, 24, 104, 200, 24);
        result.m_beforeLevelMax = caps.Figure("1", TypeSize.Title).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 24, 128, 120, 48);
        caps.Caption("Cap raised by").At(Anchor.TopLeft, 24, 192, 200, 24);
        result.m_incLevelMax = caps.Figure("0", TypeSize.Title).Tinted(Palette.Mint).At(Anchor.TopLeft, 200, 180, 120, 48);
        return body.Entity;
    }

    /// <summary>
    /// Shows the card before and after side by side, with an arrow between them. The body is 40
    /// taller than the one for limit over, which gives room for the two count lines, 36 high, at
    /// its foot.
    /// </summary>
    private static Entity ReinforceResult()
    {
        var body = Popups.Body("ReinforceResult", 720, 380);
        var result = body.Add<PopupReinforceResult>();
        result.m_resultAnimation = Grades(body);
        result.m_beforeSetter = body.CardSummary().At(Anchor.TopLeft, 0, 72);
        result.m_afterSetter = body.CardSummary().At(Anchor.TopRight, 0, 72);
        // Takes the icon from the card after the lesson, while the level result takes it from the
        // card before.
        result.m_cardIcon = result.m_afterSetter.m_cardIcon!;
        body.Icon(Icons.Right, Tone.Rose.Deep, 48).At(Anchor.Top, 0, 140);
        // Needs two numbers, {0} and {1}, unlike the line on the page, which has only one.
        result.m_beforeReinforce = body.Label("Reinforced {0}/{1}").Bold().At(Anchor.BottomLeft, 0, 0, 304, 36);
        result.m_afterReinforce = body.Label("Reinforced {0}/{1}").Bold().Tinted(Palette.Rose).At(Anchor.BottomRight, 0, 0, 304, 36);
        return body.Entity;
    }
}
