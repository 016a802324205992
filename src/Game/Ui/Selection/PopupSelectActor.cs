/*
 * Builds a list of idol icons for one purpose and carries out the player's choice. SetMode
 * describes the purpose and rebuilds the icons through Reset; for gacha the list stays empty until
 * SetSelectGacha adds the draws. A press reaches SetAcorId, which stores the choice, raises the
 * caller's event, closes the popup and may load a scene. The navigator choice differs: it goes out
 * as a request, and the popup closes only when a good reply arrives.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The popup body in which the player picks an idol, for any of the purposes in <see cref="Mode"/>.</summary>
public partial class PopupSelectActor : Component
{
    /// <summary>
    /// Upper limit on the icons that Reset creates from the idol master.
    /// </summary>
    private const int kMemberNum = 15;
    private const int kPrivateStoryType = 3;

    [Stored] internal Entity m_PopupDressingActorList = null!;
    [Stored] internal Entity m_ActorIcon = null!;
    [Stored] internal Entity m_Content = null!;
    [Stored] internal TextLabel m_InfoText = null!;
    [Stored] internal Entity? m_areaTextRemainNum;
    [Stored] internal TextLabel? m_TextRemainNum;

    private readonly List<Entity> m_idolIconList = [];
    private StoredEvent? m_finishDel;
    /// <summary>
    /// Set by the first choice and cleared in OnEnable, so a popup that is shown again accepts a
    /// new one.
    /// </summary>
    private bool m_isFinish;
    private Mode m_mode;
    // No deck, no idol chosen and no marks until a mode is set.
    private Situation m_situation = new(Lang.SelectActor.DressingDescription, _ => { });

    public void SetMode(Mode mode)
    {
        // Set before Reset, which reads the mode to decide which icons to make.
        m_mode = mode;
        var situation = Describe(mode);
        // The tutorial text is filled with the list's count less 2, so three entries give 1.
        m_InfoText.Text = mode == Mode.TutorialCharaSelect
            ? Lang.Format(situation.Instruction, home.tutorialCharaSelectList.Count - 2)
            : Lang.Get(situation.Instruction);
        Reset(situation);
    }

    /// <param name="del">Raised when an idol has been chosen.</param>
    public void SetDelegate(StoredEvent? del) => m_finishDel = del;

    /// <param name="type_value">Draws allowed; 0 for no limit.</param>
    /// <param name="count">Draws made.</param>
    public void SetSelectGacha(GachaLayoutButtonList list, int selectLayoutId, int type_value, int count)
    {
        // Adds to the icons already there, so SetMode has to have emptied the list first. Draws
        // without an idol are skipped.
        foreach (var draw in list.Where(draw => draw.actor_id != 0))
        {
            var limited = draw.type is 1 or 2 or 7;
            // Only limited draws can be spent: 3 allowed and 2 made leaves 1 and a normal icon, 3
            // made leaves 0 and a disabled one.
            var spent = limited && draw.type_value - draw.count < 1;
            var icon = AddIcon(draw.actor_id, spent ? ActorIcon.ActorIconMode.Disable : ActorIcon.ActorIconMode.Normal);
            if (limited)
            {
                icon.SetGachaSelctionCount(draw.type_value, draw.count);
            }
        }

        var special = selectLayoutId > 0 ? Lang.Format(Lang.Gacha.SelectPopupGachaInfoText, count) : "";
        // The gacha text needs a positive layout id; without one, or when the text is empty, the
        // general instruction is used.
        m_InfoText.Text = special != "" ? special : Lang.Get(Lang.SelectActor.SelectGachaDescription);
        // With 5 allowed and 2 made the label shows 3 left, and with 5 made it still shows 0. It
        // is hidden when there is no limit or more draws were made than allowed.
        m_areaTextRemainNum.SetShown(type_value >= 1 && type_value >= count);
        m_TextRemainNum.SetText(Lang.Fixed("あと{0}回", type_value - count));
    }

    /// <summary>Takes the choice. Only the first one counts.</summary>
    public void SetAcorId(int actorId)
    {
        if (m_isFinish)
        {
            return;
        }

        m_isFinish = true;
        var situation = Describe(m_mode);
        // Stored before the event is raised, so that listeners can read the new choice. In Navi
        // mode this only sends the request.
        situation.Store(actorId);
        m_finishDel?.Invoke();
        home.isActorChange = true;
        // In Navi mode OnGetNaviActor closes the popup after the reply.
        if (m_mode != Mode.Navi)
        {
            ClosePopup();
        }

        // Album has neither and leaves the way back alone; Story has only OtherScene, so the back
        // scenes are cleared but nothing is loaded.
        if (situation.OtherScene != null || situation.Scene != null)
        {
            home.ClearBackScenet();
            home.otherScene = situation.OtherScene ?? home.otherScene;
        }

        if (situation.Scene != null)
        {
            SceneManager.Load(situation.Scene);
        }
    }

    protected override void OnEnable()
    {
        if (home.homeMode == HomeData.HomeMode.Extra)
        {
            home.homeMode = HomeData.HomeMode.Watch;
        }

        m_isFinish = false;
    }

    private static bool IsOwned(int actorId) => Work.actorDataList.GetActorData(actorId) != null;

    private static void SetUnreadStoryCount(ActorIcon icon, int actorId)
    {
        if (!IsOwned(actorId))
        {
            return;
        }

        // Only unlocked private stories count. With 5 in the master, 3 unlocked and 1 of those
        // unread, the icon gets 3 of 5 and a new-badge of 1.
        var unlocked = Work.scenario
            .Where(story => story.actorId == actorId && story.storyType == kPrivateStoryType && story.lockLevel == 0)
            .ToList();
        icon.SetNumVisibleNowMax(unlocked.Count, ScenarioListMaster.GetPrivate(actorId).Length);
        icon.SetNewNum(unlocked.Count(story => story.isUnread));
    }

    private static void SetIdolGrade(ActorIcon icon, int actorId) =>
        icon.SetText(Work.actorDataList.GetActorData(actorId)?.gradeName);

    private static void SetClearIdolMissionCount(ActorIcon icon, int actorId)
    {
        var missions = Work.missionData;
        var cleared = missions.GetIdolMissionClearNum(actorId);
        // Replaces the mode set earlier only when no mission is cleared. An idol with missions
        // then shows as normal even if not owned, or as selected if it is the current one; one
        // with neither missions nor an owner is disabled.
        if (cleared < 1)
        {
            var hasMissions = missions.GetIdolMissionNum(actorId) >= 1;
            icon.SetMode(hasMissions && actorId == missions.actorId ? ActorIcon.ActorIconMode.Selected
                : hasMissions || IsOwned(actorId) ? ActorIcon.ActorIconMode.Normal
                : ActorIcon.ActorIconMode.Disable);
        }

        icon.SetNewNum(cleared);
    }

    private void Reset(Situation situation)
    {
        // Has to come first, because IconMode and SetActorSlected read the deck and the current
        // idol from it.
        m_situation = situation;
        m_idolIconList.ForEach(icon => icon.Destroy());
        m_idolIconList.Clear();
        if (m_mode == Mode.SelectGacha)
        {
            return;
        }

        for (var i = 0; i < Math.Min(kMemberNum, ActorMaster.Count); i++)
        {
            var actorId = ActorMaster.GetAt(i)!.actorId;
            // An idol that is not owned gets an icon but no click handler, except in the tutorial.
            var clickable = m_mode == Mode.TutorialCharaSelect || IsOwned(actorId);
            AddIcon(actorId, IconMode(actorId), clickable);
        }

        SetActorSlected();
    }

    /// <summary>How an idol's icon stands before the one chosen now is marked.</summary>
    private ActorIcon.ActorIconMode IconMode(int actorId)
    {
        if (m_mode == Mode.TutorialCharaSelect)
        {
            return home.tutorialCharaSelectList.Contains(actorId)
                ? ActorIcon.ActorIconMode.Selected
                : ActorIcon.ActorIconMode.Normal;
        }

        // The order decides: not owned comes before deck membership, and DeckOnly disables only
        // owned idols outside the deck.
        return !IsOwned(actorId) ? ActorIcon.ActorIconMode.Disable
            : IsEquipDeck(actorId) ? ActorIcon.ActorIconMode.Equiped
            : m_situation.DeckOnly ? ActorIcon.ActorIconMode.Disable
            : ActorIcon.ActorIconMode.Normal;
    }

    /// <summary>Marks the icon of the idol chosen now, then adds each icon's counts or caption.</summary>
    private void SetActorSlected()
    {
        foreach (var icon in m_idolIconList.Select(entity => entity.Require<ActorIcon>()))
        {
            // 0 stands for no current idol. A current idol in the deck shows both marks; one
            // outside it is disabled when only deck members may be chosen.
            if (m_situation.Current != 0 && icon.masterId == m_situation.Current)
            {
                icon.SetMode(IsEquipDeck(icon.masterId) ? ActorIcon.ActorIconMode.SelectedAndEquiped
                    : m_situation.DeckOnly ? ActorIcon.ActorIconMode.Disable
                    : ActorIcon.ActorIconMode.Selected);
            }

            // Comes after the selection mark, so a mode set by the callback, as for missions, is
            // the one that stays.
            m_situation.Mark?.Invoke(icon, icon.masterId);
        }
    }

    /// <summary>Whether an idol is in the deck that this use of the picker marks; never where it marks none.</summary>
    private bool IsEquipDeck(int actorId) => m_situation.Deck?.ContainsActor(actorId) == true;

    private ActorIcon AddIcon(int actorId, ActorIcon.ActorIconMode mode, bool clickable = true)
    {
        var copy = m_ActorIcon.InstantiateUnder(m_Content.Transform);
        copy.SetActive(true);
        // Listed so that the next Reset destroys it.
        m_idolIconList.Add(copy);
        var icon = copy.Require<ActorIcon>();
        icon.SetActorId(actorId);
        icon.SetMode(mode);
        if (clickable)
        {
            icon.SetClickReturnMasterIdDelegate(SetAcorId);
        }

        return icon;
    }

    private void RequestNavi(int actorId) => ApiCommand.user.SetNaviActor(this, actorId, OnGetNaviActor);

    private void OnGetNaviActor(CommandResult? result, CommandError? error)
    {
        // A null from the check means that the reply can be used; its data is imported into Work
        // before the popup closes.
        if (ErrorCheck.Check(result, error) == null)
        {
            Work.Import(result);
            ClosePopup();
        }
    }

    private void ClosePopup() => m_PopupDressingActorList.Get<UICloseCommonPopup>().OrNull()?.ClosePopup();
}
