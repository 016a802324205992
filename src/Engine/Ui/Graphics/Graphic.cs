using System.Diagnostics.CodeAnalysis;
using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Something that a canvas draws: a plain rectangle, unless a subclass builds another mesh. The mesh is built when it
/// is next drawn after a change, and so never without a screen.
/// </summary>
public class Graphic : UiComponent
{
    [Stored]
    private Material? m_material;

    private Material? m_modifiedMaterial;
    private GraphicGeometry? m_geometry;
    private GraphicFader? m_fader;
    private Rect? m_builtFor;
    private float m_renderAlpha = 1;

    [field: Stored]
    public virtual Color Color { get; set => ChangeLook(ref field, value); } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Null stands for the shared default, which must not be changed.</summary>
    [AllowNull]
    public Material Material
    {
        get => m_material != null ? m_material : Materials.Ui;
        set
        {
            m_material = value;
            SetMaterialDirty();
        }
    }

    /// <summary>Whether the pointer hits the graphic.</summary>
    [field: Stored]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Moves the edges of the area that the pointer hits inwards, or outwards if negative.</summary>
    [field: Stored]
    public Insets RaycastPadding { get; set; }

    /// <summary>An opacity on top of that of <see cref="Color"/>. Setting it ends a cross-fade.</summary>
    public float RenderAlpha
    {
        get => m_renderAlpha;
        set => CrossFadeAlpha(value, 0, unscaled: true);
    }

    /// <summary>A colour multiplied over the whole mesh, by which controls show their state.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The nearest canvas around the graphic.</summary>
    public Canvas? Canvas => Canvas.Around(Transform);

    /// <summary>Null leaves the picture to the material.</summary>
    public virtual Texture? MainTexture => null;

    internal Material MaterialForDrawing => m_modifiedMaterial != null ? m_modifiedMaterial : ModifyMaterial();

    /// <summary>Whether the graphic is moved onto whole pixels when drawn.</summary>
    internal virtual bool SnapsToPixels => false;

    /// <summary>Raised whenever the mesh is to be built again, for whatever keeps something made from it.</summary>
    public event Action? MeshDirtied;

    public void SetMeshDirty()
    {
        m_builtFor = null;
        MeshDirtied?.Invoke();
    }

    public void SetMaterialDirty() => m_modifiedMaterial = null;

    /// <summary>Fades <see cref="RenderAlpha"/> to exactly a value, in place of any fade under way.</summary>
    public void CrossFadeAlpha(float alpha, float seconds, bool unscaled)
    {
        m_fader?.StopAlpha();
        if (seconds > 0 && IsActiveAndEnabled)
        {
            (m_fader ??= new GraphicFader(this)).FadeAlpha(MathEx.Clamp01(alpha), seconds, unscaled);
        }
        else
        {
            ShowAlpha(MathEx.Clamp01(alpha));
        }
    }

    /// <summary>Fades <see cref="Tint"/>, in unscaled time unless asked otherwise, in place of any fade under way.</summary>
    public void CrossFadeTint(Color tint, float seconds, bool unscaled = true)
    {
        m_fader?.StopTint();
        if (seconds > 0 && IsActiveAndEnabled && tint != Tint)
        {
            (m_fader ??= new GraphicFader(this)).FadeTint(tint, seconds, unscaled);
        }
        else
        {
            Tint = tint;
        }
    }

    /// <summary>Whether the pointer hits at a point of the rectangle's own space.</summary>
    public virtual bool IsHitAt(Vector2 point) => RaycastPadding.Shrink(RectTransform.Rect).Contains(point);

    internal void ShowAlpha(float alpha) => m_renderAlpha = alpha;

    /// <summary>Brings the mesh up to date for drawing.</summary>
    /// <param name="density">Real pixels for each unit of the canvas.</param>
    /// <param name="scale">The graphic's scale within the canvas.</param>
    internal virtual GraphicGeometry Prepare(float density, float scale)
    {
        m_geometry ??= new GraphicGeometry();
        var rect = RectTransform.Rect;
        if (m_builtFor != rect)
        {
            m_builtFor = rect;
            m_geometry.Mesh.Clear();
            BuildMesh(m_geometry.Mesh);
            foreach (var component in Entity.ComponentSpan)
            {
                if (component is MeshEffect { Enabled: true } effect)
                {
                    effect.ModifyMesh(m_geometry.Mesh);
                }
            }

            m_geometry.Survey();
        }

        return m_geometry;
    }

    /// <summary>Fills an empty mesh, in the rectangle's own space and with <see cref="Color"/> applied.</summary>
    protected virtual void BuildMesh(UiMesh mesh) =>
        mesh.AddQuad(RectTransform.Rect.Min, RectTransform.Rect.Max, Color, Vector2.Zero, Vector2.One);

    protected override void OnEnable() => OnSettingChanged();

    protected override void OnDisable() => OnSettingChanged();

    protected override void OnSettingChanged()
    {
        SetMeshDirty();
        if (this is ILayoutSource)
        {
            Layouts.MarkDirty(Transform);
        }
    }

    /// <summary>The body of a setter whose value has no bearing on layout.</summary>
    protected void ChangeLook<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            SetMeshDirty();
        }
    }

    private Material ModifyMaterial()
    {
        var material = Material;
        foreach (var component in Entity.ComponentSpan)
        {
            if (component is IMaterialModifier modifier && component.Enabled)
            {
                material = modifier.GetModifiedMaterial(material);
            }
        }

        return m_modifiedMaterial = material;
    }
}
