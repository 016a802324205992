using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Home;

/// <summary>The idols who live in the room: their records, their places, and their graphs.</summary>
public sealed partial class HomeActorManager
{
    /// <summary>The most idols a room takes, besides those at its front.</summary>
    public const int kMaxCountActor = 4;

    /// <summary>Metres a second of an idol's walk.</summary>
    private const float kWalkSpeed = 1.1f;

    /// <summary>Metres a second per second with which her walk gathers speed.</summary>
    private const float kWalkAcceleration = 3f;

    /// <summary>Degrees a second of her turn as she walks.</summary>
    private const float kTurnSpeed = 300f;

    /// <summary>Metres round her that the other walkers keep off.</summary>
    private const float kWalkerRadius = 0.25f;

    /// <summary>Metres round a place within which a standing idol is in the way of one who goes there.</summary>
    private const float kReach = 0.6f;

    /// <summary>Metres from a place within which an idol stands on it.</summary>
    private const float kOnPoint = 0.1f;

    /// <summary>Seconds a room idol takes to fade in once her first motion starts; the navigator is quicker.</summary>
    private const float kFadeInSeconds = 2f;

    private const float kNaviFadeInSeconds = 1f;

    private readonly List<Data> m_list = [];

    // The talk player's words, put aside while a silent talk plays.
    private Action<string>? m_outputTextSilenced;
    private Data? m_tapData;

    /// <summary>The idols dealt out to each of the home's rooms, by its location.</summary>
    private readonly Dictionary<int, List<int>> m_dicGroundActors = [];

    // The player's idols when they were dealt out, in the order of their ids. The home outlives its scene here, so an
    // idol who joins later, as those after the tutorial do, is dealt in then rather than at the next start.
    private int[] m_dealtActorIds = [];

    public HomeActorLocation? location { get; private set; }

    /// <summary>The room that the idols live in.</summary>
    public HomeBackgroundData? backgroundData { get; private set; }

    /// <summary>The duets that the room's idols may pair up for, and the one under way.</summary>
    public HomeActorDuet actorDuet { get; } = new();

    public IReadOnlyList<Data> list => m_list;

    /// <summary>
    /// The navigator, who stands at the front and whose graph runs beside the room's idols, but who is none of them:
    /// the room's places, walks and duets leave her out. Null while she is built, or without a model.
    /// </summary>
    public Data? naviData { get; private set; }

    /// <summary>The player of the talks that the idols give the player; the view binds it to its balloon.</summary>
    public ScenarioControllerMini? scenarioTalk { get; set; }

    /// <summary>
    /// The idol answering the player's tap, until her talk ends; none once her graph has gone back to where a tap is
    /// heard again without a talk, as when a duet called her away first, so that the room does not ignore taps for good.
    /// </summary>
    public Data? tapData
    {
        get
        {
            if (m_tapData is { isTalk: false } data && IsBackToHerDay(data))
            {
                m_tapData = null;
            }

            return m_tapData;
        }
        private set => m_tapData = value;
    }

    /// <summary>Puts the idols' tap markers in the order of their distance to the camera.</summary>
    public Action? sortTapUI { get; set; }

    /// <summary>Widens an idol's tap marker (true), as while she talks, or narrows it back.</summary>
    public Action<HomeChara, bool>? charaTapWideChange { get; set; }

    /// <summary>An idol starts talking to the player, or stops (null).</summary>
    public event Action<Data?>? talkChanged;

    /// <summary>Places and ids for a new room; idols already in it are removed by the view.</summary>
    /// <param name="duetRoot">Carries the duets' talk player.</param>
    /// <param name="groundId">The room's location.</param>
    public void SetGround(HomeBackgroundData ground, int groundId, Entity duetRoot)
    {
        location ??= new HomeActorLocation(this);
        ClearLotteryLists();
        SetDeployActorsToGround();
        location.SetGround(ground, groundId);
        backgroundData = ground;
        actorDuet.Init(duetRoot, location);
    }

