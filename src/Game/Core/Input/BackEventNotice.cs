using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

/// <summary>
/// Says what the back key does on a screen or popup. Of the enabled notices only the front one is served: that of
/// the highest sorting order, and among equals the one enabled last.
/// </summary>
public sealed class BackEventNotice : Component
{
    private const float kRepeatSeconds = 0.1f;

    [Stored] public Component? receiver;

    /// <summary>A method of the receiver that takes no arguments.</summary>
    [Stored] public string methodName = "";

    /// <summary>The popup's area around this entity, outside which a tap counts as back.</summary>
    [Stored] public Rect relativeArea;

    [Stored] internal bool m_onTouchFreeSpace;
    [Stored] internal bool m_isSceneRoot;
    [Stored] internal int m_sortingOrder;

    private static readonly List<BackEventNotice> s_activeList = [];
    private static readonly List<BackEventNotice> s_entryList = [];

    /// <summary>What the back key does when no notice takes it.</summary>
    public static event Action? defaultCallback;

    public static int EntryCount => s_activeList.Count;

    public bool IsEnableTouchFreeSpace
    {
        get => m_onTouchFreeSpace;
        set => m_onTouchFreeSpace = value;
    }

    /// <summary>The notice of a scene's own screen, which <see cref="NoticeAll"/> spares.</summary>
    public bool IsSceneRoot => m_isSceneRoot;

    /// <summary>0 takes the canvas's order at the next sort.</summary>
    public int sortingOrder
    {
        get => m_sortingOrder;
        set => m_sortingOrder = value;
    }

    public bool IsCallNoticeAll { get; private set; }

    /// <summary>The order of enabling; higher is more recent.</summary>
    public int index { get; private set; }

    public Rect area => new(
        (relativeArea.X + Transform.Position.X) * Transform.LossyScale.X,
        (relativeArea.Y + Transform.Position.Y) * Transform.LossyScale.Y,
        relativeArea.Width,
        relativeArea.Height);

    /// <summary>The back key.</summary>
    public static void Notice()
    {
        if (!LoadingIcon.isLoading && s_activeList is [var front, ..])
        {
            front.InvokeToReceiver();
        }
        else
        {
            CallDefault();
        }
    }

    public static void NoticeOnTouchFreeSpace(float x, float y)
    {
        if (s_activeList is [{ m_onTouchFreeSpace: true } front, ..] && !front.area.Contains(new Vector2(x, y)))
        {
            front.InvokeToReceiver();
        }
    }

    /// <summary>Tells every popup to close, again and again until it is gone.</summary>
    public static void NoticeAll()
    {
        // The enabled ones leave the list of all notices, so that they are not told twice.
        foreach (BackEventNotice notice in s_activeList.Where(notice => !notice.IsSceneRoot).ToList())
        {
            s_entryList.Remove(notice);
            notice.TellToClose();
        }

        foreach (BackEventNotice notice in s_entryList.Where(notice => notice != null && !notice.IsSceneRoot).ToList())
        {
            notice.TellToClose();
        }
    }

    public static void CallDefault() => defaultCallback?.Invoke();

    public static bool IsInActiveListByName(string name) => s_activeList.Exists(notice => notice.Entity.Name == name);

    /// <summary>Visits the enabled notices, front first.</summary>
    public static void Inspect(Action<BackEventNotice> func) => s_activeList.ToList().ForEach(func);

    /// <summary>Visits the entities of all notices, enabled or not.</summary>
    public static void Inspect(Action<Entity> func) => s_entryList.ToList().ForEach(notice => func(notice.Entity));

    /// <summary>Sets receiver and method from a component's method, so that the compiler checks the name.</summary>
    public void Bind(Action handler)
    {
        receiver = handler.Target as Component
            ?? throw new ArgumentException("The handler must be a method of a component.", nameof(handler));
        methodName = handler.Method.Name;
    }

    public void ShowToast() => CallDefault();

    public void InvokeToReceiver() => receiver.OrNull()?.CallLater(CallReceiver, 0);

    public void InvokeToReceiverRepeat() => receiver.OrNull()?.CallRepeating(CallReceiver, 0, kRepeatSeconds);

    public void Sort()
    {
        foreach (BackEventNotice notice in s_activeList.Where(notice => notice.m_sortingOrder == 0))
        {
            notice.m_sortingOrder = notice.FindCanvas()?.SortingOrder ?? 0;
        }

        s_activeList.Sort((a, b) => (b.m_sortingOrder, b.index).CompareTo((a.m_sortingOrder, a.index)));
    }

    public IEnumerator yLateSetActive(bool active)
    {
        yield return null;
        Entity.SetActive(active);
    }

    protected override void OnCreate() => s_entryList.Add(this);

    protected override void OnDestroy() => s_entryList.Remove(this);

    protected override void OnEnable()
    {
        s_activeList.Insert(0, this);
        for (int i = 0; i < s_activeList.Count; i++)
        {
            s_activeList[i].index = s_activeList.Count - 1 - i;
        }

        Sort();
    }

    protected override void OnDisable() => s_activeList.Remove(this);

    private void TellToClose()
    {
        IsCallNoticeAll = true;
        InvokeToReceiverRepeat();
    }

    private void CallReceiver()
    {
        if (receiver != null && methodName.Length > 0 && !NamedMethods.TryCall(receiver, methodName))
        {
            Log.Missing("back-key handler", methodName);
        }
    }

    private Canvas? FindCanvas() => Get<Graphic>() is { } graphic
        ? graphic.Canvas
        : GetAllInChildren<Canvas>(includeInactive: true).FirstOrDefault(canvas => canvas.RootCanvas == canvas);
}
