namespace Solvaren.Desktop;

/// <summary>The game cannot start. The message is one line that tells the player what to do about it.</summary>
public sealed class StartUpException(string message, Exception? cause = null) : Exception(message, cause);
