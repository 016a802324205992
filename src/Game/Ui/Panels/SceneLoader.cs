using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Changes the scene each time it is enabled, and stays disabled in between.</summary>
public class SceneLoader : Component
{
    [Stored] internal LoadType m_loadType;
    [Stored, SceneName] internal string m_sceneName = "";

    public enum LoadType
    {
        Override,
        StackPush,
        StackPop,
        HistoryBack,
    }

    public void LoadScene(string sceneName) => SceneManager.Load(sceneName);

    /// <summary>Makes the change that the layout set; for buttons to bind to.</summary>
    public void Trigger() => Enabled = true;

    protected override void OnCreate() => Enabled = false;

    protected override void OnEnable()
    {
        switch (m_loadType)
        {
            case LoadType.Override:
                SceneManager.Load(m_sceneName);
                break;
            case LoadType.StackPush:
                SceneManager.PushScene(m_sceneName);
                break;
            case LoadType.StackPop when Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_END:
                SceneManager.PopScene();
                break;
            case LoadType.HistoryBack:
                SceneManager.HistoryBack();
                break;
        }

        Enabled = false;
    }
}
