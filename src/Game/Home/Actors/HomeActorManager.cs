using Solvaren.Engine.Graphs;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Place = Solvaren.Game.Master.HomeLocationCameraTargetMaster.Place;

namespace Solvaren.Game.Home;

/// <summary>The idols who live in the room: their records, their places, and their graphs.</summary>
public sealed partial class HomeActorManager
{
    /// <summary>The most idols a room takes, besides those at its front.</summary>
    public const int kMaxCountActor = 4;

    /// <summary>Seconds of the camera's turn to the middle of a room set anew.</summary>
    private const float kRoomFocusSeconds = 0.5f;

    private readonly HomeActorRoster m_roster = new();

    // A room has been set before: the next one is set anew, in place of it.
    private bool m_isGroundSet;

    private readonly HomeTapTurn m_tapTurn;
    private readonly HomeTalkSpeaker m_speaker;

    private readonly HomeDeployment m_deployment = new();
    private readonly HomeMotionList m_motions = new();

    public HomeActorLocation? location { get; private set; }

    /// <summary>Tells the places where a resting idol's face would stand under the home's menus; none for nowhere.</summary>
    internal HomeFaceClearance? faceClearance { get; set; }

    /// <summary>The room that the idols live in.</summary>
    public HomeBackgroundData? backgroundData { get; private set; }

    /// <summary>The duets that the room's idols may pair up for, and the one under way.</summary>
    public HomeActorDuet actorDuet { get; } = new();

    public IReadOnlyList<Data> list => m_roster.records;

    /// <summary>
    /// The navigator, who stands at the front and whose graph runs beside the room's idols, but who is none of them:
    /// the room's places, walks and duets leave her out. Null while she is built, or without a model.
    /// </summary>
    public Data? naviData { get; private set; }

    /// <summary>The player of the talks that the idols give the player; the view binds it to its balloon.</summary>
    public ScenarioControllerMini? scenarioTalk { get; set; }

    /// <summary>The idol answering the player's tap, until her talk ends; <see cref="HomeTapTurn"/>.</summary>
    public Data? tapData
    {
        get => m_tapTurn.tapData;
        private set => m_tapTurn.tapData = value;
    }

    public HomeActorManager() => (m_tapTurn, m_speaker) = (new HomeTapTurn(this), new HomeTalkSpeaker(this));

    /// <summary>Sends a tapped idol's graph the tap, unless another idol is answering one; whether it was taken.</summary>
    public bool OnTap(HomeActorLink link, HomeActorLink.Trigger trigger) => m_tapTurn.OnTap(link, trigger);

    /// <summary>An idol's talk to the player begins (true) or ends, or she has none to give; either ends her answer.</summary>
    public void SetTalking(Data data, bool isTalking) => m_tapTurn.SetTalking(data, isTalking);

    internal void RaiseTalkChanged(Data? data) => talkChanged?.Invoke(data);

    /// <summary>Puts the idols' tap markers in the order of their distance to the camera.</summary>
    public Action? sortTapUI { get; set; }

    /// <summary>Widens an idol's tap marker (true), as while she talks, or narrows it back.</summary>
    public Action<HomeChara, bool>? charaTapWideChange { get; set; }

    /// <summary>An idol starts talking to the player, or stops (null).</summary>
    public event Action<Data?>? talkChanged;

    /// <summary>Places and ids for a new room; idols already in it are removed by the view.</summary>
    /// <param name="duetRoot">Carries the duets' talk player.</param>
    /// <param name="groundId">The room's location.</param>
    /// <param name="defaultPosition">Where the player stands before the room.</param>
    public void SetGround(HomeBackgroundData ground, int groundId, Entity duetRoot, Vector3 defaultPosition = default)
    {
        bool isRoomBefore = m_isGroundSet;
        m_isGroundSet = true;
        location ??= new HomeActorLocation(this);
        ClearLotteryLists();
        SetDeployActorsToGround();
        location.SetGround(ground, groundId, defaultPosition);
        backgroundData = ground;
        actorDuet.Init(duetRoot, location);

        // What was being said belongs to the room before; the camera turns to the middle of the new one, and the
        // navigator is called to her spot in it. The home's first room finds her only beginning her day, as she is
        // built with the home before it: calling her then would break off the greeting she owes the player.
        scenarioTalk.OrNull()?.Reset(true);
        Work.homeData.NaviSpeechReset();
        cameraFocusChangePlace?.Invoke(Place.Center, kRoomFocusSeconds);
        if (isRoomBefore)
        {
            HomeActorLink.Of(naviData)?.Reset(true);
        }
    }

