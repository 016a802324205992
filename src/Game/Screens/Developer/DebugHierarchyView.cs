/*
 * Mirrors the live scene as records and gives the shallower ones a row of the list. Space only
 * sets a flag; the late update then runs the rebuild, which drops the old rows, walks the active
 * root objects depth first into two parallel lists, and then makes, names and binds the rows.
 * Parents precede their children in both lists, so a parent's row exists by the time a child's row
 * is hung under it. Folding, searching and selecting work on the lists of the last rebuild until
 * the next one.
 */
using System.Globalization;
using System.Text;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The live scene's tree as a foldable, indented list, rebuilt when Space is pressed. A chosen row shows its object's
/// components and their stored fields; a row's switch turns its object on and off; a name typed in the search field
/// chooses the first object whose name holds it.
/// </summary>
public sealed class DebugHierarchyView : Component
{
    private const int IndentWidth = 24;

    [Stored] public DebugHierarchyViewItem? m_itemPrefab;
    [Stored] public Transform? m_contentRootTrans;
    [Stored] public TextLabel? m_detailText;
    [Stored] public InputField? m_findField;

    /// <summary>The deepest level that gets rows; a slider may set it.</summary>
    [Stored] public int m_maxDepth;

    /// <summary>
    /// Parallel to m_itemList: the object at index k belongs to the record with itemId k + 1. Both
    /// are cleared and filled together.
    /// </summary>
    private readonly List<Entity> m_objects = [];
    private bool m_needUpdate;
    private bool m_isWideVersion;
    private List<HierarchyItem>? m_itemList = [];

    public bool isWideVersion
    {
        get => m_isWideVersion;
        set
        {
            // At 2 the right anchor lies one parent width beyond the parent's right edge; at 1 it
            // lies on that edge.
            m_isWideVersion = value;
            Entity.RectTransform.AnchorMax = value ? new Vector2(2f, 1f) : Vector2.One;
        }
    }

    public int maxItemId => m_itemList?.Count ?? 0;

    /// <summary>Whole levels only, so that a slider can set it.</summary>
    public float maxDepth { set => m_maxDepth = (int)value; }

    /// <summary>The records of the last rebuild, parents before their children.</summary>
    public IReadOnlyList<HierarchyItem> items => m_itemList ?? [];

    /// <summary>
    /// Does nothing while the view is off or has no content root, so the previous records stay. All
    /// records are taken before the first new row is made, which keeps the new rows themselves out
    /// of the list.
    /// </summary>
    public void UpdateHierarchyView()
    {
        if (!IsActiveAndEnabled || m_contentRootTrans == null)
        {
            return;
        }

        m_itemList ??= [];
        m_itemList.Clear();
        m_objects.Clear();
        foreach (DebugHierarchyViewItem row in Rows())
        {
            if (row != m_itemPrefab && row.Entity.ActiveSelf)
            {
                row.Entity.DestroyNow();
            }
        }

        // A root that is switched off is left out with its whole branch, while switched-off
        // children further down are recorded.
        foreach (Entity root in World.Entities.Where(entity => entity.Transform.Parent == null && entity.ActiveSelf))
        {
            Add(root, parentId: 0, depth: 0).itemTrans = m_contentRootTrans;
            // Right after Add, the count equals the id of the record just added, so it serves as
            // the parent id for the children.
            CheckChildren(root.Transform, m_itemList.Count, 1);
        }

        // What is left are switched-off rows and perhaps the prefab; a record whose index meets
        // such a row reuses it, and the others get a copy of the prefab.
        List<DebugHierarchyViewItem> rows = Rows();
        for (int k = 0; k < m_itemList.Count; k++)
        {
            HierarchyItem record = m_itemList[k];
            if (record.depth <= m_maxDepth)
            {
                Show(record, k < rows.Count && rows[k] != m_itemPrefab ? rows[k] : null, m_objects[k]);
            }
        }
    }

    /// <summary>A record for every child, each followed by those of its own children.</summary>
    public void CheckChildren(Transform trans, int parentId, int depth)
    {
        for (int i = 0; i < trans.ChildCount; i++)
        {
            Transform child = trans.GetChild(i);
            if (child != null)
            {
                Add(child.Entity, parentId, depth);
                CheckChildren(child, m_itemList!.Count, depth + 1);
            }
        }
    }

