using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Events;

namespace Solvaren.Content.Events;

/// <summary>A lit studio behind a battle page, whose camera films the unit's idols onto the page.</summary>
internal static class BattleStudio
{
    /// <summary>Scene metres in a unit of the screen, so that the idols stand as tall as the page expects.</summary>
    public const float MetresPerUnit = 1 / 290f;

    /// <param name="shift">Where the studio stands, from the middle of the page, in scene metres.</param>
    /// <param name="marks">The marks' names, in the order of the places of the unit.</param>
    public static T Build<T>(RectTransform root, RectTransform film, Vector3 shift, IEnumerable<string> marks)
        where T : EventQZBattleActorStand, new()
    {
        var stage = root.Add<T>();
        var studio = new Entity("Studio", root.Transform).Transform;
        studio.LocalPosition = shift;
        stage.m_actorRoot = studio;
        stage.m_actorCamera = IdolStudio.Camera(
            studio, film, Metrics.ScreenWidth, Metrics.ScreenHeight, Metrics.ScreenHeight * MetresPerUnit);
        IdolStudio.Light(studio);
        stage.m_locator = [.. marks.Select(mark => new Entity(mark, studio).Transform)];
        return stage;
    }

    /// <summary>Widens the camera's view by <paramref name="factor"/>, so that the idols stand smaller on the page.</summary>
    public static void StepBack(Camera camera, float factor)
    {
        float half = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(half * factor));
    }
}
