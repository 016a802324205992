using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// One line of the backlog: who said it, with her small head when she is an idol, what was said, and the button that
/// plays her voice again.
/// </summary>
public sealed class UITalkComuLogItem : Component
{
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal TextLabel m_text = null!;
    [Stored] internal ButtonEx m_voice = null!;
    [Stored] internal Image m_icon = null!;

    /// <param name="actorId">The idol who said it, whose head shows where no voice button stands; 0 for none.</param>
    public void Set(string? speaker, string text, Action? playVoice, int actorId = 0)
    {
        m_icon.Enabled = false;
        if (actorId > 0 && playVoice == null)
        {
            ActorMaster.GetIconChibiHead(actorId, this, m_icon.ShowLoaded);
        }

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
