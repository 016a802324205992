using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Disables the button on its object when the game has no scene of that name to go to.</summary>
public class SceneGate : Component
{
    [Stored, SceneName] internal string m_sceneName = "";

    protected override void OnEnable()
    {
        if (!SceneManager.ContainsScene(m_sceneName))
        {
            Entity.Require<Button>().Interactable = false;
        }
    }
}
