using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Manage;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The player's own profile: names, level, league, fans, title, comments and player id, the recommended shot, and
/// the navigator idol behind it all, who answers a tap.
/// </summary>
public sealed class UIPlayerProfile : SingletonComponent<UIPlayerProfile>
{
    [Stored] internal Entity m_PlayerProfileBase = null!;
    [Stored] internal TextLabel m_PlayerName = null!;
    [Stored] internal TextLabel m_ProductionName = null!;
    [Stored] internal TextLabel m_LevelText = null!;
    [Stored] internal TextLabel m_TotalFanTitleText = null!;
    [Stored] internal TextLabel m_LeagueTitleText = null!;
    [Stored] internal TextLabel m_CommentText = null!;
    [Stored] internal TextLabel m_RhythmCommentText = null!;
    [Stored] internal TextLabel m_PlayerId = null!;
    [Stored] internal Entity m_Profile = null!;
    [Stored] internal UIPlayerProfileBG m_UIPlayerProfileBG = null!;

    /// <summary>The camera that films the idol, and its picture.</summary>
    [Stored] internal Camera m_actorCamera = null!;
    [Stored] internal Entity m_actorFilm = null!;

    /// <summary>Shown while the player has chosen no shot.</summary>
    [Stored] internal Entity m_noImage = null!;

    /// <summary>The chosen shot, rebuilt in 3D.</summary>
    [Stored] internal DressingShotView m_rawImage = null!;
    [Stored] internal Entity m_LoadingImage = null!;

    /// <summary>Shown over the shot while its scene loads.</summary>
    [Stored] internal Entity m_RawLoadingImage = null!;
    [Stored] internal CommonPopupLoader m_NameCommonPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_ProductionCommonPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_CommentCommonPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_RhythCommentCommonPopupLoader = null!;

    /// <summary>The choice of the title shown beside the name.</summary>
    [Stored] internal CommonPopupLoader m_UserTitleCommonPopupLoader = null!;

    /// <summary>The saved scenes of the idol chosen for a new shot.</summary>
    [Stored] internal CommonPopupLoader m_DressingShotCommonPopupLoader = null!;

    /// <summary>Chooses the idol of a new shot; its choice opens her saved scenes.</summary>
    [Stored] internal BtnPopupSelectActor m_BtnPopupSelectActor = null!;

    /// <summary>The change-shot label, which blinks.</summary>
    [Stored] internal TextLabel m_changeShot = null!;
    [Stored] internal Entity m_BtnCommentSetButton = null!;
    [Stored] internal UserTitleIcon m_UserTitleIcon = null!;
    [Stored] internal Transform m_SetUserTitleIconParent = null!;

    private readonly LockObject m_lock = new();
    private readonly RecommendShotList m_RecommendShotList = new();
    private UserTitleIcon? m_SetuserTitleObject;
    private Mode m_mode = Mode.Profile;
    private float m_blinkTimer;
    private bool m_isShotSelectPopup;
    private bool m_isHelpOffered;

    /// <summary>The plate of the title shown now, if any.</summary>
    public UserTitleIcon? shownTitle => m_SetuserTitleObject;

    public enum Mode
    {
        Profile = 0,
        Performance = 1,
        Setting = 2,
    }

    public enum SubMode
    {
        PlPerformance = 0,
        IdolPerformance = 1,
        PlayPerformance = 2,
        RankingPerformance = 3,
    }

    public void SetProfile() => SetMode(Mode.Profile);

    public void SetPerformance() => SetMode(Mode.Performance);

    public void SetPlPerformance() => SetMode(Mode.Performance);

    public void SetIdolPerformance() => SetMode(Mode.Performance);

    public void SetPlayPerformance() => SetMode(Mode.Performance);

    public void SetRankingPerformance() => SetMode(Mode.Performance);

    public void SetSetting() => SetMode(Mode.Setting);

    public void SetName() => OpenName(m_NameCommonPopupLoader);

    public void SetProductionName() => OpenName(m_ProductionCommonPopupLoader);

    public void SetComment() => OpenComment(m_CommentCommonPopupLoader, PopupChangeComment.ChangeCommentType.Comment);

    public void SetRhythmComment() =>
        OpenComment(m_RhythCommentCommonPopupLoader, PopupChangeComment.ChangeCommentType.RhythmComment);

    /// <summary>The title's button: the earned titles, of which the one chosen is sent.</summary>
    public void setUserTitleCommonPopupLoader()
    {
        // The popup offers its help itself; offering it here too would stack a second copy on the first.
        m_UserTitleCommonPopupLoader.SetActive(true);
        m_UserTitleCommonPopupLoader.addObject.OrNull()?.Get<PopupUserTitleSelect>()?.SetParam(SetUserTitle);
    }

