namespace Solvaren.Game.Core;

/// <summary>
/// Passes on the addresses with which the game is called from outside, such as a return from a web page.
/// </summary>
public static class IntentReceiver
{
    public static event Action<Uri>? listener;

    public static void OnReceiveIntent(string uriString)
    {
        if (Uri.TryCreate(uriString, UriKind.Absolute, out Uri? uri))
        {
            listener?.Invoke(uri);
        }
    }
}
