/*
 * Converts the YAML files of one folder to JSON files of the same names, without checking them
 * against any row type. A YAML error stops the build with file and line.
 */
using System.Text.Json;
using YamlDotNet.Core;
using YamlDotNet.Serialization;

namespace Solvaren.Content.Tables;

/// <summary>The tables that only the server reads. They are plain YAML, handed on as JSON.</summary>
public sealed class ServerOnlyTables : Recipe
{
    private const string Folder = "Tables/ServerOnly";

    public override IEnumerable<string> Sources => ["Content/" + Folder];

    public override void Make(Output output)
    {
        // Unquoted scalars such as 5 become JSON numbers, while quoted ones stay strings; a key
        // given twice in a mapping is an error.
        var reader = new DeserializerBuilder()
            .WithAttemptingUnquotedStringTypeDeserialization()
            .WithDuplicateKeyChecking()
            .Build();
        foreach (string file in DataFiles.In(Folder))
        {
            try
            {
                byte[] json = JsonSerializer.SerializeToUtf8Bytes(reader.Deserialize(DataFiles.Text(file)));
                output.File($"server/tables/{Path.GetFileNameWithoutExtension(file)}.json", json);
            }
            catch (YamlException error)
            {
                throw new InvalidDataException($"{file}({error.Start.Line}): {error.Message}", error);
            }
        }
    }
}
