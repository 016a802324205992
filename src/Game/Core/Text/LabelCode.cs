namespace Solvaren.Game.Core;

/// <summary>The hash by which texts and property values are looked up.</summary>
public static class LabelCode
{
    /// <summary>The code of a name such as "System.ShowToast".</summary>
    public static int Of(string name)
    {
        Span<int> hashes = [5381, 5381];
        for (int i = 0; i < name.Length && name[i] != '\0'; i++)
        {
            hashes[i % 2] = (hashes[i % 2] * 33) ^ name[i];
        }

        return hashes[0] + hashes[1] * 1566083941;
    }
}
