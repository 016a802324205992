namespace Solvaren.Game.Home;

/// <summary>The spots made for the room's duets beside their meeting points, each kept once under its key.</summary>
internal sealed class DuetSpots
{
    /// <summary>Metres, and degrees of turn, within which two duet spots are the same.</summary>
    private const float kSameSpot = 0.01f;

    private readonly Dictionary<int, HomeMovePoint> m_dicLocationEx = [];
    private Entity? m_extraRoot;

    public HomeMovePoint? Get(int id) => m_dicLocationEx.GetValueOrDefault(id);

    /// <summary>
    /// Keeps a spot under <paramref name="key"/>, or under the key of an equal spot that is kept already, with the
    /// flags of the room's point it was made from (a lock, say, holds for the duet's spots too).
    /// </summary>
    public void Keep(ref int key, Vector3 position, Vector3 angles, HomeMovePoint from)
    {
        foreach ((int id, HomeMovePoint spot) in m_dicLocationEx)
        {
            if (Vector3.Distance(spot.position, position) < kSameSpot && MathF.Abs(spot.angles.Y - angles.Y) < kSameSpot)
            {
                key = id;
                break;
            }
        }

        if (!m_dicLocationEx.TryGetValue(key, out HomeMovePoint? point))
        {
            m_extraRoot = m_extraRoot.OrNull() ?? new Entity("DuetSpots");
            point = new Entity($"Spot{key}").Add<HomeMovePoint>();
            point.Transform.SetParent(m_extraRoot.Transform);
            (point.m_id, point.m_kind) = (key, HomeMovePoint.Kind.Normal);
            m_dicLocationEx[key] = point;
        }

        point.m_flag = from.m_flag;

        point.Transform.SetPositionAndRotation(position, Rotations.Euler(angles));
    }

    /// <summary>Forgets the spots made for duets, when the room is left.</summary>
    public void Clear()
    {
        m_extraRoot.OrNull()?.Destroy();
        m_extraRoot = null;
        m_dicLocationEx.Clear();
    }
}
