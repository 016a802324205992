using Solvaren.Engine.Input;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

public sealed class DeckJourneys : JourneyTests
{
    [Fact]
    public void Units_are_opened_from_the_menu_and_the_song_page() => Play(LookAround);

    private static void LookAround(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Units");
        j.WaitForScene(UIDeck.kSceneName);
        j.ReadHelp();
        j.Watch(1.5f);
        j.Look("deck");
        j.Tap("BtnAutoSetup");
        j.Look("deck-auto");
        j.Press(Keys.Escape);
        j.Watch(0.5f);
        j.Tap("BtnEditMode");
        j.Look("deck-places");
        j.Tap("BtnCloseEdit");
        j.Tap("BtnRename");
        j.Look("deck-rename");
        j.Press(Keys.Escape);
        j.Watch(0.5f);
        j.Tap("BtnNextDeck");
        j.Watch(1.5f);
        j.Look("deck-second");
        j.Tap("BtnBack");
        j.WaitForScene("HomeMain");
        j.ChooseSong(1);
        j.ChooseUnit("EASY");
        j.Tap("BtnEdit");
        j.WaitForScene(UIDeck.kSceneName);
        j.ReadHelp();
        j.Look("deck-from-songs");
        j.Tap("BtnBack");
        j.WaitFor<Solvaren.Game.Rhythm.UISelectDeck>();
        j.Look("deck-back-to-songs");
    }
}
