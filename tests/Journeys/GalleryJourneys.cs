/*
 * Builds sheets of the game's icons, panels and popups, fills them with rows of the master data
 * and checks what they show. Tour brings the game to its home scene once and then runs the stages
 * in turn in that same session. Most stages follow one pattern: Exhibit lays out empty widgets,
 * WaitFor finds them by type or name, their setters give them a record, and Look or an assertion
 * judges the outcome. Data changed by one stage, such as the boosts granted to idols, stays for
 * those after it.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Journeys;

/// <summary>Lays out every icon, panel and popup with real records. A picture that is missing fails it.</summary>
public sealed class GalleryJourneys : JourneyTests
{
    /// <summary>
    /// This id and the three below must exist in the master data, as the stages look them up
    /// without a fallback. Title and Pose are both ids of game achievements.
    /// </summary>
    private const int Idol = 1;
    private const int Drink = 501;
    private const int Title = 70000001;
    private const int Pose = 40001900;

    [Fact]
    public void Every_icon_panel_and_popup_shows_its_record() => Play(Tour);

    private static void Tour(Journey j)
    {
        j.ReachHome();
        ShowIcons(j);
        ReuseIcons(j);
        ShowIdolPanels(j);
        ShowRewardPanels(j);
        ShowBoosts(j);
        ShowPopups(j);
    }

    /// <summary>
    /// Takes one row for each distinct look instead of every row. DistinctBy keeps the first of
    /// each group: accessories 1203 and 1299 both give 12 when divided by 100, so only the first in
    /// the table is shown.
    /// </summary>
    private static void ShowIcons(Journey j)
    {
        (int Kind, int Id)[] rewards =
        [
            .. CardMaster.rows.DistinctBy(card => card.rarity).Select(card => (REWARD_KIND_CARD, card.cardId)),
            .. DressMaster.rows.DistinctBy(dress => dress.seriesId).Select(dress => (REWARD_KIND_COSTUME, dress.Key)),
            .. AccessoryMaster.rows.DistinctBy(row => row.Key / 100).Select(row => (REWARD_KIND_ACCESSORY, row.Key)),
            // A room or a line of a profile opens without a picture of its own.
            .. GameAchievementMaster.rows.Where(row => row.kind is not (KIND_LOCATION or KIND_PROFILE))
                .Select(row => (REWARD_KIND_GAME_ACHIEVEMENT, row.Key)),
            .. ItemMaster.rows.DistinctBy(item => item.iconId).Select(item => (REWARD_KIND_ITEM, item.itemId)),
            (REWARD_KIND_APPEAL_SKILL, Idol),
        ];
        Entity sheet = j.Exhibit(sheet =>
        {
            // Sixteen small cells a row, so that every icon is on show in each of the window's shapes.
            var grid = sheet.Panel("Icons").Fill(Metrics.Gap).Group("Grid").Fill(12).Grid(16, 60, 60, 8);
            // Makes one cell per reward, in the order of the array; the filling below relies on
            // that order.
            Array.ForEach(rewards, _ => grid.Group("Cell").RewardIcon(Anchor.Centre, 0, 0, 60));
            // The slot's name carries the effect's key, by which it is found again when its
            // picture is set.
            SkillEffectMaster.rows.ToList().ForEach(effect => grid.Slot($"Skill{effect.Key}"));
        });
        // Icons and rewards are paired by position, and Zip stops at the shorter of the two, so
        // each reward needs exactly one icon on the sheet.
        foreach ((RewardIconBase icon, (int kind, int id)) in sheet.GetAllInChildren<RewardIconBase>().Zip(rewards))
        {
            icon.SetRewardIcon(kind, id, 12);
        }

        foreach (SkillEffectRecord effect in SkillEffectMaster.rows)
        {
            var slot = j.WaitFor($"Skill{effect.Key}").Require<Image>();
            SkillEffectMaster.GetIconSprite(effect.Key, slot, slot.ShowLoaded);
            // The assertion itself is the callback, so it judges the name picture at the moment it
            // is handed over.
            SkillEffectMaster.GetNameSprite(effect.Key, slot, Assert.NotNull);
        }

        j.Look("gallery-icons");
        // An icon whose image is still its back sprite never received its own picture.
        Assert.All(sheet.GetAllInChildren<IconBase>(), icon => Assert.NotSame(icon.m_backSprite, icon.m_image.Sprite));
        foreach (string wear in (string[])["DressIcon", "AccessoryIcon"])
        {
            // A long press, not a tap, opens the information on a dress or an accessory.
            j.Tap($"Reward/{wear}", hold: 1.2f);
            j.WaitFor<WearInformation>();
            j.Look($"gallery-{wear}");
            // Closes the information so that the next icon in the loop can be pressed.
            j.Press(Keys.Escape);
        }
    }

    /// <summary>
    /// Checks that an icon given a record and emptied at once stays empty, although the first
    /// picture may still arrive later.
    /// </summary>
    private static void ReuseIcons(Journey j)
    {
        const int unknownItem = 987654;
        Entity sheet = j.Exhibit(sheet =>
        {
            sheet.ItemIcon(Anchor.Left, 0, 0, 112);
            sheet.TitlePlate(40);
            sheet.RewardIcon(Anchor.Right, 0, 0, 112);
        });
        var item = sheet.GetInChildren<ItemIcon>()!;
        var title = sheet.GetInChildren<UserTitleIcon>()!;

        // Each is emptied while its pictures are on their way.
        item.SetMasterId(Drink);
        item.SetMasterId(0);
        title.SetGameAchivementId(Title);
        title.SetUserTitleId(0);
        sheet.GetInChildren<RewardIconBase>()!.SetRewardIcon(REWARD_KIND_TRUST_EXP, unknownItem, 25);
        // Leaves time for the pictures asked for above to come in; checked at once, a late one
        // overwriting the empty state would go unseen.
        j.Watch(0.5f);
        Assert.Same(item.m_noneImg, item.m_image.Sprite);
        Assert.False(title.m_image1.Enabled);
        // The count must show even though the id belongs to no item. No patience is given, as the
        // wait above was long enough.
        j.WaitFor("×25", patience: 0);
    }

    private static void ShowIdolPanels(Journey j)
    {
        j.Exhibit(sheet =>
        {
            sheet.IdolEquipment().At(Anchor.TopLeft, 24, 24);
            sheet.IdolFigures().At(Anchor.BottomLeft, 24, 40);
            sheet.IdolPerformance().At(Anchor.TopRight, 24, 24);
            var marks = sheet.Panel("Marks").At(Anchor.BottomRight, 24, 40, IdolPanels.PanelWidth, 264).Column(20);
            marks.Group("Top").Size(0);
            marks.GroupGrade().Size(240, 32);
            marks.IdolGrade().Size(240, 32);
            marks.TitlePlate(40);
            marks.Button("Stories", "Stories", Tone.Sky).UnreadStories(StoryNewIcon.StoryType.All);
        });
        int deck = Work.userDeck.selectDeckId;
        // The widgets are found by type, so the sheet may hold only one of each for these calls to
        // be clear about which they fill.
        j.WaitFor<ActorEquipSetter>().SetActor(deck, Idol);
        j.WaitFor<ActorStatusSetter>().SetActor(deck, Idol);
        j.WaitFor<IdolPerformanceIcon>().SetParam(Idol);
        j.WaitFor<IdolGrade>().SetActor(Idol);
        j.WaitFor<UserTitleIcon>().SetGameAchivementId(Title);
        j.Look("gallery-idol");
        // The expected number comes from the player's deck and not from the panel, so it proves
        // that the panel shows this idol's real total.
        j.WaitFor($"{Work.userDeck.mainDeck.GetDataFromActor(Idol)!.totalPoint}", patience: 0);
        // The opening has been read on the way home, and the first chapter waits.
        Assert.True(j.WaitFor<StoryNewIcon>().m_Icon.ActiveSelf);
    }

    private static void ShowRewardPanels(Journey j)
    {
        j.Exhibit(sheet =>
        {
            var panels = sheet.Group("Panels").DownLeft(0, 536, 96).Column(Metrics.Padding);
            panels.ItemPanel();
            panels.RewardPanel();
            panels.RewardPages();
            var rows = sheet.Panel("Rows").DownRight(0, 592, 96).Column(Metrics.Padding, Alignment.MiddleCenter);
            rows.CostumeRow();
            rows.StudioRow();
            rows.AchievementRow();
        });
        // Stays 0 until the studio row's callback runs, so the later comparison with Pose proves
        // that the tap reached it.
        int chosen = 0;
        j.WaitFor<ItemDataSetter>().SetItemId(Drink);
        j.WaitFor<RewardDataSetter>().SetReward(REWARD_KIND_ITEM, ItemData.kLessonPoint, 5);
        j.WaitFor<ChangeCostumeIcon>().SetParam(REWARD_KIND_COSTUME, DressMaster.rows[0].Key);
        j.WaitFor<ChangeAchivementIcon>().SetParam(REWARD_KIND_GAME_ACHIEVEMENT, Pose, Idol, (_, id) => chosen = id);
        j.WaitFor<AchievementIcon>().SetParam(GameAchievementMaster.Get(Title), Title, null);
        var pages = j.WaitFor<UIRewardIconMenuBase>();
        // The pages have to be created before items are added to them.
        pages.Create();
        Array.ForEach([1, 2, 3, 4, 5], count => pages.AddItem(Drink, count));
        j.Look("gallery-rewards");

        j.WaitFor($"{ItemMaster.Get(ItemData.kLessonPoint)!.name} ×5", patience: 0);
        j.Tap("Studio");
        Assert.Equal(Pose, chosen);
        j.Tap("BtnNextPage");
        // Five items were added, so one cell after a single turn means that the first page holds
        // four, and the button must then refuse a further turn.
        Assert.Equal((1, false), (Targets.Named("Window/Cell").Count(), j.CanTap("BtnNextPage")));
    }

    private static void ShowBoosts(Journey j)
    {
        // Feeds the boost through the same Import that takes a command's result, with its end
        // given as a time on the game's own clock. The doubled braces mark the inserted value,
        // since single ones belong to the JSON.
        void Grant(int idol, int boost, TimeSpan time) =>
            Work.actorDataList.GetActorData(idol)!.AddAppealSkillData(boost)!.Import(CommandResult.FromJson(
                $$"""{"time_limit": "{{Work.currentTime + time:yyyy-MM-dd HH:mm:ss}}"}"""));

        Grant(Idol, 1, TimeSpan.FromHours(5.5));
        Grant(Idol, 2, TimeSpan.FromMinutes(20));
        // A second idol, so that the list has to group its lines: two idols with three boosts
        // between them.
        Grant(4, 4, TimeSpan.FromDays(2.1));
        j.Exhibit(sheet =>
        {
            sheet.BoostNews();
            sheet.BoostBalloon().At(Anchor.Top, 0, 160);
            sheet.BoostMark().At(Anchor.Bottom, 0, 144);
        });
        j.WaitFor<InstanceIcon>().SetActorId(Idol);
        j.WaitFor<UIBoostText>().AddBoost(1, Work.currentTime.AddMinutes(30), 0, Idol);
        j.Look("gallery-boost");
        // Of the idol's two boosts the balloon has to count the one that ends first. Its 20
        // minutes read from 19:59 down to 19:00 during the first minute, so this must be reached
        // within that time.
        Assert.StartsWith("19:", j.WaitFor<AppealBalloonBase>().m_ets.parseText);

        j.Tap("BtnBoosts");
        j.Tap("BtnContent");
        j.Look("gallery-boosts");
        Assert.Equal((2, 3), (World.FindAll<UIBoostActorIcon>().Count(), World.FindAll<UIBoostContent>().Count()));
        Assert.All(World.FindAll<UIBoostContent>(), line => Assert.True(line.m_InfoText.IsActiveAndEnabled));
    }

    /// <summary>
    /// Gives the top edge in screen units, so rectangles with different parents can be compared.
    /// </summary>
    private static float TopOf(RectTransform rect) => RectPoints.LocalToScreen(rect, rect.Rect.Max).Y;

    private static void ShowPopups(Journey j)
    {
        j.ExhibitPopup("Reward", RewardPanels.Received).SetParam(REWARD_KIND_ITEM, Drink, 3);
        j.Look("gallery-received");

        int chosen = 0;
        PopupSelect list = j.ExhibitPopup("Choose", ChoiceLists.Select);
        Array.ForEach([.. ActorMaster.rows], idol => list.AddIcon(idol.Key, idol.name, id => chosen = id));
        // Set after the icons are added, as the list can only scroll to an entry it already has.
        list.SetSelectId(9);
        j.Look("gallery-select");
        RectTransform selected = j.WaitFor(ActorMaster.Get(9)!.name).Require<RectTransform>();
        // The chosen idol must stand at the top edge of the visible part, give or take one unit
        // for rounding.
        Assert.Equal(TopOf(list.m_View), TopOf(selected), tolerance: 1f);
        j.Tap(ActorMaster.Get(9)!.name);
        Assert.Equal(9, chosen);

        j.ExhibitPopup("Rooms", ChoiceLists.Rooms);
        j.Look("gallery-rooms");
        // Only one of the rooms may be marked as the present one.
        Assert.Single(Targets.Named("Here"));
    }
}