    /// <summary>
    /// Deals the player's idols out over the home's rooms that the player has, each room once whatever its times of
    /// day: in a random order, each goes to a room that still has space, drawn by her rate for the room at this time of
    /// day; and draws the room the cat lives in. Done again only when a room has been added or the player's idols have
    /// changed, so that the idols keep their rooms as the player goes from room to room and as the day goes on. The
    /// navigator is dealt out as any other; the view leaves her out of the room.
    /// </summary>
    public void SetDeployActorsToGround()
    {
        List<int> locations = AvailableLocations();
        int[] actorIds = [.. Work.actorDataList.Select(actor => actor.actorId).Order()];
        if (m_dicGroundActors.Count == locations.Count && actorIds.SequenceEqual(m_dealtActorIds))
        {
            return;
        }

        m_dealtActorIds = [.. actorIds];
        m_dicGroundActors.Clear();
        locations.ForEach(ground => m_dicGroundActors[ground] = []);
        int[] capacity = [.. locations.Select(HomeActorLocation.GetLocationMax)];
        for (int index = actorIds.Length - 1; index > 0; index--)
        {
            int other = Rand.Range(0, index + 1);
            (actorIds[index], actorIds[other]) = (actorIds[other], actorIds[index]);
        }

        HomeTimeZone timeZone = Work.homeData.GetTimeZone();
        HomeBackIdolMaster? rates = HomeBackIdolMaster.Exists() ? HomeBackIdolMaster.instance.OrNull() : null;
        List<int> candidates = [];
        foreach (int actorId in actorIds)
        {
            candidates.Clear();
            for (int index = 0; index < locations.Count; index++)
            {
                if (m_dicGroundActors[locations[index]].Count < capacity[index])
                {
                    int rate = rates == null ? 1 : rates.GetAppearRate(locations[index], actorId, timeZone);
                    candidates.AddRange(Enumerable.Repeat(locations[index], Math.Max(rate, 0)));
                }
            }

            if (candidates.Count > 0)
            {
                m_dicGroundActors[candidates[Rand.Range(0, candidates.Count)]].Add(actorId);
            }
        }

        (location ??= new HomeActorLocation(this)).SetCat(
            locations.Count == 0 ? -1 : locations[Rand.Range(0, locations.Count)]);
    }

    /// <summary>The idols dealt out to a room, in the order they were dealt; none for a room that has none.</summary>
    public List<int> GetListActorId(int groundId) =>
        m_dicGroundActors.TryGetValue(groundId, out List<int>? actorIds) ? [.. actorIds] : [];

    /// <summary>The home's rooms that the player has, in the table's order, each once.</summary>
    private static List<int> AvailableLocations()
    {
        List<int> locations = [];
        if (HomeGroundMaster.instance.OrNull() is { } master)
        {
            for (int index = 0; index < master.Count; index++)
            {
                HomeGroundMaster.Data row = master.GetAt(index)!;
                if (row.home && (row.achievementId == 0 || Work.gameAchievement.IsObtain(row.achievementId))
                    && !locations.Contains(row.location))
                {
                    locations.Add(row.location);
                }
            }
        }

        return locations;
    }

    public Data? GetActorData(int actorId) => m_list.Find(data => data.actorId == actorId);

    public Data? GetActorData(HomeCharaSimple? chara) => chara == null ? null : m_list.Find(data => data.chara == chara);

    /// <summary>The first idol, other than <paramref name="skip"/>, who stands at one of the front places.</summary>
    public Data? GetActorOnFront(Data? skip) => m_list.Find(data =>
        data != skip && location?.GetPoint(data.positionId) is { kind: HomeMovePoint.Kind.Front });

    /// <summary>What the idols look at when they look at the player.</summary>
    public Transform? playerTrans => Work.homeData.cameraTrans;

    /// <summary>What an idol at the navigator's spot, or at the front spot to her left or right, looks at instead.</summary>
    public Transform? lookTargetNavi { get; set; }

    public Transform? lookTargetNaviLeft { get; set; }

    public Transform? lookTargetNaviRight { get; set; }

