using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>The lines of a story that have been shown, and the one that is being shown now.</summary>
public class ScenarioLog
{
    private readonly List<LogData> m_listLog = [];
    private string? m_text;
    private TypeLog m_type;

    public enum TypeLog
    {
        None,
        Choice,
        System,
    }

    /// <summary>Sets the pending line, in place of one that was not committed.</summary>
    public void SetText(string? text, TypeLog type = TypeLog.None) => (m_text, m_type) = (text, type);

    public bool IsSystem() => m_type != TypeLog.None;

    public List<LogData> GetList() => m_listLog;

    public void Clear() => m_listLog.Clear();

    /// <summary>Commits the pending line, with its speaker and the voices that played for it.</summary>
    public void Add()
    {
        if (string.IsNullOrEmpty(m_text))
        {
            return;
        }

        var story = Work.playScenario;
        Add(m_text, IsSystem() ? null : story.voiceCharaId, IsSystem() ? null : story.GetVoiceLabels(), m_type);
        SetText(null);
        story.ClearVoiceChara();
    }

    public void Add(string text, string? charaId, string[]? labels, TypeLog type)
    {
        string plain = text.Replace("@r", "").Replace("@l", "").Replace("@t", "").Replace("@s", " ");
        Add(new LogData(plain, charaId, labels, type));
    }

    public void Add(LogData data) => m_listLog.Add(data);

    public record LogData(string text, string? charaId, string[]? labels, TypeLog type);
}
