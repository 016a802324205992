using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

public sealed class ParserTests
{
    /// <summary>
    /// The tags that a script's text gives, each as its name and its written terms: comments go, "/n" and braces cut
    /// lines, "#" names the speaker, the music alias keeps its own type, a bare value after two spaces is no
    /// longer the first piece, and a background with a picture brings the picture's tag (terms in key order).
    /// </summary>
    [Theory]
    [InlineData("Hello // a note", "text(val=Hello)")]
    [InlineData("One/nTwo", "text(val=One) text(val=Two)")]
    [InlineData("@wait time=1/nb", "wait(time=1) text(val=b)")]
    [InlineData("#Mirei", "name(chara=Mirei)")]
    [InlineData("#", "name()")]
    [InlineData("@bgm BGM_01 type=Se", "sound(label=BGM_01 type=Bgm)")]
    [InlineData("@wait 1", "wait(time=1)")]
    [InlineData("@wait  1", "wait()")]
    [InlineData("@bg room_a time=1.5", "bg(resource=room_a time=1.5) image(alpha=1 camera=background id=background "
        + "resource=room_a sort=-1 sx=-1 sy=-1 time=1.5 time_move=0 time_scale=0)")]
    [InlineData("@bg room_a", "bg(resource=room_a) image(alpha=1 camera=background id=background "
        + "resource=room_a sort=-1 sx=-1 sy=-1 time=0 time_move=0 time_scale=0)")]
    [InlineData("@bg name=Office", "bg(name=Office)")]
    [InlineData("@model k act=3", "model(act=3 chara=k) resource(model=k name=model_k)")]
    [InlineData("@resource model=k name=x", "resource(model=k name=x)")]
    [InlineData("@reward_direct_trust id=5 kind=2", "reward_direct_kind(id=5 kind=3)")]
    [InlineData("@lesson 2", "lesson(result=2)")]
    [InlineData("@resource file=img/a.png:face", "resource(file=img/a.png:face name=img/a.png:face)")]
    [InlineData("@model dummy", "model(chara=dummy)")]
    [InlineData("@model $main", "model(chara=$main)")]
    public void A_script_gives_its_tags_in_order(string script, string tags)
    {
        var parser = new ScenarioParser();
        List<BaseScenarioComponent> parsed = parser.parseScript("test", script);
        Assert.Equal(tags, string.Join(' ', parsed.Select(Describe)));
    }

    [Theory]
    [InlineData("opening")]
    [InlineData("films/opening.mov")]
    [InlineData("opening.mp4")]
    public void A_video_plays_its_bare_name_from_the_movie_folder(string target) =>
        Assert.Equal("Movie/opening.mp4", VideoComponent.GetPath(target));

    [Theory]
    [InlineData(0, 200, "test:0%")]
    [InlineData(50, 200, "test:25%")]
    [InlineData(199, 200, "test:99%")]
    [InlineData(2, 3, "test:66%")]
    public void A_tags_line_name_gives_its_place_in_the_script_in_whole_hundredths(int line, int lines, string name)
    {
        string[] text = [.. Enumerable.Repeat("", lines)];
        text[line] = "A";
        BaseScenarioComponent tag = Assert.Single(new ScenarioParser().parseScript("test", string.Join('\n', text)));
        Assert.Equal(name, tag.m_lineName);
    }

    /// <summary>
    /// A script read by folder and name: ".txt" is dropped, the text may be rewritten first, and the name is kept in
    /// the order read; no name gives nothing, and a missing script gives nothing and says so.
    /// </summary>
    [Theory]
    [InlineData("story/", "s001.txt", false, "text(val=Hello)", "story/s001", "s001", "")]
    [InlineData("story/", "s001", true, "text(val=HELLO)", "story/s001", "s001", "")]
    [InlineData("", "s001", false, "text(val=Hello)", "s001", "s001", "")]
    [InlineData("story/", "s404.txt", false, null, "story/s404", "", "unknown file : story/s404")]
    [InlineData("story/", "", false, null, "", "", "")]
    public void A_script_is_read_by_its_folder_and_name(
        string path, string file, bool isShouted, string? tags, string asked, string read, string error)
    {
        var questions = new List<string>();
        var parser = new ScenarioParser(name =>
        {
            questions.Add(name);
            return name.EndsWith("s001", StringComparison.Ordinal) ? "Hello" : null;
        });

        List<BaseScenarioComponent>? parsed =
            parser.loadScript(path, file, funcConv: isShouted ? text => text.ToUpperInvariant() : null);

        Assert.Equal(tags, parsed == null ? null : string.Join(' ', parsed.Select(Describe)));
        Assert.Equal(asked, string.Join(',', questions));
        Assert.Equal(read, string.Join(',', parser.listLoad));
        Assert.Equal(error, string.Join(',', parser.GetListError()));
    }

    private static string Describe(BaseScenarioComponent tag) =>
        $"{tag.m_tagName}({string.Join(' ', tag.parameters.Where(term => term.Value != "")
            .OrderBy(term => term.Key, StringComparer.Ordinal).Select(term => $"{term.Key}={term.Value}"))})";
}
