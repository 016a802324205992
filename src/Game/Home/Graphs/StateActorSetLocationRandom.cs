namespace Solvaren.Game.Home;

/// <summary>
/// Puts the idol straight onto a free place of the room drawn by chance, one inside or one of its ways out; with none
/// free she is put back on her own place, and nothing happens when she has none.
/// </summary>
public sealed class StateActorSetLocationRandom : BaseStateActor
{
    public enum Type
    {
        Normal,
        Exit,
    }

    [Stored] private Type m_type;

    private StateActorSetLocationRandom()
    {
    }

    public StateActorSetLocationRandom(Type type) => m_type = type;

    public override void OnStateBegin()
    {
        if (charaData is not { } data || manager?.location is not { } location || chara.OrNull() is not { } idol)
        {
            return;
        }

        int drawn = location.GetLotteryPos(data, m_type == Type.Exit);
        int place = drawn >= 0 ? drawn : data.positionId;
        if (place < 0 || GetPoint(place) is not { } point)
        {
            return;
        }

        idol.SetPosition(point.position, point.angles);
        data.positionId = place;
        (data.nextPositionId, data.prevPositionId) = (-1, -1);
    }
}
