namespace Solvaren.Game.Core;

/// <summary>
/// The one busy indicator. It shows while any requester is active, and a moment longer to bridge gaps.
/// </summary>
public sealed class LoadingIcon : Component
{
    public const string kPath = "UI/Prefabs/LoadingIcon";

    private const float kTailSeconds = 0.1f;

    private static LoadingIcon? s_instance;

    /// <summary>A painted backdrop, shown while no scene is: between the one left and the one that comes.</summary>
    [Stored] internal Entity m_betweenScenes = null!;

    private readonly List<Component> m_request = [];
    private float m_delay;

    public static bool isLoading => s_instance != null;

    public static void Add(Component request)
    {
        if (s_instance == null)
        {
            s_instance = PrefabCache.Instantiate<LoadingIcon>(kPath);
        }

        if (!s_instance.m_request.Contains(request))
        {
            s_instance.m_request.Add(request);
        }
    }

    public static void Remove(Component request) => s_instance.OrNull()?.m_request.Remove(request);

    protected override void OnLateUpdate()
    {
        m_betweenScenes.SetActive(SceneManager.isBetweenScenes);
        m_request.RemoveAll(request => request == null);
        if (m_request.Exists(request => request.IsActiveAndEnabled))
        {
            m_delay = kTailSeconds;
        }
        else if (m_delay > 0)
        {
            m_delay -= Time.Delta;
        }
        else
        {
            Dismiss();
        }
    }

    protected override void OnDisable() => Dismiss();

    // Forgotten at once, so that a request made before the frame ends gets a new icon and not this dying one.
    private void Dismiss()
    {
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }

        Entity.Destroy();
    }
}