    /// <summary>The title popup's choice: the master id of a title's row, or 0 to take the title off.</summary>
    public void SetUserTitle(int id)
    {
        if (m_lock.isLocked)
        {
            return;
        }

        m_UserTitleCommonPopupLoader.addObject.OrNull()?.Get<UICloseCommonPopup>()?.ClosePopup();
        var title = TitleNameMaster.instance.Get(id);
        if (id != 0 && title == null)
        {
            return;
        }

        m_lock.Lock(ApiCommand.user.SetTitle(this, title?.achievementId ?? 0, SetTitleAPI));
    }

    /// <summary>The change-shot button: first the idol, then one of her saved scenes.</summary>
    public void SetPopupDressingActorList()
    {
        m_isShotSelectPopup = true;
        m_rawImage.SetShown(false);
        m_LoadingImage.SetActive(true);
        m_rawImage.Close();
        m_BtnPopupSelectActor.StartPopup();
    }

    /// <summary>The idol is chosen: her saved scenes, to load one as the shot.</summary>
    public void SetPopupDressingList()
    {
        m_DressingShotCommonPopupLoader.SetActive(true);
        m_DressingShotCommonPopupLoader.AddOderInlayer(-1);
        m_DressingShotCommonPopupLoader.addObject.OrNull()?.Get<PopupDressingSceneList>()
            ?.SetParam(Work.homeData.studioActorId, LoadRecommendShot, isSave: false);
    }

    /// <summary>To the photo studio, and back here from it.</summary>
    public void SetToStudio()
    {
        Work.homeData.backSceneList.Add(HomeData.BackScene.ProfileToPRShot);
        Work.homeData.studioActorId = Work.homeData.naviActorId;
        SceneManager.Load(SceneNames.DressingSceneShot);
    }

    /// <summary>Merges the saved shots that the answer to the player's own profile carries into a list.</summary>
    public static void ReadShots(CommandResult answer, RecommendShotList into)
    {
        if (answer.TryGetChild("user", out var user))
        {
            into.Import(user.GetChildren("user_recommend_shot_list"));
        }
    }

    /// <summary>Back to the home, once the opening is over.</summary>
    public void OnBack()
    {
        if (Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_END)
        {
            SceneManager.Load(SceneNames.HomeMain);
        }
    }

