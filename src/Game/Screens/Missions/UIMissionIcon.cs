/*
 * Fills one row of the mission list and carries out its buttons. UpdateItem turns a list position
 * into a mission id through m_mission, and SetParam then joins the mission's fixed data from
 * MissionMaster with the player's progress in Work.missionData. The id stays in m_missionId, which
 * the info button, the info popup and Move read when they are used, so they act on the mission the
 * row shows at that moment. Move either loads a scene at once or opens the popup in which an idol
 * is picked first.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One row of the mission screen: what the mission asks, how far the player is, its reward and a way there.</summary>
public sealed class UIMissionIcon : Component, IOptimizeScrollItem
{
    [Stored] internal TextLabel m_nameText = null!;
    [Stored] internal TextLabel m_nameText2 = null!;
    [Stored] internal ButtonEx m_infoButton = null!;
    [Stored] internal InstantBarGauge m_gaugeBar = null!;
    [Stored] internal TextLabel m_progressText = null!;
    [Stored] internal TextLabel m_progressText2 = null!;
    [Stored] internal RewardIconBase m_rewardIcon = null!;
    [Stored] internal RewardIconBase m_rewardIcon2 = null!;
    [Stored] internal Entity m_GetedObj = null!;
    [Stored] internal Entity m_InfoObj = null!;
    [Stored] internal ButtonEx m_MoveObj = null!;
    [Stored] internal TextLabel m_moveText = null!;
    [Stored] internal Entity m_newMark = null!;
    [Stored] internal CommonPopupLoader m_infoPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_selectActorPopupLoader = null!;
    [Stored] internal UIMission m_mission = null!;

    private int m_missionId;

    public delegate void returnMissionIdDelegate(int missionId);

    private static HomeData home => Work.homeData;

    public void UpdateItem(int itemIndex)
    {
        // SetParam hides this for a received mission and touches it otherwise only for an open or
        // cleared one. Showing it first keeps a reused row from inheriting the hidden state of the
        // mission it showed before.
        m_InfoObj.SetActive(true);
        m_missionId = m_mission.GetListData(itemIndex);
        SetParam(m_missionId);
        SetNew(m_mission.IsNew(m_missionId));
    }

    public int missionId => m_missionId;

    /// <summary>
    /// An id that MissionMaster does not know leaves the labels, gauge and buttons as they are. A
    /// mission the player has no entry for is shown with status 0 and 0 points.
    /// </summary>
    public void SetParam(int missionId)
    {
        if (MissionMaster.Get(missionId) is not { } mission)
        {
            return;
        }

        m_missionId = missionId;
        MissionData.Data? entry = Work.missionData.Get(missionId);
        int status = entry?.status ?? 0;
        // Points beyond the target are cut off: 14 points towards a target of 10 give "10/10" and
        // a full gauge.
        int point = Math.Min(entry?.achieve_point ?? 0, mission.clearPoint);
        m_nameText.Text = m_nameText2.Text = mission.name;
        // A mission done in a single step shows no counter, since "0/1" would say no more than the
        // gauge does.
        bool counted = mission.clearPoint >= 2;
        m_progressText.SetShown(counted);
        m_progressText2.SetShown(counted);
        m_progressText.Text = m_progressText2.Text = $"{point}/{mission.clearPoint}";

        m_gaugeBar.SetRatioFix(point, mission.clearPoint);
        m_rewardIcon.SetRewardIcon(mission.rewardId);
        m_rewardIcon2.SetRewardIcon(mission.rewardId);

        // Cleared before the status is looked at, because only the received branch turns it on and
        // the row may have shown a received mission before.
        m_GetedObj.SetActive(false);
        if (status == CSDEF.MISSION.STATUS_RECEIVE)
        {
            m_InfoObj.SetActive(false);
            m_GetedObj.SetActive(true);
        }
        else if (status is CSDEF.MISSION.STATUS_OPEN or CSDEF.MISSION.STATUS_CLEAR)
        {
            m_InfoObj.SetActive(true);
        }

        m_MoveObj.SetShown(mission.moveId != CSDEF.MISSION.MOVE_NONE);
        // A move that picks an idol first has no scene here and stays tappable. One that loads a
        // scene is tappable only if SceneManager contains that scene.
        m_MoveObj.Interactable = SceneOfMove(mission.moveId) is not { } scene || SceneManager.ContainsScene(scene);
    }

    public void SetNew(bool visible) => m_newMark.SetActive(visible);

    public void SetClickInfoBtnDelegate(returnMissionIdDelegate callback)
    {
        // The lambda reads m_missionId at the click and not at registration, so the callback gets
        // the right id after the row has been given another mission.
        m_infoButton.Clicked.AddListener(() => callback(m_missionId));
        m_infoButton.Interactable = true;
    }

    public void SetInfoPopup()
    {
        // The loader is activated before its addObject is read. If the object or its
        // PopupMissionInfo is missing, the chain ends without an error and the popup gets no
        // mission.
        m_infoPopupLoader.SetActive(true);
        m_infoPopupLoader.addObject.OrNull()?.Get<PopupMissionInfo>().OrNull()?.SetParam(m_missionId);
    }

    /// <summary>Goes where the mission is moved on.</summary>
    public void Move()
    {
        if (MissionMaster.Get(m_missionId) is not { } mission)
        {
            return;
        }

        // Drops just the last way back, and only if it is one of the four event returns, since the
        // player now leaves by another route. An empty list does not match the pattern.
        if (home.backSceneList is [.., var last] && last is HomeData.BackScene.EventToMission
                or HomeData.BackScene.EventToGacha or HomeData.BackScene.EventToShop or HomeData.BackScene.EventToStory)
        {
            home.backSceneList.RemoveAt(home.backSceneList.Count - 1);
        }

        // Both are reset before the switch so that no earlier trip decides where this one leads.
        // The first case then sets otherScene again, so the reset must stay above it.
        home.returnFromDeckLink = HomeData.ReturnFromDeckLink.Home;
        home.otherScene = HomeData.OtherScene.None;
        switch (mission.moveId)
        {
            // Must stand before the general case below: SceneOfMove knows this move too, but
            // loading the scene from there would leave otherScene at None.
            case CSDEF.MISSION.MOVE_SCENARIO_GIRLS:
                home.otherScene = HomeData.OtherScene.GroundStory;
                SceneManager.Load(SceneNames.Story);
                break;
            case CSDEF.MISSION.MOVE_SCENARIO_MEMBER:
                PickIdol(Lang.Fixed("ストーリー"), PopupSelectActor.Mode.StoryFromHome);
                break;
            case CSDEF.MISSION.MOVE_COORDINATE:
                PickIdol(Lang.Fixed("着替え"), PopupSelectActor.Mode.DressingFromHome);
                break;
            case CSDEF.MISSION.MOVE_GIFT:
                PickIdol(Lang.Fixed("ギフト"), PopupSelectActor.Mode.GiftFromHome);
                break;
            // Takes each move with a scene of its own. A move for which SceneOfMove gives null
            // matches no case, and no scene is loaded.
            case var move when SceneOfMove(move) is { } scene:
                SceneManager.Load(scene);
                break;
        }
    }

    /// <summary>The scene that a jump loads directly; null for one that picks an idol first, or none.</summary>
    private static string? SceneOfMove(int moveId) => moveId switch
    {
        CSDEF.MISSION.MOVE_LIVE => SceneNames.RhythmSelectMusic,
        CSDEF.MISSION.MOVE_ROZORORUV => SceneNames.RozororuvLiveSelect,
        CSDEF.MISSION.MOVE_LESSON => SceneNames.LessonTop,
        CSDEF.MISSION.MOVE_DECK => SceneNames.Deck,
        CSDEF.MISSION.MOVE_GACHA => SceneNames.Gacha,
        CSDEF.MISSION.MOVE_SCENARIO_GIRLS => SceneNames.Story,
        CSDEF.MISSION.MOVE_PROFILE => SceneNames.PlayerProfile,
        _ => null,
    };

    /// <summary>
    /// The title goes to the loader before it is activated, the mode to the popup body afterwards,
    /// because the body is reached through the loader's addObject.
    /// </summary>
    private void PickIdol(string title, PopupSelectActor.Mode mode)
    {
        m_selectActorPopupLoader.SetTitle(title);
        m_selectActorPopupLoader.SetActive(true);
        m_selectActorPopupLoader.addObject.OrNull()?.Get<PopupSelectActor>().OrNull()?.SetMode(mode);
    }
}
