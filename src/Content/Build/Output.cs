using System.Collections.Concurrent;
using System.Text;

namespace Solvaren.Content.Build;

/// <summary>How the game treats a bundle; the values are the catalogue's type flags.</summary>
[Flags]
public enum BundleKind
{
    /// <summary>Downloaded before the home.</summary>
    Always = 0,
    Resident = 2,
    Scene = 4,
    OnDemand = 16,
}

/// <summary>
/// Where a recipe puts what it makes. Paths have no extension, and each object is named after its file. Objects are
/// stored at the moment they are added. Any thread may add, so a recipe may use <see cref="Parallel"/>.
/// </summary>
public sealed class Output
{
    private readonly ConcurrentBag<MadeItem> m_items = [];
    private readonly ConcurrentDictionary<string, bool> m_sharedPaths = new();

    /// <summary>Sorted, so that the order in which threads finished leaves no trace.</summary>
    internal List<MadeItem> Items => [.. m_items.OrderBy(item => item.SortKey, StringComparer.Ordinal)];

    /// <summary>Adds an asset or a template that comes with the program.</summary>
    public void BuiltIn(string path, EngineObject content) => Add(Destination.BuiltIn, path, content);

    /// <summary>Adds an asset or a template to a bundle that is downloaded. Several recipes may fill one.</summary>
    public void Bundle(string bundle, string path, EngineObject content, BundleKind kind = BundleKind.Always) =>
        Add(new Destination(DestinationKind.Bundle, bundle, kind), path, content);

    /// <summary>Adds a built-in scene. The game expects its first root to have the scene's name.</summary>
    public void Scene(string name, params IEnumerable<Entity> roots) =>
        BuiltIn(SceneAsset.PathOf(name), new SceneAsset { Roots = [.. roots] });

    /// <summary>Adds a plain file to the content folder, such as "server/tables/ms_card.json".</summary>
    public void File(string path, byte[] bytes) =>
        m_items.Add(new MadeItem(Destination.File, new BundleItem(path, "", bytes)));

    public void File(string path, string text) => File(path, Encoding.UTF8.GetBytes(text));

    private void Add(Destination destination, string path, EngineObject content)
    {
        EngineObject stored = content is Component component ? component.Entity : content;
        m_items.Add(new MadeItem(destination, BundleItem.Of(path, stored, AddShared)));
    }

    private void AddShared(Asset asset)
    {
        if (m_sharedPaths.TryAdd(asset.SharedPath!, true) && Shared.Store(asset) is { } stored)
        {
            m_items.Add(new MadeItem(Destination.Shared, stored.Item));
            stored.Uses.ForEach(AddShared);
        }
    }
}
