/*
 * Looks up another player by id and opens that player's profile. Search trims the typed text and
 * lets Refusal judge it locally, so only text that passes goes to the server. The request runs
 * under m_lock, and OnSearch takes the answer, which leads either to the profile or to a message.
 * The character filter is on the input field only while the component is enabled.
 */
using System.Text.RegularExpressions;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>Finds another player by the nine digits of a player id, and shows the player's own.</summary>
public sealed partial class UIFriendSearch : Component
{
    [Stored] internal TextLabel m_playerId = null!;
    [Stored] internal InputField m_inputField = null!;
    [Stored] internal CommonPopupLoader m_messageLoader = null!;

    private readonly LockObject m_lock = new();

    public void Search()
    {
        // A press while the lock is held is dropped, so one lookup is not sent on top of another.
        if (m_lock.isLocked)
        {
            return;
        }

        string text = m_inputField.Text.TrimEx();
        if (Refusal(text, Work.userData.playerID) is { } refusal)
        {
            Show(refusal);
        }
        else
        {
            m_lock.Lock(ApiCommand.user.GetUserProfileByPlayerId(this, text, OnSearch));
        }
    }

    /// <summary>Why a cleaned search text is not sent: empty, holding no player id, or the player's own id.</summary>
    internal static Lang.Friend? Refusal(string text, string ownPlayerId)
    {
        // Empty text would fail the pattern as well, so this test has to come first for the player
        // to get its own message.
        if (text.Length == 0)
        {
            return Lang.Friend.ERROR_SEARCH_ID_EMPTY;
        }

        if (!PlayerIdPattern().IsMatch(text))
        {
            return Lang.Friend.ERROR_ID_INVALID;
        }

        // Hyphens are dropped on both sides before comparing, so 123456789 is still recognised as
        // the player's own 123-456-789.
        return text.Replace("-", "") == ownPlayerId.Replace("-", "") ? Lang.Friend.ERROR_SEARCH_SELF : null;
    }

    public void CopyPlayerID() => ClipboardHelper.SetText(Work.userData.playerID);

    protected override void OnEnable()
    {
        m_playerId.Text = Work.userData.playerID;
        m_inputField.CharacterFilter = UIMethods.OnValidateInput;
    }

    protected override void OnDisable() => m_inputField.CharacterFilter = null;

    /// <summary>
    /// Each hyphen is optional on its own: 123456789, 123-456-789 and 123-456789 all match.
    /// </summary>
    [GeneratedRegex(@"\d{3}[-]{0,1}\d{3}[-]{0,1}\d{3}")]
    private static partial Regex PlayerIdPattern();

    private void OnSearch(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        // The result can be read without a null test only because the check above has returned on
        // failure. An id of 0 means that no player was found.
        int id = UIFriendProfile.ReadUserId(result!);
        if (id == 0)
        {
            Show(Lang.Friend.ERROR_UNKNOWN_USER);
        }
        else
        {
            UIFriendProfile.Create(id);
        }
    }

    private void Show(Lang.Friend label)
    {
        m_messageLoader.SetText(Lang.Get(label));
        m_messageLoader.SetActive(true);
    }
}
