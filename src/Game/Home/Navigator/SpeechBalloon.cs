using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>What an idol says, under her name. It is hidden while she has no words.</summary>
public sealed class SpeechBalloon : Component
{
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal TextLabel m_text = null!;

    /// <summary>Pops in each time that it is shown.</summary>
    [Stored] internal Transform m_window = null!;

    public string text => m_text.Text;

    public void SetSpeaker(string name) => m_name.Text = name;

    public void Say(string words)
    {
        // The window may be gone already when a talk is reset by the end of the scene.
        if (m_window != null)
        {
            m_text.Text = words;
            m_window.SetShown(words != "");
        }
    }
}
