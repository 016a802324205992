/*
 * Checks how JSON values turn into C# types and what a reader gives when the value does not fit.
 * Holding puts a JSON text under the key "k", to test reading by key, and Value takes that member
 * out, to test reading from the value itself; the two ways differ for some input, such as null or
 * an empty list. LoggedBy gathers what a read reports. The last tests read whole command results
 * and a server constant, which lives in the shared Work.csdef.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Net;

public sealed class AnswerTests
{
    /// <summary>
    /// The rows that expect 7 do not convert: the text "12.0", a number beyond the int range, null
    /// and a list. Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData("\"12\"", 12)]
    [InlineData("\"12.0\"", 7)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("3000000000", 7)]
    [InlineData("true", 1)]
    [InlineData("null", 7)]
    [InlineData("[1]", 7)]
    public void An_integer_converts_or_leaves_the_default(string json, int expected)
    {
        // A failed TryGetInt has to leave the caller's earlier value in place, although the field
        // is passed as out, so the field starts at the same 7 that GetInt gets as its default.
        int field = 7;
        Holding(json).TryGetInt("k", out field);
        Assert.Equal((expected, expected), (Holding(json).GetInt("k", 7), field));
    }

    /// <summary>
    /// One element that does not convert empties the whole result instead of being skipped. A lone
    /// number counts as a list of one.
    /// </summary>
    [Theory]
    [InlineData("[1,\"2\",3.0]", new[] { 1, 2, 3 })]
    [InlineData("5", new[] { 5 })]
    [InlineData("[1,\"x\"]", new int[0])]
    [InlineData("{}", new int[0])]
    public void An_array_with_a_bad_element_is_empty(string json, int[] expected) =>
        Assert.Equal(expected, Value(json).GetIntArray());

    [Fact]
    public void Texts_dates_colours_and_vectors_are_read()
    {
        // A number is formatted anew and not copied from the JSON text, so 1e16 comes back as
        // 1E+16.
        Assert.Equal(
            ("0.1", "1E+16", ""), (Value("0.1").GetString(), Value("1e16").GetString(), Value("null").GetString()));
        // Text is true only by the word, in any case; "1" is not, although the number 1 would be.
        Assert.Equal((true, false), (Value("\"TRUE\"").GetBool(), Value("\"1\"").GetBool()));
        Assert.Equal(new DateTime(2018, 4, 1, 12, 34, 56), Value("\"2018-04-01 12:34:56\"").GetDate());
        Assert.Equal(DateTime.MinValue, Value("\"abc\"").GetDate());
        Assert.Equal(new Color(1, 128 / 255f, 0, 1), Value("\"#FF8000\"").GetColor());
        // The first pair of digits would parse, but one bad pair turns the whole colour white.
        Assert.Equal(Color.White, Value("\"#00zz\"").GetColor());
        // A fourth number is ignored, while fewer than three give the zero vector and not a partly
        // filled one.
        Assert.Equal(
            (new Vector3(1, 2.5f, 3), Vector3.Zero), (Value("[1,2.5,3,4]").GetVector3(), Value("[1,2]").GetVector3()));
    }

    /// <summary>
    /// Any number but 0 is true, even a negative one. Text may have spaces and a sign around a
    /// whole number, but separators and exponents work only for a double: "1,000.5" and "1e3" give
    /// 0 as a uint. So does -5, which is below its range.
    /// </summary>
    [Theory]
    [InlineData("\" true \"", "True", 0.0, 0)]
    [InlineData("0.5", "True", 0.5, 0)]
    [InlineData("-5", "True", -5.0, 0)]
    [InlineData("\" +12 \"", "False", 12.0, 12)]
    [InlineData("\"1,000.5\"", "False", 1000.5, 0)]
    [InlineData("\"1e3\"", "False", 1000.0, 0)]
    [InlineData("false", "False", 0.0, 0)]
    public void A_value_converts_by_its_own_kind(string json, string asBool, double asDouble, uint asUInt)
    {
        ComValue value = Value(json);
        Assert.Equal((asBool == "True", asDouble, asUInt), (value.GetBool(), value.GetDouble(), value.GetUInt()));
    }

    /// <summary>
    /// Digits are taken in pairs after any leading marks, and components without a full pair stay
    /// at 255: "FF0" gives only red, its odd digit being dropped. The number 12 is read by its
    /// text, as hexadecimal 12, which is 18.
    /// </summary>
    [Theory]
    [InlineData("\"80\"", 128, 255, 255, 255)]
    [InlineData("\"##FF80\"", 255, 128, 255, 255)]
    [InlineData("\"FF0\"", 255, 255, 255, 255)]
    [InlineData("\"0000007F\"", 0, 0, 0, 127)]
    [InlineData("12", 18, 255, 255, 255)]
    public void A_colour_reads_the_components_that_its_text_holds(
        string json, int red, int green, int blue, int alpha) =>
        Assert.Equal(new Color(red / 255f, green / 255f, blue / 255f, alpha / 255f), Value(json).GetColor());

    [Fact]
    public void A_date_that_does_not_parse_gives_the_minimum_and_an_empty_list_is_an_empty_child_only_as_a_value()
    {
        // The out value is the minimum date after a failure, not a default of the caller's
        // choosing.
        Assert.False(Holding("\"soon\"").TryGetDateTime("k", out DateTime spoilt));
        DateTime read = Holding("\"2018/04/01\"").GetDateTime("k", DateTime.MaxValue);
        Assert.Equal((DateTime.MinValue, new DateTime(2018, 4, 1)), (spoilt, read));
        // An empty list counts as an empty object when the value itself is asked, but as no child
        // when it is asked for by key.
        Assert.Equal((true, false), (Value("[]").GetChild() != null, Holding("[]").GetChild("k") != null));
        Assert.Equal(("True", "-5"), (Value("true").GetString(), Value("-5").GetString()));
    }

    /// <summary>
    /// A list calls the object importer once per element, even for the 2, and an object reaches the
    /// list importer as a list of one. An empty list still gives the object importer one call. With
    /// null the list importer gets an empty list and one message is logged; with 5 neither importer
    /// runs, and each attempt logs.
    /// </summary>
    [Theory]
    [InlineData("{}", 1, 1, "")]
    [InlineData("[{},2]", 2, 2, "")]
    [InlineData("[]", 1, 0, "")]
    [InlineData("null", 0, 0, "key[k] is null")]
    [InlineData("5", 0, -1, "key[k] is 5|key[k] is 5")]
    public void Export_hands_over_what_each_kind_of_importer_takes(
        string json, int objectCalls, int listLength, string logged)
    {
        (int calls, int length) = (0, -1);
        // The length begins at -1, so a list importer that is never called can be told from one
        // that is given an empty list.
        string lines = LoggedBy(() =>
        {
            Value(json).Export((CommandResult _) => calls++);
            Value(json).Export((CommandResult[] list) => length = list.Length);
        });

        Assert.Equal((objectCalls, listLength, logged), (calls, length, lines));
    }

    /// <summary>
    /// Read by key, null counts as absent and stays silent; asked of the value itself, GetChild
    /// reports it. The child readers and the array readers word their messages differently.
    /// </summary>
    [Theory]
    [InlineData("{}", "child", "")]
    [InlineData("null", "child", "key[k] is null")]
    [InlineData("5", "child", "key[k] is 5")]
    [InlineData("null", "child of", "")]
    [InlineData("5", "child of", "key[k] is 5")]
    [InlineData("5", "children of", "key[k] is 5")]
    [InlineData("null", "array", "")]
    [InlineData("\"x\"", "array", "k is x")]
    [InlineData("\"x\"", "array of", "k is x")]
    public void A_value_of_the_wrong_shape_for_its_reader_is_reported_to_the_developer(
        string json, string reader, string logged)
    {
        Action read = reader switch
        {
            "child" => () => Value(json).GetChild(),
            "child of" => () => Holding(json).GetChild("k"),
            "children of" => () => Holding(json).GetChildren("k"),
            "array" => () => Value(json).GetArray<int>(),
            _ => () => Holding(json).GetArray<int>("k"),
        };
        Assert.Equal(logged, LoggedBy(read));
    }

    // What this thread logs while it reads, without what other tests' threads log meanwhile.
    private static string LoggedBy(Action read)
    {
        var lines = new List<string>();
        // Log.Written is shared by the whole process, so the handler keeps only messages raised on
        // the thread that does the reading.
        int thread = Environment.CurrentManagedThreadId;
        void Note(LogLevel level, string message)
        {
            if (Environment.CurrentManagedThreadId == thread)
            {
                lines.Add(message);
            }
        }

        Log.Written += Note;
        try
        {
            read();
        }
        finally
        {
            // Without this, a read that throws would leave the handler attached to the static
            // event, still holding its list.
            Log.Written -= Note;
        }

        return string.Join("|", lines);
    }

    /// <summary>
    /// The server's own errorCode wins, even beside an unknown result code. Otherwise a known code
    /// such as 503 is shown as it is, and an unknown one or an answer that is not JSON becomes 999.
    /// </summary>
    [Theory]
    [InlineData("""{"resultCode":503}""", "Code:503")]
    [InlineData("""{"resultCode":502}""", "Code:999")]
    [InlineData("""{"resultCode":700,"errorCode":"E1"}""", "E1")]
    [InlineData("<html>", "Code:999")]
    public void An_error_code_is_the_servers_or_else_the_result_code(string json, string expected) =>
        Assert.Equal(expected, new HXCommandResult(AnswerValue.ParseObject(json)).ErrorCode);

    /// <summary>The server's time for a command is a real number; one written as a whole number reads as 0.</summary>
    [Theory]
    [InlineData("""{"processTime":12}""", 0)]
    [InlineData("""{"processTime":12.5}""", 12.5)]
    [InlineData("""{"processTime":1.5e1}""", 15)]
    [InlineData("""{"processTime":"12.5"}""", 0)]
    public void A_process_time_is_read_only_from_a_real_number(string json, double expected) =>
        Assert.Equal(expected, new HXCommandResult(AnswerValue.ParseObject(json)).ProcessTime);

    [Fact]
    public void A_server_constant_lasts_until_a_list_omits_it()
    {
        Work.csdef.Import(CommandResult.FromJson("""{"user":{"user_stamina_max":200}}"""));
        Assert.Equal(200, CSDefine.USER.USER_STAMINA_MAX);
        // An empty answer puts the constant back to its default of 9999, which also undoes this
        // test's change to the shared Work.csdef.
        Work.csdef.Import(new CommandResult());
        Assert.Equal(9999, CSDefine.USER.USER_STAMINA_MAX);
    }

    /// <summary>
    /// The JSON goes in as it stands, so a text value has to bring its own quotes.
    /// </summary>
    private static CommandResult Holding(string json) => CommandResult.FromJson($$"""{"k":{{json}} }""");

    /// <summary>
    /// Single relies on the object having exactly one member. The value still knows its key, which
    /// is why messages name k.
    /// </summary>
    private static ComValue Value(string json) => Holding(json).Single();
}
