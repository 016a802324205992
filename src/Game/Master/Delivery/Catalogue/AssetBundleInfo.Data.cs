using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

public sealed partial class AssetBundleInfo
{
    public sealed class Data : BaseBuildBundleInfo
    {
        private const int kHashLength = 40;

        /// <summary>The file's name on the content server.</summary>
        [Stored] public string file = "";

        public string fileName =>
            string.IsNullOrEmpty(file) ? file = name.ToLowerInvariant() + BundleFormat.Extension : file;

        /// <summary>Hash and extension come from the server and become a path, which must stay in the cache.</summary>
        internal bool isWellFormed =>
            hash.Length == kHashLength
            && hash.All(char.IsAsciiHexDigit)
            && !extension.Contains("..")
            && extension.IndexOfAny(['/', '\\', ':', '\0']) < 0;

        public string GetURL() => $"{baseURL}/{version:D8}/{fileName}?t={timeStamp}";

        public string GetCacheName() => typeBinaryData ? hash + extension : hash;

        public bool IsCached() => AssetBundleManager.ExistsCacheFile(this);

        public bool ClearCached() => AssetBundleManager.RemoveCacheFile(this);

        public void Import(CommandResult result)
        {
            foreach (ComValue value in result)
            {
                switch (value.Key)
                {
                    case "name":
                        name = value.GetString();
                        break;
                    case "file":
                        file = value.GetString();
                        break;
                    case "hash":
                        hash = value.GetString();
                        break;
                    case "version":
                        version = value.GetUInt();
                        break;
                    case "size":
                        size = value.GetUInt();
                        break;
                    case "app_version":
                        app_version = value.GetUInt();
                        break;
                    case "group":
                        group = value.GetString();
                        break;
                    case "extension":
                        extension = value.GetString();
                        break;
                    case "type_flag":
                        type_flags = value.GetInt();
                        break;
                }
            }
        }

        public Dictionary<string, object?> Export() => new()
        {
            ["name"] = name,
            ["file"] = file,
            ["hash"] = hash,
            ["version"] = version,
            ["size"] = size,
            ["app_version"] = app_version,
            ["group"] = group,
            ["extension"] = extension,
            ["type_flag"] = type_flags,
        };

        /// <summary>Whether the file has this entry's length and, if asked, its content.</summary>
        internal bool Matches(string path, bool computeHash) =>
            new FileInfo(path) is { Exists: true } info
            && info.Length == size
            && (!computeHash
                || hash.Equals(AssetBundleManager.ComputeFileHash(path), StringComparison.OrdinalIgnoreCase));
    }
}
