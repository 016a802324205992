using CsCheck;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

public sealed class ScriptTests
{
    /// <summary>
    /// With $x=2 the second branch holds, giving BD. 0x0A is read as 10, which is no longer below
    /// 10, so C is shown.
    /// </summary>
    private const string Branches = "@if $x==1;A;@elseif $x>=2 && $x<10;B;@else;C;@endif;D";

    [Theory]
    [InlineData("@flag $x=1;" + Branches, "AD")]
    [InlineData("@flag $x=2;" + Branches, "BD")]
    [InlineData("@flag $x=0x0A;" + Branches, "CD")]
    [InlineData("@flag $x=10;@if $x==11 || $x==10;A;@endif", "A")]
    [InlineData("@flag $x=2;@if $x==1 || $x==2;A;@endif;B", "B")] // A value of one character takes no "||".
    [InlineData("@flag $x=6;@if $x&4 && $x!=5;A;@else;B;@endif;@if;C;@endif", "A")]
    [InlineData("@flag $x=2147483647;@flag_add $x=1 $z=;[$x]@s[$z]", "-2147483648 0")]
    [InlineData("@flag_not $y=5;[$y][$unset]", "-6＊＊＊＊＊")]
    [InlineData("@flag $k=2 $h=0xZZ;[$k][$h];@define $k=1", "10xZZ")]
    [InlineData("@flag $r=random min=7 max=7;[$r]", "7")]
    [InlineData("@func_set F($a, $ab);{;[$ab][$a];};@func F(1,2);@func F(3, 4);Z", "2143Z")]
    [InlineData("@jump *b;*a;A;@end;*b;B // note;/* C;D */@jump *a", "BA")]
    [InlineData("A;@include other;B;@include other;C", "AincludedBC")]
    [InlineData("@flag_add $n=3;@flag_not $z=0;@flag $h=0x1F;[$n]@s[$z]@s[$h]", "3 -1 31")]
    [InlineData("@flag $t=abc;@flag_add $t=1;@flag $u=7;@flag $v=$u;[$t][$v]", "17")]
    [InlineData("@flag $x=1;@if $x==1;A;@else;B;@endif;C", "AC")]
    [InlineData("@flag $x=1;@if $x==1;@else;B;@endif;C", "C")]
    [InlineData("@flag $x=3;@if $x==1;A;@elseif $x==2;B;@endif;C", "C")]
    public void ScriptsRun(string script, string shown)
    {
        ScenarioAnalyzer analyzer = Scripts.Analyze(script, included: "included;@end;never");
        Assert.Empty(analyzer.listError);
        List<BaseScenarioComponent> tags = [.. analyzer.listScenario];
        // The end tag goes right behind the main script's own tags, so that the run stops before
        // whatever listScenario holds after them.
        tags.Insert(analyzer.listComponent.Count, new EndComponent());
        Assert.Equal(shown, Run(tags, out ScenarioStatus status));
        Assert.False(status.isError);
    }

    /// <summary>A story that ends is marked "."; a story without the closing part has no "*common_finish".</summary>
    [Theory]
    [InlineData("@flag $x=0 $y=30 $z=10;@if $x==20 && $y==30 || $z==10;A;@else;B;@endif", "", "B")]
    [InlineData("@flag $x=20 $y=0 $z=10;@if $x==20 && $y==30 || $z==10;A;@else;B;@endif", "", "A")]
    [InlineData("@flag $x=1;@if $x>abc;A;@endif;@if $x==0x01;B;@endif", "", "AB")]
    [InlineData("A;**x;B", "", "A.")]
    [InlineData("A;@end stop=1;B", "*common_finish;F", "A.")]
    [InlineData("A;@end;B", "*common_finish;F", "A")]
    [InlineData("A;@end;B", "", "A.")]
    [InlineData("@func_set F;{;A;@return;B;};@func F;C", "", "AC")]
    public void FlowTagsDecideWhatRunsNextAndWhereTheStoryEnds(string script, string common, string shown)
    {
        ScenarioAnalyzer analyzer = Scripts.Analyze(script, common);
        Assert.Empty(analyzer.listError);
        string run = Run(analyzer.listScenario, out ScenarioStatus status);
        Assert.Equal(shown, run + (status.isEnd ? "." : ""));
        Assert.False(status.isError);
    }

    [Theory]
    [InlineData("A;@jump *nowhere;B")]
    [InlineData("A;*a;@jump *a")]
    public void ALostOrEndlessScriptStops(string script)
    {
        // The second script loops past its label without showing A again, so both cases show a
        // single A. The run must come to an end by itself, with isError set.
        Assert.Equal("A", Run(Scripts.Analyze(script).listScenario, out ScenarioStatus status));
        Assert.True(status.isError);
    }

