using System.Security.Cryptography;
using System.Text;
using Solvaren.Game.Core;

namespace Solvaren.Content.Build;

/// <summary>The enciphered list of bundles that the game fetches after every title screen.</summary>
internal static class Catalogue
{
    public const string FileName = "bundle_info.bytes";

    private const int LowestAppVersion = 10000;

    public static byte[] Of(IReadOnlyList<PackedBundle> bundles)
    {
        var entries = bundles.Select(bundle => new Dictionary<string, object>
        {
            ["name"] = bundle.Name,
            ["group"] = "",
            ["extension"] = BundleFormat.Extension,
            ["version"] = PackedBundle.Version,
            ["app_version"] = LowestAppVersion,
            ["type_flags"] = (int)bundle.Kind,
            ["hash"] = bundle.Hash,
            ["size"] = bundle.Size,
            ["file"] = bundle.File,
        }).ToList();

        // The digest is also the cipher's vector: it differs for every catalogue, yet a rebuild gives the same bytes.
        byte[] digest = SHA256.HashData(Encoding.UTF8.GetBytes(Json.Write(entries)));
        string json = Json.Write(new Dictionary<string, object>
        {
            ["build_id"] = "sample",
            ["data_hash"] = Convert.ToHexString(digest),
            ["data_list"] = entries,
        });
        byte[] key = Encoding.UTF8.GetBytes(BuildSettings.Current.CatalogueKey);
        return [.. digest, .. Rijndael256.Encrypt(key, digest, Encoding.UTF8.GetBytes(json))];
    }
}
