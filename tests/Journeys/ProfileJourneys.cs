/*
 * Changes the player's profile through its own screens and checks that the changes last. Three of
 * the tests call Play twice: the first script makes a change, and the second starts the game again
 * and looks for it, so their order is fixed. The remaining test turns the profile's pages within a
 * single run. Scripts enter through OpenProfile and compare two sides, the data in Work and what
 * the screen shows. Saving takes a while, so they wait until the data has changed or no popup is
 * left before they check.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The player's profile: her idol's reactions, new names and comments, one refused, kept after a restart.</summary>
public sealed class ProfileJourneys : JourneyTests
{
    private const string Name = "Aoi";
    private const string Comment = "See you on stage!";
    private const string Production = "Starlit";

    /// <summary>A row of the producers' nicknames.</summary>
    private const int NickNameRow = 3;
    /// <summary>
    /// The text that the table holds in row NickNameRow; the two constants have to change together.
    /// </summary>
    private const string NickName = "-sensei";

    /// <summary>Idol 1's dress of the first series, the stage one.</summary>
    private const int StageDress = 101;

    /// <summary>The title that every producer starts with, and its row of the title table.</summary>
    private const int FirstTitle = 70000001;
    /// <summary>
    /// The popup's list and Work.userData hold the title's id, while an icon's masterId holds its
    /// row, so 70000001 and 1 mean the same title.
    /// </summary>
    private const int FirstTitleRow = 1;
    private const int UnknownTitleRow = 999;

    [Fact]
    public void The_idol_reacts_to_taps_and_names_and_comments_are_changed_and_kept()
    {
        Play(ChangeTheProfile);
        Play(FindItKept);
    }

    private static void ChangeTheProfile(Journey j)
    {
        OpenProfile(j);
        var idol = World.FindFirst<UIPlayerProfileBG>()!;
        j.Look("profile");

        // A tap while she reacts does nothing; the next reaction is never the same as the last.
        j.Tap("BtnIdol");
        j.WaitUntil("she reacts", () => idol.isAction);
        // Read only once the reaction is running, so that it names this reaction and not an
        // earlier one.
        int first = idol.lastReaction;
        j.Tap("BtnIdol");
        // Guards the next check: had the reaction ended, the second tap would rightly have started
        // another.
        Assert.True(idol.isAction, "The reaction ended before the second tap.");
        Assert.Equal(first, idol.lastReaction);
        j.Watch(0.6f);
        j.Look("profile-reaction");
        j.WaitUntil("the reaction is over", () => !idol.isAction, patience: 10);
        j.Tap("BtnIdol");
        j.WaitUntil("she reacts again", () => idol.isAction);
        Assert.NotEqual(first, idol.lastReaction);

        j.Tap("BtnName");
        var name = j.WaitFor<PopupChangeProfileName>();
        j.Look("profile-name");

        // Past the limit the server refuses, and the name stays.
        name.m_inputField.Text = "Abcdefghijklmno";
        // Fifteen letters are too many. The popup stays open behind the message, which is why the
        // same field can be filled again below.
        name.Decide();
        j.WaitFor<MessagePopup>();
        j.Tap("BtnOK");
        Assert.NotEqual("Abcdefghijklmno", Work.userData.name);
        name.m_inputField.Text = Name;

        // The nickname is one of the table's, chosen in a list that opens at the one there is.
        j.Tap("BtnNickName");
        j.WaitFor<PopupSelect>();
        j.Watch(0.5f);
        j.Look("profile-nickname");
        // Picked by id among the visible rows, because the list opens at the current nickname and
        // a row's place on the screen is not fixed.
        j.Tap(World.FindAll<PopupSelectIcon>().First(row => row.Entity.ActiveInHierarchy && row.id == NickNameRow).Entity);
        // One popup left means that the list has closed and the name's popup is on top again,
        // ready for BtnDecide.
        j.WaitUntil("the nickname is chosen", () => name.m_nickNameText.Text == NickName && UICommonPopup.GetUICommonPopupNum() == 1);
        j.Tap("BtnDecide");
        j.WaitUntil("the name is saved", () => UICommonPopup.GetUICommonPopupNum() == 0);
        Assert.Equal((Name, NickName), (Work.userData.name, Work.userData.nickname));
        // The label joins both parts without a space: "Aoi-sensei".
        j.WaitUntil("the name is shown", () => UIPlayerProfile.instance.m_PlayerName.Text == Name + NickName);

        // The comment is edited as it is stored, and the guest comment apart from it.
        j.Tap("BtnComment");
        var comment = j.WaitFor<PopupChangeComment>();

        // The first time, the comment's own help comes over it.
        Assert.Contains("20", j.WaitFor<PopupTutorialDescription>().m_TextOnly_Text.Text);
        j.Look("profile-comment-help");
        j.ReadHelp();
        // The field must open with the stored comment, so that the player edits it instead of
        // starting over.
        Assert.Equal(Work.userData.comment, comment.m_inputField.Text);
        comment.m_inputField.Text = Comment;
        j.Look("profile-comment");
        j.Tap("BtnDecide");
        j.WaitUntil("the comment is saved and shown", () => UICommonPopup.GetUICommonPopupNum() == 0
            && UIPlayerProfile.instance.m_CommentText.Text == Comment);
        Assert.NotEqual(Comment, Work.userData.rhythmComment);

        // The production's name is changed in the same popup, and leaves the player's alone.
        j.Tap("BtnProduction");
        // The same class as the player's name popup but opened for another field, so both names
        // are checked after saving to show that only one was written.
        var production = j.WaitFor<PopupChangeProfileName>();
        Assert.Equal(Work.userData.productionName, production.m_inputField.Text);
        production.m_inputField.Text = Production;
        j.Tap("BtnDecide");
        j.WaitUntil("the production's name is saved", () => UICommonPopup.GetUICommonPopupNum() == 0);
        Assert.Equal((Production, Name), (Work.userData.productionName, Work.userData.name));
        j.Look("profile-changed");
    }

    [Fact]
    public void A_saved_shot_chosen_for_the_profile_is_rebuilt_there_and_kept()
    {
        Play(ChooseTheShot);
        Play(FindTheShotKept);
    }

    /// <summary>
    /// Saves a shot straight to the server, then chooses it through the profile's own list. The
    /// profile must start without a shot, or the rebuilding would prove nothing.
    /// </summary>
    private static void ChooseTheShot(Journey j)
    {
        OpenProfile(j);
        var profile = UIPlayerProfile.instance;
        Assert.True(profile.m_noImage.ActiveInHierarchy);

        // Her stage dress, saved in slot 2 as the studio saves a scene.
        var saved = new RecommendShotData(2);
        // Fills in the defaults for idol 1 first; the dress and the gaze are set after it, or the
        // defaults would replace them.
        saved.SetDefault(1);
        (saved.dressId, saved.lookAt) = (StageDress, 1);
        // The answer is imported into Work, so the list opened below already knows slot 2.
        Work.Import(j.Ask(done => ApiCommand.user.SetUserRecommendShot(
            ServerSteps.Owner, 1, 2, saved.dressId, saved.accessoryIdArray, saved.actorMotionId, saved.actorFacialId,
            saved.backPanelPaperId, saved.lookAt, saved.cameraSetting.ToJson(), done)));
        j.Tap("BtnChangeShot");
        j.WaitFor<ActorIcon>();
        j.Watch(0.5f);
        j.Tap(World.FindAll<ActorIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.masterId == 1).Entity);
        var list = j.WaitFor<PopupDressingSceneList>();
        j.ReadHelp();
        // The tabs count from 0, so Tab1 is slot 2.
        j.Tap("Tab1");
        // The slot is loaded only after its figure is ready, which also shows that the saved scene
        // can be built in the list.
        j.WaitUntil("slot 2 is shown", () => list.view.shot.OrNull()?.chara.OrNull() is { isReady: true });
        j.Watch(0.5f);
        j.Look("profile-shot-list");
        j.Tap("BtnLoadSlot");
        j.WaitUntil("the shot is chosen", () => Work.userData.recommendShotSettingShotNo == 2);
        // The choice is stored before the picture is built, so this is a wait of its own, with
        // more patience for loading the figure.
        j.WaitUntil("the shot is rebuilt", () => profile.m_rawImage.isBuilt, 30);
        j.Watch(1);
        j.Look("profile-shot");
        // Asks the figure that was built what it wears, rather than trusting the number that was
        // stored.
        Assert.Equal(StageDress, profile.m_rawImage.shot!.chara!.actorData.homeCoordinate.costumeId);
    }

    private static void FindTheShotKept(Journey j)
    {
        OpenProfile(j);
        var profile = UIPlayerProfile.instance;
        j.WaitUntil("the shot is rebuilt", () => profile.m_rawImage.isBuilt, 30);
        j.Watch(2);
        j.Look("profile-shot-kept");
        // Slot 2 of idol 1, as ChooseTheShot left it.
        Assert.Equal((2, 1), (Work.userData.recommendShotSettingShotNo, Work.userData.recommendShotSettingActorId));
        Assert.Equal(StageDress, profile.m_rawImage.shot!.chara!.actorData.homeCoordinate.costumeId);
        Assert.False(profile.m_noImage.ActiveInHierarchy);
    }

    [Fact]
    public void A_title_chosen_is_shown_on_the_profile_after_a_restart_and_taken_off()
    {
        Play(ChooseATitle);
        Play(FindTheTitleKeptAndTakeItOff);
    }

    private static void ChooseATitle(Journey j)
    {
        OpenProfile(j);
        var profile = UIPlayerProfile.instance;
        Assert.Null(profile.shownTitle.OrNull());

        j.Tap("BtnTitle");
        var popup = j.WaitFor<PopupUserTitleSelect>();
        j.ReadHelp();
        // A new player owns a single title and wears none, so the list has one entry and there is
        // nothing to take off.
        Assert.Equal([FirstTitle], popup.titleIds);
        Assert.False(popup.m_BtnUnset.ActiveSelf);
        var title = Plate(j);
        j.Watch(0.5f);
        j.Look("profile-title-list");
        j.Tap(title.Entity);
        j.WaitUntil("the title is set", () => Work.userData.titleId == FirstTitle && UICommonPopup.GetUICommonPopupNum() == 0);
        // The stored id and the plate on the profile change separately, so each has its own wait.
        j.WaitUntil("the title is shown", () => profile.shownTitle.OrNull()?.masterId == FirstTitleRow);
        j.Look("profile-title");
    }

    private static void FindTheTitleKeptAndTakeItOff(Journey j)
    {
        OpenProfile(j);
        var profile = UIPlayerProfile.instance;
        Assert.Equal(FirstTitleRow, profile.shownTitle.OrNull()?.masterId);

        // A title that the table does not have only closes the popup.
        j.Tap("BtnTitle");
        j.WaitFor<PopupUserTitleSelect>();
        j.ReadHelp();
        // No plate stands for a missing row, so the call that a plate would lead to is made
        // directly.
        profile.SetUserTitle(UnknownTitleRow);
        j.WaitUntil("the popup is closed", () => UICommonPopup.GetUICommonPopupNum() == 0);
        // Leaves time for a late change to arrive before the title is checked.
        j.Watch(0.5f);
        Assert.Equal(FirstTitle, Work.userData.titleId);

        j.Tap("BtnTitle");
        var popup = j.WaitFor<PopupUserTitleSelect>();
        j.ReadHelp();
        var title = Plate(j);
        // The frame marks the title being worn, which the popup has to know from the data kept
        // since the last run.
        Assert.True(title.m_SettingFrame!.ActiveSelf);
        j.Tap("BtnUnsetTitle");
        j.WaitUntil("the title is taken off", () => Work.userData.titleId == 0 && UICommonPopup.GetUICommonPopupNum() == 0);
        Assert.Null(profile.shownTitle.OrNull());
    }

    [Fact]
    public void The_performance_and_settings_pages_stand_in_for_the_profile_and_its_idol() => Play(TurnThePages);

    private static void TurnThePages(Journey j)
    {
        OpenProfile(j);
        var profile = UIPlayerProfile.instance;
        // Looks afresh on each call, so the same question can be asked before, during and after
        // the change of pages.
        bool IdolShown() => World.FindAll<HomeCharaSimple>().Any(idol => idol.Entity.ActiveInHierarchy);
        Assert.True(IdolShown());

        j.Tap("Pages/Tab1");
        var figures = j.WaitFor<UIPlayerPerformance>();
        j.WaitUntil("the idol and the profile go", () => !IdolShown() && !profile.m_Profile.ActiveInHierarchy);
        // The shot's picture has to be taken down with its page, not just hidden behind the next
        // one.
        Assert.False(profile.m_rawImage.isBuilt);
        Assert.Equal($"{Work.userData.level}", figures.m_producerValues[0].Text);
        Assert.All(figures.m_liveValues, value => Assert.NotEqual("", value.Text));
        j.Look("profile-performance");
        j.Tap("Kinds/Tab1");
        j.Watch(0.3f);
        // One visible fans label for each idol the player has, so a missing or doubled row fails.
        Assert.Equal(Work.actorDataList.Count(), World.FindAll<TextLabel>().Count(text => text.Name == "Fans" && text.Entity.ActiveInHierarchy));
        j.Look("profile-performance-idols");
        j.Tap("Kinds/Tab2");
        j.Watch(0.3f);
        j.Look("profile-performance-lives");
        j.Tap("Kinds/Tab3");
        j.Watch(0.3f);
        Assert.Equal(Work.userData.battleLeagueName == "" ? "-" : Work.userData.battleLeagueName, figures.m_rankingValues[0].Text);
        j.Look("profile-performance-ranking");

        j.Tap("Pages/Tab2");
        j.WaitFor("BtnSetTitle");
        Assert.False(IdolShown() || profile.m_Profile.ActiveInHierarchy);
        j.Look("profile-settings");
        j.Tap("BtnSetTitle");
        j.WaitFor<PopupUserTitleSelect>();
        j.ReadHelp();
        // Called for its wait alone: the list must fill when it is opened from the settings page
        // too.
        Plate(j);
        j.Tap("BtnClose");
        j.WaitUntil("the popup is closed", () => UICommonPopup.GetUICommonPopupNum() == 0);

        j.Tap("Pages/Tab0");
        j.WaitUntil("the idol and the profile are back", () => IdolShown() && profile.m_Profile.ActiveInHierarchy);
    }

    /// <summary>The first title of the popup's list, once it is drawn.</summary>
    private static UserTitleIcon Plate(Journey j)
    {
        // The title worn on the profile has the same row, so a Button is asked for as well; that
        // is what sets a plate in the list apart.
        UserTitleIcon? Find() => World.FindAll<UserTitleIcon>()
            .FirstOrDefault(icon => icon.Entity.ActiveInHierarchy && icon.masterId == FirstTitleRow && icon.Get<Engine.Ui.Button>() != null);
        j.WaitUntil("the titles are listed", () => Find() != null);
        return Find()!;
    }

    /// <summary>
    /// Runs in the second start, where nothing has been typed, so the values can only come from
    /// what was saved.
    /// </summary>
    private static void FindItKept(Journey j)
    {
        OpenProfile(j);
        Assert.Equal((Name, Comment, Production), (Work.userData.name, Work.userData.comment, Work.userData.productionName));
        Assert.Equal(Name + NickName, UIPlayerProfile.instance.m_PlayerName.Text);
    }

    /// <param name="help">Where given, the name of a picture of the profile's help, which must open.</param>
    internal static void OpenProfile(Journey j, string? help = null)
    {
        // The profile is reached through the menu as a player would do it, and counts as open once
        // the actor's picture is up, so callers can use UIPlayerProfile.instance straight away.
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnOther");
        j.Tap("BtnProfile");
        j.WaitForScene(SceneNames.PlayerProfile);
        j.WaitUntil("her picture is up", () => UIPlayerProfile.instance.m_actorFilm.ActiveInHierarchy);
        if (help != null)
        {
            var popup = j.WaitFor<PopupTutorialDescription>();
            j.Look(help);

            // Its text has room for its lines, clear of the page counter under it.
            var text = popup.m_ImageAndText_Text;
            // PreferredHeight is what the text needs and the rectangle is what it has; a longer
            // text would run out of its box.
            Assert.True(text.PreferredHeight <= text.RectTransform.Rect.Height, $"the help takes {text.PreferredHeight} of {text.RectTransform.Rect.Height}");
            RaidSteps.AssertApart(text.Entity, popup.m_nowPage!.Transform.Parent!.Entity);
        }

        // Comes last, with or without a help picture to check, because it clears away the popup
        // examined above and leaves the profile free for taps.
        j.ReadHelp();
    }
}