    /// <summary>
    /// Each script must give one distinct message; Distinct lets the same message be listed more
    /// than once. Only a part of the message is compared.
    /// </summary>
    [Theory]
    [InlineData("@dance", "不明なタグ @dance が使用された")]
    [InlineData("@wait 1 speed=2", "不明なパラメータ( speed=2 )を検知 : @wait (talk:0%)")]
    [InlineData("@wait  1", "「1」で不明なパラメータ")]
    [InlineData("@flag $x>=12", "条件分岐以外で不等号")]
    [InlineData("*a;*a", "同じラベル[*a]")]
    [InlineData("*a;@button *a,*b text=x", "存在しないラベル[*b]")]
    [InlineData("@func G", "存在しない関数[G]")]
    [InlineData("@model Ann act=99", "未登録のモーションID[99]")]
    [InlineData("@include absent", "failed to load absent")]
    [InlineData("@trigger delay=1;A;@p;@p_trigger;B", "has no trigger on its page")]
    public void MistakesAreReported(string script, string message) =>
        Assert.Contains(message, Assert.Single(Scripts.Analyze(script).listError.Distinct()));

    /// <summary>
    /// Scripts are read only from the built-in ones, by their own name or in a further folder; otherwise, or when none
    /// is there, nothing of the script is analysed and the message says from where it was to be read.
    /// </summary>
    [Theory]
    [InlineData(false, "", "failed to load story/main. (resources=False)")]
    [InlineData(false, "extra", "failed to load story/main. (resources=False)")]
    [InlineData(true, "", "failed to load story/main. (resources=True)")]
    [InlineData(true, "extra", null)]
    public void AScriptIsReadFromTheBuiltInOnesOrNotAtAll(bool isResources, string root, string? message)
    {
        // The only script is stored under the folder "extra", so a lookup by its own name finds
        // nothing. The key is built with Path.Combine to have the platform's separator.
        var files = new Dictionary<string, string?> { [Path.Combine("extra", "story/main")] = "@se label=se_a" };
        var analyzer = new ScenarioAnalyzer(files.GetValueOrDefault, Scripts.Motions(), Scripts.Cast());
        if (root != "")
        {
            analyzer.listRootPath.Add(root);
        }

        analyzer.Analyze(isResources, "story/main");

        Assert.Equal(message == null ? [] : ["<color=red>ScenarioAnalyzer error</color> : " + message], analyzer.listError);
        Assert.Equal(message == null ? ["se_a"] : [], analyzer.listSound);
    }

    [Theory]
    [InlineData("@trigger delay=1;A;@p_trigger;B;@p")]
    [InlineData("@trigger delay=1;A;@fade_out time=0.4;@p_trigger;B;@fade_in time=0.4;@p")]
    public void APageWithATriggerHoldsItsTagsUntilTheTriggerFires(string script)
    {
        ScenarioAnalyzer analyzer = Scripts.Analyze(script);
        Assert.Empty(analyzer.listError);
        Assert.Equal("A", Run(analyzer.listScenario, out ScenarioStatus status));
        // B stays hidden because the run halts at the trigger. Both flags are checked to tell this
        // halt from a normal end or an error.
        Assert.True(status.isNextTriggerPhase && status.isExcuteWait);
    }

    /// <summary>
    /// "$main" plays on the main idol, "$side" on the side idol, anyone else on both; "act" is read up to its first
    /// comma, through every value its variable may have, and a negative motion is none.
    /// </summary>
    [Theory]
    [InlineData("@model $side act=30", "30", "", "30")]
    [InlineData("@model $main act=21,30", "21", "21", "")]
    [InlineData("@model act=20", "20", "20", "20")]
    [InlineData("@model Ann act=-1", "", "", "")]
    [InlineData("@flag $m=21,20;@model $main act=$m", "20 21", "20 21", "")]
    [InlineData("@flag $m=20;@flag $n=$m,21;@model $side act=$n;@model $main act=20", "20 21", "20", "20 21")]
    public void AModelTagsMotionsGoToTheIdolItNames(string script, string motions, string main, string side)
    {
        // In the last case $n holds $m and 21, and $m holds 20, so $side gets 20 and 21 while
        // $main gets its plain 20.
        ScenarioScriptData asset = Scripts.Analyze(script).ToAsset();
        Assert.Equal(
            (motions, main, side),
            (string.Join(' ', asset.m_motions), string.Join(' ', asset.m_motionsMain), string.Join(' ', asset.m_motionsSide)));
    }

