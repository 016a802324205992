namespace Solvaren.Engine.Ui;

/// <summary>
/// Sets the size or place of rectangles. It notices change by comparing a fingerprint of what it depends on, so
/// nothing has to report to it when it is shown, hidden, moved or resized.
/// </summary>
public abstract class LayoutController : UiComponent
{
    private int? m_settled;

    internal bool IsStale => m_settled != Fingerprint();

    internal void MarkDirty() => m_settled = null;

    internal void Settle() => m_settled = Fingerprint();

    internal abstract void Arrange(int axis);

    protected override void OnEnable()
    {
        MarkDirty();
        Layouts.Add(this);
        UiFrame.Start();
    }

    protected override void OnDisable() => Layouts.Remove(this);

    protected override void OnSettingChanged() => MarkDirty();

    private protected virtual int Fingerprint() => RectTransform.Rect.Size.GetHashCode();
}
