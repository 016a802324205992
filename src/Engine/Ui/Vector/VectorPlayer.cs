using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>Plays a <see cref="VectorAnimation"/> as a graphic of its canvas.</summary>
public class VectorPlayer : Graphic, IPointerUpHandler, IPointerDownHandler
{
    private static readonly Dictionary<Texture, int> s_textureUsers = [];

    private readonly Dictionary<string, Action> m_eventHandlers = [];
    private readonly Dictionary<string, Action> m_buttonHandlers = [];
    private readonly Dictionary<string, Texture?> m_textures = [];
    private Action? m_whenLoaded;
    private Pose[] m_poses = [];
    private int m_nextEvent;
    private int m_run;
    private string? m_pressedButton;

    /// <summary>Fetches the bytes of a film by name; null if there is none.</summary>
    public static Func<string, byte[]?> DataLoader { get; set; } =
        name => BuiltIn.Load<TextAsset>(name).OrNull()?.Bytes;

    public static Func<string, Texture?> TextureLoader { get; set; } = BuiltIn.Load<Texture>;

    /// <summary>Is given each picture once no player uses it any more.</summary>
    public static Action<Texture>? TextureUnloader { get; set; }

    public VectorAnimation? Animation { get; private set; }

    public bool IsLoaded => Animation != null;

    /// <summary>Seconds into the film.</summary>
    public float Position { get; private set; }

    /// <summary>Where the film's upper left corner lies from the pivot; y runs down.</summary>
    public Vector2 RootPosition { get; set => Change(ref field, value); }

    public bool RootVisible { get; set => Change(ref field, value); } = true;

    /// <summary>Whether the film's buttons react.</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>Plays on while the game's time stands still.</summary>
    [field: Stored]
    public bool UnscaledTime { get; set; }

    /// <summary>
    /// Loads a film and starts it. A missing or damaged one is logged and leaves the player as it was.
    /// </summary>
    public bool Load(string name)
    {
        if (DataLoader(name) is not { } bytes)
        {
            Log.Missing("vector animation", name);
            return false;
        }

        try
        {
            Play(VectorAnimation.FromBytes(bytes));
            return true;
        }
        catch (StoredDataException exception)
        {
            Log.Error($"{name}: {exception.Message}");
            return false;
        }
    }

    public void Play(VectorAnimation film)
    {
        ReleaseTextures();
        Animation = film;
        m_poses = new Pose[film.Layers.Count];
        foreach (var layer in film.Layers)
        {
            AcquireTexture(layer.Picture);
        }

        Restart();
        OnAnimationLoaded();
    }

    /// <summary>Goes back to the first picture. Handlers are kept, and events will be raised again.</summary>
    public void Restart()
    {
        m_run++;
        Position = 0;
        m_nextEvent = 0;
        RootVisible = true;
        SetMeshDirty();
    }

    /// <summary>Runs an action once a film is loaded, which may be now.</summary>
    public void WhenLoaded(Action action)
    {
        if (IsLoaded)
        {
            action();
        }
        else
        {
            m_whenLoaded += action;
        }
    }

    /// <summary>May be called before the film is loaded.</summary>
    public void AddEventHandler(string name, Action handler) =>
        m_eventHandlers[name] = m_eventHandlers.GetValueOrDefault(name) + handler;

    /// <summary>The handler runs when the named button is pressed and released.</summary>
    public void AddButtonHandler(string name, Action handler) =>
        m_buttonHandlers[name] = m_buttonHandlers.GetValueOrDefault(name) + handler;

    public void OnPointerDown(PointerData data) => m_pressedButton = ButtonAt(data);

    public void OnPointerUp(PointerData data)
    {
        if (m_pressedButton != null && m_pressedButton == ButtonAt(data))
        {
            m_buttonHandlers.GetValueOrDefault(m_pressedButton)?.Invoke();
        }
    }

