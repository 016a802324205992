/*
 * Keeps separate key tracks for position, scale, angle, tint and alpha, and turns them into a
 * matrix and a colour for a given moment. The keying methods end in AddKey, which keeps a track in
 * order of time, and PlacementAt and ColorAt read through Sample, which relies on that order. Both
 * results are relative to the parent; VectorPlayer multiplies them by the parent's pose.
 */
using Solvaren.Engine.Tweening;

namespace Solvaren.Engine.Ui;

/// <summary>
/// One picture of a <see cref="VectorAnimation"/>, centred on its position. Each method adds a key; its easing shapes
/// the way from the key before. A value holds before its first key and after its last.
/// </summary>
public sealed class VectorLayer
{
    [Stored]
    private string m_picture = "";

    [Stored]
    private Vector2 m_size;

    /// <summary>
    /// Index of the parent in the film's layer list, -1 for none. It must be lower than this
    /// layer's own index, because the player poses parents and children in one pass.
    /// </summary>
    [Stored]
    private int m_parent = -1;

    [Stored]
    private bool m_additive;

    [Stored]
    private string m_buttonName = "";

    [Stored]
    private List<Key> m_position = [];

    [Stored]
    private List<Key> m_scale = [];

    [Stored]
    private List<Key> m_angle = [];

    [Stored]
    private List<Key> m_tint = [];

    [Stored]
    private List<Key> m_alpha = [];

    internal VectorLayer(string picture, Vector2 size, int parent)
    {
        m_picture = picture;
        m_size = size;
        m_parent = parent;
    }

    private VectorLayer()
    {
    }

    /// <summary>Empty for a group.</summary>
    public string Picture => m_picture;

    internal Vector2 Size => m_size;

    internal int Parent => m_parent;

    internal bool IsAdditive => m_additive;

    internal string ButtonName => m_buttonName;

    /// <summary>Where the layer starts, or stays.</summary>
    public VectorLayer At(float x, float y) => Move(0, x, y);

    public VectorLayer Move(float time, float x, float y, Ease ease = Ease.Linear) =>
        AddKey(m_position, time, new Vector4(x, y, 0, 0), ease);

    public VectorLayer Scale(float time, float scale, Ease ease = Ease.Linear) => Stretch(time, scale, scale, ease);

    public VectorLayer Stretch(float time, float x, float y, Ease ease = Ease.Linear) =>
        AddKey(m_scale, time, new Vector4(x, y, 0, 0), ease);

    /// <param name="degrees">Clockwise.</param>
    public VectorLayer Turn(float time, float degrees, Ease ease = Ease.Linear) =>
        AddKey(m_angle, time, new Vector4(degrees, 0, 0, 0), ease);

    public VectorLayer Tint(float time, Color color, Ease ease = Ease.Linear) =>
        AddKey(m_tint, time, new Vector4(color.R, color.G, color.B, color.A), ease);

    public VectorLayer Fade(float time, float alpha, Ease ease = Ease.Linear) =>
        AddKey(m_alpha, time, new Vector4(alpha, 0, 0, 0), ease);

    /// <summary>Adds the picture's light to what is behind it.</summary>
    public VectorLayer Additive()
    {
        m_additive = true;
        return this;
    }

    /// <summary>Makes the picture a button that handlers can ask for by name.</summary>
    public VectorLayer AsButton(string name)
    {
        m_buttonName = name;
        return this;
    }

    /// <summary>
    /// The leftmost matrix acts first, so the layer is scaled and turned about its own centre and
    /// only then moved. The size is not included; the player applies it to the corners.
    /// </summary>
    internal Matrix3x2 PlacementAt(float time) =>
        Matrix3x2.CreateScale(Sample(m_scale, time, Vector4.One).AsVector2())
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Sample(m_angle, time, Vector4.Zero).X))
        * Matrix3x2.CreateTranslation(Sample(m_position, time, Vector4.Zero).AsVector2());

    internal Color ColorAt(float time)
    {
        var tint = Sample(m_tint, time, Vector4.One);
        // Fade multiplies the tint's alpha: 0.5 and 0.5 give 0.25. The clamp catches easings that
        // overshoot, such as Ease.OutBack.
        return new Color(tint.X, tint.Y, tint.Z, tint.W * MathEx.Clamp01(Sample(m_alpha, time, Vector4.One).X));
    }

    private static Vector4 Sample(List<Key> keys, float time, Vector4 unkeyed)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            if (time < keys[i].Time)
            {
                var from = keys[Math.Max(0, i - 1)];
                // At i == 0 both ends are the same key, so 0 holds its value and avoids a division
                // by zero. Otherwise from.Time <= time < keys[i].Time: keys at 0 and 0.3 give 0.5
                // at time 0.15.
                float progress = i == 0 ? 0 : (time - from.Time) / (keys[i].Time - from.Time);
                return Vector4.Lerp(from.Value, keys[i].Value, keys[i].Ease.Apply(progress));
            }
        }

        return keys.Count > 0 ? keys[^1].Value : unkeyed;
    }

    private VectorLayer AddKey(List<Key> keys, float time, Vector4 value, Ease ease)
    {
        // Goes behind keys of the same time. Two keys at one time thus make a jump, and from that
        // moment the one added later counts.
        keys.Insert(keys.FindLastIndex(key => key.Time <= time) + 1, new Key(time, value, ease));
        return this;
    }

    private record struct Key([field: Stored] float Time, [field: Stored] Vector4 Value, [field: Stored] Ease Ease);
}
