namespace Solvaren.Content.Songs;

/// <summary>The sheets and sound descriptions that are compiled into this project.</summary>
internal static class DataFiles
{
    public static IEnumerable<string> In(string folder) => typeof(DataFiles).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(folder + "/", StringComparison.Ordinal));

    public static string Text(string file)
    {
        using var reader = new StreamReader(
            typeof(DataFiles).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file));
        return reader.ReadToEnd();
    }
}
