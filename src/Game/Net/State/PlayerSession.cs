using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>
/// Who is signed in: the server's session, the player's id and tokens, the device's advertising id and the tutorial
/// step. The id and the sign-in choice are kept in the preferences, the tokens in the save file.
/// </summary>
public sealed class PlayerSession
{
    private const string kPlayerIdKey = "UserData.playerID";
    private const string kSocialAuthKey = "Social.auth";

    // Characters of the token that the server hands a registered account.
    private const int kAccountTokenLength = 64;

    private string? m_playerId;

    public event Action<string>? playerIdChanged;

    public string? sessionID { get; set; }

    public bool isAuth => !string.IsNullOrEmpty(sessionID);

    public string playerId
    {
        get => m_playerId ??= UniversalPrefs.GetString(kPlayerIdKey);
        set
        {
            if (value != m_playerId)
            {
                m_playerId = value;
                UniversalPrefs.SetString(kPlayerIdKey, value);
                playerIdChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Kept in the save file, which setting it writes at once.</summary>
    public string accountToken
    {
        get => SaveDataManager.saveData.accountToken;
        set
        {
            SaveDataManager.saveData.accountToken = value;
            SaveDataManager.Save();
        }
    }

    /// <inheritdoc cref="accountToken"/>
    public string deviceToken
    {
        get => SaveDataManager.saveData.deviceToken;
        set
        {
            SaveDataManager.saveData.deviceToken = value;
            SaveDataManager.Save();
        }
    }

    public bool hasAccount => accountToken.Length == kAccountTokenLength;

    /// <summary>Null until the device has reported it.</summary>
    public string? advertisingId { get; set; }

    /// <summary>Whether to sign in to the games service without being asked.</summary>
    public bool socialAuth
    {
        get => UniversalPrefs.GetBool(kSocialAuthKey, true);
        set => UniversalPrefs.SetBool(kSocialAuthKey, value);
    }

    /// <summary>A stage in the millions, plus flag bits in the six digits below.</summary>
    public int tutorialStep { get; set; }

    private int tutorialFlags => tutorialStep % CSDEF.TUTORIAL.TUTORIAL_STEP_RANGE;

    public int GetTutorialStep() => tutorialStep - tutorialFlags;

    public bool IsTutorialEnd() => GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_END;

    public bool IsTutorialFlag(int flags) => (tutorialFlags & flags) != 0;
}
