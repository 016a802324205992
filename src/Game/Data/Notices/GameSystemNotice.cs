using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>A message or a page that the server wants shown once. Each notice replaces the last.</summary>
public class GameSystemNotice : IBaseDataListItem
{
    [AnswerKey] public string? title;
    [AnswerKey("message", "body")] public string? message;
    [AnswerKey] public string? url;
    [AnswerKey("return_scene")] public string returnScene = "";

    /// <summary>Raised by an import that brought something to show.</summary>
    public event Action? updateListener;

    public void Clear()
    {
        title = message = url = null;
        returnScene = "";
    }

    public void Import(CommandResult result)
    {
        Clear();
        AnswerKeys.Import(this, result);
        if (!string.IsNullOrEmpty(message) || !string.IsNullOrEmpty(url))
        {
            updateListener?.Invoke();
        }
    }

    /// <summary>The page's address with the player's identity appended.</summary>
    public string? GetURL()
    {
        if (string.IsNullOrEmpty(url))
        {
            return url;
        }

        char separator = url.Contains('?') ? '&' : '?';
        return Work.isAuth ? $"{url}{separator}ssid={Work.sessionID}" : $"{url}{separator}player_id={Work.playerId}";
    }
}
