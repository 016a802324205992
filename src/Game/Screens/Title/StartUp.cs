using Solvaren.Game.Core;

namespace Solvaren.Game.Screens;

/// <summary>
/// The first scene, and where the game starts over: it shows the logo once a run and goes on to the title.
/// </summary>
public sealed class StartUp : SceneRoot
{
    [Stored] internal Entity? m_logoPrefab;

    private static bool s_logo;

    protected override void OnStart() => StartRoutine(yStart());

    private IEnumerator yStart()
    {
        yield return WaitFor.Until(() => ApplicationManager.isSettled);
        if (!s_logo && m_logoPrefab != null)
        {
            Entity logo = m_logoPrefab.Instantiate();
            yield return WaitFor.While(() => logo.ActiveInHierarchy);
            s_logo = true;
        }

        SceneManager.Load(SceneNames.AppTitle);
    }
}
