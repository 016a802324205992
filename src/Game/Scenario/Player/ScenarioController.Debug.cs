using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

// The developer's window of what went wrong in the story, behind a button that only a developer start shows.
public sealed partial class ScenarioController
{
    [Stored] internal Entity? m_debugButton;

    private UITalkComuDebug? m_windowDebug;

    /// <summary>Loaded the first time it is asked for, in a developer start only, and goes with the story.</summary>
    public UITalkComuDebug? myWindowDebug => m_windowDebug.OrNull() ?? (m_windowDebug = LoadWindowDebug());

    /// <summary>Lists what the story has reported wrong so far, one line each, then what it has shown.</summary>
    public void OpenWindowDebug()
    {
        if (myWindowDebug.OrNull() is not { } window)
        {
            return;
        }

        window.Clear();
        window.Add(Work.playScenario.GetDebugError());
        Work.playScenario.logData.GetList().ForEach(data => window.AddResult(data));
        window.onExit = () => window.Entity.SetActive(false);
        window.Entity.SetActive(true);
    }

    private void ShowDebugButton() => m_debugButton.OrNull()?.SetActive(BuildSettings.Current.IsDeveloper);

    private UITalkComuDebug? LoadWindowDebug()
    {
        if (!BuildSettings.Current.IsDeveloper
            || ResourceManager.Load<Entity>(UITalkComuDebug.TemplatePath).Instantiate() is not { } made)
        {
            return null;
        }

        made.Transform.SetParent(Transform, keepWorld: false);
        return made.GetInChildren<UITalkComuDebug>(includeInactive: true);
    }
}
