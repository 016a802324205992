using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

public sealed partial class AssetBundleInfo
{
    public sealed class Data : BaseBuildBundleInfo
    {
        private const int kHashLength = 40;

        /// <summary>The file's name on the content server.</summary>
        [Stored, AnswerKey] public string file = "";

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

        public void Import(CommandResult result) => AnswerKeys.Import(this, result);

        public Dictionary<string, object?> Export() => AnswerKeys.Export(
            this, "name", "file", "hash", "version", "size", "app_version", "group", "extension", "type_flag");

        /// <summary>Whether the file has this entry's length and, if asked, its content.</summary>
        internal bool Matches(string path, bool computeHash) =>
            new FileInfo(path) is { Exists: true } info
            && info.Length == size
            && (!computeHash
                || hash.Equals(AssetBundleManager.ComputeFileHash(path), StringComparison.OrdinalIgnoreCase));
    }
}
