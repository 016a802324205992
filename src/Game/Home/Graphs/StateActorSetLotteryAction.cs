using Solvaren.Engine.Graphs;

namespace Solvaren.Game.Home;

/// <summary>
/// Draws what the idol does next into an int parameter, by weights: 0 walk elsewhere, 1 look at the camera, 2 stay.
/// A seated idol is more likely to get up, so that nobody sits for ever.
/// </summary>
public sealed class StateActorSetLotteryAction : BaseStateActor
{
    [Stored] private ParameterName m_parameter = new();
    [Stored] private int m_weightMove = 6;
    [Stored] private int m_weightLook = 2;
    [Stored] private int m_weightStay = 2;

    private StateActorSetLotteryAction()
    {
    }

    public StateActorSetLotteryAction(string parameter, int move, int look, int stay) =>
        (m_parameter, m_weightMove, m_weightLook, m_weightStay) =
        (new ParameterName(parameter, GraphParameterKind.Int), move, look, stay);

    public static int Draw(int move, int look, int stay, int roll) =>
        roll < move ? 0 : roll < move + look ? 1 : 2;

    public override void OnStateBegin()
    {
        int move = charaData is { isSitting: true } ? m_weightMove * 2 : m_weightMove;
        int total = move + m_weightLook + m_weightStay;
        Parameters.SetInt(m_parameter.Parameter, Draw(move, m_weightLook, m_weightStay, Rand.Range(0, total)));
    }
}
