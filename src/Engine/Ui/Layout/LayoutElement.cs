/*
 * Supplies sizes to Layouts.Measure, where its priority of 1 outranks the 0 of a layout group. A
 * change marks the controllers on this entity and on its parent as dirty, because their
 * fingerprints do not cover these wishes.
 */
namespace Solvaren.Engine.Ui;

/// <summary>Overrides the size that an entity asks of a layout. A negative value overrides nothing.</summary>
public sealed class LayoutElement : UiComponent, ILayoutSource
{
    /// <summary>Leaves the entity out of its parent's layout.</summary>
    [field: Stored]
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    [field: Stored]
    public float MinWidth { get; set => Change(ref field, value); } = -1;

    [field: Stored]
    public float MinHeight { get; set => Change(ref field, value); } = -1;

    [field: Stored]
    public float PreferredWidth { get; set => Change(ref field, value); } = -1;

    [field: Stored]
    public float PreferredHeight { get; set => Change(ref field, value); } = -1;

    [field: Stored]
    public float FlexibleWidth { get; set => Change(ref field, value); } = -1;

    [field: Stored]
    public float FlexibleHeight { get; set => Change(ref field, value); } = -1;

    public int LayoutPriority => 1;

    /// <summary>
    /// Zero is a real wish: a PreferredWidth of 0 beats a layout group that asks for 80, while -1
    /// lets the 80 stand.
    /// </summary>
    public Extent Measure(int axis) => axis == 0
        ? new Extent(MinWidth, PreferredWidth, FlexibleWidth)
        : new Extent(MinHeight, PreferredHeight, FlexibleHeight);

    /// <summary>
    /// A disabled element is neither measured nor able to leave the layout, so switching it changes
    /// the result.
    /// </summary>
    protected override void OnEnable() => OnSettingChanged();

    protected override void OnDisable() => OnSettingChanged();

    protected override void OnSettingChanged() => Layouts.MarkDirty(Transform);
}
