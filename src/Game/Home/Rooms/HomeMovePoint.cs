using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>A place in a room where an idol may stand, sit or leave by; its transform gives where and which way.</summary>
public sealed class HomeMovePoint : Component
{
    [Stored] internal int m_id;
    [Stored] internal Kind m_kind;

    /// <summary>
    /// What else holds for the place, in the location table's flags: lock, no call, bath way out, and the kinds of
    /// free action that an idol may do here.
    /// </summary>
    [Stored] internal uint m_flag;

    /// <summary>The places that an idol standing here may not choose for her next walk.</summary>
    [Stored] internal int[] m_ngMovePointId = [];

    public enum Kind
    {
        /// <summary>Before the camera, where an idol comes to talk.</summary>
        Front,
        Normal,

        /// <summary>In front of a seat: an idol sits down here, her back to it.</summary>
        Chair,

        /// <summary>Past the room's door: an idol who walks here is out of sight.</summary>
        Outside,

        /// <summary>Where two idols meet for a duet; they stand beside it, never on it.</summary>
        Target,
    }

    public int id => m_id;

    public Kind kind => m_kind;

    /// <summary>Its location flags: those of its kind (a seat, a way out) and its own.</summary>
    public uint flag => m_flag | m_kind switch
    {
        Kind.Chair => HomeLocationMaster.FLAG_CHAIR,
        Kind.Outside => HomeLocationMaster.FLAG_OUTSIDE,
        _ => 0,
    };

    public ReadOnlySpan<int> ngMovePointId => m_ngMovePointId;

    public bool IsNgMovePoint(int id) => Array.IndexOf(m_ngMovePointId, id) >= 0;

    public bool IsChair() => m_kind == Kind.Chair;

    public bool IsOutside() => (flag & (HomeLocationMaster.FLAG_OUTSIDE | HomeLocationMaster.FLAG_OUTSIDE_EX)) != 0;

    public bool IsNoMove() => (m_flag & HomeLocationMaster.FLAG_NO_MOVE) != 0;

    public Vector3 position => Transform.Position;

    /// <summary>An idol fades to and from a locked place rather than walk there.</summary>
    public bool IsLock() => (m_flag & HomeLocationMaster.FLAG_LOCK) != 0;

    public bool IsNoCall() => (m_flag & HomeLocationMaster.FLAG_NO_CALL) != 0;

    /// <summary>A way out to the bath, which idols walk to in their bath walk.</summary>
    public bool IsOutsideEx() => (m_flag & HomeLocationMaster.FLAG_OUTSIDE_EX) != 0;

    /// <summary>Degrees about the vertical, the way an idol faces who stands here.</summary>
    public Vector3 angles => new(0f, Transform.Euler.Y, 0f);
}
