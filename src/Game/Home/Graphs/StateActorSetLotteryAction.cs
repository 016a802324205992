using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// Draws what the idol does next into an int parameter, by weights: 0 walk elsewhere, 1 look at the camera, 2 stay,
/// 3 a duet, whose spot it then sets as her next place, 4 play with the television's remote, 5 go out of the room
/// for a while. A seated idol is more likely to get up, so that nobody sits for ever. A duet that another idol has
/// reserved with her comes before any draw.
/// </summary>
public sealed class StateActorSetLotteryAction : BaseStateActor
{
    public const int kActionDuet = 3;
    public const int kActionTelevision = 4;
    public const int kActionOutside = 5;

    [Stored] private ParameterName m_parameter = new();
    [Stored] private int m_weightMove = 6;
    [Stored] private int m_weightLook = 2;
    [Stored] private int m_weightStay = 2;
    [Stored] private int m_weightDuet;
    [Stored] private int m_weightTelevision;
    [Stored] private int m_weightOutside;

    private StateActorSetLotteryAction()
    {
    }

    public StateActorSetLotteryAction(
        string parameter, int move, int look, int stay, int duet = 0, int television = 0, int outside = 0) =>
        (m_parameter, m_weightMove, m_weightLook, m_weightStay, m_weightDuet, m_weightTelevision, m_weightOutside) =
        (new ParameterName(parameter, GraphParameterKind.Int), move, look, stay, duet, television, outside);

    public static int Draw(int move, int look, int stay, int roll) =>
        roll < move ? 0 : roll < move + look ? 1 : roll < move + look + stay ? 2 : kActionTelevision;

    public override void OnStateBegin()
    {
        int move = charaData is { isSitting: true } ? m_weightMove * 2 : m_weightMove;
        int total = move + m_weightLook + m_weightStay + m_weightTelevision + m_weightOutside;
        if (charaData is { } data && manager is { } home && SetDuetAction(data, home, total))
        {
            home.SetChoiceFreeActionId(data, home.actorDuet.duetInfo?.id ?? -1);
            Parameters.SetInt(m_parameter.Parameter, kActionDuet);
            return;
        }

        manager?.SetChoiceFreeActionId(charaData, -1);

        int roll = Rand.Range(0, total);
        int action = roll >= total - m_weightOutside ? kActionOutside : Draw(move, m_weightLook, m_weightStay, roll);
        Parameters.SetInt(m_parameter.Parameter, action);
    }

    /// <summary>Takes up the duet reserved with her, or now and then reserves one of hers.</summary>
    private bool SetDuetAction(HomeActorManager.Data data, HomeActorManager home, int weightOthers)
    {
        HomeActorDuet duet = home.actorDuet;
        if (duet.IsDuetReady(data))
        {
            return SetDuetAction(data, home, duet.duetInfo!);
        }

        if (!duet.IsChooseableDuet() || data.isDuetRest || m_weightDuet < 1
            || Rand.Range(0, weightOthers + m_weightDuet) >= m_weightDuet)
        {
            return false;
        }

        List<HomeActorDuet.Info> candidates = duet.GetListDuetInfo(data.actorId);
        int draw = Rand.Range(0, candidates.Sum(info => info.rate));
        foreach (HomeActorDuet.Info info in candidates)
        {
            if ((draw -= info.rate) < 0)
            {
                return SetDuetAction(data, home, info);
            }
        }

        return false;
    }

    /// <summary>
    /// Binds her to her role when the duet can go ahead: none is playing, she has not just had one, and her partner
    /// is in the room and neither talking to the player nor on her way to do so, nor out.
    /// </summary>
    private static bool SetDuetAction(HomeActorManager.Data data, HomeActorManager home, HomeActorDuet.Info info)
    {
        HomeActorDuet duet = home.actorDuet;
        HomeActorDuet.Target role = HomeActorDuet.GetTarget(data, info);
        int partnerId = role == HomeActorDuet.Target.Main ? info.actorSide : info.actorMain;
        if (duet.IsActiveDuet() || data.isDuetRest || role == HomeActorDuet.Target.None
            || home.GetActorData(partnerId) is not { } partner || IsBusy(partner, home))
        {
            return false;
        }

        // Another idol on her spot keeps the duet from being chosen; once her partner is bound to it, those in the
        // way are sent off it, and she takes her role at a later draw.
        int spot = role == HomeActorDuet.Target.Main ? info.posMain : info.posSide;
        if ((spot != data.positionId && !home.IsMovePosDirect(spot, data, partner.isDuet))
            || duet.extendLink.OrNull()?.IsLock() != false || !duet.SetDuetReady(data, info))
        {
            return false;
        }

        data.nextPositionId = data.keepPositionId;
        return true;
    }

    private static bool IsBusy(HomeActorManager.Data partner, HomeActorManager home) =>
        partner.isTalk || partner.isOutside || home.tapData == partner
        || StateActorSetMoveLocation.IsPositionNavi(partner.nextPositionId)
        || StateActorSetMoveLocation.IsPositionNavi(partner.positionId);
}
