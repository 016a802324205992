using Solvaren.Engine.Ui;

namespace Solvaren.Game.Screens;

/// <summary>One row of the hierarchy viewer. The rows of an object's children are children of its row.</summary>
public sealed class DebugHierarchyViewItem : Component
{
    [Stored] public TextLabel? m_gameObjectNameText;
    [Stored] public Toggle? m_gameObjectActiveToggle;
    [Stored] public Toggle? m_foldOutToggle;

    /// <summary>Chooses the row's object, to show its components.</summary>
    [Stored] public Button? m_selectButton;

    private LayoutElement? m_layoutElement;
    private List<DebugHierarchyViewItem>? m_childItemList;

    public LayoutElement? layoutElement => m_layoutElement;

    public Toggle? gameObjectActiveToggle => m_gameObjectActiveToggle;

    public Toggle? foldOutToggle => m_foldOutToggle;

    public void SetGameObjectName(string name) => m_gameObjectNameText.OrNull()?.Text = name;

    /// <summary>Shows or hides the rows of the direct children, and has the viewer redraw its arrows.</summary>
    public void FoldOut(bool value)
    {
        m_childItemList ??= CollectSubtree();
        foreach (DebugHierarchyViewItem row in m_childItemList)
        {
            if (row != this && row != null && row.Transform.Parent == Transform)
            {
                row.Entity.SetActive(value);
            }
        }

        Entity.GetInParent<DebugHierarchyView>().OrNull()?.UpdateFoldOutIcon();
    }

    protected override void OnCreate() => m_layoutElement = Entity.Get<LayoutElement>();

    protected override void OnStart() => m_childItemList = CollectSubtree();

    private List<DebugHierarchyViewItem> CollectSubtree() =>
        [.. Entity.GetAllInChildren<DebugHierarchyViewItem>(includeInactive: true)];
}
