namespace Solvaren.Engine.Ui;

/// <summary>Finds one kind of thing under a screen point for the event system.</summary>
public abstract class Raycaster : Component
{
    private static readonly List<Raycaster> s_enabled = [];

    /// <summary>Fills the list with the hits of every enabled ray caster, front to back.</summary>
    public static void CastAll(Vector2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        foreach (var raycaster in s_enabled)
        {
            raycaster.Cast(screenPoint, hits);
        }

        // An insertion sort is stable, allocates nothing, and there are only ever a few hits.
        for (int i = 1; i < hits.Count; i++)
        {
            for (int j = i; j > 0 && hits[j].IsInFrontOf(hits[j - 1]); j--)
            {
                (hits[j], hits[j - 1]) = (hits[j - 1], hits[j]);
            }
        }
    }

    /// <summary>Appends the hits, in any order.</summary>
    public abstract void Cast(Vector2 screenPoint, List<PointerHit> hits);

    protected override void OnEnable() => s_enabled.Add(this);

    protected override void OnDisable() => s_enabled.Remove(this);
}
