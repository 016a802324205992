namespace Solvaren.Engine.Scenes;

// Parents and children.
public partial class Transform
{
    [Stored] private List<Transform> m_children = [];

    public Transform? Parent { get; private set; }

    /// <summary>The live list: copy it before a loop that re-parents or destroys at once.</summary>
    public IReadOnlyList<Transform> Children => m_children;

    public int ChildCount => m_children.Count;

    public Transform Root => Parent == null ? this : Parent.Root;

    /// <summary>Its place among its parent's children; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent == null ? 0 : Parent.m_children.IndexOf(this);
        set
        {
            if (Parent == null)
            {
                return;
            }

            int index = Math.Clamp(value, 0, Parent.ChildCount - 1);
            if (Parent.m_children[index] != this)
            {
                Parent.m_children.Remove(this);
                Parent.m_children.Insert(index, this);
                Parent.Entity.Notify(Hook.ChildrenChanged);
            }
        }
    }

    public Transform GetChild(int index) => m_children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent != null && Parent.IsChildOf(ancestor));

    /// <summary>The descendant at a path of names joined by "/", active or not; "" is this one.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
        {
            return this;
        }

        int slash = path.IndexOf('/');
        ReadOnlySpan<char> name = slash < 0 ? path : path[..slash];
        foreach (Transform child in m_children)
        {
            if (name.SequenceEqual(child.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is Transform found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Makes this the last child of another, or a root.</summary>
    /// <param name="keepWorld">Stay in place in the world; otherwise the local values are kept.</param>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        parent = parent.OrNull();
        Transform? former = Parent;
        if (parent == former || Entity.IsDying)
        {
            return;
        }

        if (parent != null && parent.IsChildOf(this))
        {
            throw new InvalidOperationException($"'{Entity.Path}' cannot become its own descendant.");
        }

        Link(parent, keepWorld ? this : null);
        if (parent != null)
        {
            Entity.MoveTo(parent.Entity.Scene);
        }

        Entity.RefreshActivity();
        NotifyParentChanged();
        former.OrNull()?.Entity.Notify(Hook.ChildrenChanged);
        parent.OrNull()?.Entity.Notify(Hook.ChildrenChanged);
    }

    public void DetachChildren()
    {
        foreach (Transform child in m_children.ToArray())
        {
            child.SetParent(null);
        }
    }

    /// <summary>Changes the links alone, taking the world placement that another transform has now.</summary>
    internal void Link(Transform? parent, Transform? worldPlacement)
    {
        (Vector3 position, Quaternion rotation, Vector3 scale) = worldPlacement == null
            ? default
            : (worldPlacement.Position, worldPlacement.Rotation, worldPlacement.LossyScale);

        Parent.OrNull()?.m_children.Remove(this);
        Parent = parent;
        parent.OrNull()?.m_children.Add(this);
        Invalidate();
        FollowParent();

        if (worldPlacement != null)
        {
            SetPositionAndRotation(position, rotation);
            LocalScale = parent == null ? scale : scale * Reciprocal(parent.LossyScale);
        }
    }

    /// <summary>Restores the children's links to their parent, which are not stored.</summary>
    internal void Relink()
    {
        m_children.RemoveAll(static child => child == null);
        foreach (Transform child in m_children)
        {
            if (child.Parent != null || IsChildOf(child))
            {
                throw new StoredDataException("The entities do not form a tree.");
            }

            child.Parent = this;
        }
    }

    internal void TakePlaceOf(Transform other)
    {
        (Parent, m_children) = (other.Parent, other.m_children);
        if (Parent != null)
        {
            Parent.m_children[other.SiblingIndex] = this;
        }

        (LocalPosition, m_localRotation, m_localScale) =
            (other.LocalPosition, other.m_localRotation, other.m_localScale);
        foreach (Transform child in m_children)
        {
            child.Parent = this;
            child.Invalidate();
        }

        other.IsDying = other.IsDestroyed = true;
        FollowParent();
    }

    /// <summary>Called when the parent, or the parent's rectangle, has changed.</summary>
    internal virtual void FollowParent()
    {
    }

    private protected override void TearDown() => Entity.DestroyNow();

    private void NotifyParentChanged()
    {
        Entity.Notify(Hook.ParentChanged);
        for (int i = 0; i < m_children.Count && Entity.ActiveInHierarchy; i++)
        {
            m_children[i].NotifyParentChanged();
        }
    }
}