    /// <summary>Puts a built idol on a free place of the room and starts her graph.</summary>
    public void AddActor(HomeChara chara, BehaviourGraph graph)
    {
        if (location == null)
        {
            return;
        }

        var data = new Data { actorId = chara.actorData.actorId, chara = chara, isDuetRest = true };
        chara.durationTransmissionRelease = kFadeInSeconds;
        location.Update();
        if (actorDuet.GetLocationStartPos(data) is >= 0 and int duetPos)
        {
            (data.positionId, data.isDuetRest) = (duetPos, false);
        }
        else
        {
            data.positionId = location.GetLocationStartPos(
                data, actorDuet.duetInfo?.posMain ?? -1, actorDuet.duetInfo?.posSide ?? -1);
        }

        if (location.GetPoint(data.positionId) is { } point)
        {
            chara.Transform.Position = point.position;
            chara.Transform.Euler = point.angles;
        }

        var link = chara.Entity.Add<HomeActorLink>();
        (link.data, link.manager) = (data, this);
        LetWalk(link);
        link.runner = chara.Entity.Add<GraphRunner>();
        link.runner.Graph = graph;
        link.ConnectModeController(modeController);
        HearClicks(link);
        m_list.Add(data);
    }

    /// <summary>Gives her the agent that walks her round the room, unless she has one.</summary>
    private static void LetWalk(HomeActorLink link)
    {
        if (link.agent.OrNull() != null)
        {
            return;
        }

        var agent = link.Entity.GetOrAdd<NavAgent>();
        (agent.Speed, agent.Acceleration, agent.AngularSpeed, agent.Radius) =
            (kWalkSpeed, kWalkAcceleration, kTurnSpeed, kWalkerRadius);
        link.agent = agent;
    }

