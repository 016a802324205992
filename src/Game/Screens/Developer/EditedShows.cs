using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Screens;

/// <summary>
/// The developer's edited shows, kept in the stored form under the data folder's "Shows", one file a show. The
/// viewer loads a saved one in place of the content's until it is forgotten.
/// </summary>
public sealed class EditedShows(string dataFolder)
{
    public const string FolderName = "Shows";
    private const string Extension = ".show";

    public string Folder { get; } = Path.Combine(dataFolder, FolderName);

    /// <summary>Whether a show of that name was saved.</summary>
    public bool Has(string name) => PathOf(name) is { } path && File.Exists(path);

    /// <summary>Stores the show as it stands, under its own name.</summary>
    /// <returns>Where it went, or null for a name that is not one plain word of a file's name.</returns>
    public string? Save(Cutscene show)
    {
        if (PathOf(show.Entity.Name) is not { } path)
        {
            return null;
        }

        Directory.CreateDirectory(Folder);
        SafeFile.Write(path, Serializer.Write(show.Entity));
        return path;
    }

    /// <summary>The saved show as a template; none when none was saved, and none, set aside, when it is damaged.</summary>
    public Entity? Load(string name)
    {
        if (PathOf(name) is not { } path || !File.Exists(path))
        {
            return null;
        }

        try
        {
            return Serializer.Read(File.ReadAllBytes(path)) as Entity;
        }
        catch (StoredDataException damaged)
        {
            Log.Warning($"The saved show '{name}' cannot be read and is set aside: {damaged.Message}");
            SafeFile.SetAside(path);
            return null;
        }
    }

    /// <summary>Goes back to the content's show.</summary>
    public void Forget(string name)
    {
        if (PathOf(name) is { } path)
        {
            File.Delete(path);
        }
    }

    /// <summary>A show's file, only for a name that cannot reach out of the folder.</summary>
    private string? PathOf(string name) =>
        name.Length > 0 && name == Path.GetFileName(name) && !name.StartsWith('.')
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
            ? Path.Combine(Folder, name + Extension)
            : null;
}
