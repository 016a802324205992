namespace Solvaren.Engine.Ui;

public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
}

/// <summary>Lets code or a template react to the pointer on an entity without writing a component for it.</summary>
public class PointerTrigger
    : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    [Stored]
    private StoredEvent<PointerData>[] m_events = [new(), new(), new(), new(), new()];

    /// <summary>The event of one kind, for a template to bind.</summary>
    public StoredEvent<PointerData> On(PointerEventKind kind) => m_events[(int)kind];

    public void Add(PointerEventKind kind, Action<PointerData> listener) => On(kind).AddListener(listener);

    public void Add(PointerEventKind kind, Action listener) => Add(kind, _ => listener());

    /// <summary>Drops the listeners of one kind, bound ones too.</summary>
    public void RemoveAll(PointerEventKind kind) => m_events[(int)kind] = new StoredEvent<PointerData>();

    public virtual void OnPointerEnter(PointerData data) => On(PointerEventKind.Enter).Invoke(data);

    public virtual void OnPointerExit(PointerData data) => On(PointerEventKind.Exit).Invoke(data);

    public virtual void OnPointerDown(PointerData data) => On(PointerEventKind.Down).Invoke(data);

    public virtual void OnPointerUp(PointerData data) => On(PointerEventKind.Up).Invoke(data);

    public virtual void OnPointerClick(PointerData data) => On(PointerEventKind.Click).Invoke(data);
}
