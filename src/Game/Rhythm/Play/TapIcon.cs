using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The touch area of one lane. Its origin is the middle of the lane's icon.</summary>
public sealed class TapIcon : Component
{
    private static readonly List<TapIcon> s_active = [];

    [Stored] internal int m_keyNo = -1;

    /// <summary>Where a host with keys says which one plays this lane.</summary>
    [Stored] internal TextLabel? m_hint;

    /// <summary>Raised when a lane appears.</summary>
    public static event Action<TapIcon>? shown;

    public enum TapType
    {
        NonTap = -1,
        Down,
        Up,
        LFlick,
        RFlick,
        UFlick,
    }

    public static IReadOnlyList<TapIcon> active => s_active;

    public int keyNo => m_keyNo;

    /// <summary>The screen point from which a flick on release is measured; off the screen until a finger sets it.</summary>
    public Vector2 checkPos { get; set; } = new(-1f, -1f);

    public Vector2 screenPosition => RectPoints.LocalToScreen(RectTransform, Vector2.Zero);

    public void SetHint(string text) => m_hint.SetText(text);

    protected override void OnCreate()
    {
        if (m_keyNo == -1)
        {
            Log.Error("m_keyNo == -1");
        }
    }

    protected override void OnEnable()
    {
        s_active.Add(this);
        shown?.Invoke(this);
    }

    protected override void OnDisable() => s_active.Remove(this);
}
