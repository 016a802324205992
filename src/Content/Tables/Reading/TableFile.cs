/*
 * Builds typed rows from YAML by walking the node tree and the row type together. Read parses the
 * text and hands the first document to ReadList, which expands groups and repetitions; ReadValue
 * then picks by type between arrays, scalars, vectors and nested rows, and ReadRow calls it again
 * for its cells. Variables are passed down as immutable sets, so one repetition cannot disturb
 * another. Errors leave as InvalidDataException with file and line, which At adds to those thrown
 * by parsing and conversion.
 */
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Solvaren.Content.Tables;

/// <summary>
/// Reads the rows of a table from YAML: a list of mappings from stored field to value. The format, with its "each",
/// "rows" and "value" keys that save typing alike rows, is described in docs/tables.md.
/// </summary>
public sealed class TableFile
{
    private readonly string m_file;

    private TableFile(string file) => m_file = file;

    /// <exception cref="InvalidDataException">Names the file and the line.</exception>
    public static object[] Read(string file, Type rowType) => Read(file, DataFiles.Text(file), rowType);

    internal static object[] Read(string file, string text, Type rowType)
    {
        var yaml = new YamlStream();
        try
        {
            yaml.Load(new StringReader(text));
        }
        catch (YamlException error)
        {
            throw new InvalidDataException($"{file}({error.Start.Line}): {error.Message}", error);
        }

        // Only the first document counts, and a file without any gives no rows.
        return yaml.Documents is [var document, ..]
            ? [.. new TableFile(file).ReadList(document.RootNode, rowType, Variables.None, [])]
            : [];
    }

    private static YamlNode? Find(YamlMappingNode mapping, string key) =>
        mapping.Children.TryGetValue(key, out YamlNode? value) ? value : null;

    /// <summary>
    /// Enums are tested first because their type code is that of the underlying number, which would
    /// send a name such as "Wave" to Formula. Numeric cells use variables by bare name, as in "n *
    /// 2", while text needs braces, as in "{n}". Unsigned cells are computed as int, so they end at
    /// 2147483647, and a negative result fails in the conversion.
    /// </summary>
    private static object ReadScalar(string text, Type type, Variables variables) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.Parse(type, variables.Fill(text)),
        TypeCode.Int32 or TypeCode.UInt32 => Convert.ChangeType(Formula<int>.Evaluate(text, variables), type),
        TypeCode.Single => Formula<float>.Evaluate(text, variables),
        _ => Convert.ChangeType(variables.Fill(text), type),
    };

    /// <summary>The elements of a list. <paramref name="shared"/> holds the cells of the groups around it.</summary>
    private List<object> ReadList(YamlNode list, Type type, Variables variables, YamlMappingNode shared)
    {
        var elements = new List<object>();
        foreach (YamlNode item in list as YamlSequenceNode ?? throw Error(list, "a list is expected"))
        {
            if (item is not YamlMappingNode mapping)
            {
                elements.Add(ReadValue(item, type, variables));
                continue;
            }

            // A copy, so that cells added by one item do not reach its siblings. The nodes are
            // still unread: a formula shared by a group is computed anew in the scope of each row
            // and may use variables that only an inner "each" names.
            var cells = new YamlMappingNode(shared.Children);
            foreach ((YamlNode key, YamlNode value) in mapping.Where(cell => $"{cell.Key}" is not ("each" or "rows")))
            {
                // Replaces a cell of the same name from the surrounding group, so the innermost
                // one wins.
                cells.Children[key] = value;
            }

            foreach (Variables scope in Find(mapping, "each") is { } each ? Repeat(each, variables) : [variables])
            {
                // A group adds its rows once per scope: three plain rows under an "each" of two
                // cases make six elements. For a primitive type the "value" key holds the element,
                // since there are no columns to fill.
                elements.AddRange(Find(mapping, "rows") is { } rows
                    ? ReadList(rows, type, scope, cells)
                    : [ReadValue(type.IsPrimitive ? Find(mapping, "value") ?? item : cells, type, scope)]);
            }
        }

        return elements;
    }

    /// <summary>
    /// Takes either a list of mappings, one scope for each, or the short form that Repetition
    /// reads. The result is spread into a list inside At, so that errors of the lazy sequence still
    /// get their line.
    /// </summary>
    private List<Variables> Repeat(YamlNode each, Variables variables) => At<List<Variables>>(each, () => each switch
    {
        YamlSequenceNode cases =>
        [
            .. cases.Select(names => (names as YamlMappingNode ?? throw Error(names, "a mapping is expected"))
                .Aggregate(variables, (scope, name) => scope.With($"{name.Key}", name.Value))),
        ],
        _ => [.. Repetition.Parse($"{each}", variables)],
    });

    private object ReadValue(YamlNode node, Type type, Variables variables)
    {
        if (type.IsArray)
        {
            // Starts with no shared cells, so those of the outer group do not leak into the
            // elements of a nested list.
            List<object> elements = ReadList(node, type.GetElementType()!, variables, []);
            var array = Array.CreateInstanceFromArrayType(type, elements.Count);
            ((ICollection)elements).CopyTo(array, 0);
            return array;
        }

        return node switch
        {
            YamlScalarNode { Value: { } text } => At(node, () => ReadScalar(text, type, variables)),
            YamlSequenceNode when type == typeof(Vector3) || type == typeof(Color) => ReadNumbers(node, type),
            YamlMappingNode cells when type.IsClass && type != typeof(string) => ReadRow(cells, type, variables),
            _ => throw Error(node, $"a value of type {type.Name} is expected"),
        };
    }

    /// <summary>
    /// The numbers may be formulas but cannot use variables, as they are read with none.
    /// </summary>
    private object ReadNumbers(YamlNode node, Type type) => ReadValue(node, typeof(float[]), Variables.None) switch
    {
        float[] and [var x, var y, var z] when type == typeof(Vector3) => new Vector3(x, y, z),
        float[] and [var r, var g, var b, var a] when type == typeof(Color) => new Color(r, g, b, a),
        _ => throw Error(node, "a vector has three numbers and a colour four"),
    };

    /// <summary>
    /// A field without a cell keeps the value that Create gave it.
    /// </summary>
    private object ReadRow(YamlMappingNode cells, Type type, Variables variables)
    {
        var stored = StoredType.Of(type);
        object row = stored.Create();
        foreach ((YamlNode key, YamlNode value) in cells)
        {
            StoredField field = stored.FindField($"{key}") ?? throw Error(key, $"there is no column \"{key}\"");
            field.Set(row, ReadValue(value, field.Type.Type, variables));
        }

        return row;
    }

    /// <summary>
    /// InvalidDataException is not in the filter, so an error that already has its position passes
    /// through outer calls and keeps the innermost line.
    /// </summary>
    private T At<T>(YamlNode node, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException
            or InvalidCastException)
        {
            throw Error(node, error.Message);
        }
    }

    private InvalidDataException Error(YamlNode node, string message) => new($"{m_file}({node.Start.Line}): {message}");
}
