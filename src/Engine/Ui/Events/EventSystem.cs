namespace Solvaren.Engine.Ui;

/// <summary>
/// Runs the input module on its entity at the start of each frame, casts its rays and keeps the selection. While none
/// is enabled, the interface takes no input.
/// </summary>
public class EventSystem : Component
{
    private static readonly List<EventSystem> s_enabled = [];

    private EventData? m_data;
    private Entity? m_selected;

    internal static void ProcessCurrent() => Current.OrNull()?.Process();

    /// <summary>The first enabled event system.</summary>
    public static EventSystem? Current => s_enabled.Count > 0 ? s_enabled[0] : null;

    /// <summary>How far a pointer must move before it drags, as a share of the screen's height.</summary>
    [field: Stored]
    public float DragThreshold { get; set; } = 10f / 640;

    public InputModule? Module { get; private set; }

    /// <summary>The control that was pressed last.</summary>
    public Entity? Selected => m_selected.OrNull();

    internal EventData Data => m_data ??= new EventData(this);

    public void Select(Entity? entity)
    {
        var previous = Selected;
        if (entity != previous)
        {
            m_selected = entity;
            UiEvents.Send(previous, Data, UiEvents.Deselect);
            UiEvents.Send(entity, Data, UiEvents.Select);
        }
    }

    /// <summary>Fills the list with everything under the pointer, front to back.</summary>
    public void RaycastAll(PointerData pointer, List<PointerHit> hits) => Raycaster.CastAll(pointer.Position, hits);

    public bool IsPointerOverEntity(int pointerId = 0) => Module != null && Module.IsPointerOverEntity(pointerId);

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable()
    {
        s_enabled.Remove(this);
        SwitchTo(null);
    }

    private void Process()
    {
        SwitchTo(ChooseModule());
        Module.OrNull()?.Process();
    }

    private InputModule? ChooseModule()
    {
        InputModule? fallback = null;
        foreach (var component in Entity.ComponentSpan)
        {
            if (component is InputModule { IsActiveAndEnabled: true } module)
            {
                if (module.ShouldActivateModule())
                {
                    return module;
                }

                fallback = fallback == null || module == Module ? module : fallback;
            }
        }

        return fallback;
    }

    private void SwitchTo(InputModule? module)
    {
        var previous = Module;
        if (module != previous)
        {
            Module = module;
            previous.OrNull()?.DeactivateModule();
            module.OrNull()?.ActivateModule();
        }
    }
}
