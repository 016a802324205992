using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

public sealed class ParserTests
{
    /// <summary>
    /// The tags that a script's text gives, each as its name and its written terms: comments go, "/n" and braces cut
    /// lines, "#" names the speaker, the music alias keeps its own type, and a bare value after two spaces is no
    /// longer the first piece.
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
    public void A_script_gives_its_tags_in_order(string script, string tags)
    {
        var parser = new ScenarioParser();
        List<BaseScenarioComponent> parsed = parser.parseScript("test", script);
        Assert.Equal(tags, string.Join(' ', parsed.Select(Describe)));
    }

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

    private static string Describe(BaseScenarioComponent tag) =>
        $"{tag.m_tagName}({string.Join(' ', tag.parameters.Where(term => term.Value != "")
            .Select(term => $"{term.Key}={term.Value}"))})";
}
