using System.Runtime.InteropServices;

namespace Solvaren.Engine.Rendering;

/// <summary>Something that has geometry to show; see <see cref="RenderPipeline.Add"/>.</summary>
public interface IDrawSource
{
    /// <summary>The layer of the cameras that may show it; -1 when only the overlay does.</summary>
    int Layer { get; }

    /// <summary>Called for every camera, and last for the overlay. It must not enable or disable anything.</summary>
    void Submit(DrawList list);
}

/// <summary>
/// What one camera is to draw: groups that are sorted among themselves, each of calls that keep their order.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCall> m_calls = [];
    private readonly List<Group> m_groups = [];
    private readonly Vector4[] m_frustum = new Vector4[6];

    /// <summary>Null for the overlay, which lies over all cameras and whose world units are screen pixels.</summary>
    public Camera? Camera { get; private set; }

    public Viewpoint Viewpoint { get; private set; }

    /// <summary>Real pixels for each of the camera's pixels: the density at which text is sharp.</summary>
    public float PixelsPerScreenUnit { get; private set; } = 1;

    /// <summary>False when there is no device, and the list is only filled to learn what is in view.</summary>
    internal bool IsDrawn { get; private set; }

    internal ReadOnlySpan<Group> Groups => CollectionsMarshal.AsSpan(m_groups);

    internal ReadOnlySpan<DrawCall> Calls => CollectionsMarshal.AsSpan(m_calls);

    public bool Sees(int layer) => Camera == null || (Camera.CullingMask & (1 << layer)) != 0;

    public bool Sees(Bounds worldBounds)
    {
        var center = new Vector4(worldBounds.Center, 1);
        var extents = new Vector4(worldBounds.Size / 2, 0);
        foreach (Vector4 plane in m_frustum)
        {
            if (Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Opens a group. Groups are drawn by sorting order, so that an opaque renderer can lie between two canvases of
    /// one camera. Within one order the opaque groups come first, from near to far, then the see-through ones by queue
    /// and from far to near.
    /// </summary>
    public void Begin(int sortingOrder, Vector3 worldPosition, int queue = RenderQueue.Transparent)
    {
        bool transparent = queue > RenderQueue.LastOpaque;
        float distance = Vector3.Transform(worldPosition, Viewpoint.View).Z;
        m_groups.Add(new Group(transparent, sortingOrder, queue, transparent ? -distance : distance, m_calls.Count));
    }

    /// <summary>Adds a call to the group that was opened last.</summary>
    public void Add(in DrawCall call)
    {
        if (call.IndexCount > 0)
        {
            m_calls.Add(call);
            CollectionsMarshal.AsSpan(m_groups)[^1].Count++;
        }
    }

    internal void Start(Camera? camera, bool isDrawn)
    {
        m_calls.Clear();
        m_groups.Clear();
        Camera = camera;
        IsDrawn = isDrawn;
        Viewpoint = camera != null ? Viewpoint.Of(camera) : Viewpoint.Overlay;
        PixelsPerScreenUnit = camera != null && camera.TargetTexture != null ? 1 : RenderPipeline.PixelsPerScreenUnit;

        var columns = Matrix4x4.Transpose(Viewpoint.ViewProjection);
        for (int axis = 0; axis < 3; axis++)
        {
            m_frustum[2 * axis] = columns.W + columns[axis];
            m_frustum[(2 * axis) + 1] = columns.W - columns[axis];
        }
    }

    internal void Sort() => m_groups.Sort();

    internal bool Samples(Texture texture)
    {
        foreach (ref readonly DrawCall call in Calls)
        {
            if (call.Samples(texture))
            {
                return true;
            }
        }

        return false;
    }

    internal record struct Group(bool Transparent, int Order, int Queue, float Distance, int First) : IComparable<Group>
    {
        public int Count { get; set; }

        public readonly int CompareTo(Group other) => (Order, Transparent, Queue, Distance, First)
            .CompareTo((other.Order, other.Transparent, other.Queue, other.Distance, other.First));
    }
}
