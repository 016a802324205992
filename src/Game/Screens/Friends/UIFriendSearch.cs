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
        if (m_lock.isLocked)
        {
            return;
        }

        string text = m_inputField.Text.TrimEx();
        if (text.Length == 0)
        {
            Show(Lang.Friend.ERROR_SEARCH_ID_EMPTY);
        }
        else if (!PlayerIdPattern().IsMatch(text))
        {
            Show(Lang.Friend.ERROR_ID_INVALID);
        }
        else if (text.Replace("-", "") == Work.userData.playerID.Replace("-", ""))
        {
            Show(Lang.Friend.ERROR_SEARCH_SELF);
        }
        else
        {
            m_lock.Lock(ApiCommand.user.GetUserProfileByPlayerId(this, text, OnSearch));
        }
    }

    public void CopyPlayerID() => ClipboardHelper.SetText(Work.userData.playerID);

    protected override void OnEnable()
    {
        m_playerId.Text = Work.userData.playerID;
        m_inputField.CharacterFilter = UIMethods.OnValidateInput;
    }

    protected override void OnDisable() => m_inputField.CharacterFilter = null;

    [GeneratedRegex(@"\d{3}[-]{0,1}\d{3}[-]{0,1}\d{3}")]
    private static partial Regex PlayerIdPattern();

    private void OnSearch(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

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