    /// <summary>
    /// Deals the player's idols out over the home's rooms that the player has (<see cref="HomeDeployment"/>), and draws
    /// the room the cat lives in; done again only when a room has been added or the player's idols have changed.
    /// </summary>
    public void SetDeployActorsToGround() => m_deployment.SetDeployActorsToGround(location ??= new HomeActorLocation(this));

    /// <summary>The idols dealt out to a room, in the order they were dealt; none for a room that has none.</summary>
    public List<int> GetListActorId(int groundId) => m_deployment.GetListActorId(groundId);

    public Data? GetActorData(int actorId) => m_roster.GetActorData(actorId);

    public Data? GetActorData(HomeCharaSimple? chara) => m_roster.GetActorData(chara);

    /// <summary>The first idol, other than <paramref name="skip"/>, who stands at one of the front places.</summary>
    public Data? GetActorOnFront(Data? skip) => m_roster.GetActorOnFront(skip, location);

    /// <summary>What the idols look at when they look at the player.</summary>
    public Transform? playerTrans => Work.homeData.cameraTrans;

    /// <summary>
    /// Game seconds at the last tap taken on an idol away from the front: the room's idols there share one window of
    /// taps, so that a tap that lands on two of them wakes one.
    /// </summary>
    public float lasttimeTapBackActor { get; set; } = float.NegativeInfinity;

    /// <summary>What an idol at the navigator's spot, or at the front spot to her left or right, looks at instead.</summary>
    public Transform? lookTargetNavi { get; set; }

    public Transform? lookTargetNaviLeft { get; set; }

    public Transform? lookTargetNaviRight { get; set; }

    private HomeActorRegister? m_register;

    private HomeActorRegister register => m_register ??= new HomeActorRegister(this);

    /// <summary>Puts a built idol on a free place of the room and starts her graph.</summary>
    public void AddActor(HomeChara chara, BehaviourGraph graph) => register.AddActor(chara, graph);

    /// <summary>
    /// Starts the navigator's graph on her model, on her own spot at the front, with a greeting when one is due.
    /// </summary>
    /// <param name="talkMasterId">The talk she opens with, as the home chose it; 0 for a greeting.</param>
    public HomeActorLink AddNavi(HomeChara chara, BehaviourGraph graph, int talkMasterId) =>
        register.AddNavi(chara, graph, talkMasterId);

    /// <summary>The navigator's record; none while she is built.</summary>
    public Data? GetActorDataNavi() => naviData;

    /// <summary>Whether any idol of the room, or the navigator, walks to the front after a call.</summary>
    public bool IsAnyComming() => m_roster.records.Exists(data => HomeActorLink.Of(data)?.IsComing() == true)
        || HomeActorLink.Of(naviData)?.IsComing() == true;

    /// <summary>Every idol of the room, and the navigator, ignores taps while busy.</summary>
    public void SetBusyAll(bool isBusy)
    {
        m_roster.records.ForEach(data => HomeActorLink.Of(data)?.SetBusy(isBusy));
        HomeActorLink.Of(naviData)?.SetBusy(isBusy);
    }

    /// <summary>Every motion that the idol's talks and free actions in the room shown can use; kept for the home.</summary>
    public int[] GetListMotionAll(int actorId) => m_motions.GetListMotionAll(actorId, location?.groundId ?? 0);

