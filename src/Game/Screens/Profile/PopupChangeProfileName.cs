/*
 * Edits one of two names, picked by m_type, and sends it to the server with its nickname. Fill
 * loads both from the user data and must run before Decide, which falls back on them. OnDecided
 * then tells the subscribers of nameDecideHandler.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>The body of a popup that renames the player or the production.</summary>
public sealed class PopupChangeProfileName : ProfileTextPopup
{
    [Stored] internal TextLabel m_nickNameText = null!;
    [Stored] internal ChangeNameType m_type;

    private string m_name = "";
    /// <summary>
    /// Only displayed here; it goes back to the server unchanged with each rename.
    /// </summary>
    private string m_nickName = "";

    public enum ChangeNameType
    {
        PlayerName = 0,
        ProductionName = 1,
    }

    public event Action? nameDecideHandler;

    public void OnEndEdit(string text) =>
        Limit(text, m_type == ChangeNameType.PlayerName ? BaseUser.NameLength : BaseUser.ProductionNameLength);

    /// <summary>An empty name keeps the one there is.</summary>
    public void Decide()
    {
        if (isLocked)
        {
            return;
        }

        // Trimmed before the length check, so an input of blanks alone also counts as empty and
        // keeps m_name.
        string name = m_inputField.Text.TrimEx();
        if (name.Length == 0)
        {
            name = m_name;
        }

        var user = Work.userData;
        // The arms are tried in order, so the one for the opening step must stand before the plain
        // PlayerName arm, which would match it too.
        Send(m_type switch
        {
            // The name given in the opening story makes the account: the first idols are chosen next.
            ChangeNameType.PlayerName when Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_START =>
                ApiCommand.tutorial.CreateNewUser(
                    this, name, m_nickName, user.productionName, user.productionNickname, OnAnswer),
            ChangeNameType.PlayerName => ApiCommand.user.SetUserName(this, name, m_nickName, OnAnswer),
            _ => ApiCommand.user.SetProductionName(this, name, m_nickName, OnAnswer),
        });
    }

    protected override void Fill()
    {
        var user = Work.userData;
        (m_name, m_nickName) = m_type == ChangeNameType.PlayerName
            ? (user.name, user.nickname)
            : (user.productionName, user.productionNickname);
        m_inputField.Text = m_name;
        m_nickNameText.Text = m_nickName;
    }

    protected override void OnDecided() => nameDecideHandler?.Invoke();
}
