using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Tests.Ui;

/// <summary>A canvas with an event system, and a finger to work it with.</summary>
public abstract class UiFixture : EngineFixture
{
    private Vector2 m_finger;

    protected UiFixture()
    {
        Events = new Entity("Events").Add<EventSystem>();
        Events.Entity.Add<TouchInputModule>();
        Canvas = AddCanvas();
    }

    protected EventSystem Events { get; }

    protected Canvas Canvas { get; }

    protected static Canvas AddCanvas()
    {
        var entity = Entity.CreateUi("Canvas");
        entity.Add<CanvasScaler>();
        entity.Add<CanvasRaycaster>();
        return entity.Add<Canvas>();
    }

    protected static Vector2 ScreenPoint(Component target, float x = 0, float y = 0) =>
        RectPoints.LocalToScreen(target.RectTransform, target.RectTransform.Rect.Center + new Vector2(x, y));

    /// <summary>Adds a component on a new rectangle around its parent's middle.</summary>
    protected T Add<T>(float width = 100, float height = 100, Component? parent = null)
        where T : Component, new()
    {
        var entity = Entity.CreateUi(typeof(T).Name, (parent.OrNull() ?? Canvas).Transform);
        entity.RectTransform.SizeDelta = new Vector2(width, height);
        return entity.Add<T>();
    }

    /// <summary>Adds a control with a picture to hit.</summary>
    protected T AddControl<T>(float width = 100, float height = 100, Component? parent = null)
        where T : Component, new() => Add<Image>(width, height, parent).Entity.Add<T>();

    protected void Press(Component target, float x = 0, float y = 0)
    {
        Step();
        InputFeed.TouchDown(0, m_finger = ScreenPoint(target, x, y));
        Step();
    }

    /// <summary>Moves the finger by so many canvas units, evenly over some frames.</summary>
    protected void Slide(float x, float y, int frames = 10)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            InputFeed.TouchMove(0, m_finger += new Vector2(x, y) * Canvas.ScaleFactor / frames);
            Step();
        }
    }

    protected void Release()
    {
        InputFeed.TouchUp(0, m_finger);
        Step();
    }

    protected void Tap(Component target, float x = 0, float y = 0)
    {
        Press(target, x, y);
        Release();
    }
}
