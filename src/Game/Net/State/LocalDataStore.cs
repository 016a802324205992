using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>
/// A development mode in which the player's state is kept in the preferences instead of on the server, as the text
/// of an answer, under a revision that a change of its shape moves on.
/// </summary>
public sealed class LocalDataStore
{
    private const string kRequireAuthKey = "Debug.AuthEnable";
    private const string kLocalDataKey = "localData";
    private const string kLocalDataRevisionKey = "localData.Rev";
    private const string kLocalDataRevision = "2017-01-12";

    /// <summary>False turns the local-data mode on.</summary>
    public bool requireAuth
    {
        get => UniversalPrefs.GetBool(kRequireAuthKey, true);
        set => UniversalPrefs.SetBool(kRequireAuthKey, value);
    }

    public void Save(Dictionary<string, object?> state)
    {
        UniversalPrefs.SetString(kLocalDataKey, Json.Write(state));
        UniversalPrefs.SetString(kLocalDataRevisionKey, kLocalDataRevision);
    }

    /// <summary>The kept state, unless there is none or it was kept in another shape.</summary>
    public string? Load() =>
        UniversalPrefs.GetString(kLocalDataRevisionKey) == kLocalDataRevision && UniversalPrefs.HasKey(kLocalDataKey)
            ? UniversalPrefs.GetString(kLocalDataKey)
            : null;

    public void Delete() => UniversalPrefs.DeleteKey(kLocalDataKey);
}
