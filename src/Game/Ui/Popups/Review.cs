using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// Asks the player, once in the life of an installation, what they think of the game. A desktop has no store dialog
/// of its own, so the question is the game's own popup, whose answers lead to the store page or to the support page.
/// </summary>
public sealed class Review : Component
{
    /// <summary>The preference that is 1 once the question has been asked.</summary>
    public const string kFirstRecview = "FirstReview";

    [Stored] internal CommonPopupLoader m_CommonPopupLoaderReview = null!;

    /// <summary>Asks, unless it has been asked before; the question counts as asked however it is answered.</summary>
    public bool OfferOnce()
    {
        if (UniversalPrefs.GetInt(kFirstRecview, 0) != 0)
        {
            return false;
        }

        UniversalPrefs.SetInt(kFirstRecview, 1);
        UniversalPrefs.Save();
        OnReview();
        return true;
    }

    public void OnReview() => m_CommonPopupLoaderReview.SetActive(true);
}
