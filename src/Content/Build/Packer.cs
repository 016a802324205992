/*
 * Sorts a list of made items by destination and writes the content folder from it. Pack joins
 * built-in and shared items into one resources file, writes plain files under their own paths, and
 * packs the named bundles in parallel before listing them in the catalogue. Its output goes
 * through Write, which notes each path in m_written. The clean-up at the end deletes the built
 * files not noted there, so it has to stay the last step.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Solvaren.Content.Build;

/// <summary>A bundle as the content server offers it.</summary>
/// <param name="Hash">The file's SHA-1 in upper case.</param>
internal sealed record PackedBundle(string Name, BundleKind Kind, string File, string Hash, int Size)
{
    /// <summary>The game tells bundles apart by hash, so all stay at one version.</summary>
    public const int Version = 1;
}

/// <summary>Sorts what the recipes made into the files of the content folder, and removes all others.</summary>
internal sealed class Packer(ContentFolder folder)
{
    /// <summary>
    /// Used as a set of full paths, whose values mean nothing. It is concurrent because PackBundle
    /// calls Write from several threads.
    /// </summary>
    private readonly ConcurrentDictionary<string, bool> m_written = new();

    public void Pack(List<MadeItem> items)
    {
        ILookup<DestinationKind, MadeItem> byKind = items.ToLookup(item => item.Destination.Kind);
        // Each Output tracks shared assets by itself, so two recipes that use the same one both
        // hand it in. The copies are dropped here by path, because Unique would throw on them.
        IEnumerable<MadeItem> shared = byKind[DestinationKind.Shared].DistinctBy(item => item.Item.Path);
        Write(
            Path.Combine(folder.BuiltIn, "resources" + BundleFormat.Extension),
            Join(byKind[DestinationKind.BuiltIn].Concat(shared)));

        foreach (BundleItem file in Unique(byKind[DestinationKind.File]))
        {
            Write(Path.Combine(folder.Root, file.Path), file.Data);
        }

        // Filling the array runs the whole parallel query, so every bundle is written before the
        // catalogue and the clean-up. Sorting by name keeps the catalogue independent of which
        // thread finished first.
        PackedBundle[] bundles =
        [
            .. byKind[DestinationKind.Bundle]
                .GroupBy(item => item.Destination.Bundle)
                .AsParallel()
                .Select(PackBundle)
                .OrderBy(bundle => bundle.Name, StringComparer.Ordinal),
        ];
        Write(Path.Combine(folder.Assets, Catalogue.FileName), Catalogue.Of(bundles));

        foreach (string file in folder.BuiltFiles.Where(file => !m_written.ContainsKey(Path.GetFullPath(file))))
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// Items clash when type and path match without regard to case: "A/Icon" and "a/icon" of one
    /// type throw, but one path may hold two types. Plain files have an empty type name, so for
    /// them the path alone decides.
    /// </summary>
    private static BundleItem[] Unique(IEnumerable<MadeItem> items) =>
    [
        .. items.Select(item => item.Item)
            .GroupBy(item => (Path: item.Path.ToLowerInvariant(), item.TypeName))
            .Select(same => same.Count() == 1
                ? same.First()
                : throw new InvalidDataException($"'{same.First().Path}' is made more than once.")),
    ];

    private static byte[] Join(IEnumerable<MadeItem> items) => BundleFormat.Write(Unique(items));

    private PackedBundle PackBundle(IGrouping<string, MadeItem> items)
    {
        byte[] bytes = Join(items);
        string file = items.Key.ToLowerInvariant() + BundleFormat.Extension;
        Write(Path.Combine(folder.Assets, $"{PackedBundle.Version:D8}", file), bytes);
        // The flags of all items are combined, so one Scene item (4) and one OnDemand item (16)
        // make a bundle of kind 20. Always is 0 and adds nothing.
        BundleKind kind = items.Aggregate(BundleKind.Always, (all, item) => all | item.Destination.BundleKind);
        return new PackedBundle(items.Key, kind, file, Convert.ToHexString(SHA1.HashData(bytes)), bytes.Length);
    }

    private void Write(string file, byte[] bytes)
    {
        // Noted before the comparison, so that a file left alone because its bytes are unchanged
        // still survives the clean-up.
        m_written[Path.GetFullPath(file)] = true;
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            SafeFile.Write(file, bytes);
        }
    }
}
