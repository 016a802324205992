namespace Solvaren.Content.Build;

internal enum DestinationKind
{
    BuiltIn,

    /// <summary>Built in, and made by every recipe that uses it; one copy is kept.</summary>
    Shared,
    Bundle,
    File,
}

internal sealed record Destination(DestinationKind Kind, string Bundle = "", BundleKind BundleKind = BundleKind.Always)
{
    public static Destination BuiltIn { get; } = new(DestinationKind.BuiltIn);

    public static Destination Shared { get; } = new(DestinationKind.Shared);

    public static Destination File { get; } = new(DestinationKind.File);
}

/// <summary>Something a recipe made. A recipe's items are kept as a bundle whose paths carry the destination.</summary>
internal sealed record MadeItem(Destination Destination, BundleItem Item)
{
    public string SortKey => $"{Packed.Path}|{Item.TypeName}";

    public BundleItem Packed =>
        Item with { Path = $"{Destination.Kind}|{Destination.Bundle}|{Destination.BundleKind}|{Item.Path}" };

    public static MadeItem Unpack(BundleItem packed)
    {
        string[] parts = packed.Path.Split('|');
        var destination = new Destination(
            Enum.Parse<DestinationKind>(parts[0]), parts[1], Enum.Parse<BundleKind>(parts[2]));
        return new MadeItem(destination, packed with { Path = parts[3] });
    }
}
