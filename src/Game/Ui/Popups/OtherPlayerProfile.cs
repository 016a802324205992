using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// Opens another player's profile from any screen. The profile popup itself reads the id when it starts, after this
/// has stored it.
/// </summary>
public static class OtherPlayerProfile
{
    public const string kPrefabPath = "UI/Prefabs/UIFriendProfilePopup";

    /// <summary>The user whose profile opens next; 0 for none.</summary>
    public static int userId { get; set; }

    public static VanishingPopup Open(int userId)
    {
        var popup = PrefabCache.Instantiate<VanishingPopup>(kPrefabPath);
        OtherPlayerProfile.userId = userId;
        return popup;
    }
}
