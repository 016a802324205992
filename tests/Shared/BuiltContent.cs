using Solvaren.Content.Build;

namespace Solvaren.Tests;

/// <summary>The sample content, built once into artifacts/content and used by every test project.</summary>
public static class BuiltContent
{
    private static readonly Lazy<ContentFolder> s_folder =
        new(() => ContentBuilder.Build(Path.Combine(Artifacts, "content")));

    /// <summary>The repository's folder for everything generated.</summary>
    public static string Artifacts => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", ".."));

    public static ContentFolder Folder => s_folder.Value;

    public static string[] BundleFiles =>
        Directory.GetFiles(Folder.Assets, "*" + BundleFormat.Extension, SearchOption.AllDirectories);

    /// <summary>Makes the built-in resources loadable.</summary>
    public static void Mount() => BuiltIn.Mount(Folder.BuiltIn);

    /// <summary>Opens one of the bundles that the game would download.</summary>
    public static Bundle Open(string name) =>
        Bundle.Open(BundleFiles.Single(file => Path.GetFileNameWithoutExtension(file) == name.ToLowerInvariant()))!;
}
