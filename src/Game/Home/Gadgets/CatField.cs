using Solvaren.Engine.Physics;

namespace Solvaren.Game.Home;

/// <summary>
/// A zone beside the cat that tells it when something comes into it and when the last thing has left. The room's own
/// walls and furniture, whose names carry "homeground" after their first letter, are not counted.
/// </summary>
public sealed class CatField : Component, ITriggerListener
{
    private const string kRoomMesh = "homeground";

    private int m_countEnter;

    /// <summary>True as the first counted thing comes in, false as the last one leaves.</summary>
    public Action<bool>? onCautionHandler { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        if (IsCounted(other))
        {
            m_countEnter++;
        }

        if (m_countEnter == 1)
        {
            onCautionHandler?.Invoke(true);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (IsCounted(other))
        {
            m_countEnter--;
        }

        if (m_countEnter <= 0)
        {
            onCautionHandler?.Invoke(false);
        }
    }

    /// <summary>The cat's own body and its other zones, which stand about it, are not counted either.</summary>
    private bool IsCounted(Collider? other) =>
        other == null
        || (other.Entity.Name.IndexOf(kRoomMesh, StringComparison.Ordinal) <= 0
            && other.GetInParent<CatController>() != GetInParent<CatController>());
}
