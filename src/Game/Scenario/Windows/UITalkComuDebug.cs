using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The developer's window over a story: a list of lines, each a button, then what the story has shown so far, and a
/// button that leaves it.
/// </summary>
public sealed class UITalkComuDebug : Component
{
    public const string TemplatePath = "Developer/StoryDebug";

    /// <summary>One line: a button with its text in a child named "Text".</summary>
    [Stored] internal ButtonEx m_selectItem = null!;
    [Stored] internal Transform m_scrollRoot = null!;
    [Stored] internal ButtonEx m_button = null!;

    /// <summary>One row of what the story has shown.</summary>
    [Stored] internal UITalkComuSelectItemResult? m_resultItem;

    /// <summary>The marks of a line said, a choice taken and the story's own line, by <see cref="ScenarioLog.TypeLog"/>.</summary>
    [Stored] internal Sprite[] m_typeIcons = [];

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

    /// <summary>
    /// A row of what the story has shown: the speaker's small head when she is an idol, the mark of its kind, her name
    /// before the line, and for a line with voices a button that plays them again.
    /// </summary>
    public UITalkComuSelectItemResult? AddResult(ScenarioLog.LogData data)
    {
        if (m_resultItem == null)
        {
            return null;
        }

        UITalkComuSelectItemResult row = m_resultItem.Entity.Instantiate<UITalkComuSelectItemResult>()!;
        row.SetRoot(m_scrollRoot);
        row.SetIcon(null);
        int actorId = string.IsNullOrEmpty(data.charaId) ? 0 : ScenarioActorMaster.instance.Get(data.charaId)?.actorId ?? 0;
        if (actorId > 0)
        {
            ActorMaster.GetIconChibiHead(actorId, row, row.SetIcon);
        }

        row.SetTypeIcon(m_typeIcons.ElementAtOrDefault((int)data.type));
        string speaker = ActorMaster.Get(actorId)?.name ?? data.charaId ?? "";
        row.SetText(speaker.Length > 0 ? speaker + ": " + data.text : data.text);
        string[] voices = data.labels ?? [];
        row.SetButton(voices.Length > 0 ? () => Array.ForEach(voices, label => SoundManager.Play(label, -1)) : null);
        row.m_button.Interactable = voices.Length > 0;
        m_list.Add(row.Entity);
        return row;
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
