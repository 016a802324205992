/*
 * Draws a button through the material of its own renderer and turns pointer events into visual
 * states. Enter, exit and click end in DoStateTransition, which tints the material or fires an
 * animation trigger according to m_Transition. OnCreate calls Rebuild, which applies the Normal
 * state. ImageButton and RawImageButton extend Rebuild to put their picture on the same material
 * through ShowPicture.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>A button in a 3D scene, drawn by the renderer on its object.</summary>
public class MeshButton : Component, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    [Stored] internal bool m_Interactable = true;
    [Stored] internal SelectableTransition m_Transition = SelectableTransition.ColorTint;
    [Stored] internal StateColors m_Colors = StateColors.Default;
    [Stored] internal StateTriggers m_AnimationTriggers = new();
    [Stored] internal StoredEvent m_OnClick = new();

    private Material? m_material;

    public bool interactable { get => m_Interactable; set => m_Interactable = value; }

    public StoredEvent onClick { get => m_OnClick; set => m_OnClick = value; }

    public Animator? animator => Get<Animator>();

    /// <summary>
    /// Fetched on first use and kept, so that tint and picture land on the same material. If the
    /// renderer has none, a sprite material is created and assigned to it, and the assignment also
    /// yields that new object for the field.
    /// </summary>
    protected Material material
    {
        get
        {
            if (m_material == null)
            {
                var renderer = Entity.Require<Renderer>();
                m_material = renderer.Material.OrNull() ?? (renderer.Material = new Material(Shaders.Sprite));
            }

            return m_material;
        }
    }

    public virtual void OnPointerClick(PointerData eventData)
    {
        if (eventData.Button != PointerButton.Left)
        {
            return;
        }

        if (IsActiveAndEnabled && m_Interactable)
        {
            m_OnClick.Invoke();
        }

        // Runs after the click handlers, so one that deactivates the entity leaves the look
        // unchanged; otherwise Pressed stays until the pointer next enters or leaves.
        DoStateTransition(SelectableState.Pressed);
    }

    public virtual void OnPointerEnter(PointerData eventData) => DoStateTransition(SelectableState.Highlighted);

    public virtual void OnPointerExit(PointerData eventData) => DoStateTransition(SelectableState.Normal);

    protected override void OnCreate() => Rebuild();

    protected virtual void Rebuild() => DoStateTransition(SelectableState.Normal);

    protected virtual void DoStateTransition(SelectableState state)
    {
        // On an inactive entity nothing changes, and a transition other than the two below has no
        // effect.
        if (!Entity.ActiveInHierarchy)
        {
            return;
        }

        if (m_Transition == SelectableTransition.ColorTint)
        {
            StartColorTween(m_Colors[state] * m_Colors.Multiplier);
        }
        else if (m_Transition == SelectableTransition.Animation)
        {
            TriggerAnimation(m_AnimationTriggers[state]);
        }
    }

    /// <summary>Tints the button at once: a button in the scene does not fade between its states' colours.</summary>
    private void StartColorTween(Color color) => material.Color = color;

    /// <summary>Sets one state's trigger of a running animator, after clearing the others.</summary>
    private void TriggerAnimation(string triggername) => m_AnimationTriggers.Fire(animator, triggername);

    /// <summary>
    /// The rectangle's corner becomes the texture offset and its size the scale: (0.5, 0, 0.5, 1)
    /// shows the right half and (0, 0, 1, 1) the whole texture.
    /// </summary>
    private protected void ShowPicture(Texture? texture, Rect uv)
    {
        material.MainTexture = texture;
        material.MainTextureOffset = new Vector2(uv.X, uv.Y);
        material.MainTextureScale = uv.Size;
    }
}

/// <summary>A mesh button that wears a sprite.</summary>
public class ImageButton : MeshButton
{
    /// <summary>
    /// Must be set before creation, because Rebuild reads its texture and rectangle;
    /// RawImageButton, by contrast, accepts a null texture.
    /// </summary>
    [Stored] internal Sprite m_Sprite = null!;

    protected override void Rebuild()
    {
        base.Rebuild();
        ShowPicture(m_Sprite.Texture, m_Sprite.Uv);
    }
}

/// <summary>A mesh button that wears part of a texture.</summary>
public class RawImageButton : MeshButton
{
    [Stored] internal Texture? m_Texture;
    [Stored] internal Rect m_UVRect = new(0, 0, 1, 1);

    protected override void Rebuild()
    {
        base.Rebuild();
        ShowPicture(m_Texture, m_UVRect);
    }
}
