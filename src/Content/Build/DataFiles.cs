using YamlDotNet.Core;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Solvaren.Content.Build;

/// <summary>The files of this project that are not code, by their path in it, such as "Cast/cast.yaml".</summary>
public static class DataFiles
{
    private static readonly Dictionary<string, string> s_resources = typeof(DataFiles).Assembly
        .GetManifestResourceNames()
        .ToDictionary(name => name.Replace('\\', '/'));

    /// <summary>The files in a folder and below, in the order of their paths.</summary>
    public static IEnumerable<string> In(string folder) => s_resources.Keys
        .Where(file => file.StartsWith(folder + "/", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal);

    public static string Text(string file)
    {
        string resource = s_resources.GetValueOrDefault(file) ?? throw new FileNotFoundException($"{file} is missing.");
        using var reader = new StreamReader(typeof(DataFiles).Assembly.GetManifestResourceStream(resource)!);
        return reader.ReadToEnd().ReplaceLineEndings("\n");
    }

    /// <summary>Reads YAML with camelCase keys. A mistake is reported with its file and line.</summary>
    public static T Yaml<T>(string file)
    {
        try
        {
            return new DeserializerBuilder()
                .WithNamingConvention(CamelCaseNamingConvention.Instance)
                .WithTypeConverter(new ColorConverter())
                .WithDuplicateKeyChecking()
                .Build()
                .Deserialize<T>(Text(file));
        }
        catch (YamlException exception)
        {
            throw new InvalidDataException($"{file}({exception.Start.Line}): {exception.GetBaseException().Message}");
        }
    }

    private sealed class ColorConverter : IYamlTypeConverter
    {
        public bool Accepts(Type type) => type == typeof(Color);

        public object ReadYaml(IParser parser, Type type, ObjectDeserializer read) =>
            Color.Parse((string)read(typeof(string))!);

        public void WriteYaml(IEmitter emitter, object? value, Type type, ObjectSerializer write) =>
            throw new NotSupportedException("Data files are only read.");
    }
}