    [Theory]
    [InlineData("A;@p_trigger;@p", 1)]
    [InlineData("A;@p_trigger;B;@p", 0)]
    [InlineData("A;@p", 0)]
    public void APageRightAfterItsTriggerIsGivenASecond(string script, int waits)
    {
        var tags = Scripts.Analyze("@trigger delay=1;" + script).listComponent;
        int index = tags.Select((tag, at) => (tag, at)).Last(pair => pair.tag is PComponent).at;
        Assert.Equal(waits, tags.Count(tag => tag is WaitComponent { } wait && wait.GetText("time") == "1"));
        // The added wait must stand directly before the last page tag; anywhere else it would not
        // hold that page.
        Assert.Equal(waits == 1, tags[index - 1] is WaitComponent);
    }

    [Fact]
    public void SectionsKnowWhatTheyPlayThroughCallsAndChoices()
    {
        // Loop calls itself, so following the calls must stop at a function already visited. The
        // function Unused is never called, and its sound must not be listed.
        ScenarioScriptData script = Scripts.Analyze(
            "@info Title;**a;@func Loop(20);@button **b text=x;**b;@model $side act=30,4;"
            + "**a;@voice V;@model Ann act=21",
            "@func_set Loop($g);{;@model $main act=$g;@se S;@func Loop($g);};@func_set Unused;{;@se Never;}").ToAsset();

        Assert.Empty(script.m_errors);
        Assert.Equal("Title", script.m_info);
        Assert.Equal(["S", "V"], [.. script.m_sounds, .. script.m_voices]);
        Assert.Equal([1], script.m_actors);
        Assert.Equal([20, 21, 30], script.m_motions);
        // 20 comes through the call, where $g is 20, and 21 from the second part written under the
        // same label.
        Assert.Equal([20, 21], script.FindLabelEx("**a")!.m_motionsMain);
        // 30 comes through the button to **b, where "act=30,4" is cut at the comma. Ann is neither
        // $main nor $side, so her 21 counts for both.
        Assert.Equal([21, 30], script.FindLabelEx("**a")!.m_motionsSide);
        // Only idol 2 has motion 30, so only that idol can play **b.
        Assert.Equal([2], script.FindLabelEx("**b")!.m_actors);
    }

    /// <summary>What a script lists for its loader: voices apart from other sounds, one path for a video however it
    /// is named, and an include even when it fails to load.</summary>
    [Theory]
    [InlineData("@voice V;@bgm B;@se S;@sound X;@se S", "sounds", "B S X")]
    [InlineData("@voice V;@bgm B;@voice V", "voices", "V")]
    [InlineData("@video opening.mp4;@video opening", "resources", "Movie/opening.mp4")]
    [InlineData("@resource file=img/b.png;@resource file=img/a.png", "resources", "img/a.png img/b.png")]
    [InlineData("@include absent;@include absent", "includes", "absent")]
    public void AScriptListsWhatItsLoaderNeeds(string script, string list, string expected)
    {
        ScenarioAnalyzer analyzer = Scripts.Analyze(script);
        string[] listed = list switch
        {
            "sounds" => analyzer.listSound,
            "voices" => analyzer.listVoice,
            "resources" => analyzer.listResource,
            _ => analyzer.listInclude,
        };
        Assert.Equal(expected, string.Join(' ', listed));
    }

    /// <summary>
    /// The sections take their choices' motions in the order they were first written, each as its targets stand by
    /// then: "c", written first, takes what "b" plays before "b" has taken what "a" plays.
    /// </summary>
    [Fact]
    public void SectionsTakeTheirChoicesMotionsInTheOrderTheyWereFirstWritten()
    {
        ScenarioScriptData script = Scripts.Analyze(
            "**c;@model Ann act=20;**b;@button **a text=x;@model Ann act=21;**c;@button **b text=y;**a;@model Ann act=30")
            .ToAsset();

        // When **b takes the 30 of **a, **c has already taken its 21 from **b, so 30 never reaches
        // **c.
        Assert.Equal([21, 30], script.FindLabelEx("**b")!.m_motionsMain.Order());
        Assert.Equal([20, 21], script.FindLabelEx("**c")!.m_motionsMain.Order());
    }

    [Fact]
    public void AWeightedLabelWrittenTwiceJoinsItsMotionsAndKeepsTheIdolsOfBoth()
    {
        ScenarioScriptData script = Scripts.Analyze("**a;@model Ann act=30;**b;@model Ann act=20;**a;@model Ann act=21")
            .ToAsset();

        // The second **a adds to the first instead of making a new section, which keeps its place
        // before **b.
        Assert.Equal(["**a", "**b"], script.m_labelEx.Select(section => section.m_name));
        Assert.Equal([21, 30], script.FindLabelEx("**a")!.m_motionsMain.Order());
        // Everyone has 21 but only idol 2 has 30, so the joined section is left with the idols
        // that can play both parts.
        Assert.Equal([2], script.FindLabelEx("**a")!.m_actors);
        Assert.Equal([.. Enumerable.Range(1, 18)], script.FindLabelEx("**b")!.m_actors);
    }

