/*
 * Shows one unit, picked by s_editDeckNo, and edits it in place in Work.userDeck. Reset redraws
 * the whole screen from that unit. Edits here and in the edit mode, member detail and auto set-up
 * raise s_isDeckChange, and paging or leaving then saves first. A save runs from SaveDeck through
 * SendUserDeck to OnSetUserDeck, which fetches the unit again and takes the step waiting in
 * connectHandler, so that step has to be queued before the save starts.
 */
using System.Globalization;
using System.Text.Json;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>
/// The unit screen: one of the five units with its members, which it sends to the server when the player pages,
/// marks or leaves.
/// </summary>
public partial class UIDeck : Component
{
    public const int ActorCnt = UIDeck3dActor.ActorCnt;

    [Stored] internal TextLabel m_deckName = null!;
    [Stored] internal TextLabel m_deckNo = null!;

    /// <summary>In display order.</summary>
    [Stored] internal ActorEquipSetter[] m_actorList = [];
    [Stored] internal Entity m_selectBtn = null!;
    [Stored] internal Entity m_selected = null!;
    [Stored] internal TextLabel m_backBtnText = null!;
    [Stored] internal DeckStatusSetter m_deckTotalStatus = null!;
    [Stored] internal PagerMark m_pager = null!;
    [Stored] internal CommonPopupLoader m_autoSetupPopup = null!;
    [Stored] internal CommonPopupLoader m_namePopup = null!;
    [Stored] internal UIDeckEditMode m_editMode = null!;
    [Stored] internal UIDeckMemberDetail m_memberDetail = null!;
    [Stored] internal Entity m_deckAlert = null!;

    /// <summary>Shown only for a unit that can go on stage.</summary>
    [Stored] internal Entity[] m_deckEmptyHideUI = [];
    [Stored] internal Entity m_battleSelectBtn = null!;
    [Stored] internal Entity m_battleSelected = null!;
    [Stored] internal TextLabel m_battleSelectText = null!;
    [Stored] internal TextLabel m_battleSelectedText = null!;
    [Stored] internal UIDeck3dActor m_3dActor = null!;

    /// <summary>A sibling of the member panels, over the leader's name as on the song's unit page.</summary>
    [Stored] internal Entity m_badgeLeader = null!;

    private LockObject m_lock = null!;
    private DeckSet m_deckSet = null!;
    /// <summary>
    /// Step of the page turn under way, kept in a field because ChangeTarget may run only after the
    /// server has answered.
    /// </summary>
    private int m_direction;
    /// <summary>
    /// Set at the end of OnStart; until then OnEnable must not draw.
    /// </summary>
    private bool m_isInit;
    /// <summary>
    /// Asks the next Reset to rebuild the 3D idols as well, which is skipped otherwise because it
    /// destroys and loads all of them.
    /// </summary>
    private bool m_is3dReset;
    /// <summary>
    /// Blocks paging and the opening of panels while a slide or a panel is up; Reset and OnEnable
    /// lift it.
    /// </summary>
    private bool m_isAnim;
    private bool m_isOpenBattle;
    /// <summary>
    /// What to do once the unit is saved. It runs on success only, and is emptied before it runs.
    /// </summary>
    private Action? connectHandler;

    public bool fromRhythm { get; private set; }
    public bool fromBattle { get; private set; }

    private static HomeData home => Work.homeData;

    /// <summary>The entry position that a display slot shows.</summary>
    public static int EntryPosOf(int deckOrder) => ConstantSettings.instance.deckMemberOrder[deckOrder];

    /// <summary>
    /// Needs s_editDeckNo to name an existing unit. Members are read by entry position, so each
    /// display slot is translated first.
    /// </summary>
    public void Reset()
    {
        m_isAnim = false;
        m_deckSet = Work.userDeck.GetDeck(s_editDeckNo)!;
        m_deckName.Text = m_deckSet.name;
        m_deckNo.Text = m_deckSet.entryNo.ToString(CultureInfo.InvariantCulture);
        bool usable = m_deckSet.canUseLive;
        m_deckAlert.SetActive(!usable);
        Array.ForEach(m_deckEmptyHideUI, part => part.SetActive(usable));
        for (int order = 0; order < m_actorList.Length; order++)
        {
            m_actorList[order].SetActorData(m_deckSet.GetData(EntryPosOf(order)));
        }

        // Hidden first, so that a unit that cannot go on stage does not keep the badge of the unit
        // shown before it.
        m_badgeLeader.SetActive(false);
        if (usable)
        {
            LeaderBadge.Place(m_badgeLeader, m_deckSet.leaderPos, m_actorList);
            ShowMarks();
            m_deckTotalStatus.SetDeckParam(s_editDeckNo, -1, -1, -1, 0, 0, 0);
        }

        m_pager.SetPage(s_editDeckNo);
        if (m_is3dReset)
        {
            m_3dActor.Reset();
            m_is3dReset = false;
        }
    }

