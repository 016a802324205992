/*
 * Runs the parts of an event page that react rather than fill it: the rules popup of a first
 * visit, the chain of ranking results, and the buttons. After an answer is imported, the rest of
 * the class starts the chain if rewards came with it, fills the page, then calls
 * UpdateEventPlayerPrefs. Buttons open a popup, a list or a web view, or change scene, some after
 * leaving a target and a way back in the shared home data. A popup or ranking loader that is not
 * set leads to a message that returns to the title scene.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

// The first visit, the chain of ranking results, and what the page's buttons open.
public partial class UIEventQZTop
{
    private static HomeData home => Work.homeData;

    /// <summary>On the first visit of an open event: the rules, and a mark that it was visited.</summary>
    protected void UpdateEventPlayerPrefs()
    {
        string key = EventQZMaster.GetEventQZFirstFlgKey(m_eventId);
        // A missing master record fails this test too, since null is not true, so no mark is
        // written for it.
        if (m_masterData?.isOpen != true || UniversalPrefs.HasKey(key))
        {
            return;
        }

        PopupRule();
        UniversalPrefs.SetInt(key, 1);
        // Each id is appended with a colon after it: a stored "12:" becomes "12:15:" on the first
        // visit of event 15.
        string list = UniversalPrefs.GetString(EventQZMaster.kDefaultEventQZFlgListKey);
        UniversalPrefs.SetString(EventQZMaster.kDefaultEventQZFlgListKey, $"{list}{m_eventId}:");
    }

    protected void CloseEventPage()
    {
        home.refresh = true;
        SceneManager.Load(SceneNames.HomeEntrance);
    }

    public void PopupRule()
    {
        if (m_rulePopup == null || m_ruleSprite.Length == 0)
        {
            ShowBroken(Lang.Get(Lang.Error.ErrorTitle));
            return;
        }

        m_rulePopup.SetActive(true);
        m_rulePopup.addObject.OrNull()?.Get<PopupEventQZRule>()?.SetSprite(m_ruleSprite);
    }

    public void ToInfo()
    {
        if (m_masterData is { mdsId: not 0 } record)
        {
            UIWebView.Create(
                $"{Config.SiteURL.InformationDetail}&id={record.mdsId}", Lang.Get(Lang.WebView.TitleNews));
        }
    }

    public void ToShop() => Leave(m_masterData?.shopGroupId ?? 0, HomeData.BackScene.EventToShop, SceneNames.ItemExchange);

    public void ToGacha() => Leave(m_masterData?.gachaLayoutId ?? 0, HomeData.BackScene.EventToGacha, SceneNames.Gacha);

    public void ToMission() =>
        Leave(m_masterData?.missionSheetId ?? 0, HomeData.BackScene.EventToMission, SceneNames.Mission);

    public void ToStory()
    {
        // Leave is not used here because the story is selected through otherScene, with no target
        // id to test or pass.
        home.backSceneList.Add(HomeData.BackScene.EventToStory);
        home.moveFromEventQZId = m_eventId;
        home.otherScene = HomeData.OtherScene.EventStory;
        SceneManager.Load(SceneNames.Story);
    }

    public void ToLive() => SceneManager.Load(SceneNames.RhythmSelectMusic);

    public void ToBattle() => SceneManager.Load(SceneNames.EventBattleSelect);

    /// <summary>Opens the ranking list of the event's ranking at <paramref name="index"/>.</summary>
    public void ToRanking(int index)
    {
        if (m_ranking == null)
        {
            ShowBroken(Lang.Get(Lang.Error.ErrorTitle));
        }
        else if (RankingIdAt(index) is var rankingId and not 0)
        {
            m_ranking.SetActive(true);
            m_ranking.instance.OrNull()?.GetInChildren<UIEventQZRanking>()?.SetRankingId(rankingId);
        }
    }

    public void PopupRankingReward(int index)
    {
        if (m_rankingRewardPopup == null)
        {
            ShowBroken(Lang.Get(Lang.Error.ErrorTitle));
        }
        else if (RankingIdAt(index) is var rankingId and not 0)
        {
            m_rankingRewardPopup.SetActive(true);
            m_rankingRewardPopup.addObject.OrNull()?.Get<PopupEventQZRankingRewardList>()?.SetRankingId(rankingId);
        }
    }

    /// <summary>Shows the next ranking result; closing it shows the one after.</summary>
    protected void PopupRankingResult()
    {
        // The last closing ends here, and dropping the listener keeps a later press from calling
        // this again.
        if (m_data.rewardList.Count == 0)
        {
            m_rankingResult.onButton1.RemoveAllListeners();
            return;
        }

        var entry = m_data.rewardList[0];
        // A single unknown reward id stops the chain before the entry is shown or removed.
        if (entry.rewardIdList.Any(rewardId => RewardMaster.Get(rewardId) == null))
        {
            ShowBroken(isSecondLayout ? Lang.Get(Lang.Error.ErrorTitle) : Lang.Fixed("エラー"));
            return;
        }

        m_rankingResult.SetActive(true);
        m_rankingResult.addObject.OrNull()?.Get<PopupEventQZRankingResult>()?.SetRewardList(entry.rank, entry.rewardIdList);
        // Clearing first keeps one listener, so one press advances one entry. With two entries,
        // this call shows the first and leaves one; closing shows the second, and closing that
        // reaches the empty branch.
        m_rankingResult.onButton1.RemoveAllListeners();
        m_rankingResult.onButton1.AddListener(PopupRankingResult);
        m_data.rewardList.RemoveAt(0);
    }

    /// <summary>
    /// Returns 0 for no ranking, on which callers open nothing: with ids 7 and 9, index 1 gives 9
    /// and index 2 gives 0.
    /// </summary>
    private int RankingIdAt(int index) => index >= 0 && index < rankingIdList.Length ? rankingIdList[index] : 0;

    private void Leave(int target, HomeData.BackScene back, string scene)
    {
        // Zero covers both a missing master record and an event without this screen.
        if (target == 0)
        {
            return;
        }

        // ForgetEventBackScene takes this entry off again when an event page is created while it
        // is last in the list.
        home.backSceneList.Add(back);
        home.moveFromEventQZId = m_eventId;
        home.moveParam = target;
        SceneManager.Load(scene);
    }

    private static void ShowBroken(string title) =>
        MessagePopup.Check(Lang.Get(Lang.Error.NetRespErrorSession), ToAppTitle, title);

    private static void ToAppTitle() => SceneManager.Load(SceneNames.AppTitle);
}
