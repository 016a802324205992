using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>A vector animation that is placed by its rectangle's pivot and plays the sounds its events name.</summary>
public class VectorAnimationEx : VectorPlayer
{
    private const string kEventPrefixSound = "_sound_";

    [Stored] internal string m_animationName = "";
    [Stored] internal bool m_useCanvas = true;
    [Stored] internal bool m_useAdditionalColor;
    [Stored] internal bool m_interactable = true;
    [Stored] internal bool m_ignoreRaycast;

    public string animationName => m_animationName;

    public static VectorAnimationEx Create(
        string animationName, bool useCanvas = true, bool interactable = true, bool ignoreRaycast = false) =>
        Attach(Entity.CreateUi(animationName), animationName, useCanvas, interactable, ignoreRaycast);

    /// <summary>Adds a player to an object. It loads its animation when it starts, in the next frame.</summary>
    public static VectorAnimationEx Attach(
        Entity target,
        string animationName,
        bool useCanvas = true,
        bool interactable = true,
        bool ignoreRaycast = false)
    {
        var player = target.Add<VectorAnimationEx>();
        player.m_animationName = animationName;
        player.m_useCanvas = useCanvas;
        player.m_interactable = interactable;
        player.m_ignoreRaycast = ignoreRaycast;
        return player;
    }

    /// <summary>Plays again from the first frame, if the animation has loaded.</summary>
    public void InitPlay()
    {
        if (IsLoaded)
        {
            Restart();
            PlaceRoot();
        }
    }

    public void SetVisible(bool visible)
    {
        if (IsLoaded)
        {
            RootVisible = visible;
        }
    }

    /// <summary>Hands the label of every sound event to <paramref name="handler"/>.</summary>
    public void AddSoundEventHandler(Action<string> handler) => WhenLoaded(() => ListenForSounds(handler));

    public void AddButtonReleaseHandler(string instanceName, Action? callback) =>
        AddButtonHandler(instanceName, () => callback?.Invoke());

    protected override void OnStart()
    {
        base.OnStart();
        if (!string.IsNullOrEmpty(m_animationName))
        {
            Load(m_animationName);
        }
    }

    protected override void OnAnimationLoaded()
    {
        base.OnAnimationLoaded();
        RectTransform.SizeDelta = new Vector2(Animation!.Width, Animation.Height);
        PlaceRoot();
        Interactive = m_interactable;
        RaycastTarget = !m_ignoreRaycast;
        ListenForSounds(label => SoundManager.Play(label));
    }

    // The animation's origin is its top left corner, and its y grows downwards.
    private void PlaceRoot() => RootPosition = new Vector2(
        -Animation!.Width * RectTransform.Pivot.X, -Animation.Height * (1 - RectTransform.Pivot.Y));

    private void ListenForSounds(Action<string> handler)
    {
        var sounds = Animation!.Strings.Where(name => name.StartsWith(kEventPrefixSound, StringComparison.Ordinal));
        foreach (var name in sounds)
        {
            AddEventHandler(name, () => handler(name[kEventPrefixSound.Length..]));
        }
    }
}
