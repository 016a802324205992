using Solvaren.Engine.Animation;

namespace Solvaren.Game.Master;

/// <summary>Where each idol of a song's stage stands, and which dance she plays.</summary>
public sealed class StageActorSettings : Asset
{
    /// <summary>By stage slot.</summary>
    [Stored] public Data[] container = [];

    public static StageActorSettings? Load(int masterId) =>
        ResourceManager.TryLoad<StageActorSettings>($"Character/StageActor/StageActorData_{masterId:D4}");

    public Vector3 GetPosition(int index) => container.ElementAtOrDefault(index).position;

    public Vector3 GetRotation(int index) => container.ElementAtOrDefault(index).rotation;

    public AnimatorController? LoadAnimator(int index) => index >= 0 && index < container.Length
        ? ResourceManager.Load<AnimatorController>($"Character/Animators/{container[index].dance}")
        : null;

    public ResourceManager.Request? LoadAsyncAnimator(
        int index, EngineObject? owner, Action<AnimatorController?> callback) => index >= 0 && index < container.Length
        ? ResourceManager.LoadAsync($"Character/Animators/{container[index].dance}", owner, callback)
        : null;

    public struct Data
    {
        [Stored] public Vector3 position;

        /// <summary>Euler angles in degrees.</summary>
        [Stored] public Vector3 rotation;

        /// <summary>The name of the dance's animator, and of the bundle that holds it.</summary>
        [Stored] public string dance;
    }
}