    [Fact]
    public void StoredTagsGetTheirClassesAndRootsBack()
    {
        ScenarioScriptData script = Scripts.Analyze("#Ann;@bgm tune type=Se;@telop Act").ToAsset().Clone();
        // The first record of the copy gets another tag name, which must cost exactly one error
        // and leave the sound, telop and page tags at 0, 1 and 2.
        script.m_components[0].m_tagName = "model_all";
        var errors = new List<string>();

        BaseScenarioComponent[] tags = script.GetRestoreComponent(errors.Add);

        Assert.Single(errors);
        Assert.Equal(SoundComponent.PlayType.Bgm, Assert.IsType<SoundComponent>(tags[0]).GetPlayType());
        // The page must point to the very object restored before it, not to an equal one, hence
        // Same.
        Assert.Same(tags[1], Assert.IsType<PComponent>(tags[2]).rootComponent);
    }

    /// <summary>
    /// The idol number is the two digits after "chr", in either case, or else the last two
    /// characters. "chr1" and "7" are too short and "voice" ends in letters, so they give 0.
    /// </summary>
    [Fact]
    public void AVoiceLabelNamesItsIdolOrNobody() => Assert.Equal(
        [5, 12, 0, 0, 0, 0],
        new[] { "CHR05_01", "voice12", "chr", "chr1", "7", "voice" }.Select(SoundComponent.GetLabelActorId));

    [Fact]
    public void NoTextBreaksTheReaderOrHangsTheInterpreter()
    {
        // The line break is listed four times so that it is picked more often, which gives texts
        // of more and shorter lines.
        string[] pieces =
        [
            ";", ";", ";", ";", " ", " ", "@", "@if ", "@elseif ", "@else", "@endif", "@func F", "@func_set F",
            "@jump ", "@return", "@include other", "@define ", "@flag ", "@flag_add ", "@model ", "@button ", "@end",
            "@p", "act=", "{", "}", "(", ")", ")(", "*", "**", "*a", "#", "$", "$a", "$1", "=", "==", "<", ">=", "!",
            "&", "||", ",", "0x", "-1", "2147483647", "random", " min=", " max=", "rate=", "name=", "/*", "*/", "//",
            "[", "]", "\u3000",
        ];
        // Nothing is asserted: an exception or a run that never ends is the failure. The same text
        // serves as script, common part and include, so it can also include itself. Samples run
        // one after another because a script's random draws go through static state.
        Gen.Int[0, pieces.Length - 1].Array[0, 40].Select(picks => string.Concat(picks.Select(i => pieces[i])))
            .Sample(text => Run(Scripts.Analyze(text, text, text).listScenario, out _), iter: 5000, threads: 1);
    }

    /// <summary>Runs one step, and gives the texts that it would show.</summary>
    /// <summary>A timer picks its label with the story's dice, so a number drawn after it is the dice's second.</summary>
    [Fact]
    public void ATimerTakesOneDrawOfTheStorysDice()
    {
        Rand.Seed(11);
        int first = Work.playScenario.GetRandom(0, 100);
        int second = Work.playScenario.GetRandom(0, 100);
        // If the two draws were equal, the test could not tell whether the timer had taken one.
        Assert.NotEqual(first, second);

        // Seeding again rewinds the dice: the timer takes the first draw, and $r must get the
        // second.
        Rand.Seed(11);
        string shown = Run(Scripts.Analyze("@timer target=*a,*b time=5;@flag $r=random;[$r];*a;*b").listComponent, out _);
        Assert.Equal($"{second}", shown);
    }

    /// <summary>
    /// Runs the tags without a clock, so waits and timers cost no time. Besides the story's end,
    /// the loop also leaves on an error or at a trigger still to fire, so callers check the status
    /// to know which it was.
    /// </summary>
    private static string Run(IReadOnlyList<BaseScenarioComponent> tags, out ScenarioStatus status)
    {
        string shown = "";
        status = new ScenarioStatus(tags);
        while (!status.IsEndPhase())
        {
            BaseScenarioComponent tag = tags[status.indexComponent];
            // The tag must act before the index moves on, as it may set flags or choose where to
            // go next. Text is filled in at this moment, with the flags as they stand then.
            tag.UpdateStatus(status);
            shown += tag is TextComponent ? status.ReplaceFlag(tag.GetText("val")) : "";
            status.SetNextIndexComponent(tag.m_scopeName);
        }

        return shown;
    }
}
