using Solvaren.Game.Scenario;
using SignType = Solvaren.Game.Scenario.BaseScenarioComponent.SignType;
using TypeAction = Solvaren.Game.Scenario.ButtonComponent.TypeAction;

namespace Solvaren.Game.Tests.Scenario;

public sealed class TagParameterTests
{
    /// <summary>A written value as a switch, and as the action of a button: by its member's name or its number.</summary>
    [Theory]
    [InlineData("false", false, null)]
    [InlineData("0", false, TypeAction.None)]
    [InlineData("no", true, null)]
    [InlineData("off", true, null)]
    [InlineData("2", true, TypeAction.QuizMiss)]
    [InlineData("QuizMiss", true, TypeAction.QuizMiss)]
    [InlineData("quizmiss", true, null)]
    [InlineData("3", true, null)]
    public void A_value_reads_as_a_switch_and_as_a_member(string written, bool on, TypeAction? action)
    {
        BaseScenarioComponent tag = Button(("se_off", written), ("action", written));
        Assert.Equal(on, tag.GetBool("se_off"));
        Assert.Equal(action, tag.GetEnum<TypeAction>("action"));
    }

    /// <summary>A picture's file is a path without its extension, and maybe after a colon an asset in it.</summary>
    [Theory]
    [InlineData("img/a.png:face", "", "img/a", "face", "img/a.png:face")]
    [InlineData("img/a.png", "x", "img/a", null, "x")]
    [InlineData("img.v2/a", "", "img.v2/a", null, "img.v2/a")]
    [InlineData("img/a:", "", "img/a", null, "img/a:")]
    public void A_picture_resource_loads_from_its_path_without_the_extension(
        string file, string name, string path, string? asset, string key)
    {
        var tag = new ResourceComponent();
        KeyValuePair<string, string>[] terms = [KeyValuePair.Create("file", file), KeyValuePair.Create("name", name)];
        tag.Init("line", name == "" ? terms[..1] : terms);
        Assert.Equal((path, asset), tag.GetPicture());
        Assert.Equal(key, tag.GetObjectName());
    }

    [Fact]
    public void A_note_made_by_the_game_carries_its_log_on_no_line()
    {
        DebugComponent note = DebugComponent.GetComponent("reached the end");
        Assert.Equal(("reached the end", "debug ()"), (note.GetText("log"), note.GetTagInformation()));
        Assert.Null(note.GetErrMessage());
    }

    [Fact]
    public void An_empty_value_is_not_given_unless_empty_is_asked_for()
    {
        BaseScenarioComponent tag = Button(("text", ""));
        Assert.False(tag.GetParam("text", out _));
        Assert.True(tag.GetParam("text", out string? text, emptySafe: true));
        Assert.Equal("", text);
        Assert.Null(tag.GetBool("text"));
    }

    /// <summary>
    /// A declared key takes its value, a bare first value fills the tag's default parameter, a free tag appends what
    /// it does not declare, a tag without lists ignores everything, and anything else is reported (the last one).
    /// </summary>
    [Theory]
    [InlineData("wait", "omission=2", "id= time=2", null)]
    [InlineData("wait", "time=1 speed=2", "id= time=1", "不明なパラメータ( speed=2 )を検知 : @wait (line)")]
    [InlineData("label", "omission=x", "name=", "不明なパラメータ( omission=x )を検知 : @label (line)")]
    [InlineData("data", "a=1 b=2", "a=1 b=2", null)]
    [InlineData("flag", "$x=1 min=3", "min=3 max= $x=1", null)]
    [InlineData("scope_in", "a=1", "", null)]
    [InlineData("jump", "omission=*a x=1 y=2", "target=*a", "不明なパラメータ( y=2 )を検知 : @jump (line)")]
    public void A_tag_takes_what_it_declares_and_reports_the_rest(string name, string terms, string kept, string? error)
    {
        BaseScenarioComponent tag = ScenarioParser.CreateComponent(name, out _)!;
        tag.Init("line", terms.Split(' ').Select(term => term.Split('=')).Select(pair => KeyValuePair.Create(pair[0], pair[1])));
        string parameters = string.Join(' ', tag.parameters.Select(term => $"{term.Key}={term.Value}"));
        Assert.Equal((kept, error), (parameters, tag.GetErrMessage()));
    }

    [Theory]
    [InlineData("text", "", "text")]
    [InlineData("text", "3", "text_3")]
    [InlineData("model", "mirei", "model_mirei")]
    public void A_tag_is_carried_out_by_the_object_of_its_name_and_id(string name, string id, string objectName)
    {
        BaseScenarioComponent tag = ScenarioParser.CreateComponent(name, out _)!;
        tag.Init("line", [KeyValuePair.Create("id", id)]);
        Assert.Equal(objectName, tag.GetObjectName());
    }

    [Theory]
    [InlineData(SignType.Equal, false, SignType.Equal)]
    [InlineData(SignType.Not, true, SignType.NotNextOR)]
    [InlineData(SignType.And, true, SignType.AndNextOR)]
    [InlineData(SignType.ShonariEqual, false, SignType.ShonariEqual)]
    public void An_operator_followed_by_or_is_coded_apart(SignType sign, bool isOr, SignType coded)
    {
        Assert.Equal(coded, BaseScenarioComponent.GetEncodeSign(sign, isOr));
        Assert.Equal((sign, isOr), (BaseScenarioComponent.GetDecodeSign(coded, out bool decodedOr), decodedOr));
    }

