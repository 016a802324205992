using Solvaren.Engine.Ui;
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

        // Opened from a popup, such as a ranking, the profile stands over it.
        if (popup.Get<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = Math.Max(canvas.SortingOrder, UICommonPopup.GetTopSortingOrder() + 1);

            // And the back key closes it before the popup under it.
            foreach (BackEventNotice notice in popup.Entity.GetAllInChildren<BackEventNotice>(includeInactive: true))
            {
                notice.sortingOrder = canvas.SortingOrder;
                notice.Sort();
            }
        }

        return popup;
    }
}
