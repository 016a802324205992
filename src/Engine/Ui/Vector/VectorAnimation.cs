using System.Text;

namespace Solvaren.Engine.Ui;

/// <summary>
/// A short film of pictures that move, scale, turn and fade, with named events along the way. Its origin is the upper
/// left corner, y runs down, and time is in seconds.
/// </summary>
/// <example><code>
/// var film = new VectorAnimation(400, 200, seconds: 1);
/// film.Add("Effects/Star", 64, 64).At(200, 100).Scale(0, 0).Scale(0.3f, 1, Ease.OutBack).Fade(0.8f, 1).Fade(1, 0);
/// byte[] file = film.Event(1, "end").ToBytes();
/// </code></example>
public sealed class VectorAnimation
{
    [Stored]
    private float m_width;

    [Stored]
    private float m_height;

    [Stored]
    private float m_seconds;

    [Stored]
    private bool m_loop;

    [Stored]
    private List<VectorLayer> m_layers = [];

    [Stored]
    private List<VectorEvent> m_events = [];

    /// <param name="loop">Without it, the film stays on its last picture.</param>
    public VectorAnimation(float width, float height, float seconds, bool loop = false)
    {
        m_width = width;
        m_height = height;
        m_seconds = seconds;
        m_loop = loop;
    }

    private VectorAnimation()
    {
    }

    public float Width => m_width;

    public float Height => m_height;

    public float Seconds => m_seconds;

    public bool Loop => m_loop;

    /// <summary>Back to front.</summary>
    public IReadOnlyList<VectorLayer> Layers => m_layers;

    /// <summary>In order of time.</summary>
    public IReadOnlyList<VectorEvent> Events => m_events;

    /// <summary>The names of the film's events and buttons, each once.</summary>
    public IEnumerable<string> Strings => m_events.Select(item => item.Name)
        .Concat(m_layers.Select(layer => layer.ButtonName))
        .Where(name => name.Length > 0)
        .Distinct();

    /// <exception cref="StoredDataException">The bytes are no film.</exception>
    public static VectorAnimation FromBytes(byte[] bytes)
    {
        var film = new VectorAnimation();
        JsonMapper.Overwrite(Encoding.UTF8.GetString(bytes), film);
        if (!(film.m_seconds > 0) || film.m_layers.Where((layer, index) => layer.Parent >= index).Any())
        {
            throw new StoredDataException("A vector animation needs a length, and its groups before their layers.");
        }

        return film;
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(JsonMapper.ToJson(this));

    /// <summary>Adds a picture in front of the others, by the name that the player's texture loader knows.</summary>
    /// <param name="parent">A layer whose movement and colour this one follows.</param>
    public VectorLayer Add(string picture, float width, float height, VectorLayer? parent = null)
    {
        int parentIndex = parent == null ? -1 : m_layers.IndexOf(parent);
        var layer = new VectorLayer(picture, new Vector2(width, height), parentIndex);
        m_layers.Add(layer);
        return layer;
    }

    /// <summary>Adds a layer without a picture, to move others together.</summary>
    public VectorLayer AddGroup(VectorLayer? parent = null) => Add("", 0, 0, parent);

    public VectorAnimation Event(float time, string name)
    {
        m_events.Insert(m_events.FindLastIndex(item => item.Time <= time) + 1, new VectorEvent(time, name));
        return this;
    }
}

public record struct VectorEvent([field: Stored] float Time, [field: Stored] string Name);
