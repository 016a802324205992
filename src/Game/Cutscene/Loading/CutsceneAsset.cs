namespace Solvaren.Game.Cutscenes;

/// <summary>The older form of a manifest, which knows no props.</summary>
public sealed class CutsceneAsset : Asset
{
    [Stored] public int masterId;
    [Stored] public string masterDescription = "";
    [Stored] public Data[] container = [];

    public string MasterDescription => masterDescription;

    public class Data
    {
        /// <summary>One of the tags of <see cref="CutsceneAssetManager"/>.</summary>
        [Stored] public string typeName = "";
        [Stored] public string fileName = "";
        [Stored] public string description = "";

        /// <summary>Empty for the usual place of its kind.</summary>
        [Stored] public string path = "";
        [Stored] public int id;

        /// <summary>How many copies of an effect or a stage object are made.</summary>
        [Stored] public int num;

        public T CopyTo<T>(T other)
            where T : Data
        {
            (other.typeName, other.fileName, other.description) = (typeName, fileName, description);
            (other.path, other.id, other.num) = (path, id, num);
            return other;
        }
    }
}
