using System.Runtime.CompilerServices;

namespace Solvaren.Game.Core;

public enum SystemLanguage
{
    English,
    Japanese,
}

/// <summary>
/// The texts shown to players, by label: <c>Lang.Get(Lang.System.ShowToast)</c>. A label without a text reads as
/// empty. Texts that are fixed in the code go through <see cref="Fixed(string)"/>. A package is "LANG", a count,
/// and for each text its label code and length-prefixed UTF-8.
/// </summary>
public static partial class Lang
{
    private static readonly Dictionary<int, string> m_messageMap = [];
    private static PackageLoader m_packageLoader = DefaultLoader;
    private static int m_loadingCount;

    /// <summary>Fetches a language's package and delivers it, or null, at once or later.</summary>
    public delegate void PackageLoader(SystemLanguage language, Action<byte[]?> completion);

    public static ReadOnlySpan<byte> PackageMagic => "LANG"u8;

    public static SystemLanguage Language { get; private set; }

    public static bool IsLoading => m_loadingCount > 0;

    public static void SetPackageLoader(PackageLoader? loader) => m_packageLoader = loader ?? DefaultLoader;

    /// <summary>Replaces all texts. Of selections that overlap, only the one delivered last completes.</summary>
    public static void SetLanguage(SystemLanguage language, Action? completion = null)
    {
        Language = language;
        m_messageMap.Clear();
        m_loadingCount++;
        m_packageLoader(language, package =>
        {
            if (package != null)
            {
                ImportPackage(package);
            }

            if (--m_loadingCount == 0)
            {
                ExtensionMethods.CallOnce(ref completion);
            }
        });
    }

    public static void DefaultLoader(SystemLanguage language, Action<byte[]?> completion) =>
        completion(BuiltIn.Load<TextAsset>($"LangData_{language}")?.Bytes);

    /// <summary>Adds a package's texts; a damaged one gives those before the damage.</summary>
    public static void ImportPackage(byte[] package)
    {
        using var reader = new BinaryReader(new MemoryStream(package));
        try
        {
            if (!PackageMagic.SequenceEqual(reader.ReadBytes(PackageMagic.Length)))
            {
                throw new FormatException("not langfile");
            }

            for (int left = reader.ReadInt32(); left > 0; left--)
            {
                m_messageMap[reader.ReadInt32()] = reader.ReadString();
            }
        }
        catch (Exception error) when (error is FormatException or IOException)
        {
            Log.Warning($"The language package is damaged: {error.Message}");
        }
    }

    public static string Get(int labelCode) => m_messageMap.GetValueOrDefault(labelCode, "");

    public static string Get(string labelName) => Get(LabelCode.Of(labelName));

    public static string Get<TLabel>(TLabel label)
        where TLabel : struct, Enum => Get(Unsafe.BitCast<TLabel, int>(label));

    /// <summary>
    /// A text that is fixed in the code as it was first written, in the package's language: the package keeps its
    /// translation under the code of the text itself. A package without one shows the text as written.
    /// </summary>
    public static string Fixed(string text) => m_messageMap.GetValueOrDefault(LabelCode.Of(text)) ?? text;

    /// <summary>A fixed text with places such as {0} for the arguments; see <see cref="Fixed(string)"/>.</summary>
    public static string Fixed(string format, params object?[] args) => string.Format(Fixed(format), args);

    public static string Format(int labelCode, params object?[] args) => string.Format(Get(labelCode), args);

    public static string Format(string labelName, params object?[] args) => string.Format(Get(labelName), args);

    public static string Format<TLabel>(TLabel label, params object?[] args)
        where TLabel : struct, Enum => string.Format(Get(label), args);
}
