using System.Runtime.CompilerServices;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// Taps every enabled control on show, one at a time, and fails on one that answers with nothing to see: no other
/// scene, no popup, nothing shown, hidden, moved, coloured or written anew. What changes by itself meanwhile (a
/// ticker, an idol, a pulse) is left out of the comparison, and so is a control that shows itself on already.
/// </summary>
public static class TapSteps
{
    /// <summary>How long a control has to answer: a popup or a page opens within a quarter of a second.</summary>
    private const int AnswerFrames = 15;

    /// <summary>
    /// Taps the controls on show in the order of their paths, from the one numbered <paramref name="first"/>. After
    /// each that leads elsewhere the back key brings the screen back; where it cannot, the tapping stops there.
    /// </summary>
    /// <returns>The number of the control to tap next on a fresh start of the screen, or -1 when all are tapped.</returns>
    public static int ChecksTaps(this Journey j, string where, int first)
    {
        string[] controls = [.. Controls().Select(control => control.Entity.Path).Distinct().Order(StringComparer.Ordinal)];
        string screen = Signature();
        List<string> dead = [];
        int next = -1;
        for (int index = first; index < controls.Length; index++)
        {
            if (Targets.Named(controls[index]).Select(entity => entity.Get<Selectable>()).FirstOrDefault() is not { } control
                || !control.IsInteractable() || Targets.PointToTap(control.Entity) is not Vector2 point || IsLit(control))
            {
                continue;
            }

            // A second is long enough to see a clock or a ticker change by itself.
            Dictionary<Component, string> before = Looks();
            j.Step(2 * AnswerFrames);
            Dictionary<Component, string> still = Looks();
            HashSet<Component> restless = Changed(before, still);
            j.TapAt(point);
            j.Step(AnswerFrames);
            if (!Changed(still, Looks()).Except(restless).Any())
            {
                dead.Add(controls[index]);
            }
            else if (!j.ComesBack(screen))
            {
                next = index + 1 < controls.Length ? index + 1 : -1;
                break;
            }
        }

        Assert.True(dead.Count == 0, $"Taps that do nothing to see on {where}:\n{string.Join("\n", dead)}");
        return next;
    }

    /// <summary>A tab or a choice that shows its lit face is on already, and a tap leaves it so.</summary>
    internal static bool IsLit(Selectable control) =>
        control.Entity.GetAllInChildren<Overlay>().Any(overlay => overlay.Kind == OverlayKind.State);

    private static IEnumerable<Selectable> Controls() => World.FindAll<Selectable>().Where(control =>
        control.Entity.ActiveInHierarchy && control.Enabled && control.IsInteractable()
        && control.Entity.Transform is RectTransform);

    /// <summary>The scene, the windows open over it and the controls that a tap can reach.</summary>
    private static string Signature() =>
        $"{SceneManager.currentSceneName} {UICommonPopup.GetUICommonPopupNum()} " + string.Join(
            " ", Controls().Where(control => Targets.PointToTap(control.Entity) != null)
                .Select(control => control.Entity.Path).Order(StringComparer.Ordinal));

    /// <summary>Presses the back key until the screen is as it was, at most three times.</summary>
    private static bool ComesBack(this Journey j, string screen)
    {
        for (int press = 0; press < 3 && Signature() != screen; press++)
        {
            j.WaitUntil("the screen is at rest", () => !SceneManager.isLoading);
            j.Press(Keys.Escape);
            j.Watch(1);
        }

        return Signature() == screen;
    }

    /// <summary>What each graphic on show looks like, in screen units, and which scene holds them.</summary>
    internal static Dictionary<Component, string> Looks()
    {
        Dictionary<Component, string> looks = [];
        foreach (Graphic graphic in World.FindAll<Graphic>().Where(graphic => graphic.Enabled))
        {
            var box = graphic.RectTransform;
            Vector2 min = RectPoints.LocalToScreen(box, box.Rect.Min), max = RectPoints.LocalToScreen(box, box.Rect.Max);
            string text = graphic is TextLabel label ? label.Text : "";
            int picture = graphic is Image { Sprite: { } sprite } ? RuntimeHelpers.GetHashCode(sprite) : 0;
            looks[graphic] = $"{Round(min)} {Round(max)} {graphic.Color} {MathF.Round(graphic.RenderAlpha, 1)} {text} {picture}";
        }

        // In the world: where each camera looks from, and where each idol stands and faces, in which motion.
        foreach (Camera camera in Camera.All.Where(camera => camera.Enabled && camera.Entity.ActiveInHierarchy))
        {
            looks[camera] = $"{Place(camera.Transform)} {MathF.Round(camera.FieldOfView)} {MathF.Round(camera.OrthographicSize, 1)}";
        }

        foreach (BaseChara idol in World.FindAll<BaseChara>().Where(idol => idol.Entity.ActiveInHierarchy))
        {
            looks[idol] = Place(idol.Transform) + string.Concat(idol.Entity.GetAllInChildren<Animator>()
                .Select(motion => $" {motion.GetState().NameId} {motion.GetNextState().NameId}"));
        }

        if (EventSystem.Current.OrNull() is { } events)
        {
            looks[events] = Signature();
        }

        return looks;
    }

    /// <summary>A position to the centimetre and a turn to about a degree.</summary>
    private static string Place(Transform transform)
    {
        Vector3 position = transform.Position, forward = transform.TransformDirection(Vector3.UnitZ);
        return $"{MathF.Round(position.X, 2)} {MathF.Round(position.Y, 2)} {MathF.Round(position.Z, 2)} "
            + $"{MathF.Round(forward.X, 2)} {MathF.Round(forward.Y, 2)} {MathF.Round(forward.Z, 2)}";
    }

    private static (float, float) Round(Vector2 point) => (MathF.Round(point.X / 2), MathF.Round(point.Y / 2));

    /// <summary>What was there only once, or looked otherwise.</summary>
    internal static HashSet<Component> Changed(Dictionary<Component, string> one, Dictionary<Component, string> other) =>
    [
        .. one.Keys.Concat(other.Keys).Where(key =>
            !one.TryGetValue(key, out string? look) || !other.TryGetValue(key, out string? again) || look != again),
    ];
}
