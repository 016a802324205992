namespace Solvaren.Game.Core;

/// <summary>
/// Moves an entity made at run time under the current scene's root, to be cached or destroyed with it.
/// </summary>
public sealed class SceneObject : Component
{
    private static readonly List<SceneObject> s_instances = [];

    public static void DestroyAll() => s_instances.ForEach(member => member.Entity.Destroy());

    protected override void OnCreate() => s_instances.Add(this);

    protected override void OnStart()
    {
        if (SceneManager.sceneRoot != null)
        {
            Transform.SetParent(SceneManager.sceneRoot);
        }
    }

    protected override void OnDestroy() => s_instances.Remove(this);
}
