namespace Solvaren.Game.Master;

internal static class HiddenFolder
{
    /// <summary>Creates the folder when it is missing and returns its path.</summary>
    public static string Ensure(string path)
    {
        if (!Directory.Exists(path))
        {
            Directory.CreateDirectory(path).Attributes |= FileAttributes.Hidden;
        }

        return path;
    }
}
