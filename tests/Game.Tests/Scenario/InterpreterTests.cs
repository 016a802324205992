using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

public sealed class InterpreterTests
{
    /// <summary>
    /// A name's value is read; where that value is itself a name, the chain is followed to the last name, which is
    /// given as a name. A stored value is what its text reads as, in decimal for a hexadecimal number.
    /// </summary>
    [Theory]
    [InlineData("$a=$b $b=5", "$a", "$b")]
    [InlineData("$a=$b $b=5", "$b", "5")]
    [InlineData("$h=0x1F", "$h", "31")]
    [InlineData("$u=7 $v=$u", "$v", "7")]
    [InlineData("$v=$unset", "$v", "$unset")]
    [InlineData("$t=text", "plain", "plain")]
    public void ANameReadsToTheLastNameOfItsChain(string flags, string key, string value)
    {
        var status = new ScenarioStatus([]);
        foreach (string[] flag in flags.Split(' ').Select(term => term.Split('=')))
        {
            status.SetFlag(flag[0], flag[1]);
        }

        Assert.Equal(value, status.GetFlag(key));
    }

    [Theory]
    [InlineData("[$n]@s[$n]", "3 3")]
    [InlineData("[$unset]!", "＊＊＊＊＊!")]
    [InlineData("[$a1234567890123456789012345678901234567890]", "[$a1234567890123456789012345678901234567890]")]
    [InlineData("[$みれい]", "Mirei")]
    public void ATextShowsItsVariablesAndAnUnsetOneAsStars(string text, string shown)
    {
        var status = new ScenarioStatus([]);
        status.SetFlag("$n", "3");
        status.SetFlag("$みれい", "Mirei");
        Assert.Equal(shown, status.ReplaceFlag(text));
    }

    /// <summary>A step runs a thousand tags and five hundred jumps; the next one past either stops the run.</summary>
    [Theory]
    [InlineData(1001, false, false)]
    [InlineData(1002, false, true)]
    [InlineData(501, true, false)]
    [InlineData(502, true, true)]
    public void AStepThatRunsOnTooLongStops(int calls, bool isJump, bool isError)
    {
        BaseScenarioComponent[] tags = [.. Scripts.Analyze("*a;" + string.Concat(Enumerable.Repeat("A;", 1100)))
            .listComponent];
        var status = new ScenarioStatus(tags);
        status.BeforePhase(true);
        for (int call = 0; call < calls; call++)
        {
            status.labelNext = isJump ? "*a" : null;
            status.SetNextIndexComponent("");
        }

        Assert.Equal(isError, status.isError);
    }

    /// <summary>
    /// A weighted label is drawn among those of its name from a tag on; with a base name the search ends at the first
    /// label that does not begin with it, and a weight of 0 is never drawn.
    /// </summary>
    [Theory]
    [InlineData("**a", null, 0, true)]
    [InlineData("**a", "**a", 0, false)]
    [InlineData("**b", "**", 0, true)]
    [InlineData("**a", null, 4, true)]
    [InlineData("", null, 0, false)]
    public void AWeightedLabelIsDrawnAmongThoseItReaches(string label, string? labelBase, int from, bool found)
    {
        BaseScenarioComponent[] tags = [.. Scripts.Analyze("@label_ex name=**a rate=0;A;**b;B;**a;C").listComponent];
        var status = new ScenarioStatus(tags);
        Assert.Equal(found, status.SetLabelExIndexComponent(label, labelBase, from));
        if (found)
        {
            Assert.Equal(label, tags[status.indexComponent - 1].GetText("name"));
            Assert.Equal(label == "**a" ? "C" : "B", tags[status.indexComponent].GetText("val"));
        }
    }

    /// <summary>The tags outside any function are of the scope "TOP", whether it is named or left empty.</summary>
    [Theory]
    [InlineData("TOP", "", 2)]
    [InlineData("", "TOP", 2)]
    [InlineData("F", "", 1)]
    public void TheTopScopeIsTheEmptyName(string opened, string stepped, int next)
    {
        var status = new ScenarioStatus(Tags("A", "B", "else", "C", "endif"));
        status.SetIfStack(opened, true, true);
        status.SetNextIndexComponent(stepped);
        Assert.Equal(next, status.indexComponent);
    }

    /// <summary>A condition closed and opened again still knows that one of its branches was entered.</summary>
    [Fact]
    public void AConditionOpenedAgainKeepsItsEnteredBranch()
    {
        var status = new ScenarioStatus(Tags("A", "B", "else", "C", "endif"));
        status.SetIfStack("", true, false);
        status.SetNextIndexComponent("");
        status.SetIfStack("", false, false);
        status.SetIfStack("", true, false);
        status.indexComponent = 2;
        status.SetNextIndexComponent("");
        Assert.Equal(4, status.indexComponent);
    }

    [Theory]
    [InlineData("0x10", "16")]
    [InlineData("0xFFFFFFFF", "-1")]
    [InlineData("0xZZ", "0xZZ")]
    [InlineData("10", "10")]
    [InlineData(null, null)]
    public void AHexadecimalTextIsGivenInDecimal(string? text, string? value) =>
        Assert.Equal(value, ScenarioStatus.GetConvertHexToInt(text));

    /// <summary>A number given as such combines as its text does; the complement takes no part of the old value.</summary>
    [Theory]
    [InlineData("$x=2147483647", 1, "-2147483648", "-2")]
    [InlineData("$x=abc", 1, "1", "-2")]
    [InlineData("$x=12", 10, "22", "-11")]
    public void AVariableIsCombinedWithANumber(string flag, int number, string sum, string complement)
    {
        var status = new ScenarioStatus([]);
        string[] pair = flag.Split('=');
        status.SetFlag(pair[0], pair[1]);
        status.CalcFlagAdd("$x", number);
        Assert.Equal(sum, status.GetFlag("$x"));
        status.CalcFlagNOT("$x", number);
        Assert.Equal(complement, status.GetFlag("$x"));
        status.SetFlag("$x", "12");
        status.CalcFlagAND("$x", number);
        status.CalcFlagOR("$x", 1);
        status.CalcFlagXOR("$x", 3);
        Assert.Equal($"{((12 & number) | 1) ^ 3}", status.GetFlag("$x"));
    }

    /// <summary>Tags are appended behind those there; no list, or an empty one, adds nothing and keeps the place.</summary>
    [Fact]
    public void TagsAddedLaterFollowThoseThereAndNoListAddsNothing()
    {
        var status = new ScenarioStatus(Tags("A", "B"));
        status.indexComponent = 1;
        status.Add(null);
        status.Add([]);
        Assert.Equal((2, 1), (status.indexComponentMax, status.indexComponent));
        status.Add(Tags("C", "endif"));
        Assert.Equal(4, status.indexComponentMax);
        status.SetIfStack("", true, true);
        status.indexComponent = 2;
        status.SetNextIndexComponent("");
        Assert.Equal(3, status.indexComponent);
    }

    private static BaseScenarioComponent[] Tags(params string[] names) =>
        [.. names.Select(name => ScenarioParser.CreateComponent(name.Length == 1 ? "text" : name, out _)!)];
}
