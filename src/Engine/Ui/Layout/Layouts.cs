namespace Solvaren.Engine.Ui;

/// <summary>Measures entities and runs the layout controllers whose surroundings have changed.</summary>
public static class Layouts
{
    /// <summary>One layout can upset another that is no direct relative, so a frame allows a few rounds.</summary>
    private const int MaxRounds = 4;

    private static readonly List<LayoutController> s_controllers = [];

    /// <summary>Has the layouts that depend on a rectangle's wishes redone before the next picture.</summary>
    public static void MarkDirty(Transform transform)
    {
        MarkControllersOn(transform);
        if (transform.Parent != null)
        {
            MarkControllersOn(transform.Parent);
        }
    }

    /// <summary>Lays out a rectangle and all beneath it at once, for code that reads the result.</summary>
    public static void RebuildNow(RectTransform rect)
    {
        Arrange(rect, axis: 0, everyChild: true);
        Arrange(rect, axis: 1, everyChild: true);
    }

    /// <summary>The wishes of an entity's enabled layout sources, merged. None is negative.</summary>
    public static Extent Measure(Transform transform, int axis)
    {
        Wish min = default, preferred = default, flexible = default;
        foreach (var component in transform.Entity.ComponentSpan)
        {
            if (component is ILayoutSource source && component.Enabled)
            {
                var extent = source.Measure(axis);
                min.Offer(extent.Min, source.LayoutPriority);
                preferred.Offer(extent.Preferred, source.LayoutPriority);
                flexible.Offer(extent.Flexible, source.LayoutPriority);
            }
        }

        return new Extent(min.Value, Math.Max(min.Value, preferred.Value), flexible.Value);
    }

    internal static void Add(LayoutController controller) => s_controllers.Add(controller);

    internal static void Remove(LayoutController controller) => s_controllers.Remove(controller);

    internal static void Update()
    {
        bool again = true;
        for (int round = 0; again && round < MaxRounds; round++)
        {
            again = false;
            for (int i = 0; i < s_controllers.Count; i++)
            {
                if (s_controllers[i].IsStale)
                {
                    var root = OutermostDependent(s_controllers[i].Transform);
                    Arrange(root, axis: 0, everyChild: false);
                    Arrange(root, axis: 1, everyChild: false);
                    s_controllers[i].Settle();
                    again = true;
                }
            }
        }
    }

    /// <summary>Gives a rectangle a size along one axis, whatever its anchors.</summary>
    internal static void Resize(RectTransform rect, int axis, float size)
    {
        var delta = rect.SizeDelta;
        float change = size - rect.Rect.Size[axis];
        if (Math.Abs(change) > 0.001f)
        {
            delta[axis] += change;
            rect.SizeDelta = delta;
        }
    }

    private static void MarkControllersOn(Transform transform)
    {
        foreach (var component in transform.Entity.ComponentSpan)
        {
            if (component is LayoutController controller)
            {
                controller.MarkDirty();
            }
        }
    }

    private static Transform OutermostDependent(Transform transform)
    {
        while (transform.Parent != null && transform.Parent.Get<LayoutGroup>() is { Enabled: true })
        {
            transform = transform.Parent;
        }

        return transform;
    }

    private static void Arrange(Transform transform, int axis, bool everyChild)
    {
        // An entity takes its own size before it shares that out.
        var fitter = Run<SizeFitter>(transform, axis);
        var group = Run<LayoutGroup>(transform, axis);
        if (group != null || everyChild)
        {
            for (int i = 0; i < transform.ChildCount; i++)
            {
                var child = transform.GetChild(i);
                if (child.Entity.ActiveSelf)
                {
                    Arrange(child, axis, everyChild);
                }
            }
        }

        if (axis == 1)
        {
            fitter.OrNull()?.Settle();
            group.OrNull()?.Settle();
        }
    }

    private static T? Run<T>(Transform transform, int axis)
        where T : LayoutController
    {
        var controller = transform.Get<T>();
        if (controller == null || !controller.Enabled)
        {
            return null;
        }

        controller.Arrange(axis);
        return controller;
    }

    private struct Wish
    {
        private int? m_priority;

        public float Value { get; private set; }

        public void Offer(float value, int priority)
        {
            bool wins = m_priority == null || priority > m_priority || (priority == m_priority && value > Value);
            if (value >= 0 && wins)
            {
                m_priority = priority;
                Value = value;
            }
        }
    }
}
