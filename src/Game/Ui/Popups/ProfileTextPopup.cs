using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>
/// What the name and comment popups share: one filtered line of input, sent once at a time, and a close once the
/// server has taken it.
/// </summary>
public abstract class ProfileTextPopup : Component
{
    [Stored] internal InputField m_inputField = null!;

    private readonly LockObject m_lock = new();

    /// <summary>Raised once the change is imported, as the popup closes.</summary>
    protected abstract void OnDecided();

    /// <summary>Fills the input as the popup opens.</summary>
    protected abstract void Fill();

    protected bool isLocked => m_lock.isLocked;

    /// <summary>Line breaks go, and a text that is too long is cut to its limit.</summary>
    protected void Limit(string text, int length) => m_inputField.Text = Clipped(text, length);

    /// <summary>The text on one line, cut to its first <paramref name="length"/> characters.</summary>
    internal static string Clipped(string text, int length)
    {
        string line = BaseUser.RemoveNewLine(text);
        return line.Length > length ? line[..length] : line;
    }

    protected void Send(ApiCommand request) => m_lock.Lock(request);

    protected void OnAnswer(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) == null)
        {
            Work.Import(result);
            OnDecided();
            Entity.Require<UICloseCommonPopup>().ClosePopup();
        }
    }

    protected override void OnEnable()
    {
        Fill();
        m_inputField.CharacterLimit = 0;
        m_inputField.CharacterFilter = UIMethods.OnValidateInput;
    }

    protected override void OnDisable() => m_inputField.CharacterFilter = null;
}
