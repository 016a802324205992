namespace Solvaren.Engine.Scenes;

/// <summary>A set of entity trees that is loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Its entities that have no parent, in creation order.</summary>
    public Entity[] GetRoots() =>
        [.. World.Entities.Where(entity => entity.Scene == this && entity.Transform.Parent == null)];

    public override string ToString() => Name;
}

/// <summary>A scene in stored form. It is kept at <see cref="PathOf"/>, built in or in a bundle.</summary>
public sealed class SceneAsset : Asset
{
    [field: Stored]
    public List<Entity> Roots { get; init; } = [];

    public static string PathOf(string sceneName) => "Scenes/" + sceneName;
}
