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
}
