namespace Solvaren.Content.Songs;

/// <summary>
/// One line of a sound data file: a keyword and what follows it. Lines that begin with "#" are comments.
/// </summary>
internal sealed record Statement(string File, int Line, string Keyword, string Text)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public static List<Statement> Load(string file) => Parse(file, DataFiles.Text(file));

    public static List<Statement> Parse(string file, string text) =>
    [
        .. from numbered in text.Split('\n').Index()
           let parts = numbered.Item.Trim().Split(' ', 2, StringSplitOptions.TrimEntries)
           where parts[0].Length > 0 && parts[0][0] != '#'
           select new Statement(file, numbered.Index + 1, parts[0], parts.Length > 1 ? parts[1] : ""),
    ];

    /// <summary>Runs the reading of this line, and adds the file and line to a complaint about its form.</summary>
    public void Read(Action<Statement> read)
    {
        try
        {
            read(this);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            throw Error(exception.Message);
        }
    }

    public string Word(int index) =>
        Words.ElementAtOrDefault(index) ?? throw Error($"\"{Keyword}\" needs {index + 1} values");

    public T Choice<T>(string word)
        where T : struct, Enum => Enum.TryParse(word, ignoreCase: true, out T value) && Enum.IsDefined(value)
        ? value
        : throw Error($"\"{word}\" is not one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    public InvalidDataException Error(string message) => new($"{File}({Line}): {message}");
}
