using Solvaren.Content.Kit;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tests.Widgets;

/// <summary>The real templates in an empty world, and a finger to work them with.</summary>
public abstract class WidgetFixture : EngineFixture
{
    /// <summary>Longer than any animation of a popup, panel or button.</summary>
    protected const int Settle = 30;

    protected WidgetFixture()
    {
        new Entity("Events").Add<EventSystem>().Add<TouchInputModule>();
        var templates = Templates.Author<Entity[]>(
            () => [Dialogs.Message(), Dialogs.Error(), Dialogs.Maintenance(), Dialogs.EditText()]);
        PrefabCache.ClearCache();
        PrefabCache.SetLoader(path => templates.Single(template => template.Name == Path.GetFileName(path)));
        ButtonEx.ClearBlockList();
    }

    /// <summary>What the handlers under test were told, in order.</summary>
    protected List<string> Heard { get; } = [];

    public override void Dispose()
    {
        base.Dispose();
        PrefabCache.SetLoader(null);
        GC.SuppressFinalize(this);
    }

    /// <summary>Builds something on a screen, as a template, and gives its living copy.</summary>
    protected static T Show<T>(Func<RectTransform, T> build)
        where T : Component => Templates.Author(() => build(Canvases.Screen("Screen"))).Transform.Root.Entity.Clone()
            .GetInChildren<T>(includeInactive: true)!;

    protected static Vector2 Middle(Entity target) =>
        RectPoints.LocalToScreen(target.RectTransform, target.RectTransform.Rect.Center);

    protected static void Tap(string name) => Tap(Middle(World.Find(name)!));

    protected static void Tap(Vector2 point)
    {
        InputFeed.TouchDown(0, point);
        Step();
        InputFeed.TouchUp(0, point);
        Step();
    }

    protected static void PressBack()
    {
        BackEventNotice.Notice();
        Step(Settle);
    }

    protected Action Hear(string what) => () => Heard.Add(what);

    /// <summary>Where a box stands on the screen.</summary>
    protected static Rect OnScreen(RectTransform rect)
    {
        Vector2 a = RectPoints.LocalToScreen(rect, rect.Rect.Min);
        Vector2 b = RectPoints.LocalToScreen(rect, rect.Rect.Max);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