    /// <summary>Runs the actions that waited for the film. Subclasses place the film here.</summary>
    protected virtual void OnAnimationLoaded()
    {
        var waiting = m_whenLoaded;
        m_whenLoaded = null;
        waiting?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (Animation is not { } film || (Position >= film.Seconds && !film.Loop))
        {
            return;
        }

        SetMeshDirty();
        float time = Position + (UnscaledTime ? Time.UnscaledDelta : Time.Delta);
        if (AdvanceTo(film, time) && film.Loop && time >= film.Seconds)
        {
            m_nextEvent = 0;
            AdvanceTo(film, time % film.Seconds);
        }
    }

    protected override void OnDestroy()
    {
        ReleaseTextures();
        base.OnDestroy();
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        if (Animation == null || !RootVisible)
        {
            return;
        }

        PoseLayers(Animation);
        for (int i = 0; i < m_poses.Length; i++)
        {
            var layer = Animation.Layers[i];
            var pose = m_poses[i];
            if (pose.Color.A > 0 && m_textures.GetValueOrDefault(layer.Picture) is { } texture)
            {
                mesh.Use(texture, layer.IsAdditive ? UiMaterials.Additive : null);
                mesh.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
            }

            UiVertex Corner(float u, float v) => new(
                Vector2.Transform(new Vector2(u - 0.5f, 0.5f - v) * layer.Size, pose.Placement),
                pose.Color,
                new Vector2(u, v));
        }
    }

    private void PoseLayers(VectorAnimation film)
    {
        var root = new Pose(Matrix3x2.CreateTranslation(RootPosition) * Matrix3x2.CreateScale(1, -1), Color);
        for (int i = 0; i < m_poses.Length; i++)
        {
            var layer = film.Layers[i];
            var (placement, color) = layer.Parent < 0 ? root : m_poses[layer.Parent];
            m_poses[i] = new Pose(layer.PlacementAt(Position) * placement, layer.ColorAt(Position) * color);
        }
    }

    /// <summary>Raises the events up to a time. False if a handler restarted the film.</summary>
    private bool AdvanceTo(VectorAnimation film, float time)
    {
        int run = m_run;
        Position = Math.Min(time, film.Seconds);
        while (run == m_run && m_nextEvent < film.Events.Count && film.Events[m_nextEvent].Time <= Position)
        {
            m_eventHandlers.GetValueOrDefault(film.Events[m_nextEvent++].Name)?.Invoke();
        }

        return run == m_run;
    }

    private string? ButtonAt(PointerData data)
    {
        if (Animation == null || !Interactive || !RootVisible
            || !RectPoints.ScreenToLocal(RectTransform, data.Position, data.PressCamera, out var point))
        {
            return null;
        }

        PoseLayers(Animation);
        for (int i = m_poses.Length - 1; i >= 0; i--)
        {
            var layer = Animation.Layers[i];
            if (layer.ButtonName.Length > 0
                && Matrix3x2.Invert(m_poses[i].Placement, out var toLayer)
                && new Rect(-layer.Size / 2, layer.Size).Contains(Vector2.Transform(point, toLayer)))
            {
                return layer.ButtonName;
            }
        }

        return null;
    }

    private void AcquireTexture(string picture)
    {
        if (picture.Length == 0 || m_textures.ContainsKey(picture))
        {
            return;
        }

        var texture = m_textures[picture] = TextureLoader(picture);
        if (texture == null)
        {
            Log.Missing("picture", picture);
        }
        else
        {
            s_textureUsers[texture] = s_textureUsers.GetValueOrDefault(texture) + 1;
        }
    }

    private void ReleaseTextures()
    {
        foreach (var texture in m_textures.Values.OfType<Texture>())
        {
            if (--s_textureUsers[texture] == 0)
            {
                s_textureUsers.Remove(texture);
                TextureUnloader?.Invoke(texture);
            }
        }

        m_textures.Clear();
    }

    private readonly record struct Pose(Matrix3x2 Placement, Color Color);
}