    /// <summary>
    /// A tag has no parameters when it has none or every one is empty; a key that is not there reads as nothing, even
    /// where an empty value is asked for; clearing takes the keys away with the values.
    /// </summary>
    [Theory]
    [InlineData("text", "", true)]
    [InlineData("text", "val=", true)]
    [InlineData("text", "val=hello", false)]
    [InlineData("data", "", true)]
    [InlineData("data", "a=", true)]
    [InlineData("data", "a=1", false)]
    [InlineData("scope_in", "a=1", true)]
    public void A_tag_whose_every_value_is_empty_has_no_parameters(string name, string terms, bool isEmpty)
    {
        BaseScenarioComponent tag = Tag(name, terms);
        Assert.Equal(isEmpty, tag.IsEmptyParam());
        Assert.Equal((false, null), (tag.GetParam("missing", out string? value, emptySafe: true), value));
        tag.ClearParam();
        Assert.Equal((true, 0), (tag.IsEmptyParam(), tag.parameters.Count()));
    }

    /// <summary>
    /// Pairs set their keys in turn: a declared key keeps its place, another is appended; a tag that keeps no list
    /// takes none, and no pairs change nothing.
    /// </summary>
    [Theory]
    [InlineData("wait", "time=1 id=x", "id=x time=1")]
    [InlineData("data", "b=1 a=2 b=3", "b=3 a=2")]
    [InlineData("scope_in", "a=1", "")]
    public void Pairs_set_their_keys_in_turn(string name, string pairs, string kept)
    {
        BaseScenarioComponent tag = Tag(name, "");
        tag.AddParam(null);
        tag.AddParam(
            pairs.Split(' ').Select(term => term.Split('=')).Select(pair => KeyValuePair.Create(pair[0], pair[1])));
        Assert.Equal(kept, string.Join(' ', tag.parameters.Select(term => $"{term.Key}={term.Value}")));
    }

    /// <summary>Two tags are equal when name, scope, ids, type, parameters and operators all are.</summary>
    [Fact]
    public void Two_tags_are_equal_only_when_everything_that_makes_them_is()
    {
        BaseScenarioComponent.RestartIds();
        BaseScenarioComponent first = Tag("text", "val=hello");
        BaseScenarioComponent.RestartIds();
        BaseScenarioComponent same = Tag("text", "val=hello");
        BaseScenarioComponent other = Tag("text", "val=hello");
        BaseScenarioComponent.RestartIds();
        BaseScenarioComponent otherValue = Tag("text", "val=bye");
        BaseScenarioComponent.RestartIds();
        var signed = ScenarioParser.CreateComponent("text", out _)!;
        signed.Init("line", [KeyValuePair.Create("val", "hello")], null, [KeyValuePair.Create("val", SignType.Not)]);

        Assert.True(first.Equals(same));
        Assert.False(first.Equals(other));
        Assert.False(first.Equals(otherValue));
        Assert.False(first.Equals(signed));
        Assert.False(first.Equals((BaseScenarioComponent?)null));
    }

    /// <summary>
    /// A tag's constructor declares its keys in order with their defaults, without looking for one already there; the
    /// debug line gives every written value, and a variable's present value after it.
    /// </summary>
    [Fact]
    public void A_tag_declares_its_keys_in_order_and_describes_its_written_values()
    {
        var tag = new Declared();
        Assert.Equal("a=1 a= b=", string.Join(' ', tag.parameters.Select(term => $"{term.Key}={term.Value}")));
        Assert.True(new Silent().IsEmptyParam());

        var status = new ScenarioStatus();
        status.SetFlag("$x", "7");
        var text = ScenarioParser.CreateComponent("text", out _)!;
        text.Init("line", [KeyValuePair.Create("id", "$x"), KeyValuePair.Create("val", "hi"), KeyValuePair.Create("speed", "$y")]);
        text.SetStatus(status);
        Assert.Equal("id=$x[7] val=hi speed=$y ", text.GetParamInfo());
        Assert.Equal("", new Silent().GetParamInfo());
    }

    /// <summary>A bare first value is dropped where the tag does not declare its default parameter, free or not.</summary>
    [Fact]
    public void A_bare_first_value_fills_only_a_declared_default_parameter()
    {
        var tag = new Declared();
        tag.Init("line", [KeyValuePair.Create(BaseScenarioComponent.kOmissionName, "x"), KeyValuePair.Create("c", "2")]);
        Assert.Equal("a=1 a= b= c=2", string.Join(' ', tag.parameters.Select(term => $"{term.Key}={term.Value}")));
        Assert.Null(tag.GetErrMessage());
    }

    private static BaseScenarioComponent Tag(string name, string terms)
    {
        BaseScenarioComponent tag = ScenarioParser.CreateComponent(name, out _)!;
        tag.Init(
            "line",
            terms.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(term => term.Split('='))
                .Select(pair => KeyValuePair.Create(pair[0], pair[1])));
        return tag;
    }

    private sealed class Declared : BaseScenarioComponent
    {
        public Declared()
        {
            m_tagName = "declared";
            InitParam();
            InitParamAdd("a", "1");
            InitParamAdd("a", "");
            InitParamAdd("b", "");
        }

        public override string GetOmissionParam() => "z";

        public override bool IsFreeParam() => true;
    }

    private sealed class Silent : BaseScenarioComponent
    {
        public Silent() => m_tagName = "silent";
    }

    private static ButtonComponent Button(params (string Key, string Value)[] terms)
    {
        var tag = new ButtonComponent();
        tag.Init("line", terms.Select(term => KeyValuePair.Create(term.Key, term.Value)));
        return tag;
    }
}
