using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// One idol's page: her statuses and counts, her profile as far as the player has learnt it, and the titles she has
/// earned. It lies over the member list, or stands alone when the home's idol menu opens it, and it destroys itself
/// whenever it is hidden.
/// </summary>
public sealed class UIMemberInfo : Component
{
    /// <summary>Her picture, where the page shows her.</summary>
    [Stored] internal Image m_figure = null!;
    [Stored] internal ActorName m_name = null!;
    [Stored] internal UIEmotionIcon m_emoIconBase = null!;
    [Stored] internal Entity m_trustMark = null!;
    [Stored] internal Entity m_btnBack = null!;
    [Stored] internal Entity m_btnHome = null!;
    [Stored] internal BackEventNotice m_backKey = null!;
    [Stored] internal UIActorStatus m_statusBase = null!;
    [Stored] internal TextLabel m_scoreBonus = null!;
    [Stored] internal TextLabel m_giftCnt = null!;
    [Stored] internal IdolGrade m_gradeBase = null!;
    [Stored] internal TextLabel m_fanCnt = null!;
    [Stored] internal TextLabel m_mLiveCenterCnt = null!;
    [Stored] internal TextLabel m_rhythmCenterCnt = null!;
    [Stored] internal TextLabel m_dressCnt = null!;
    [Stored] internal TextLabel m_acceCnt = null!;
    [Stored] internal TextLabel m_cardCnt = null!;
    [Stored] internal UIMemberInfoProfileListItem m_profileListItem = null!;
    [Stored] internal Transform m_profileList = null!;
    [Stored] internal UserTitleIcon m_achiveListItem = null!;
    [Stored] internal Transform m_achiveListContainer = null!;
    [Stored] internal Entity m_titleNone = null!;
    [Stored] internal Image m_titleNoneActor = null!;

    /// <summary>Her saved photo scene, rebuilt in 3D.</summary>
    [Stored] internal DressingShotView m_dressingShotBase = null!;

    /// <summary>The picture that shows the scene.</summary>
    [Stored] internal Entity m_RawImage = null!;

    /// <summary>The popup with her saved scenes, to show another.</summary>
    [Stored] internal CommonPopupLoader m_changeShot = null!;

    /// <summary>The popup that lays her saved scenes side by side, to look at each and show one.</summary>
    [Stored] internal CommonPopupLoader m_changeSlots = null!;

    private RecommendShotList m_recommendShotList = new();

    /// <summary>The scene on show, which a popup closed without a choice leaves as it was.</summary>
    private RecommendShotData? m_shownShot;

    private ActorData? m_actorData;

    /// <summary>The idol to show, written by whoever opens the page.</summary>
    public static int s_showInfoActorId
    {
        get => Work.homeData.showInfoActorId;
        set => Work.homeData.showInfoActorId = value;
    }

    private static HomeData home => Work.homeData;

    /// <summary>The preference that holds, for each idol, which of her saved scenes the page shows.</summary>
    public static string ShotPreferenceKey(int actorId) =>
        "ActorStatusDressingShot" + actorId.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The scene that the page shows: the saved one of the preferred number, else her first saved one, else a new
    /// scene 1 of her in her default outfit.
    /// </summary>
    public static RecommendShotData ShownShot(RecommendShotList shots, int actorId, int preferred)
    {
        if (shots.Count == 0)
        {
            var fresh = new RecommendShotData(1);
            fresh.SetDefault(actorId);
            return fresh;
        }

        return shots.Find(preferred) ?? shots[0]!;
    }

    /// <summary>
    /// The profile rows that the player may read: for each kind the row of the highest priority among those that are
    /// free or whose achievement she has, a tie going to the first, in the order in which the kinds first appear.
    /// </summary>
    public static List<ActorProfileMaster.Data> ReadableProfile(
        IEnumerable<ActorProfileMaster.Data> rows, int actorId, Func<int, bool> isObtained)
    {
        var kept = new List<ActorProfileMaster.Data>();
        foreach (var row in rows)
        {
            if (row.actorId != actorId || (row.achievementId != 0 && !isObtained(row.achievementId)))
            {
                continue;
            }

            int index = kept.FindIndex(other => other.kind == row.kind);
            if (index < 0)
            {
                kept.Add(row);
            }
            else if (row.priority > kept[index].priority)
            {
                kept[index] = row;
            }
        }

        return kept;
    }

    /// <summary>The photo studio, from which the player comes back to this page over the member list.</summary>
    public void MoveShotScene()
    {
        home.backSceneList.Add(HomeData.BackScene.MemberInfoToPRShot);
        home.memberInfoSelectIdol = home.studioActorId = s_showInfoActorId;
        SceneManager.Load(SceneNames.DressingSceneShot);
    }

    /// <summary>
    /// The change-scene button: the list of her saved scenes, or, when she has none, the message that the loader
    /// holds.
    /// </summary>
    public void ChangeScenePopup(CommonPopupLoader loader)
    {
        if (OpenOverShot(m_changeShot, loader) is { } popup)
        {
            popup.Get<PopupDressingSceneList>()?.SetParam(s_showInfoActorId, m_recommendShotList, ResetDressingShot);
        }
    }

