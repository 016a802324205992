using Solvaren.Engine.Input;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;

namespace Solvaren.Journeys;

public sealed class SelectionJourneys : JourneyTests
{
    [Fact]
    public void EveryPageAndPopupOfTheSelectionOpens() => Play(Browse);

    private static void Browse(Journey j)
    {
        j.ReachHome();
        j.ChooseSong(2);
        j.Watch(1);
        j.Screenshot("songs");
        foreach (string tile in (string[])["Goals", "Ranks", "About"])
        {
            j.Tap("Btn" + tile);
            j.Watch(1);
            j.Screenshot("song-" + tile.ToLowerInvariant());
            j.Press(Keys.Escape);
        }

        j.Tap("BtnMode");
        Assert.Equal(3, Work.rhythmGame.consumeMode);
        Work.userData.Import(CommandResult.FromJson("""{"stamina":1}"""));
        j.Tap("BtnDecide");
        j.Tap("Restore");
        j.Watch(0.5f);
        j.Screenshot("recovery");
        j.Tap("BtnUse");
        j.Tap("BtnConfirmUse");
        j.Tap("OK");
        Assert.True(Work.userData.stamina > 100);

        j.ChooseUnit("NORMAL");
        j.Tap("BtnNextDeck");
        j.Watch(1);
        j.Screenshot("unit");
        Assert.Equal(1, UISelectDeck.s_rhythmDeckIndex);
        j.Press(Keys.Escape);
        j.Watch(0.5f);
        j.Screenshot("guests");
        j.Press(Keys.Escape);
        j.WaitUntil("the song page is on top", () => j.CanTap("BtnDecide"));
    }
}