    public void Reset()
    {
        m_PlayerId.Text = Work.userData.playerID;
        m_PlayerProfileBase.SetActive(true);
        if (m_mode == Mode.Profile)
        {
            SetDressingShot();
        }

        ResetWithoutShot();

        // The screen redraws after each answer, while the help it offered may still be open: it is offered once.
        if (!m_isHelpOffered)
        {
            m_isHelpOffered = true;
            PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_PLAYER_INFO);
        }
    }

    public void ResetWithoutShot()
    {
        if (m_mode != Mode.Profile)
        {
            m_UIPlayerProfileBG.SetView(false);
            m_Profile.SetActive(false);
            return;
        }

        var user = Work.userData;
        m_PlayerName.Text = user.GetFullName();
        m_ProductionName.Text = user.GetProductionFullName();
        m_LevelText.Text = $"{user.level}";
        m_LeagueTitleText.Text = user.battleLeagueName == "" ? "-" : user.battleLeagueName;
        int fans = Work.actorDataList.Sum(idol => idol.fanaticCountTotal);
        m_TotalFanTitleText.Text = Lang.Fixed("{0:N0}人", fans);
        m_UIPlayerProfileBG.SetView(true);
        m_Profile.SetActive(true);

        m_SetuserTitleObject.OrNull()?.Entity.Destroy();
        m_SetuserTitleObject = null;
        if (TitleNameMaster.instance.GetFromAchievementId(user.titleId) is { } title)
        {
            m_SetuserTitleObject = m_UserTitleIcon.Entity.InstantiateUnder(m_SetUserTitleIconParent)
                .Require<UserTitleIcon>();
            m_SetuserTitleObject.Entity.SetActive(true);
            m_SetuserTitleObject.SetUserTitleId(title.Key);
        }

        m_CommentText.Text = user.GetComment();
        m_RhythmCommentText.Text = user.GetRhythmComment();
    }

    protected override void OnLateUpdate()
    {
        m_blinkTimer += Time.Delta;
        float alpha = 0.5f + (0.2f * MathF.Sin(3 * m_blinkTimer));
        m_changeShot.Color = m_changeShot.Color with { A = alpha };
        if (m_changeShot.Get<Outline>() is { } outline)
        {
            outline.Color = outline.Color with { A = alpha };
        }

        // The idol choice closed without a choice, or the list of her scenes closed: the shot comes back.
        if (m_isShotSelectPopup && UICommonPopup.GetUICommonPopupNum() == 0 && !m_rawImage.Entity.ActiveSelf)
        {
            m_isShotSelectPopup = false;
            Reset();
        }

        if (m_LoadingImage.ActiveSelf && !ResourceManager.IsRunningAsyncLoad)
        {
            m_LoadingImage.SetActive(false);
        }

        if (m_RawLoadingImage.ActiveSelf && m_rawImage.isBuilt && !ResourceManager.IsRunningAsyncLoad)
        {
            m_RawLoadingImage.SetActive(false);
        }
    }

    protected override void OnDisable() => m_rawImage.Close();

    protected override void OnStart()
    {
        Work.homeData.studioActorId = Work.homeData.naviActorId;
        m_PlayerProfileBase.SetActive(false);
        m_LoadingImage.SetActive(false);
        BaseChara.Load<HomeCharaSimple>(Work.homeData.naviActorId, OnLoadNavigator);
        FetchShot();
    }

    private void SetMode(Mode mode)
    {
        m_mode = mode;
        Reset();
    }

    // The popups import what they changed and close; the screen redraws as they do.
    private void OpenName(CommonPopupLoader loader)
    {
        loader.SetActive(true);
        if (loader.addObject.OrNull()?.Get<PopupChangeProfileName>() is { } body)
        {
            body.nameDecideHandler += ResetWithoutShot;
        }
    }

    private void OpenComment(CommonPopupLoader loader, PopupChangeComment.ChangeCommentType type)
    {
        loader.SetActive(true);
        if (loader.addObject.OrNull()?.Get<PopupChangeComment>() is { } body)
        {
            body.SetType(type);
            body.commentDecideHandler += ResetWithoutShot;
        }
    }

    private void OnLoadNavigator(HomeCharaSimple idol)
    {
        idol.transformCamera = idol.scenarioCtrl.transformCamera = m_actorCamera.Transform;
        m_UIPlayerProfileBG.OnLoadCharacter(idol);
        m_actorCamera.SetShown(true);
        m_actorFilm.SetActive(true);
    }

    private void FetchShot()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        if (Work.userData.recommendShotSettingShotNo == 0)
        {
            Reset();
            ShowNoShot();
            return;
        }

        m_lock.Lock(ApiCommand.user.GetUserProfile(this, Work.userData.userID, GetAPI));
    }

    private void GetAPI(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) == null)
        {
            Work.Import(result);
            ReadShots(result!, m_RecommendShotList);
        }

        SetRecommendShot();
        Reset();
    }

    /// <summary>A saved scene was chosen in the list: it becomes the shot that the profile shows.</summary>
    private void LoadRecommendShot()
    {
        if (m_lock.isLocked || Work.dressingData.recommendShotData is not { } shot)
        {
            return;
        }

        m_RecommendShotList.Clear();
        m_RecommendShotList.Add(shot);
        DressingData.SetDressingShotObject(shot);
        m_lock.Lock(ApiCommand.user.SetRecommendShotSetting(this, shot.actorId, shot.shotNo, SetUserRecommendShot));
    }

    private void SetTitleAPI(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        Work.Import(result);
        ResetWithoutShot();
    }

    private void SetUserRecommendShot(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        Work.Import(result);
        SetRecommendShot();
    }

    private void SetRecommendShot()
    {
        if (Work.homeData.studioActorId <= 0)
        {
            return;
        }

        m_noImage.SetActive(false);
        m_BtnCommentSetButton.SetActive(true);
        m_rawImage.SetShown(true);
        m_LoadingImage.SetActive(false);
        SetDressingShot();
    }

    private void SetDressingShot()
    {
        int actorId = Work.userData.recommendShotSettingActorId;
        if (actorId < 1)
        {
            ShowNoShot();
            return;
        }

        m_noImage.SetActive(false);
        m_BtnCommentSetButton.SetActive(true);
        m_rawImage.SetShown(true);
        m_RawLoadingImage.SetActive(true);
        var shot = m_RecommendShotList.FirstOrDefault();
        if (shot == null)
        {
            shot = new RecommendShotData(1);
            shot.SetDefault(actorId);
        }

        m_rawImage.Show(shot);
    }

    private void ShowNoShot()
    {
        m_LoadingImage.SetActive(false);
        m_RawLoadingImage.SetActive(false);
        m_noImage.SetActive(true);
        m_BtnCommentSetButton.SetActive(false);
        m_rawImage.SetShown(false);
    }
}
