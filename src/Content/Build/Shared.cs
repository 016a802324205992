using System.Collections.Concurrent;

namespace Solvaren.Content.Build;

/// <summary>
/// Assets that many templates use, such as a button's picture or animator. Any other asset is stored inside each
/// template that refers to it; a shared one is made once, built in, and stored as its path.
/// </summary>
public static class Shared
{
    private static readonly ConcurrentDictionary<string, Lazy<Asset>> s_assets = new();
    private static readonly ConcurrentDictionary<Asset, Lazy<StoredAsset>> s_stored = new();

    /// <summary>The asset of that name, made on first use. It must not be changed afterwards.</summary>
    public static T Asset<T>(string name, Func<T> make)
        where T : Asset => (T)s_assets.GetOrAdd(name, _ => new Lazy<Asset>(() => Make(name, make))).Value;

    /// <summary>A stand-in for a built-in asset that another recipe makes. It can be bound, not looked into.</summary>
    public static T Reference<T>(string builtInPath)
        where T : Asset
    {
        var reference = (T)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(T));
        reference.Name = Path.GetFileName(builtInPath);
        reference.SharedPath = builtInPath;
        return reference;
    }

    /// <summary>Null for an asset that was not made here.</summary>
    internal static StoredAsset? Store(Asset asset) => s_stored.GetValueOrDefault(asset)?.Value;

    private static Asset Make(string name, Func<Asset> make)
    {
        Asset asset = Templates.Author(make);
        string path = "Shared/" + name;
        asset.Name = Path.GetFileName(name);
        asset.SharedPath = path;
        s_stored[asset] = new Lazy<StoredAsset>(() =>
        {
            List<Asset> uses = [];
            return new StoredAsset(BundleItem.Of(path, asset, uses.Add), uses);
        });
        return asset;
    }

    internal sealed record StoredAsset(BundleItem Item, List<Asset> Uses);
}
