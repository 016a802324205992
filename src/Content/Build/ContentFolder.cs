namespace Solvaren.Content.Build;

/// <summary>The layout of the built content.</summary>
public sealed record ContentFolder(string Root)
{
    /// <summary>What <see cref="Engine.Assets.BuiltIn.Mount"/> takes.</summary>
    public string BuiltIn => Path.Combine(Root, "builtin");

    /// <summary>The server's share: tables/, site/ and <see cref="Assets"/>.</summary>
    public string Server => Path.Combine(Root, "server");

    /// <summary>The catalogue and the bundles, as the content server offers them.</summary>
    public string Assets => Path.Combine(Server, "assets");

    /// <summary>What each recipe made, under the fingerprint of its sources.</summary>
    internal string Recipes => Path.Combine(Root, "recipes");

    /// <summary>Written last: the sources' fingerprint and the size of every built file.</summary>
    internal string Stamp => Path.Combine(Root, "built.txt");

    internal string Lock => Path.Combine(Root, "build.lock");

    internal IEnumerable<string> BuiltFiles => new[] { BuiltIn, Server }
        .Where(Directory.Exists)
        .SelectMany(folder => Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        .Order(StringComparer.Ordinal);
}
