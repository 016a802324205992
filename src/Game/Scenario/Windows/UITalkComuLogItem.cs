using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>One line of the backlog: who said it, what was said, and the button that plays her voice again.</summary>
public sealed class UITalkComuLogItem : Component
{
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal TextLabel m_text = null!;
    [Stored] internal ButtonEx m_voice = null!;

    public void Set(string? speaker, string text, Action? playVoice)
    {
        m_name.Text = speaker ?? "";
        m_name.SetShown(speaker != null);
        m_text.Text = text;
        m_voice.SetShown(playVoice != null);
        m_voice.Clicked.RemoveAllListeners();
        if (playVoice != null)
        {
            m_voice.Clicked.AddListener(playVoice);
        }
    }
}
