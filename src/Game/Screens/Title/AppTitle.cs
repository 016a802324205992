/*
 * Waits for the application to settle, starts its initialisation, and builds the title screen in
 * the callback given to Init. The background is chosen at that moment by LoadSeasonalImage, with a
 * built-in picture as the fallback. The scene owns the screen it instantiates and destroys it in
 * OnDestroy.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>
/// The title scene: asks the server for its addresses and state, and only then shows the title screen.
/// </summary>
public sealed class AppTitle : SceneRoot
{
    public const string kDefaultTitleTopImagePath = "TitleScreen/BG_Top";

    [Stored] internal Entity m_titlePrefab = null!;

    /// <summary>
    /// Null until AppTitleAppearance has run, which OnDestroy allows for if the scene ends sooner.
    /// </summary>
    private TitleScreen? m_apptTitle;

    protected override void OnStart() => StartRoutine(yStart());

    protected override void OnDestroy()
    {
        AppTitleScreenMaster.Unload();
        m_apptTitle.OrNull()?.Entity.Destroy();
    }

    private IEnumerator yStart()
    {
        yield return WaitFor.Until(() => ApplicationManager.isSettled);
        Log.Info("[AppTitle] Start");
        ApplicationManager.instance.Init(this, AppTitleAppearance);
    }

    private void AppTitleAppearance()
    {
        Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.None;
        m_apptTitle = m_titlePrefab.Instantiate().Require<TitleScreen>();
        m_apptTitle.SetTitleTopImage(LoadSeasonalImage() ?? BuiltIn.Load<Sprite>(kDefaultTitleTopImagePath));
    }

    // The picture that the server names, or else today's, if its bundle has been downloaded.
    private static Sprite? LoadSeasonalImage()
    {
        string? path = Work.titleTopImagePath;
        if (string.IsNullOrEmpty(path))
        {
            AppTitleScreenMaster.Load();
            path = AppTitleScreenMaster.Exists() ? AppTitleScreenMaster.instance.Get(Work.currentTime)?.path : null;
        }

        // The last part of the path is the bundle's key, so a/b/c looks up c. An empty path, an
        // unlisted key or a bundle that does not load gives null, and the caller falls back.
        return !string.IsNullOrEmpty(path)
            && Work.bundleInfo.TryGet(Path.GetFileName(path), out var entry)
            && AssetBundleManager.instance.Load(entry) is { } bundle
                ? ResourceManager.Load<Sprite>(path, cache: true, bundle)
                : null;
    }
}
