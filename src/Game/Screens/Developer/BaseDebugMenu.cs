using Solvaren.Engine.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// A developer overlay of named text lines, each rewritten every frame by its own updater, hidden and shown as a
/// whole. Names are keys and are never shown.
/// </summary>
public abstract class BaseDebugMenu : Component
{
    [Stored] public TextLabel? m_debugTextBase;
    [Stored] public Transform? m_debugTextParent;

    private Dictionary<string, DebugTextItem>? m_debugMessageDic = [];
    private Dictionary<DebugTextItem, TextLabel>? m_textDic = [];

    /// <summary>Registers a line, or gives a registered one a new updater and nothing else.</summary>
    public void AddDebugTextMenu(string name, Action<TextLabel?>? updater)
    {
        m_debugMessageDic ??= [];
        m_textDic ??= [];
        if (m_debugMessageDic.TryGetValue(name, out DebugTextItem? known))
        {
            known.updater = updater;
            return;
        }

        var item = new DebugTextItem { updater = updater };
        m_debugMessageDic.Add(name, item);
        if (m_debugTextBase != null && m_debugTextParent != null)
        {
            Entity copy = m_debugTextBase.Entity.Clone();
            copy.Transform.SetParent(m_debugTextParent, keepWorld: false);
            m_textDic[item] = copy.Get<TextLabel>()!;
            copy.SetActive(true);
        }
    }

    public void UpdateDebugTextMenu(string name, TextLabel? text)
    {
        if (m_debugMessageDic != null && m_debugMessageDic.TryGetValue(name, out DebugTextItem? item))
        {
            item.updater?.Invoke(text);
        }
    }

    /// <summary>Rewrites every line in the order they were registered, hidden or not.</summary>
    public void UpdateUI()
    {
        m_debugMessageDic ??= [];
        m_textDic ??= [];
        foreach ((string name, DebugTextItem item) in m_debugMessageDic)
        {
            UpdateDebugTextMenu(name, m_textDic.GetValueOrDefault(item));
        }
    }

    public bool GetHide() => m_debugTextParent == null || !m_debugTextParent.Entity.ActiveSelf;

    public void SetHide(bool isHide) => m_debugTextParent.OrNull()?.Entity.SetActive(!isHide);

    public void ToggleHide() => SetHide(!GetHide());

    /// <summary>A line that grows and shrinks with its text.</summary>
    protected static void Grow(TextLabel text) =>
        text.Entity.GetOrAdd<LayoutElement>().PreferredHeight = text.PreferredHeight;

    protected override void OnEnable() => m_debugTextBase.OrNull()?.Entity.SetActive(false);

    protected override void OnStart() => SetHide(true);

    protected override void OnLateUpdate() => UpdateUI();

    /// <summary>One line: the updater writes its text; the message is for whoever uses the menu.</summary>
    public sealed class DebugTextItem
    {
        public string? message;
        public Action<TextLabel?>? updater;
    }
}
