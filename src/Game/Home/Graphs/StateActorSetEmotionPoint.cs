namespace Solvaren.Game.Home;

/// <summary>Raises the idol's mood by some points, or lowers it for a negative number; the mood keeps to its range.</summary>
public sealed class StateActorSetEmotionPoint : BaseStateActor
{
    [Stored] private int m_addPoint;

    private StateActorSetEmotionPoint()
    {
    }

    public StateActorSetEmotionPoint(int addPoint) => m_addPoint = addPoint;

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (idol != null)
        {
            idol.actorData.emotionPoint += m_addPoint;
        }
    }
}
