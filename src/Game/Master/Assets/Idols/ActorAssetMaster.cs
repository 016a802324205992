namespace Solvaren.Game.Master;

/// <summary>The files of each model part (a head, a body, an accessory) in all its variants.</summary>
public sealed class ActorAssetMaster : BaseScriptableMaster<ActorAssetMaster, ActorAssetMaster.Data>
{
    public sealed class Data : MasterRow
    {
        [Stored] public ActorPartsType type;
        [Stored] public string name = "";
        [Stored] public string description = "";
        [Stored] public string folderPath = "";
        [Stored] public string folderName = "";
        [Stored] public string[] models = [];
        [Stored] public string[] textures = [];
        [Stored] public string[] ramps = [];

        /// <summary>The head variant that an idol needs while she wears this part.</summary>
        [Stored] public int headType;

        public string fileName => models.FirstOrDefault() ?? "";
        public string textureName => textures.FirstOrDefault() ?? "";

        public string GetMeshPath(int index) => GetPath(models, index);

        public string GetMainTexturePath(int index) => GetPath(textures, index);

        public string GetRampTexturePath(int index) => GetPath(ramps, index);

        /// <summary>The first mesh whose name holds the head type, or else the first of all.</summary>
        public string GetMeshPath(string headType) => GetMeshPath(Math.Max(IndexOf(models, headType), 0));

        /// <summary>The first texture whose name holds the skin type, or else the first of all.</summary>
        public string GetMainTexturePath(string skinType) =>
            GetMainTexturePath(Math.Max(IndexOf(textures, skinType), 0));

        /// <summary>The first ramp whose name holds the ramp type; empty when there is none.</summary>
        public string GetRampTexturePath(string rampType) => GetRampTexturePath(IndexOf(ramps, rampType));

        public void CopyTo(Data dst)
        {
            dst.masterId = masterId;
            dst.type = type;
            dst.name = name;
            dst.description = description;
            dst.folderPath = folderPath;
            dst.folderName = folderName;
            dst.models = [.. models];
            dst.textures = [.. textures];
            dst.ramps = [.. ramps];
            dst.headType = headType;
        }

        private static int IndexOf(string[] files, string part) => Array.FindIndex(files, file => file.Contains(part));

        private string GetPath(string[] files, int index)
        {
            if (index < 0 || index >= files.Length)
            {
                return "";
            }

            string separator = folderName.Length == 0 || folderName.EndsWith('/') ? "" : "/";
            return folderName + separator + Path.GetFileNameWithoutExtension(files[index]);
        }
    }
}

public enum ActorPartsType
{
    Error = -1,
    Bone,
    Head,
    Body,
    Accessory,
    DanceGadget,
}
