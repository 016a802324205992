namespace Solvaren.Game.Core;

/// <summary>
/// Marks the root entity of a game scene, which must be named like the scene. The first scene brings in the base one.
/// </summary>
public class SceneRoot : Component
{
    protected override void OnCreate()
    {
        if (World.GetScene(SceneNames.Common) is not { IsLoaded: true })
        {
            SceneManager.LoadSceneAdditive(SceneNames.Common);
        }

        SceneManager.SetCurrentScene(Entity);
    }
}
