/*
 * Maps each state of a control to the name of an animator trigger and fires one at a time. A
 * caller looks the name up with the indexer and passes it to Fire.
 */
using Solvaren.Engine.Animation;

namespace Solvaren.Engine.Ui;

/// <summary>The animator trigger of each state of a control.</summary>
public sealed class StateTriggers
{
    [field: Stored]
    public string Normal { get; set; } = "Normal";

    [field: Stored]
    public string Highlighted { get; set; } = "Highlighted";

    [field: Stored]
    public string Pressed { get; set; } = "Pressed";

    [field: Stored]
    public string Disabled { get; set; } = "Disabled";

    public string this[SelectableState state] => state switch
    {
        SelectableState.Highlighted => Highlighted,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };

    /// <summary>Sets one trigger and resets the others, if the animator is running.</summary>
    public void Fire(Animator? animator, string trigger)
    {
        // An empty name leaves before the resets, so triggers already set stay as they are.
        if (animator == null || !animator.IsActiveAndEnabled || animator.Controller == null || trigger.Length == 0)
        {
            return;
        }

        // All four are reset before the new one is set; the other order would clear it again, as
        // it is normally among them.
        animator.ResetTrigger(Normal);
        animator.ResetTrigger(Highlighted);
        animator.ResetTrigger(Pressed);
        animator.ResetTrigger(Disabled);
        animator.SetTrigger(trigger);
    }
}