    /// <summary>
    /// The scene-slots button: her saved scenes side by side, or, when she has none, the message that the loader
    /// holds.
    /// </summary>
    public void ChangeSlotPopup(CommonPopupLoader loader)
    {
        if (OpenOverShot(m_changeSlots, loader) is { } popup)
        {
            popup.Get<PopupChangeDressingShot>()?.SetParam(s_showInfoActorId, m_recommendShotList, ResetDressingShot);
        }
    }

    /// <summary>Shows the scene display again when a popup over it closes.</summary>
    public void ShowDressingShot()
    {
        if (m_shownShot != null)
        {
            m_dressingShotBase.Show(m_shownShot);
        }

        m_dressingShotBase.SetShown(true);
        m_RawImage.SetActive(true);
    }

    /// <summary>Hides the page, which then goes.</summary>
    public void Close() => Entity.SetActive(false);

    protected override void OnStart()
    {
        bool alone = home.isFromCharaMenuMove;
        m_btnBack.SetActive(!alone);
        m_btnHome.SetActive(alone);
        m_backKey.Enabled = !alone;

        int actorId = s_showInfoActorId;
        m_actorData = Work.actorDataList.GetActorData(actorId);
        m_figure.Enabled = false;
        ActorMaster.GetIllustSprite(actorId, this, m_figure.ShowLoaded);
        m_name.SetActorName(actorId);
        m_emoIconBase.SetActor(actorId);
        m_trustMark.SetActive(m_actorData?.levelMax > 80);
        ShowBasics(actorId);
        ShowProfile(actorId);
        ShowTitles(actorId);
        ApiCommand.user.GetUserRecommendShot(this, actorId, 0, OnGetShotSettings);
    }

    protected override void OnDisable() => Entity.Destroy();

    private void OnGetShotSettings(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null || result == null)
        {
            return;
        }

        Work.Import(result);
        m_recommendShotList = RecommendShotList.Read(result);
        int actorId = s_showInfoActorId;
        m_shownShot = ShownShot(m_recommendShotList, actorId, UniversalPrefs.GetInt(ShotPreferenceKey(actorId), 1));
        m_dressingShotBase.Show(m_shownShot);
    }

    /// <summary>The list popup has unpacked the chosen scene, which the page shows from now on.</summary>
    private void ResetDressingShot(RecommendShotData shot)
    {
        UniversalPrefs.SetInt(ShotPreferenceKey(s_showInfoActorId), shot.shotNo);
        m_shownShot = shot;
        m_RawImage.SetActive(true);
        m_dressingShotBase.Open();
    }

    /// <summary>Opens a popup of her scenes in place of the one shown; with none saved, the message instead.</summary>
    private Entity? OpenOverShot(CommonPopupLoader popup, CommonPopupLoader noScene)
    {
        if (m_recommendShotList.Count == 0)
        {
            noScene.SetActive(true);
            return null;
        }

        m_RawImage.SetActive(false);
        m_dressingShotBase.Close();
        popup.SetActive(true);
        return popup.addObject.OrNull();
    }

    private static string Count(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    private void ShowBasics(int actorId)
    {
        m_statusBase.SetActor(actorId);
        m_gradeBase.SetActor(actorId);
        var idol = m_actorData;
        m_scoreBonus.Text = string.Format(CultureInfo.InvariantCulture, "{0}％", idol?.levelBonus ?? 0);
        m_giftCnt.Text = Count(idol?.giftCount ?? 0);
        m_fanCnt.Text = Count(idol?.fanaticCountTotal ?? 0);
        m_mLiveCenterCnt.Text = Count(idol?.rozororuvCenterCount ?? 0);
        m_rhythmCenterCnt.Text = Count(idol?.centerCount ?? 0);
        m_dressCnt.Text = Count(Work.dressData.GetDataFromActor(actorId).Count);
        m_acceCnt.Text = Count(Work.accessoryData.GetDataFromActor(actorId).Count);
        m_cardCnt.Text = Count(Work.cardDataList.GetDataFromActor(actorId).Length);
    }

    private void ShowProfile(int actorId)
    {
        if (!ActorProfileMaster.Exists())
        {
            return;
        }

        foreach (var row in ReadableProfile(ActorProfileMaster.instance, actorId, Work.gameAchievement.IsObtain))
        {
            // Filled while hidden, so that showing it measures the answer at its place.
            var item = m_profileListItem.Entity.InstantiateUnder(m_profileList);
            item.Require<UIMemberInfoProfileListItem>().SetData(row);
            item.SetActive(true);
        }
    }

    private void ShowTitles(int actorId)
    {
        int made = 0;
        if (TitleNameMaster.Exists())
        {
            foreach (var row in TitleNameMaster.instance.GetFromActorId(actorId))
            {
                if (row.achievementId == 0 || Work.gameAchievement.IsObtain(row.achievementId))
                {
                    var plate = m_achiveListItem.Entity.InstantiateUnder(m_achiveListContainer);
                    plate.SetActive(true);
                    plate.Require<UserTitleIcon>().SetUserTitleId(row.masterId);
                    made++;
                }
            }
        }

        m_titleNone.SetActive(made == 0);
        if (made == 0)
        {
            m_titleNoneActor.Enabled = false;
            ActorMaster.GetIconChibi(actorId, this, m_titleNoneActor.ShowLoaded, ActorMaster.ChibiKind.JerseyCry);
        }
    }
}
