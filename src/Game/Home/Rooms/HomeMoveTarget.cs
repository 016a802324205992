using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// Something in a room that an idol uses, such as the television, the piano, a window or the cat's cushion: where it
/// is, what kind of thing it is, and the places from which she uses it. Its transform gives where and which way.
/// </summary>
public sealed class HomeMoveTarget : Component
{
    [Stored] internal int m_id;
    [Stored] internal HomeLocationMaster.TypeTarget m_type;

    /// <summary>The places from which an idol uses it.</summary>
    [Stored] internal int[] m_followPointId = [];

    /// <summary>The chairs on which nobody may sit while it is in use.</summary>
    [Stored] internal int[] m_noSitPointId = [];

    /// <summary>The other targets that nobody may use meanwhile.</summary>
    [Stored] internal int[] m_ngTargetId = [];

    public int id => m_id;

    public HomeLocationMaster.TypeTarget type => m_type;

    public ReadOnlySpan<int> followPointId => m_followPointId;

    public ReadOnlySpan<int> noSitPointId => m_noSitPointId;

    public ReadOnlySpan<int> ngTargetId => m_ngTargetId;

    public Vector3 position => Transform.Position;

    /// <summary>Degrees about the vertical, the way it faces.</summary>
    public Vector3 angles => new(0f, Transform.Euler.Y, 0f);
}
