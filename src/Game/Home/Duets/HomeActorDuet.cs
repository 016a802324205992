using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Home;

/// <summary>
/// Two idols of the room who pair up for a duet: which pairs the room allows at this hour, where each of them stands
/// beside the room's meeting point, and which duet is under way. The first idol whose draw takes a duet reserves it;
/// her partner takes it up at her own next draw; each starts her part on her spot, and the duet graph plays the rest.
/// </summary>
public sealed partial class HomeActorDuet
{
    /// <summary>Action ids above this one less are duets: a candidate's id doubles as the idol's next action.</summary>
    public const int kBaseDuetId = 10000000;

    // The keys of the spots made for the n-th duet: n times this, plus 1 for the side role.
    private const int kDuetSpotBase = 10000;

    private readonly List<Info> m_list = [];

    // Records bound to a role by SetDuetReady, started or not, so that an end frees an idol still on her way.
    private readonly List<HomeActorManager.Data> m_ready = [];

    private HomeActorLocation? m_location;
    private bool m_isStartMain;
    private bool m_isStartSide;

    public enum Target
    {
        None,
        Main,
        Side,
    }

    /// <summary>The duet that two idols are bound to, or null.</summary>
    public Info? duetInfo { get; private set; }

    public HomeActorActionDuetMaster.Data? duetData => duetInfo?.data;

    /// <summary>The record of each role's idol once she has reached her spot.</summary>
    public HomeActorManager.Data? dataMain { get; set; }

    public HomeActorManager.Data? dataSide { get; set; }

    /// <summary>Plays the duet's talk on both idols.</summary>
    public ScenarioControllerMini? scenarioDuet { get; set; }

    /// <summary>The duet graph's link; it sets itself here when it connects.</summary>
    public HomeExtendLink? extendLink { get; set; }

    /// <summary>The duets that may be drawn, from the last choice of partners.</summary>
    public IReadOnlyList<Info> list => m_list;

    public static bool IsDuetActionId(int actionId) => actionId > kBaseDuetId - 1;

    public static int GetTargetDuetPositionId(int n, bool isMain) => n * kDuetSpotBase + (isMain ? 0 : 1);

    /// <summary>The key is that of a spot made for a duet, not of one of the room's own places.</summary>
    public static bool IsDuetPositionId(int positionId) => positionId >= kDuetSpotBase;

    /// <summary>A new room: the talk player lives on <paramref name="root"/>, and the spots go to the room's places.</summary>
    public void Init(Entity root, HomeActorLocation location)
    {
        m_location = location;
        if (scenarioDuet.OrNull() is not { } player)
        {
            player = root.Add<ScenarioControllerMini>();
            player.isSkipEndStateInLoopEndTimer = true;
            scenarioDuet = player;
        }

        player.Reset(true);
        Reset();
    }

    public void Reset()
    {
        m_list.Clear();
        SetDuetEnd();
    }

    public void OnDestroy()
    {
        SetDuetEnd();
        m_ready.Clear();
        (dataMain, dataSide, scenarioDuet, extendLink, m_location) = (null, null, null, null, null);
    }

    public bool IsChooseableDuet() => duetInfo == null;

    public Info? GetDuetInfo(int id) => m_list.Find(info => info.id == id);

    /// <summary>The duets with a talk in which the idol has either role.</summary>
    public List<Info> GetListDuetInfo(int actorId) => m_list.FindAll(info =>
        (info.actorMain == actorId || info.actorSide == actorId) && info.data.miniScenarioId > 0);

    public Target GetTarget(HomeActorManager.Data? data) => GetTarget(data, duetInfo);

    public static Target GetTarget(HomeActorManager.Data? data, Info? info) =>
        data == null || info == null || data.actorId == Work.homeData.naviActorId ? Target.None
        : data.actorId == info.actorMain ? Target.Main
        : data.actorId == info.actorSide ? Target.Side
        : Target.None;

    public bool IsDuetReady(HomeActorManager.Data? data) => GetTarget(data) != Target.None;

    /// <summary>A role is active once its idol has started on her spot and the duet graph has taken her.</summary>
    public bool IsActive(Target target) => extendLink.OrNull() is { } link && target switch
    {
        Target.Main => m_isStartMain && link.IsParam(HomeExtendLink.kParamNameIsReturnMain),
        Target.Side => m_isStartSide && link.IsParam(HomeExtendLink.kParamNameIsReturnSide),
        _ => false,
    };