    /// <summary>
    /// An unchanged unit turns the page at once; a changed one turns it only when the server has
    /// accepted the save.
    /// </summary>
    public void ChangeDeck(int direction)
    {
        if (m_isAnim)
        {
            return;
        }

        m_direction = direction;
        if (!s_isDeckChange)
        {
            ChangeTarget();
            return;
        }

        connectHandler += ChangeTarget;
        // The marks are sent as they stand, so paging saves the edits without choosing the unit.
        SaveDeck(m_deckSet.selected, m_deckSet.battleSelected);
    }

    public void SetSelectDeck()
    {
        if (m_deckSet.canUseLive)
        {
            // The mark is not set locally: it shows once the answer is imported and OnSetUserDeck
            // calls ShowMarks.
            SaveDeck(true, m_deckSet.battleSelected);
        }
    }

    public void SetBattleSelectDeck()
    {
        if (m_deckSet.canUseLive)
        {
            SaveDeck(m_deckSet.selected, true);
        }
    }

    public void OpenAutoSetup()
    {
        if (m_isAnim)
        {
            return;
        }

        // Raised before the popup can decide, because its handler is Reset, which has to rebuild
        // the idols for the new members.
        m_is3dReset = true;
        m_autoSetupPopup.SetActive(true);
        if (m_autoSetupPopup.addObject.OrNull()?.Get<UIDeckAutoSetup>() is { } setup)
        {
            setup.decideHandler += Reset;
        }
    }

    /// <summary>One member close up, from her panel.</summary>
    public void ToMemderDetail(int deckOrder)
    {
        // A missing member and a place without an idol both have nothing to show close up.
        if (m_isAnim || m_deckSet.GetData(EntryPosOf(deckOrder))?.actorId is null or 0)
        {
            return;
        }

        m_isAnim = true;
        s_editDeckEntryPos = EntryPosOf(deckOrder);
        m_memberDetail.Entity.SetActive(true);
        m_memberDetail.SetChangeDeckOrder(deckOrder, m_3dActor.Entity);
    }

    /// <param name="deckOrder">The place chosen first, or -1 to choose none yet.</param>
    public void ToDeckEditMode(int deckOrder)
    {
        if (m_isAnim)
        {
            return;
        }

        m_isAnim = true;
        // With -1 the position chosen last stays as it was.
        if (deckOrder >= 0)
        {
            s_editDeckEntryPos = EntryPosOf(deckOrder);
        }

        m_editMode.Entity.SetActive(true);
        m_editMode.SetChangeDeckOrder(deckOrder, m_3dActor.Entity);
    }

    /// <summary>Copies the first unit into this one and saves it at once.</summary>
    public void CreateNewDeck()
    {
        Work.userDeck.GetDeck(0)!.CopyTo(m_deckSet);
        // Units are numbered from 1 but indexed from 0, so index 2 is sent as number 3. It is set
        // after the copy so that it holds whatever the copy writes.
        m_deckSet.entryNo = s_editDeckNo + 1;
        m_is3dReset = true;
        connectHandler += Reset;
        // Calls SendUserDeck directly, past the checks in SaveDeck, and sends both marks as false
        // so that the new unit does not become the chosen one.
        SendUserDeck(m_deckSet, false, false);
    }

    public void CloseDeck()
    {
        // When the player came here to pick a unit for a song or a battle, leaving is the choice.
        // An event battle sets both flags, so the battle mark is tested first.
        if ((fromRhythm || fromBattle) && m_deckSet.canUseLive)
        {
            if (fromBattle)
            {
                m_deckSet.battleSelected = true;
            }
            else
            {
                m_deckSet.selected = true;
            }

            // Forces a save even if the members were not touched, as the mark itself has to reach
            // the server.
            s_isDeckChange = true;
        }

        if (!s_isDeckChange)
        {
            Move();
            return;
        }

        connectHandler += Move;
        SaveDeck(m_deckSet.selected, m_deckSet.battleSelected);
    }

