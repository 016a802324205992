/*
 * Gathers the rows of the asset tables once, on first use, and builds table assets from them by
 * reflection. Rows and Create both draw on the shared s_rows, which ReadRows fills from the data
 * files, the row sources and the indexes worked out from both.
 */
using Solvaren.Content.Talks;
using Solvaren.Game.Master;

namespace Solvaren.Content.Tables;

/// <summary>
/// The tables that ship as assets. A table's rows are those of Tables/Assets/&lt;class&gt;.yaml, if there is such a
/// file, and then those of every <see cref="RowSource"/>.
/// </summary>
public static class AssetTables
{
    private const string Folder = "Tables/Assets";

    /// <summary>
    /// Static initialisers run from top to bottom, and ReadFile needs TableTypes, which is set
    /// below; Lazy puts the reading off until then. A row source that asked for Rows while being
    /// read would re-enter this value and throw.
    /// </summary>
    private static readonly Lazy<IRecordKey[]> s_rows = new(ReadRows);

    public static Type[] TableTypes { get; } =
    [
        .. typeof(MasterRow).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(Asset)) && !type.IsAbstract)
            .Where(type => RowTypeOf(type)?.IsAssignableTo(typeof(IRecordKey)) == true)
            .Where(type => type.Namespace == typeof(MasterRow).Namespace)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    public static T[] Rows<T>()
        where T : IRecordKey => [.. s_rows.Value.OfType<T>()];

    public static Asset Create(Type tableType)
    {
        Type rowType = RowTypeOf(tableType)!;
        IRecordKey[] rows = [.. s_rows.Value.Where(rowType.IsInstanceOfType)];
        // Set is looked up by the exact array type, so the rows must move from an IRecordKey array
        // into one of the table's own row type. A table without rows gets an empty array.
        var typedRows = Array.CreateInstance(rowType, rows.Length);
        rows.CopyTo(typedRows, 0);

        var table = (Asset)Activator.CreateInstance(tableType)!;
        table.Name = tableType.Name;
        tableType.GetMethod(nameof(ActorMoveMaster.Set), [typedRows.GetType()])!.Invoke(table, [typedRows]);
        return table;
    }

    /// <summary>
    /// Gives null for a type without a public nested class of that name, which keeps it out of
    /// TableTypes.
    /// </summary>
    private static Type? RowTypeOf(Type tableType) => tableType.GetNestedType(nameof(ActorMoveMaster.Data));

    private static IRecordKey[] ReadRows()
    {
        IEnumerable<RowSource> sources = typeof(RowSource).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(RowSource)) && !type.IsAbstract)
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .Select(type => (RowSource)Activator.CreateInstance(type)!);
        // These rows must be complete before the indexes below are derived from them.
        IRecordKey[] rows = [.. DataFiles.In(Folder).SelectMany(ReadFile), .. sources.SelectMany(each => each.Rows())];
        return
        [
            .. rows,
            .. PersonIndexes.OfMotions(rows.OfType<ActorMotionPersonMaster.Data>()),
            .. PersonIndexes.OfFaces(rows.OfType<ActorFacialPersonMaster.Data>()),
            .. new ScriptCompiler(rows).Index(),
        ];
    }

    private static IEnumerable<IRecordKey> ReadFile(string file)
    {
        // A misspelt file name stops the reading, so its rows cannot go missing unnoticed.
        Type table = TableTypes.FirstOrDefault(type => type.Name == Path.GetFileNameWithoutExtension(file))
            ?? throw new InvalidDataException($"{file}: there is no table of that name.");
        return TableFile.Read(file, RowTypeOf(table)!).Cast<IRecordKey>();
    }
}
