using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>The developer's window over a story: a list of lines, each a button, and a button that leaves it.</summary>
public sealed class UITalkComuDebug : Component
{
    public const string TemplatePath = "Developer/StoryDebug";

    /// <summary>One line: a button with its text in a child named "Text".</summary>
    [Stored] internal ButtonEx m_selectItem = null!;
    [Stored] internal Transform m_scrollRoot = null!;
    [Stored] internal ButtonEx m_button = null!;

    private readonly List<Entity> m_list = [];

    /// <summary>What the leaving button does.</summary>
    public Action? onExit { get; set; }

    public IReadOnlyList<Entity> lines => m_list;

    /// <param name="callback">What a touch on the line does; none leaves the line as it is.</param>
    public void Add(string log, Action? callback)
    {
        ButtonEx line = m_selectItem.Entity.Instantiate<ButtonEx>()!;
        line.Entity.SetActive(true);
        line.Transform.SetParent(m_scrollRoot, keepWorld: false);
        line.Transform.LocalScale = Vector3.One;
        if (line.Entity.FindChild<TextLabel>("Text") is { } text)
        {
            text.Text = log;
        }

        if (callback != null)
        {
            line.Clicked.RemoveAllListeners();
            line.Clicked.AddListener(callback);
        }

        m_list.Add(line.Entity);
    }

    public void Add(IEnumerable<string> list)
    {
        foreach (string log in list)
        {
            Add(log, null);
        }
    }

    public void Clear()
    {
        DestroyLines();
        m_list.Clear();
    }

    protected override void OnStart() => m_button.Clicked.AddListener(() => onExit?.Invoke());

    // The lines go with the window, but the list keeps them until it is cleared.
    protected override void OnDisable() => DestroyLines();

    private void DestroyLines()
    {
        foreach (Entity line in m_list)
        {
            line.OrNull()?.Destroy();
        }
    }
}
