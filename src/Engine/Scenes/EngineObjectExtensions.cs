namespace Solvaren.Engine.Scenes;

public static class EngineObjectExtensions
{
    private const string CloneSuffix = "(Clone)";

    /// <summary>Null for a destroyed object, which makes <c>?.</c> and <c>??</c> safe on it.</summary>
    public static T? OrNull<T>(this T? value)
        where T : EngineObject => value == null ? null : value;

    /// <summary>
    /// Copies an asset, or an entity with everything below it; for a component, its entity. References within the
    /// tree point into the copy. An active copy gets its creation and enable steps before this returns.
    /// </summary>
    /// <param name="parent">Where the copy goes; without one it becomes a root of the active scene.</param>
    /// <param name="keepWorld">Keep the source's world placement in place of its local one.</param>
    public static T Clone<T>(this T source, Transform? parent = null, bool keepWorld = false)
        where T : EngineObject
    {
        if (source is Asset asset)
        {
            return (T)(EngineObject)Copier.CopyAsset(asset);
        }

        Entity original = source as Entity ?? ((Component)(EngineObject)source).Entity;
        Copier copier = Copier.CopyTrees([original]);
        Entity copy = copier.CopyOf(original);
        copy.Name += CloneSuffix;
        copy.Enter(parent, keepWorld ? original.Transform : null);
        return copier.CopyOf(source);
    }

    /// <summary>As <see cref="Clone"/>, at a world position and rotation that the first hooks already see.</summary>
    public static T CloneAt<T>(this T source, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        Entity original = source as Entity ?? ((Component)(EngineObject)source).Entity;
        Copier copier = Copier.CopyTrees([original]);
        Entity copy = copier.CopyOf(original);
        copy.Name += CloneSuffix;
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.Enter(parent, copy.Transform);
        return copier.CopyOf(source);
    }
}
