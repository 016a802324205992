using Solvaren.Game.Screens;

namespace Solvaren.Journeys;

/// <summary>What a player does with the home's banners.</summary>
public static class BannerSteps
{
    /// <summary>
    /// Taps the carousel's picture while it shows that banner. The carousel turns by itself every few seconds but
    /// stands still under a finger, so the press goes down in a frame in which it shows that banner; until then the
    /// arrow turns it on, a home that has turned to watching meanwhile is brought back by its close button, and an
    /// idol's question, whose answers stand over the carousel, is answered.
    /// </summary>
    public static void OpenBanner(this Journey j, UIBanner banners, int index) =>
        j.WaitUntil($"banner {index} is tapped", () =>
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

            if (banners.index != index)
            {
                if (Targets.PointToTap(banners.m_rightButton) is { } arrow)
                {
                    j.TapAt(arrow);
                }

                j.Watch(0.6f);
                return false;
            }

            if (Targets.PointToTap(banners.m_BtnPageView.Entity) is not { } picture)
            {
                return false;
            }

            j.TapAt(picture);
            return true;
        });
}
