/*
 * Holds settings that an entity passes down to its subtree, and answers what applies at a given
 * transform. The static queries share Multiply, which climbs from the transform through its
 * ancestors each time, so nothing is cached. Selectable controls are instead told to refresh when
 * a group's effect on interaction may have changed.
 */
namespace Solvaren.Engine.Ui;

/// <summary>Fades, disables or lets the pointer through everything on and beneath its entity.</summary>
public sealed class CanvasGroup : UiComponent
{
    [field: Stored]
    public float Alpha { get; set => field = MathEx.Clamp01(value); } = 1;

    [field: Stored]
    public bool Interactable { get; set => Change(ref field, value); } = true;

    /// <summary>Whether the graphics can be hit at all.</summary>
    [field: Stored]
    public bool BlocksRaycasts { get; set; } = true;

    [field: Stored]
    public bool IgnoreParentGroups { get; set => Change(ref field, value); }

    /// <summary>
    /// Yes and no become 1 and 0, so a single refusing group makes the product 0; with no group it
    /// stays 1.
    /// </summary>
    internal static bool AllowInteraction(Transform node) => Multiply(node, group => group.Interactable ? 1 : 0) > 0;

    internal static bool AllowRaycasts(Transform node) => Multiply(node, group => group.BlocksRaycasts ? 1 : 0) > 0;

    internal static float AlphaAt(Transform? node) => Multiply(node, group => group.Alpha);

    protected override void OnEnable()
    {
        // An interactable group that heeds its parents leaves AllowInteraction's answer as it was,
        // so the controls need no refresh.
        if (!Interactable || IgnoreParentGroups)
        {
            OnSettingChanged();
        }
    }

    protected override void OnDisable() => OnEnable();

    protected override void OnSettingChanged()
    {
        if (Entity.ActiveInHierarchy)
        {
            foreach (var control in GetAllInChildren<Selectable>())
            {
                control.RefreshState();
            }
        }
    }

    /// <summary>The product of a value over the groups that govern a transform.</summary>
    private static float Multiply(Transform? node, Func<CanvasGroup, float> valueOf)
    {
        float product = 1;
        for (; node != null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true } group)
            {
                product *= valueOf(group);
                // Checked after multiplying, so the group's own value still counts: 0.5 beneath
                // 0.2 gives 0.5 here, and 0.1 without the flag.
                if (group.IgnoreParentGroups)
                {
                    break;
                }
            }
        }

        return product;
    }
}
