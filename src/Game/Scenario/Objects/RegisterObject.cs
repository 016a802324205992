using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Waits, with the story's touches ignored, until the reader has given a name and the server has taken it. Without a
/// popup to ask in, the story goes on at once rather than wait for a name nobody can enter; so it does when the reader
/// closes the popup without a name, which keeps the name there is.
/// </summary>
public abstract class RegisterObject : BaseScenarioObject
{
    private PopupChangeProfileName? m_register;

    /// <summary>The popup that this object asks in, opened by the main window.</summary>
    protected abstract PopupChangeProfileName? Open(UITalkComuWindowMain window);

    public override void Execute()
    {
        var controller = Controller!;
        controller.isInputIgnore = true;
        while (PopComponent() != null)
        {
        }

        m_register = Open(controller.myWindowMain);
        if (m_register == null)
        {
            OnFinish();
            return;
        }

        m_register.nameDecideHandler += OnFinishRegister;
        m_register.closeHandler += OnFinishRegister;
    }

    public override void ExcuteEnd()
    {
        if (Controller.OrNull() is { } controller)
        {
            controller.isInputIgnore = false;
        }
    }

    public void OnFinishRegister()
    {
        if (m_register == null)
        {
            return;
        }

        Release(m_register);
        m_register = null;
        OnFinish();
    }

    protected override void OnDestroy()
    {
        if (m_register.OrNull() is { } register)
        {
            Release(register);
        }
    }

    private void Release(PopupChangeProfileName register)
    {
        register.nameDecideHandler -= OnFinishRegister;
        register.closeHandler -= OnFinishRegister;
    }
}

/// <summary>Asks for the player's name.</summary>
public sealed class Register_playerObject : RegisterObject
{
    protected override PopupChangeProfileName? Open(UITalkComuWindowMain window) => window.registerPlayerName;
}

/// <summary>Asks for the production's name.</summary>
public sealed class Register_productObject : RegisterObject
{
    protected override PopupChangeProfileName? Open(UITalkComuWindowMain window) => window.registerProductName;
}