    public void SwitchViewData()
    {
        m_is3dReset = true;
        Reset();
    }

    public void CloseAnime() => Require<UIAnimation>().CloseAnimation();

    public void OpenNamePopup() => PopupChangeDeckName(m_namePopup);

    /// <summary>Opens the name popup that <paramref name="loader"/> holds.</summary>
    public void PopupChangeDeckName(CommonPopupLoader loader)
    {
        loader.SetActive(true);
        if (loader.addObject.OrNull()?.Get<PopupChangeDeckName>() is { } popup)
        {
            // Assigned rather than added, so that opening the popup again does not set the name
            // twice.
            popup.decideHandler = SetDeckName;
            // The button may still hold the listener of an earlier opening; without this one press
            // would call Decide more than once.
            loader.onButton1.RemoveAllListeners();
            loader.onButton1.AddListener(popup.Decide);
        }
    }

    /// <summary>Keeps the characters that can be shown, and stars out banned words.</summary>
    public void SetDeckName(string name)
    {
        string kept = name.TrimEx();
        // A name with nothing left after trimming is ignored and the old one stays.
        if (kept.Length == 0)
        {
            return;
        }

        m_deckSet.name = PlayerText.Mask(kept);
        m_deckName.Text = m_deckSet.name;
        // The new name goes to the server with the next save, not from here.
        s_isDeckChange = true;
    }

    /// <summary>The JSON text of a member: her idol, cards and outfit, without the unit's own keys.</summary>
    public static string MemberText(DeckData? member) =>
        JsonSerializer.Serialize(new EquipData.Data(member).Export());

    protected override void OnCreate() => m_lock = new LockObject(Entity);

    protected override void OnStart()
    {
        // Leaves a delegate that is already set in place; OnDestroy clears it only if it is this
        // screen's own.
        home.closeDeckDelegateStart ??= CloseDeck;
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_DECK);
        var link = home.returnFromDeckLink;
        // Every link but Home and the raid counts, NONE included. DeckSelect_EventBattle therefore
        // turns on both this flag and fromBattle.
        fromRhythm = link is not (HomeData.ReturnFromDeckLink.Home or HomeData.ReturnFromDeckLink.DeckSelect_Raid);
        fromBattle = link is HomeData.ReturnFromDeckLink.DeckSelect_Raid
            or HomeData.ReturnFromDeckLink.DeckSelect_EventBattle;
        m_backBtnText.Text = fromRhythm || fromBattle ? "Back" : "Home";
        m_pager.SetMaxNum(Work.userDeck.Count);
        m_is3dReset = true;
        // The battle mark and its button appear only during a raid or battle event, so
        // m_isOpenBattle has to be known before Reset calls ShowMarks.
        if (EventQZMaster.GetOpenEvent() is { kind: CSDEF.EVENT.EVENT_KIND_RAID or CSDEF.EVENT.EVENT_KIND_BATTLE } open)
        {
            m_isOpenBattle = true;
            string label = open.kind == CSDEF.EVENT.EVENT_KIND_BATTLE
                ? Lang.Get(Lang.Equip.UsedDeckBattle)
                : Lang.Get(Lang.Equip.UsedDeckRaid);
            // An empty text leaves the labels as they were laid out.
            if (label.Length > 0)
            {
                m_battleSelectText.Text = m_battleSelectedText.Text = label;
            }
        }

