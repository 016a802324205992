using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// One line of the backlog: the speaker's small head when she is an idol, her name over what was said, and the button
/// that the whole line is, which plays her voice again.
/// </summary>
public sealed class UITalkComuSelectItem : Component
{
    [Stored] internal ButtonEx m_button = null!;
    [Stored] internal TextLabel m_message = null!;
    [Stored] internal Image m_icon = null!;

    public void SetRoot(Transform parent) => SetRoot(this, parent);

    /// <param name="actorId">The idol who said it, whose head is shown; 0 or less for none.</param>
    public void SetText(int actorId, string? name, string? msg)
    {
        m_icon.Enabled = false;
        if (actorId > 0)
        {
            ActorMaster.GetIconChibiHead(actorId, this, m_icon.ShowLoaded);
        }

        // A name stands only over a line: a speaker with nothing said shows nothing.
        bool hasName = !string.IsNullOrEmpty(name);
        bool hasMessage = !string.IsNullOrEmpty(msg);
        m_message.Text = hasName && hasMessage ? name + "\n" + msg : hasMessage ? msg! : "";
    }

    public void SetButton(Action? action) => SetButton(m_button, action);

    /// <summary>Puts a row of a list under its parent at its own size, and shows it.</summary>
    internal static void SetRoot(Component row, Transform parent)
    {
        row.Transform.SetParent(parent, keepWorld: false);
        row.Transform.LocalScale = Vector3.One;
        row.Entity.SetActive(true);
    }

    /// <summary>A row's button runs the action, when there is one, on every press.</summary>
    internal static void SetButton(ButtonEx button, Action? action)
    {
        if (action != null)
        {
            button.Clicked.AddListener(action);
        }
    }
}
