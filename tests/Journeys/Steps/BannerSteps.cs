using Solvaren.Game.Screens;

namespace Solvaren.Journeys;

/// <summary>What a player does with the home's banners.</summary>
public static class BannerSteps
{
    /// <summary>
    /// Turns the carousel with its arrow until it shows that banner. A home that has turned to watching meanwhile is
    /// brought back by its close button, and an idol's question, whose answers stand over the carousel, is answered.
    /// </summary>
    public static void TurnBannersTo(this Journey j, UIBanner banners, int index) =>
        j.WaitUntil($"banner {index} is shown", () => Shows(j, banners, index));

    /// <summary>
    /// Taps the carousel's picture while it shows that banner. The carousel turns by itself every few seconds but
    /// stands still under a finger, so the press goes down in a frame in which it shows that banner; until then it is
    /// turned on as <see cref="TurnBannersTo"/> turns it.
    /// </summary>
    public static void OpenBanner(this Journey j, UIBanner banners, int index) =>
        j.WaitUntil($"banner {index} is tapped", () =>
        {
            if (!Shows(j, banners, index) || Targets.PointToTap(banners.m_BtnPageView.Entity) is not { } picture)
            {
                return false;
            }

            j.TapAt(picture);
            return true;
        });

    /// <summary>Whether the carousel shows that banner with nothing over it; if not, one step towards it.</summary>
    private static bool Shows(Journey j, UIBanner banners, int index)
    {
        if (Targets.FirstPointToTap(Targets.Named("BtnTalkChoice1")) is { } answer)
        {
            j.TapAt(answer);
            j.Watch(0.6f);
            return false;
        }

        // Watching hides the carousel, on whichever banner it stopped.
        if (Targets.FirstPointToTap(Targets.Named("BtnWatchClose")) is { } close)
        {
            j.TapAt(close);
            j.Watch(0.6f);
            return false;
        }

        // An arrow pressed while a banner slides is ignored, so it is pressed only once the carousel stands still.
        if (banners.index != index)
        {
            if (!banners.isTurning && Targets.PointToTap(banners.m_rightButton) is { } arrow)
            {
                j.TapAt(arrow);
            }

            j.Watch(0.6f);
            return false;
        }

        return true;
    }
}
