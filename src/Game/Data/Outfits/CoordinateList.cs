namespace Solvaren.Game.Data;

/// <summary>What the idols wear at home. Each idol shares her outfit object with this list.</summary>
public class CoordinateList() : KeyedDataList<Coordinate>("actor_id", actorId => new Coordinate(actorId)), ILocalDataRecord
{
    public int useLimit => 100;

    /// <summary>The mode without a server has no built-in home outfits: what is held stays.</summary>
    public void LocalDataInit()
    {
    }

    public void Add(Coordinate coordinate)
    {
        if (!m_list.Contains(coordinate))
        {
            m_list.Add(coordinate);
        }
    }

    public void Remove(Coordinate coordinate) => m_list.Remove(coordinate);
}