    /// <summary>The motions of a label of a talk for the idol; <see cref="HomeMotionList.GetListMotion"/>.</summary>
    public static int[]? GetListMotion(int actorId, int miniScenarioId, string? labelEx) =>
        HomeMotionList.GetListMotion(actorId, miniScenarioId, labelEx);

    /// <summary>Adds a record to the room's idols.</summary>
    internal void Add(Data data) => m_roster.records.Add(data);

    /// <summary>Makes a record the navigator's, as <see cref="AddNavi"/> does.</summary>
    internal void SetNavi(Data data) => naviData = data;

    /// <summary>The navigator leaves the home's care, as she is replaced or her model goes.</summary>
    public void RemoveNavi()
    {
        if (naviData is { } navi)
        {
            naviData = null;
            RemoveDressReaction(navi);
        }
    }

    /// <summary>
    /// Changes an idol of the home between the navigator and one of the room's idols, where she is, her model, graph
    /// and record staying hers; with <paramref name="isHide"/> she is put out of sight and loses the focus.
    /// </summary>
    /// <param name="isMove">She goes at once to a free place of the room, drawn at random.</param>
    /// <param name="isTeleport">Without a move, she is put on the navigator's spot at once.</param>
    /// <returns>False when she is not in the home, or no place is free for her (her new role stays).</returns>
    public bool ChangeActor(HomeChara chara, bool isHide, bool isNavi, bool isMove, bool isTeleport)
    {
        bool isChanged = HomeRoleChange.Change(this, chara, isHide, isNavi, isMove, isTeleport);
        if (!isNavi && chara.Get<HomeActorLink>() is { } link)
        {
            HomeActorRegister.LetWalk(link);
        }

        return isChanged;
    }

    /// <summary>Her record, as one of the room's idols or as the navigator.</summary>
    internal Data? GetRecord(HomeChara chara) => GetActorData(chara) ?? (naviData?.chara == chara ? naviData : null);

    /// <summary>
    /// Moves her record between the room's idols and the navigator's place: as the navigator the room's places, walks
    /// and duets leave her out, and as one of its idols they take her in.
    /// </summary>
    internal void SetRole(Data data, bool isNavi)
    {
        data.isNavi = isNavi;
        if (isNavi && m_roster.records.Remove(data))
        {
            if (naviData != null && naviData != data)
            {
                RemoveNavi();
            }

            naviData = data;
            tapData = tapData == data ? null : tapData;
            actorDuet.Release(data);
        }
        else if (!isNavi && naviData == data)
        {
            naviData = null;
            m_roster.records.Add(data);
            IdolFootprint.Free(data.chara);
        }
    }

    /// <summary>She leaves whatever she was doing or had chosen to do, and is tapped and talked to afresh.</summary>
    public static void Reset(Data data) => HomeRoleChange.Reset(data);

    /// <summary>She is on her way nowhere, keeps no place, and stands; her tap area is narrowed back.</summary>
    public void ResetMove(Data data) => HomeRoleChange.ResetMove(data, charaTapWideChange);

    private HomePlaceCheck? m_placeCheck;

    private HomePlaceCheck placeCheck => m_placeCheck ??= new HomePlaceCheck(this);

    /// <summary>
    /// Whether the idol may walk straight to a place, no other idol holding it or standing within reach; with
    /// <paramref name="isObstacleRemove"/>, those in the way are also pushed off it.
    /// </summary>
    public bool IsMovePosDirect(int pos, Data data, bool isObstacleRemove) => placeCheck.IsMovePosDirect(pos, data, isObstacleRemove);

    /// <summary>Finds the idol's place anew when she no longer stands at the one on her record.</summary>
    /// <returns>Whether she was found at another place.</returns>
    public bool ResetPositionIfNeeded(Data? data) => placeCheck.ResetPositionIfNeeded(data);

    /// <summary>A tap on the idol whose menu is open is a repeated one.</summary>
    internal bool IsRepeatedTap(HomeChara chara) =>
        Work.homeData.homeMode == HomeData.HomeMode.CharaMenu && foucsChara == chara;