        m_isInit = true;
        Reset();
    }

    protected override void OnEnable()
    {
        m_isAnim = false;
        if (m_isInit)
        {
            Reset();
        }
    }

    protected override void OnDestroy()
    {
        // Delegates are equal when target and method are, so this does not clear a delegate that
        // another object has set.
        if (home.closeDeckDelegateStart == CloseDeck)
        {
            home.closeDeckDelegateStart = null;
        }

        connectHandler = null;
        m_lock.Dispose();
    }

    private void ShowMarks()
    {
        m_selected.SetActive(m_deckSet.selected);
        m_selectBtn.SetActive(!m_deckSet.selected);
        m_battleSelected.SetActive(m_deckSet.battleSelected && m_isOpenBattle);
        m_battleSelectBtn.SetActive(!m_deckSet.battleSelected && m_isOpenBattle);
    }

    private void ChangeTarget()
    {
        int count = Work.userDeck.Count;
        // The second addition keeps the index from going negative, since % takes the sign of its
        // left side. With five units, index 0 and step -1 give -1, then 4; index 4 and step 1 give
        // 0.
        s_editDeckNo = ((s_editDeckNo + m_direction) % count + count) % count;
        var slide = Require<SlideAnimation>();
        (m_direction < 1 ? (Action)slide.ToLeft : slide.ToRight)();
        // Stays up after the index has moved, so no second page turn starts before the new unit is
        // drawn.
        m_isAnim = true;
        m_direction = 0;
    }

    private void SaveDeck(bool selected, bool battleSelected)
    {
        // A unit that cannot go on stage is not sent, and the waiting step is dropped with it: the
        // screen neither pages nor leaves.
        if (!m_deckSet.canUseLive)
        {
            connectHandler = null;
            return;
        }

        if (Work.isAuth)
        {
            SendUserDeck(m_deckSet, selected, battleSelected);
        }
    }

    private void SendUserDeck(DeckSet? deck, bool selected, bool battleSelected)
    {
        // One request at a time: while the lock is held a further save is not sent.
        if (deck == null || m_lock.isLocked)
        {
            return;
        }

        // Members go out by entry position 1 to 5, not in display order. The request is added to
        // the lock that is tested above.
        m_lock += ApiCommand.deck.SetUserDeck(
            this, deck.entryNo, deck.GetDeckName(), deck.leaderPos, selected, battleSelected,
            MemberText(deck.GetData(1)), MemberText(deck.GetData(2)), MemberText(deck.GetData(3)),
            MemberText(deck.GetData(4)), MemberText(deck.GetData(5)), OnSetUserDeck);
    }

    private void OnSetUserDeck(CommandResult? result, CommandError? error)
    {
        // After an error the change flag stays up, so the edits still count as unsaved, and the
        // waiting step is not taken.
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        Work.Import(result);
        // Fetched again after the import, so that the marks are read from the data just received.
        m_deckSet = Work.userDeck.GetDeck(s_editDeckNo)!;
        ShowMarks();
        s_isDeckChange = false;
        Action? next = connectHandler;
        // Emptied before the call, so that a step which queues another one does not have it wiped
        // afterwards.
        connectHandler = null;
        next?.Invoke();
    }

    private void Move()
    {
        home.closeDeckDelegateStart = null;
        home.toMenuDelegate = null;
        // An end delegate takes over the whole way out; none of the scene changes below happen
        // then.
        if (home.closeDeckDelegateEnd is { } end)
        {
            end();
            return;
        }

        switch (home.returnFromDeckLink)
        {
            case HomeData.ReturnFromDeckLink.DeckSelect:
                // An index from 0, while entryNo counts from 1: unit 3 becomes 2. The raid case
                // below keeps the number itself.
                UISelectDeck.s_rhythmDeckIndex = Work.userDeck.mainDeck.entryNo - 1;
                home.moveToRytsmSelectMusicLink = HomeData.MoveToRytsmSelectMusicLink.DeckSelect;
                SceneManager.Load(SceneNames.RhythmSelectMusic);
                break;
            case HomeData.ReturnFromDeckLink.DeckSelect_Raid:
                Work.raidData.usedDeckNo = Work.userDeck.battleDeck.entryNo;
                home.moveToRytsmSelectMusicLink = HomeData.MoveToRytsmSelectMusicLink.DeckSelect_Raid;
                SceneManager.Load(SceneNames.EventTop);
                break;
            case HomeData.ReturnFromDeckLink.Home:
                SceneManager.Load(SceneNames.HomeMain);
                break;
            case HomeData.ReturnFromDeckLink.DeckSelect_EventBattle:
                home.moveToRytsmSelectMusicLink = HomeData.MoveToRytsmSelectMusicLink.DeckSelect_EventBattle;
                SceneManager.Load(SceneNames.EventBattleSelect);
                break;
            // Any other link, NONE included, loads no scene and only plays the closing animation.
            default:
                CloseAnime();
                break;
        }

        home.closeDeckDelegateEnd = null;
        home.returnFromDeckLink = HomeData.ReturnFromDeckLink.NONE;
    }
}