    /// <summary>A click on her model is a tap on her while she is one of the room's idols; the navigator's is elsewhere.</summary>
    private void HearClicks(HomeActorLink link)
    {
        HomeChara chara = link.data.chara;
        chara.clickHandler += _ =>
        {
            if (!link.data.isNavi)
            {
                link.OnTap(IsRepeatedTap(chara) ? HomeActorLink.Trigger.TapEx : HomeActorLink.Trigger.Tap);
            }
        };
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
            LetWalk(link);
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
        if (isNavi && m_list.Remove(data))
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
            m_list.Add(data);
            IdolFootprint.Free(data.chara);
        }
    }

    /// <summary>She leaves whatever she was doing or had chosen to do, and is tapped and talked to afresh.</summary>
    public static void Reset(Data data)
    {
        (data.stopActionId, data.nextActionId, data.nextActionTargetId, data.prevTalkId) = (-1, -1, -1, -1);
        (data.countAction, data.countTapEx) = (0, 0);
        (data.isTalk, data.isForcedTeleport, data.isForcedMovement, data.isKeepAction) = (false, false, false, false);
    }

    /// <summary>She is on her way nowhere, keeps no place, and stands; her tap area is narrowed back.</summary>
    public void ResetMove(Data data)
    {
        (data.nextPositionId, data.prevPositionId, data.keepPositionId) = (-1, -1, -1);
        (data.isOutside, data.isSitting, data.isMoving) = (false, false, false);
        (data.isForcedTeleport, data.isKeepAction) = (false, false);
        if (data.chara.OrNull() is { } chara)
        {
            charaTapWideChange?.Invoke(chara, false);
        }
    }

    /// <summary>
    /// Starts the navigator's graph on her model, on her own spot at the front: her talks are her own, and her graph
    /// waits for her start-up as the idols' do. It is told whether a greeting is due: not when she greeted the player
    /// in the last five hours, as the home is built again after the title or she is chosen anew.
    /// </summary>
    /// <param name="talkMasterId">The talk she opens with, as the home chose it; 0 for a greeting.</param>
    public HomeActorLink AddNavi(HomeChara chara, BehaviourGraph graph, int talkMasterId)
    {
        RemoveNavi();
        chara.durationTransmissionRelease = kNaviFadeInSeconds;
        naviData = new Data
        {
            actorId = chara.actorData.actorId,
            chara = chara,
            isNavi = true,
            positionId = HomeLocationMaster.LOCATOR_NAVI,
        };
        var link = chara.Entity.Add<HomeActorLink>();
        (link.data, link.manager) = (naviData, this);
        link.runner = chara.Entity.Add<GraphRunner>();
        link.runner.Graph = graph;
        link.runner.Parameters.SetBool(HomeActorLink.kParamNameIsNavi, true);
        if (link.runner.Parameters.Exists(HomeActorLink.kParamNameIsStartUp, GraphParameterKind.Bool))
        {
            link.runner.Parameters.SetBool(HomeActorLink.kParamNameIsStartUp, Work.homeData.isStartUpTalk);
        }

        if (link.runner.Parameters.Exists(HomeActorLink.kParamNameTalkMasterId, GraphParameterKind.Int))
        {
            link.runner.Parameters.SetInt(HomeActorLink.kParamNameTalkMasterId, talkMasterId);
        }

        link.ConnectModeController(modeController);
        HearClicks(link);
        SetDressReaction(naviData, false);
        return link;
    }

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
    /// Whether the idol may walk straight to a place: no other idol in the room stands at it, comes from it, goes to it
    /// or keeps it, or at the same spot, nor stands within reach of it. With <paramref name="isObstacleRemove"/>, those
    /// in the way are also pushed off it; the answer is false all the same, as they have yet to leave.
    /// </summary>
    public bool IsMovePosDirect(int pos, Data data, bool isObstacleRemove)
    {
        if (pos < 0)
        {
            return true;
        }

        Vector3? place = location?.GetPoint(pos)?.position;
        bool isFree = true;
        foreach (Data other in m_list)
        {
            if (other == data || other.isOutside || other.chara.OrNull() is not { } idol)
            {
                continue;
            }

            bool isHeld = IsHeld(pos, other.positionId) || IsHeld(pos, other.nextPositionId)
                || IsHeld(pos, other.prevPositionId) || IsHeld(pos, other.keepPositionId);
            bool isNear = place is { } at && Vector3.Distance(idol.Transform.Position with { Y = 0f }, at with { Y = 0f }) < kReach;
            if (isHeld || isNear)
            {
                isFree = false;
                if (isObstacleRemove)
                {
                    idol.Get<HomeActorLink>().OrNull()?.OnCancel(isForcedMovement: true);
                }
            }
        }

        return isFree;
    }

    /// <summary>Whether a place is one that an idol holds, or the same spot.</summary>
    private bool IsHeld(int pos, int held) =>
        pos == held || (held >= 0 && location != null && location.IsNgPositionRoot(held, pos));

    /// <summary>A tap on the idol whose menu is open is a repeated one.</summary>
    private bool IsRepeatedTap(HomeChara chara) =>
        Work.homeData.homeMode == HomeData.HomeMode.CharaMenu && foucsChara == chara;

    /// <summary>
    /// Sends a tapped idol's graph the tap, unless another idol is answering one. She answers it when her graph moves
    /// on at the tap. A tap on the idol who is talking to the player moves her talk on instead.
    /// </summary>
    /// <returns>Whether the tap was taken.</returns>
    public bool OnTap(HomeActorLink link, HomeActorLink.Trigger trigger)
    {
        if (!m_list.Contains(link.data))
        {
            return false;
        }

        if (tapData == link.data && link.data.isTalk)
        {
            return scenarioTalk.OrNull()?.Next() ?? false;
        }

        if (tapData != null)
        {
            return false;
        }

        string before = link.runner.StateName;
        link.SendTrigger(trigger);
        if (link.runner.StateName == before)
        {
            return false;
        }

        tapData = link.data;
        return true;
    }

    /// <summary>Points the talk player at the idol who is to speak.</summary>
    /// <param name="isSilence">Her talk shows no words; the next one that is not silent shows them again.</param>
    public void UpdateScenarioOutput(Data data, bool isSilence = false)
    {
        ChangeFocusChara(data.chara, true);
        if (scenarioTalk == null)
        {
            return;
        }

        if (isSilence && scenarioTalk.outputText != null)
        {
            (m_outputTextSilenced, scenarioTalk.outputText) = (scenarioTalk.outputText, null);
        }
        else if (!isSilence && m_outputTextSilenced != null)
        {
            (scenarioTalk.outputText, m_outputTextSilenced) = (m_outputTextSilenced, null);
        }

        scenarioTalk.outputActorMain = data.chara;
        scenarioTalk.outputActorSide = m_list.Find(other =>
            other != data && location?.GetPoint(other.positionId) is { kind: HomeMovePoint.Kind.Front })?.chara;
        scenarioTalk.transformCamera = Work.homeData.cameraTrans;
    }

    /// <summary>
    /// Called by the talk node when an idol's talk to the player begins (true) or ends, or when she has none to give;
    /// either ends her answer to a tap.
    /// </summary>
    public void SetTalking(Data data, bool isTalking)
    {
        if (isTalking)
        {
            talkChanged?.Invoke(data);
            return;
        }

        if (tapData == data)
        {
            tapData = null;
        }

        talkChanged?.Invoke(null);
    }

    /// <summary>
    /// Finds the idol's place anew when she no longer stands at the one on her record: the place where she stands,
    /// or none, and she has nothing to keep doing or resume.
    /// </summary>
    /// <returns>Whether she was found at another place.</returns>
    public bool ResetPositionIfNeeded(Data? data)
    {
        if (data?.chara.OrNull() is not { } idol || location == null)
        {
            return false;
        }

        Vector3 at = idol.Transform.Position;
        if (location.GetPoint(data.positionId) is not { } point)
        {
            data.positionId = -1;
            return false;
        }

        if (IsAt(at, point.position))
        {
            return false;
        }

        data.positionId = location.FindLocationId(at.X, at.Y, at.Z);
        (data.isKeepAction, data.stopActionId) = (false, -1);
        return true;
    }

    private static bool IsAt(Vector3 one, Vector3 other) =>
        Vector3.DistanceSquared(one with { Y = 0f }, other with { Y = 0f }) < kOnPoint * kOnPoint;

    /// <summary>
    /// Takes one idol out of the room, as when she becomes the navigator: a talk of hers stops, and a duet that she
    /// was bound to ends, its partner going back to her day.
    /// </summary>
    public void RemoveActor(Data data)
    {
        if (!m_list.Remove(data))
        {
            return;
        }

        if (data.isTalk)
        {
            scenarioTalk.OrNull()?.Reset(true);
            SetTalking(data, false);
        }

        tapData = tapData == data ? null : tapData;
        if (foucsChara == data.chara)
        {
            ClearFocusChara();
        }

        if (data.isDuet)
        {
            Data[] partners = [.. m_list.Where(other => other.isDuet)];
            actorDuet.SetDuetEnd();
            foreach (Data partner in partners)
            {
                partner.chara.OrNull()?.Get<HomeActorLink>().OrNull()?.OnCancel();
            }
        }

        Release(data);
    }

    public void RemoveAll()
    {
        actorDuet.Reset();
        tapData = null;
        ClearFocusChara();
        foreach (Data data in m_list)
        {
            Release(data);
        }

        m_list.Clear();
    }

    /// <summary>
    /// Destroys an idol who has left the room and lets go of her everywhere in the home, so that what held her does
    /// not keep her model, or whatever was attached to it, in memory.
    /// </summary>
    private void Release(Data data)
    {
        RemoveDressReaction(data);
        actorDuet.Release(data);
        if (scenarioTalk.OrNull() is { } talk)
        {
            talk.outputActorMain = talk.outputActorMain == data.chara ? null : talk.outputActorMain;
            talk.outputActorSide = talk.outputActorSide == data.chara ? null : talk.outputActorSide;
        }

        data.chara.OrNull()?.Entity.Destroy();
    }

    /// <summary>Her graph's state hears a tap, which no state of an answer to one does.</summary>
    private static bool IsBackToHerDay(Data data)
    {
        IReadOnlyList<GraphNode> nodes = data.chara.OrNull()?.Get<HomeActorLink>().OrNull()?.runner.CurrentNodes ?? [];
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i] is StateActorTriggerTransition transition && transition.IsFor(HomeActorLink.Trigger.Tap))
            {
                return true;
            }
        }

        return false;
    }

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
