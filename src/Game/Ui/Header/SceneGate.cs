using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Disables the button on its object when the game has no scene of that name to go to.</summary>
public class SceneGate : Component
{
    [Stored, SceneName] internal string m_sceneName = "";

    /// <summary>Whether a control may be made interactable: it has no gate, or its scene is there.</summary>
    public static bool Allows(Component control) =>
        control.Get<SceneGate>() is not { } gate || SceneManager.ContainsScene(gate.m_sceneName);

    protected override void OnEnable()
    {
        if (!SceneManager.ContainsScene(m_sceneName))
        {
            Entity.Require<Button>().Interactable = false;
        }
    }
}
