namespace Solvaren.Engine.Rendering;

/// <summary>For a component beside a <see cref="Renderer"/>: whether any camera has it in view.</summary>
public interface IVisibilityListener
{
    void OnBecameVisible();

    void OnBecameInvisible();
}

/// <summary>Something in the scene that cameras cull by its bounds and draw with its materials.</summary>
public abstract class Renderer : Component, IDrawSource
{
    [Stored] private Material[] m_materials = [];
    private List<Material>? m_ownMaterials;
    private PropertyBlock? m_properties;
    private bool m_seen;

    /// <summary>Among see-through things, canvases and particles too, a higher order is drawn later.</summary>
    [field: Stored] public int SortingOrder { get; set; }

    /// <summary>The materials as they are: changing one changes every renderer that uses it.</summary>
    public Material[] SharedMaterials
    {
        get => m_materials;
        set => m_materials = [.. value];
    }

    public Material? SharedMaterial
    {
        get => m_materials.Length > 0 ? m_materials[0] : null;
        set => m_materials = value == null ? [] : [value, .. m_materials.Skip(1)];
    }

    /// <summary>This renderer's own copies, made at the first call. Assigned ones are used as they are.</summary>
    public Material[] Materials
    {
        get
        {
            for (int i = 0; i < m_materials.Length; i++)
            {
                MakeOwn(i);
            }

            return m_materials;
        }

        set
        {
            SharedMaterials = value;
            m_ownMaterials = [.. value];
        }
    }

    /// <summary>The first of <see cref="Materials"/>.</summary>
    public Material? Material
    {
        get => m_materials.Length > 0 ? MakeOwn(0) : null;
        set
        {
            SharedMaterial = value;
            if (value != null && !(m_ownMaterials ??= []).Contains(value))
            {
                m_ownMaterials.Add(value);
            }
        }
    }

    /// <summary>In world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Destroys the renderer's own copies of its materials, and leaves it with none.</summary>
    public void DestroyMaterials()
    {
        foreach (Material own in m_ownMaterials ?? [])
        {
            own.Destroy();
        }

        m_ownMaterials = null;
        m_materials = [];
    }

    /// <summary>Whether a camera had it in view in the last frame.</summary>
    public bool IsVisible { get; private set; }

    /// <summary>The values laid over the materials, for a subclass to hand on in its draw calls.</summary>
    protected PropertyBlock? Properties => m_properties;

    /// <summary>Takes a copy of the block, so that one block can be filled again for the next renderer.</summary>
    public void SetPropertyBlock(PropertyBlock? block)
    {
        if (block is null)
        {
            m_properties?.Clear();
            return;
        }

        (m_properties ??= new PropertyBlock()).CopyFrom(block);
    }

    public void GetPropertyBlock(PropertyBlock block) => block.CopyFrom(m_properties ??= new PropertyBlock());

    int IDrawSource.Layer => Entity.Layer;

    void IDrawSource.Submit(DrawList list)
    {
        if (list.Camera == null || !list.Sees(Entity.Layer) || !list.Sees(Bounds))
        {
            return;
        }

        m_seen = true;
        if (list.IsDrawn)
        {
            AddDraws(list);
        }
    }

    /// <summary>Ends the frame's culling; true when <see cref="IsVisible"/> changed.</summary>
    internal bool SettleVisibility()
    {
        bool changed = m_seen != IsVisible;
        IsVisible = m_seen;
        m_seen = false;
        return changed;
    }

    internal void AnnounceVisibility()
    {
        using var listeners = Siblings.Of<IVisibilityListener>(Entity, enabledOnly: false);
        foreach (IVisibilityListener listener in listeners)
        {
            if (IsVisible)
            {
                listener.OnBecameVisible();
            }
            else
            {
                listener.OnBecameInvisible();
            }
        }
    }

    /// <summary>Adds the draw calls for a camera that has the renderer in view.</summary>
    protected abstract void AddDraws(DrawList list);

    /// <summary>Draws each sub-mesh with its material; materials beyond the last draw the last one again.</summary>
    protected void AddMesh(DrawList list, Mesh mesh, in Matrix4x4 transform)
    {
        Vector3 center = Bounds.Center;
        for (int i = 0; i < m_materials.Length; i++)
        {
            Material material = m_materials[i];
            if (material == null)
            {
                continue;
            }

            SubMesh part = mesh.GetSubMesh(Math.Min(i, mesh.SubMeshCount - 1));
            list.Begin(SortingOrder, center, material.Queue);
            list.Add(new DrawCall(mesh, material, transform)
            {
                FirstIndex = part.FirstIndex,
                IndexCount = part.IndexCount,
                Properties = m_properties,
                Layer = Entity.Layer,
            });
        }
    }

    protected override void OnEnable() => RenderPipeline.Add(this);

    protected override void OnDisable()
    {
        RenderPipeline.Remove(this);
        m_seen = false;
        if (SettleVisibility())
        {
            AnnounceVisibility();
        }
    }

    private Material MakeOwn(int index)
    {
        Material material = m_materials[index];
        m_ownMaterials ??= [];
        if (material != null && !m_ownMaterials.Contains(material))
        {
            m_materials[index] = new Material(material);
            m_ownMaterials.Add(m_materials[index]);
        }

        return m_materials[index];
    }
}