    /// <summary>
    /// Falls back to the content root when the parent has no record or no living row. Id 0 means no
    /// parent.
    /// </summary>
    public Transform? GetParentTrans(int parentId) => parentId == 0
        ? m_contentRootTrans
        : m_itemList?.Find(record => record.itemId == parentId)?.itemTrans.OrNull() ?? m_contentRootTrans;

    /// <summary>The row's text: an arrow for an object with children, grey when it is off, indented by depth.</summary>
    public string GetItemName(HierarchyItem hierarchyItem, DebugHierarchyViewItem viewItem)
    {
        int depth = hierarchyItem.depth;
        string name = hierarchyItem.name;
        if (hierarchyItem.childCount < 1)
        {
            // A childless object has no arrow, so it moves one step further in, and it keeps its
            // plain colour even when off. At depth 1 it is indented by 48, an object with children
            // by 24.
            depth++;
        }
        else
        {
            string colour = hierarchyItem.activeSelf ? "#000000" : "#808080";
            string arrow = viewItem.foldOutToggle is { IsOn: false } ? "⇒" : "▼";
            name = $"<color={colour}>{arrow}{name}</color>";
        }

        return depth < 1 ? name : $"<indent={(depth * IndentWidth).ToString(CultureInfo.InvariantCulture)}>{name}";
    }

    /// <summary>Rewrites the labels of the rows that are showing after a fold.</summary>
    public void UpdateFoldOutIcon()
    {
        // Rows pair with records by order alone: each record within m_maxDepth takes the next row.
        // This holds while m_maxDepth is the one the rows were built with.
        List<DebugHierarchyViewItem> rows = [.. Rows().Where(row => row != m_itemPrefab)];
        int next = 0;
        foreach (HierarchyItem record in m_itemList ?? [])
        {
            if (record.depth > m_maxDepth || next >= rows.Count)
            {
                continue;
            }

            // The row is used up even when it is switched off, or later records would be matched
            // with the wrong rows.
            DebugHierarchyViewItem row = rows[next++];
            if (row.Entity.ActiveSelf)
            {
                row.SetGameObjectName(GetItemName(record, row));
            }
        }
    }

    /// <summary>Chooses the first object of the last rebuild whose name holds the text, ignoring case.</summary>
    public Entity? Find(string name)
    {
        // An empty text would match every name, so it chooses nothing and clears the details.
        // Objects destroyed since the rebuild are skipped; those too deep to have a row can still
        // be found.
        int index = name.Length == 0
            ? -1
            : m_objects.FindIndex(entity => entity != null && entity.Name.Contains(name, StringComparison.OrdinalIgnoreCase));
        Entity? found = index < 0 ? null : m_objects[index];
        Select(found);
        return found;
    }

    /// <summary>Shows the object's path, its components and their stored fields.</summary>
    public void Select(Entity? chosen)
    {
        if (m_detailText == null)
        {
            return;
        }

        if (chosen == null)
        {
            m_detailText.Text = "";
            return;
        }

        var text = new StringBuilder($"<b>{chosen.Path}</b>\n");
        foreach (Component component in chosen.Components)
        {
            text.Append($"<color=#3050a0>{component.GetType().Name}</color>\n");
            foreach (StoredField field in StoredType.Of(component.GetType()).Fields)
            {
                text.Append($"<indent=24>{field.Name} = {Describe(field.Get(component))}\n");
            }
        }

        m_detailText.Text = text.ToString();
    }

    protected override void OnCreate() => m_itemList = [];

    protected override void OnEnable() => m_findField.OrNull()?.ValueChanged.AddListener(OnFind);

    protected override void OnDisable() => m_findField.OrNull()?.ValueChanged.RemoveListener(OnFind);

    protected override void OnUpdate() => m_needUpdate |= Keyboard.WasPressed(Keys.Space);

    protected override void OnLateUpdate()
    {
        if (m_needUpdate)
        {
            m_needUpdate = false;
            UpdateHierarchyView();
        }
    }