    public bool IsActiveDuet() => duetInfo != null && IsActive(Target.Main) && IsActive(Target.Side);

    public bool IsActiveDuet(HomeActorManager.Data? data) =>
        data != null && data.actorId != Work.homeData.naviActorId && data.chara.OrNull() != null
        && IsActive(GetTarget(data));

    public HomeChara? GetTargetChara(Target target) => scenarioDuet.OrNull() is not { } player ? null : target switch
    {
        Target.Main => player.outputActorMain as HomeChara,
        Target.Side => player.outputActorSide as HomeChara,
        _ => null,
    };

    /// <summary>The spot of an idol's role in the chosen duet, where an idol who joins the room stands; or -1.</summary>
    public int GetLocationStartPos(HomeActorManager.Data data) => GetTarget(data) switch
    {
        Target.Main => duetInfo!.posMain,
        Target.Side => duetInfo!.posSide,
        _ => -1,
    };

    /// <summary>
    /// Binds an idol to her role in a duet, which becomes the chosen one, and reserves her spot; the duet talk's "home"
    /// triggers go to <paramref name="background"/>, or nowhere without one.
    /// </summary>
    public bool SetDuetReady(HomeActorManager.Data data, Info? info, HomeBackgroundData? background = null)
    {
        Target target = GetTarget(data, info);
        if (info == null || target == Target.None || scenarioDuet.OrNull() is not { } player)
        {
            return false;
        }

        duetInfo = info;
        bool isMain = target == Target.Main;
        if (isMain)
        {
            player.outputActorMain = data.chara;
        }
        else
        {
            player.outputActorSide = data.chara;
        }

        player.outputSendTrigger = background.OrNull() is { } room ? room.SendTrigger : null;
        data.keepPositionId = isMain ? info.posMain : info.posSide;
        m_location?.AddNgPosition(data.keepPositionId, data.actorId);
        data.nextActionTargetId = info.targetId;
        data.isDuet = true;
        if (!m_ready.Contains(data))
        {
            m_ready.Add(data);
        }

        return true;
    }

    /// <summary>An idol has reached her spot: she joins the duet graph.</summary>
    /// <returns>Whether the duet graph has taken her.</returns>
    public bool SetDuetStart(HomeActorManager.Data? data)
    {
        Target target = GetTarget(data);
        if (data == null || duetData == null || target == Target.None || data.positionId != data.keepPositionId)
        {
            return false;
        }

        if (target == Target.Main)
        {
            (dataMain, m_isStartMain) = (data, true);
        }
        else
        {
            (dataSide, m_isStartSide) = (data, true);
        }

        if (extendLink.OrNull() is not { } link)
        {
            return false;
        }

        link.ConnectActor(target, duetData.endLoopCount);
        return true;
    }

    /// <summary>
    /// Ends the duet: both idols are free again and rest from duets until their next choice. Every idol bound to a
    /// role is freed, also one who had not yet reached her spot, so that nobody is sent to a duet that is over.
    /// </summary>
    public void SetDuetEnd()
    {
        foreach (HomeActorManager.Data? data in (HomeActorManager.Data?[])[dataMain, dataSide, .. m_ready])
        {
            if (data != null && data.isDuet)
            {
                (data.isDuet, data.isDuetRest, data.keepPositionId) = (false, true, -1);
            }
        }

        m_ready.Clear();
        extendLink.OrNull()?.Clear();
        if (scenarioDuet.OrNull() is { } player)
        {
            player.Reset(true);
            (player.outputActorMain, player.outputActorSide, player.outputSendTrigger) = (null, null, null);
        }

        duetInfo = null;
        (m_isStartMain, m_isStartSide) = (false, false);
    }

    /// <summary>Lets go of an idol who has left the room, so that nothing of her outlives her here.</summary>
    public void Release(HomeActorManager.Data data)
    {
        m_ready.Remove(data);
        dataMain = dataMain == data ? null : dataMain;
        dataSide = dataSide == data ? null : dataSide;
    }

    /// <summary>One duet that the room offers two of its idols.</summary>
    public sealed class Info
    {
        public int id;
        public int actorMain;
        public int actorSide;

        /// <summary>The meeting point beside which the two stand.</summary>
        public int targetId = -1;
        public int positionId = -1;

        /// <summary>The keys of each role's spot among the room's places.</summary>
        public int posMain = -1;
        public int posSide = -1;
        public HomeActorActionDuetMaster.Data data = null!;

        /// <summary>Draw weight.</summary>
        public int rate;
    }
}
