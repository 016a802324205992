using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>Finds things on the screen as a player would.</summary>
public static class Targets
{
    /// <summary>Active entities with that name or path, then the controls or labels that show that text.</summary>
    public static IEnumerable<Entity> Named(string target)
    {
        string name = target[(target.LastIndexOf('/') + 1)..];
        IEnumerable<Entity> byName = World.Entities.Where(entity =>
            entity.ActiveInHierarchy && entity.Name == name && ("/" + entity.Path).EndsWith("/" + target));
        IEnumerable<Entity> byText = World.FindAll<TextLabel>()
            .Where(label => label.Text == target)
            .Select(label => (label.GetInParent<Selectable>() ?? (Component)label).Entity);
        return byName.Concat(byText);
    }

    public static Vector2? FirstPointToTap(IEnumerable<Entity> entities) =>
        entities.Select(PointToTap).FirstOrDefault(point => point is not null);

    /// <summary>The middle of the entity on the screen, if a touch there would reach it.</summary>
    public static Vector2? PointToTap(Entity entity)
    {
        if (EventSystem.Current == null || !entity.ActiveInHierarchy || entity.Transform is not RectTransform rectangle
            || entity.Get<Selectable>()?.IsInteractable() == false
            || (entity.Get<ButtonEx>() is { } button && !TakesPress(button)))
        {
            return null;
        }

        Vector2 point = RectPoints.LocalToScreen(rectangle, rectangle.Rect.Center);
        Entity? front = FrontAt(point);
        return front != null && (front.Transform.IsChildOf(rectangle) || rectangle.IsChildOf(front.Transform))
            ? point
            : null;
    }

    /// <summary>A button refuses a press while it shows its disabled look, and until its look is back at rest.</summary>
    private static bool TakesPress(ButtonEx button) =>
        !button.isDisable && (button.m_buttonAnimator.OrNull() is not { } looks || looks.GetState(0).IsName("Normal"));

    /// <summary>
    /// Where the camera shows that place of the world, if a touch there would reach the thing first: not a menu or a
    /// banner over it, nor anything that stands in front of it.
    /// </summary>
    public static Vector2? PointOn(Camera camera, Vector3 place, Transform thing)
    {
        Vector3 screen = camera.WorldToScreenPoint(place);
        var point = new Vector2(screen.X, screen.Y);
        return screen.Z > 0 && FrontAt(point) is { } front && Reaches(front, thing) ? point : null;
    }

    /// <summary>Whether a touch on the front entity reaches the thing: on it, or on a tap area that follows it.</summary>
    private static bool Reaches(Entity front, Transform thing) =>
        front.Transform.IsChildOf(thing)
        || front.GetInParent<UITapSupport>() is { target: { } followed } && followed.IsChildOf(thing);

    /// <summary>What a touch at that point of the screen would reach first, on the screen or in the world behind it.</summary>
    public static Entity? FrontAt(Vector2 point)
    {
        if (EventSystem.Current.OrNull() is not { } events)
        {
            return null;
        }

        List<PointerHit> hits = [];
        events.RaycastAll(new PointerData(events) { Position = point }, hits);
        return hits.FirstOrDefault().Entity.OrNull();
    }

    internal static string Describe()
    {
        IEnumerable<string> controls = World.FindAll<Selectable>()
            .Where(control => PointToTap(control.Entity) is not null)
            .Select(control => control.Entity.Path);
        IEnumerable<string> texts = World.FindAll<TextLabel>().Select(label => label.Text).Where(text => text != "");
        return $"Controls:\n  {string.Join("\n  ", controls.Take(40))}\nTexts: {string.Join(" | ", texts.Take(60))}";
    }
}
