namespace Solvaren.Engine.Navigation;

public enum NavPathStatus
{
    /// <summary>It ends at the destination, or at the point of the floor nearest to it.</summary>
    Complete,

    /// <summary>The floor by the destination cannot be reached; it ends at the reachable point nearest it.</summary>
    Partial,

    /// <summary>The start is on no floor.</summary>
    Invalid,
}

/// <summary>A way over the floors: its corners from the start to the end, on the floors' heights.</summary>
public sealed class NavPath
{
    internal List<Vector3> CornerList { get; } = [];

    public IReadOnlyList<Vector3> Corners => CornerList;

    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The length along its corners.</summary>
    public float Length
    {
        get
        {
            float length = 0;
            for (int i = 1; i < CornerList.Count; i++)
            {
                length += Vector3.Distance(CornerList[i - 1], CornerList[i]);
            }

            return length;
        }
    }

    public void Clear()
    {
        CornerList.Clear();
        Status = NavPathStatus.Invalid;
    }
}