    /// <summary>
    /// The order of cases matters: the second catches a destroyed engine object, whose reference is
    /// not null but compares equal to null. Rotations are shown as Euler angles, and a collection
    /// only by its size, such as [3].
    /// </summary>
    private static string Describe(object? value) => value switch
    {
        null => "none",
        EngineObject engineObject when engineObject == null => "none",
        Entity entity => entity.Name,
        Component part => $"{part.Entity.Name} ({part.GetType().Name})",
        string text => $"\"{text}\"",
        bool flag => flag ? "True" : "False",
        Quaternion turn => Formattable(Rotations.ToEuler(turn)),
        IFormattable number => Formattable(number),
        System.Collections.ICollection list => $"[{list.Count}]",
        _ => value.GetType().Name,
    };

    private static string Formattable(IFormattable value) => value.ToString(null, CultureInfo.InvariantCulture);

    private void OnFind(string name) => Find(name);

    private HierarchyItem Add(Entity entity, int parentId, int depth)
    {
        // Ids start at 1, leaving 0 for roots. A root, its child and its grandchild get ids 1, 2,
        // 3, parents 0, 1, 2 and depths 0, 1, 2.
        var record = new HierarchyItem
        {
            itemId = m_itemList!.Count + 1,
            parentItemId = parentId,
            childCount = entity.Transform.ChildCount,
            depth = depth,
            name = entity.Name,
            activeSelf = entity.ActiveSelf,
        };
        m_itemList.Add(record);
        m_objects.Add(entity);
        return record;
    }

    private void Show(HierarchyItem record, DebugHierarchyViewItem? row, Entity entity)
    {
        Transform? parent = GetParentTrans(record.parentItemId);
        if (row != null)
        {
            row.Transform.SetParent(parent, keepWorld: false);
        }
        else if (m_itemPrefab != null)
        {
            Entity copy = m_itemPrefab.Entity.Clone();
            copy.Transform.SetParent(parent, keepWorld: false);
            row = copy.Get<DebugHierarchyViewItem>();
        }

        // Only a switched-off row is filled in, so the prefab has to be kept off for its copies to
        // be named and bound.
        if (row == null || row == m_itemPrefab || row.Entity.ActiveSelf)
        {
            return;
        }

        // Set before the children's turn, since GetParentTrans reads it to hang their rows under
        // this one.
        record.itemTrans = row.Transform;
        row.SetGameObjectName(GetItemName(record, row));
        row.Entity.SetActive(true);
        Bind(row, entity);
    }

    private void Bind(DebugHierarchyViewItem row, Entity entity)
    {
        if (row.gameObjectActiveToggle.OrNull() is { } active)
        {
            // Set without notice, so that showing the state does not itself switch an object. Old
            // listeners are then removed, because a reused row may still hold some for another
            // object.
            active.SetWithoutNotice(entity.ActiveSelf);
            active.ValueChanged.RemoveAllListeners();
            active.ValueChanged.AddListener(on => entity.OrNull()?.SetActive(on));
        }

        row.foldOutToggle.OrNull()?.ValueChanged.RemoveAllListeners();
        row.foldOutToggle.OrNull()?.ValueChanged.AddListener(row.FoldOut);
        row.m_selectButton.OrNull()?.Clicked.RemoveAllListeners();
        row.m_selectButton.OrNull()?.Clicked.AddListener(() => Select(entity.OrNull()));
    }

    /// <summary>Every row under the content root in tree order, switched-off ones included.</summary>
    private List<DebugHierarchyViewItem> Rows() => m_contentRootTrans == null
        ? []
        : [.. m_contentRootTrans.Entity.GetAllInChildren<DebugHierarchyViewItem>(includeInactive: true)];

    /// <summary>What the viewer knows of one object at its last rebuild.</summary>
    public sealed class HierarchyItem
    {
        public int itemId { get; set; }

        public int parentItemId { get; set; }

        public int childCount { get; set; }

        public int depth { get; set; }

        public string name { get; set; } = "";

        /// <summary>
        /// The object's own switch at the rebuild, whatever its parents' state; later switching
        /// leaves it unchanged.
        /// </summary>
        public bool activeSelf { get; set; }

        /// <summary>
        /// Starts as the content root for roots and null for the rest; becomes the row's transform
        /// once a row is shown.
        /// </summary>
        public Transform? itemTrans { get; set; }
    }
}
