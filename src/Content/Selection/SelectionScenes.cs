/*
 * Builds the scenes for choosing a song and for resuming an interrupted live, and outputs each
 * under its scene name. Selection gives its sequence component three loaders, one for each page,
 * while Resume gives its component three question popups with their handlers. Both return a root
 * entity, and Make does the output.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>The song selection, and the offer to resume an interrupted live.</summary>
internal sealed class SelectionScenes : Recipe
{
    public override void Make(Output output)
    {
        output.Scene(SceneNames.RhythmSelectMusic, Selection());
        output.Scene(SceneNames.RhythmResume, Resume());
    }

    private static Entity Selection()
    {
        var root = new Entity(SceneNames.RhythmSelectMusic);
        root.Add<SceneRoot>();
        var sequence = root.Add<RhythmSelectMusicSeq>();
        var screen = Canvases.Screen("Screen", Backdrop.Night, root.Transform);

        // The page is not placed in the screen; an empty group with a loader is, holding the page
        // as its prefab and itself as the locator. For SongPage the group is called
        // SongPageLoader.
        PrefabLoader Loader(SelectionPage page)
        {
            var loader = screen.Group(page.Name + "Loader").Add<PrefabLoader>();
            loader.m_prefab = page.Entity;
            loader.m_locator = loader.Transform;
            return loader;
        }

        sequence.m_musicSelect = Loader(SongPage.Build());
        sequence.m_guestSelect = Loader(GuestPage.Build());
        sequence.m_deckSelect = Loader(UnitPage.Build());
        screen.AddHeader();
        return root;
    }

    private static Entity Resume()
    {
        var root = new Entity(SceneNames.RhythmResume);
        root.Add<SceneRoot>();
        var resume = root.Add<RhythmResume>();
        Canvases.Screen("Screen", Backdrop.Night, root.Transform);
        resume.m_checkPopup = resume
            .PopupLoader("Unfinished live", "Your last live was interrupted.\nPlay it again? It costs no more stamina.")
            .Asking("Resume", "Give up");
        // Button 1 goes with the first caption passed to Asking and button 2 with the second.
        // Captions and bindings must change together, or "Give up" would resume the live. The two
        // popups below keep the same order.
        resume.m_checkPopup.onButton1.Bind(resume.Resume);
        resume.m_checkPopup.onButton2.Bind(resume.Cancel);
        resume.m_rozororuvPopup = resume
            .PopupLoader("Unfinished live", "Your last Rozororuv live was interrupted.\nPlay it again?")
            .Asking("Resume", "Give up");
        resume.m_rozororuvPopup.onButton1.Bind(resume.ResumeRozororuv);
        resume.m_rozororuvPopup.onButton2.Bind(resume.CancelRozororuv);
        resume.m_eventBattlePopup = resume
            .PopupLoader(
                "Unfinished battle", "Your last battle was interrupted.\nWatch it again? It costs no more stamina.")
            .Asking("Resume", "Give up");
        resume.m_eventBattlePopup.onButton1.Bind(resume.ResumeEventBattle);
        resume.m_eventBattlePopup.onButton2.Bind(resume.CancelEventBattle);
        return root;
    }
}