    /// <summary>Points the talk player at the idol who is to speak; <see cref="HomeTalkSpeaker"/>.</summary>
    /// <param name="isSilence">Her talk shows no words; the next one that is not silent shows them again.</param>
    public void UpdateScenarioOutput(Data data, bool isSilence = false) => m_speaker.UpdateScenarioOutput(data, isSilence);

    private HomeActorRemoval? m_removal;

    private HomeActorRemoval removal => m_removal ??= new HomeActorRemoval(this, m_roster.records);

    /// <summary>
    /// Takes one idol out of the room, as when she becomes the navigator; <see cref="HomeActorRemoval.RemoveActor"/>.
    /// </summary>
    public void RemoveActor(Data data) => removal.RemoveActor(data);

    /// <summary>Takes every idol out of the room; <see cref="HomeActorRemoval.RemoveAll"/>.</summary>
    public void RemoveAll() => removal.RemoveAll();

    /// <summary>The idol answering the player's tap is no longer the one answering.</summary>
    internal void ForgetTap(Data? data) => tapData = data == null || tapData == data ? null : tapData;

    /// <summary>One idol in the room, as the graph's nodes see her.</summary>
    public sealed class Data
    {
        public int actorId;
        public HomeChara chara = null!;

        /// <summary>The place she is at, and the one she is going to; -1 for none.</summary>
        public int positionId = -1;
        public int nextPositionId = -1;

        /// <summary>Where she goes back to after a talk at a front spot.</summary>
        public int prevPositionId = -1;
        public bool isSitting;
        public bool isTalk;

        /// <summary>She is the navigator, whose graph takes her own branch of the idols' graph.</summary>
        public bool isNavi;

        /// <summary>She is on her way to <see cref="nextPositionId"/>.</summary>
        public bool isMoving;

        /// <summary>Her place keeps her from answering another idol's call.</summary>
        public bool isNoCall;

        /// <summary>Her next move fades her out and in again, wherever she goes.</summary>
        public bool isForcedTeleport;

        /// <summary>She was pushed off her place: her next choice takes her elsewhere.</summary>
        public bool isForcedMovement;

        /// <summary>She keeps what she was doing when her talk begins, as after noticing the player.</summary>
        public bool isKeepAction;

        /// <summary>The last talk she gave, which the next draw leaves out; -1 for none.</summary>
        public int prevTalkId = -1;

        /// <summary>How often she was tapped again while her menu was open.</summary>
        public int countTapEx;

        /// <summary>She is bound to a role of a duet.</summary>
        public bool isDuet;

        /// <summary>She has just played a duet: none is offered to her until she has chosen something else.</summary>
        public bool isDuetRest;

        /// <summary>She is on her way out of the room, or out of it.</summary>
        public bool isOutside;

        /// <summary>The spot that her duet role holds for her; -1 for none.</summary>
        public int keepPositionId = -1;

        /// <summary>The target that she is about to use, or that her duet meets at; -1 for none.</summary>
        public int nextActionTargetId = -1;

        /// <summary>What she chose to do last, which her next choice does not repeat; -1 for nothing.</summary>
        public int nextActionId = -1;

        /// <summary>What she was doing when she was called away, to be resumed; -1 for nothing.</summary>
        public int stopActionId = -1;

        /// <summary>How many choices she has made in the room.</summary>
        public int countAction;

        /// <summary>Run when a talk of hers that shows words starts.</summary>
        public Action? onTalk;

        /// <summary>
        /// She is in the room, standing still on a spot in front of the player that is of her kind: the navigator on
        /// her own, any other idol on one of the two beside it.
        /// </summary>
        public bool isFront => chara != null && chara.Entity.ActiveInHierarchy && !isMoving
            && (isNavi ? positionId == HomeLocationMaster.LOCATOR_NAVI
                : positionId is HomeLocationMaster.LOCATOR_NAVI_LEFT or HomeLocationMaster.LOCATOR_NAVI_RIGHT);
    }
}
