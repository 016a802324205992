/*
 * Plays short talk scripts on an idol's ScenarioControllerMini and checks what is said, when it is
 * said and whether the talk finishes. The constructor hooks the controller's outputs, so shown
 * text lands in m_said and each button's action in m_choices, while the callback passed by Start
 * counts finishes in m_finishes. Start provides the compiled script as a built-in asset and begins
 * loading it; the talk then advances only as a test steps time with Wait or StepUntil.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;
using Solvaren.Game.Tests.Idol;

namespace Solvaren.Game.Tests.Scenario;

public sealed class TalkTests : IdolFixture
{
    private readonly List<string> m_said = [];
    private readonly Dictionary<string, Action> m_choices = [];
    private readonly HomeCharaSimple m_idol;
    /// <summary>
    /// A talk that ends normally adds one; a talk that is dropped adds nothing.
    /// </summary>
    private int m_finishes;

    public TalkTests()
    {
        ScenarioActorMaster.Set(Scripts.Cast());
        m_idol = Load<HomeCharaSimple>();
        // Blank output and a repeat of the last entry are skipped, so "a", "", "a" is recorded
        // once. A test that expects the same text again must clear m_said first.
        Player.outputText = text => m_said.AddRange(text == "" || m_said.LastOrDefault() == text ? [] : [text]);
        Player.outputSetButton = (text, choose) => m_choices[text] = choose;
    }

    private ScenarioControllerMini Player => m_idol.scenarioCtrl;

    public override void Dispose()
    {
        // The cast is static and would outlive this test, so it is taken away here.
        base.Dispose();
        ScenarioActorMaster.Set(null);
    }

    [Fact]
    public void SegmentsPlayInOrderWithTheIdolsOwnVariant()
    {
        // The segments are written out of order to show that the player sets the order:
        // system_start, main, side, system_end. Idol 1 has **main_01, so "anyone" is never said,
        // and the whole chain finishes once.
        Start("**system_end;end;**side;side;**main;anyone;**main_01;@func Say(own);@r;two;**system_start;start");
        Wait(1);
        Assert.Equal(["start", "own", "\ntwo", "side", "end"], m_said);
        Assert.Equal(1, m_finishes);
    }

    /// <summary>The idol under test is idol 1, as the main idol, the side idol or both.</summary>
    [Theory]
    [InlineData("**main;a;**main_01;b", true, false, "", "**main_01")]
    [InlineData("**main;a;**main_01;b", false, false, "", "**main")]
    [InlineData("**side_01;s;**side;t", true, true, "", "**side_01")]
    [InlineData("**side_01;s;**side;t", true, false, "", "**side")]
    [InlineData("**x;a;**x_01;b", false, true, "**x", "**x")]
    [InlineData("**other;a", true, true, "", null)]
    public void ATalkStartsWithTheFirstLabelThereOfTheMainsOwnTheMainTheSidesOwnAndTheSide(
        string script, bool isMain, bool isSide, string labelMain, string? first)
    {
        Player.outputActorMain = isMain ? m_idol : null;
        Player.outputActorSide = isSide ? m_idol : null;

        // Candidates are tried in order and the first label in the script wins: the main idol's
        // variant, the plain main label, the side idol's variant, the plain side label. A variant
        // is tried only if that idol is set, so **side_01 is passed over without a side idol. A
        // given labelMain stands in for **main, and no match gives null.
        Assert.Equal(first, Player.ConvertLabel(Scripts.Analyze(script).ToAsset(), labelMain, null));
        // Ids of zero or less leave the label bare; others are padded to at least two digits.
        Assert.Equal(
            ["**a", "**a", "**a_07", "**a_123"],
            new[] { -2, 0, 7, 123 }.Select(id => ScenarioControllerMini.GetLabelNameByActorId(id, "**a")));
    }

    /// <summary>
    /// The index wraps round the five sections: 7 % 5 = 2 picks **c. The second number shown is the
    /// last index, 4, not the count.
    /// </summary>
    [Theory]
    [InlineData(7, "**c ( 2/ 4)", "C")]
    [InlineData(0, "**a ( 0/ 4)", "A")]
    [InlineData(4, "**e ( 4/ 4)", "E")]
    public void OneSectionPlaysByItsIndexAmongTheSectionsAndEndsTheTalk(int index, string info, string said)
    {
        // None of these labels is one a talk starts from, so this only loads the script; the
        // finish it causes is counted out below.
        Start("**a;A;**b;B;**c;C;**d;D;**e;E");
        Wait(3);
        m_said.Clear();
        int finishes = m_finishes;

        Player.StartScenarioIndex(index, out string shown, () => m_finishes++);
        Wait(3);

        Assert.Equal(info, shown);
        Assert.Equal([said], m_said);
        Assert.Equal(finishes + 1, m_finishes);
    }

    [Fact]
    public void AMotionIsLoadedFirstThenShowsTheIdolAndHoldsTheTalk()
    {
        // Emptying the loaded motions forces the model tag to load Bow, which is what makes
        // isLoading true right after Start.
        m_idol.LoadMotion([], isClean: true);
        Start($"**main;@model $main act={Bow};@wait_motion;@p;after");
        Assert.True(Player.isLoading);

        Wait(1.5f);
        Assert.Equal(Bow, Playing(m_idol) / 10);
        Assert.Equal(1f, m_idol.GetTransparencyMaterial());
        Assert.Empty(m_said);

        Wait(3);
        Assert.Equal(["after"], m_said);
    }

    /// <summary>
    /// A wait or a model tag for Nobody does not hold a block by itself. Where text and two waits
    /// share a block, the later wait counts: it ends within 3 seconds, not after 9 or 11.
    /// </summary>
    [Theory]
    [InlineData("@wait 2", false)]
    [InlineData("@model Nobody act=20;@wait 2", false)]
    [InlineData("text;@wait 9;@wait 2", true)]
    [InlineData("@fade_out time=2 wait=0;@p;@wait 2", true)]
    [InlineData("@model Ann act=20 delay=0 delay2=2", true)]
    public void OnlyABlockWithContentWaits(string block, bool waits)
    {
        Start("**main;" + block);
        Wait(1.5f);
        Assert.Equal(waits ? 0 : 1, m_finishes);
        Wait(1.5f);
        Assert.Equal(1, m_finishes);
    }

    [Theory]
    [InlineData("choose", "yes", 1)]
    [InlineData("wait", "late", 1)]
    [InlineData("break", null, 0)]
    public void AChoiceWaitsForThePlayerOrItsTimer(string answer, string? said, int finishes)
    {
        Start("**main;@button **yes text=Yes;@timer **late time=3;@p;**yes;yes;**late;late");
        Wait(2);
        Assert.Equal(0, m_finishes);
        if (answer == "choose")
        {
            m_choices["Yes"]();
        }
        else if (answer == "break")
        {
            Assert.True(Player.NextBreak());
        }

        Wait(3);
        // SingleOrDefault throws on a second text, so this also shows that a choice made at 2
        // seconds cancels the 3-second timer and that **yes does not run on into **late.
        Assert.Equal((said, finishes), (m_said.SingleOrDefault(), m_finishes));
    }

    /// <summary>
    /// The rows lack a starting label, jump to a missing one, and wait for a motion that cannot be
    /// loaded. After the failed jump even **system_end is skipped.
    /// </summary>
    [Theory]
    [InlineData("**other;never")]
    [InlineData("**main;@jump *nowhere;never;**system_end;never")]
    [InlineData("**main;@model $main act=999;@wait_motion")]
    public void ATalkThatCannotBePlayedStillFinishes(string script)
    {
        Start(script);
        Wait(1);
        Assert.Equal((0, 1, false), (m_said.Count, m_finishes, Player.isLoading));
    }

    [Theory]
    [InlineData(false, "2")]
    [InlineData(true, "1")]
    public void TheScriptLoadedIsKeptWithItsVariablesUnlessALoadAsksAnew(bool isDuplicateLoad, string second)
    {
        Start("**main;@flag_add $met=1;[$met]");
        Wait(1);
        Assert.True(Player.IsLoad("talk"));
        Assert.Equal(["1"], m_said);

        // Without this, the repeated "1" of the fresh load would be dropped by the output hook.
        m_said.Clear();
        Player.isDuplicateLoad = isDuplicateLoad;
        m_idol.LoadStartScenario("talk", "", null, () => m_finishes++);
        Wait(1);
        Assert.Equal([second], m_said);
        Assert.Equal(2, m_finishes);

        // The script counts as loaded once its first answer has been given, not while it is given.
        bool? loadedWhileAnswered = null;
        Player.isDuplicateLoad = true;
        // The nullable flag tells an answer of false from a callback that never ran.
        Player.Load("talk", player => loadedWhileAnswered = player.OrNull()?.IsLoad("talk"));
        Wait(1);
        Assert.Equal((false, true), (loadedWhileAnswered, Player.IsLoad("talk")));
    }

    [Fact]
    public void HidingTheIdolDropsTheRestOfHerTalk()
    {
        Start($"**main;one;@model $main act={Wave} delay=1;@p;two");
        Wait(0.5f);
        // Hidden at 0.5 seconds, before the wave's 1-second delay is over, so neither the motion
        // nor the second page may come after she is shown again.
        m_idol.Entity.SetActive(false);
        m_idol.Entity.SetActive(true);
        Wait(3);
        Assert.Equal(["one"], m_said);
        Assert.Equal(0, m_finishes);
        Assert.NotEqual(Wave, Playing(m_idol) / 10);
    }

    [Fact]
    public void AnIdolWhoWalksUpGoesBackAndReleasesTheLock()
    {
        var walker = Load<HomeChara>();
        Player.outputActorMain = walker;
        Start("**main;@approach_in $main distance=2;@p;here");
        StepUntil(() => m_said.Count > 0);
        Assert.Equal(2f, walker.Transform.Position.Z, 0.01f);
        Assert.True(Player.isApproachLock);

        // The script has no approach_out, so the walk back and the release of the lock come from
        // the end of the talk.
        Wait(5);
        Assert.Equal(0f, walker.Transform.Position.Z, 0.01f);
        Assert.Equal((1, false), (m_finishes, Player.isApproachLock));
    }

    /// <summary>A walk of 1 m takes the tag's seconds, else those of the talk's earlier walk, else the usual 2.7.</summary>
    [Theory]
    [InlineData("durationIn=4", "", 0.5f)]
    [InlineData("", "", 0.74f)]
    [InlineData("durationIn=4", "distance=1", 0.5f)]
    public void AWalkTakesTheTagsTimesOrElseThoseOfAnEarlierWalk(string first, string second, float halfway)
    {
        var walker = Load<HomeChara>();
        Player.outputActorMain = walker;
        Start($"**main;@approach_in $main distance=1 waitIn=0 {first};@p;@approach_out $main;@p;"
            + $"@approach_in $main waitIn=0 {second};@p;here");
        // Lets the first walk go out and back, so that the timing below measures the second.
        if (second != "")
        {
            StepUntil(() => walker.Transform.Position.Z > 0.99f);
            StepUntil(() => walker.Transform.Position.Z < 0.01f);
        }

        // Timing starts with the first movement, which leaves loading out of it. Two seconds of a
        // 4-second walk give 2 / 4 = 0.5 m, and of the usual 2.7 seconds 2 / 2.7 = 0.74 m.
        StepUntil(() => walker.Transform.Position.Z > 0f);
        Wait(2);
        Assert.Equal(halfway, walker.Transform.Position.Z, 0.05f);
    }

    [Theory]
    [InlineData("Keep", "save")]
    [InlineData("Back", "cancel")]
    public void TheAnswerToAnOutfitAsksTheScreenToKeepItOrDropIt(string answer, string asked)
    {
        List<string> asks = [];
        // Kept in a variable because removing a handler needs the same delegate that was added.
        Action save = () => asks.Add("save");
        Action cancel = () => asks.Add("cancel");
        Player.outputSaveHandler += save;
        Player.outputSaveCancelHandler += cancel;
        Start("**main;@button **keep text=Keep;@button **back text=Back;@p;**keep;@save;kept;**back;@save_cancel;back");
        Wait(1);
        Assert.Empty(asks);

        m_choices[answer]();
        Wait(1);
        Assert.Equal([asked], asks);
        Player.outputSaveHandler -= save;
        Player.outputSaveCancelHandler -= cancel;
    }

    /// <summary>After the last block the talk stays blank for its seconds, and a reset in them finishes nothing.</summary>
    [Theory]
    [InlineData(false, 1.3f, 0)]
    [InlineData(false, 1.7f, 1)]
    [InlineData(true, 3f, 0)]
    public void ATalkFinishesAfterItsBlankSeconds(bool isReset, float seconds, int finishes)
    {
        Player.timeBlank = 1.5f;
        Start("**main;said");
        Wait(0.5f);
        Assert.Equal(["said"], m_said);
        if (isReset)
        {
            // The reset falls inside the blank time, after the text but before the finish due at
            // about 1.5 seconds.
            Player.Reset(true);
        }

        Wait(seconds - 0.5f);
        Assert.Equal(finishes, m_finishes);
    }

    /// <summary>
    /// Both assets must be provided before the load begins, and the script is analyzed together
    /// with the common function so that it can call Say. Loading goes on after this returns, so
    /// callers have to step time before checking results.
    /// </summary>
    private void Start(string script)
    {
        const string common = "@func_set Say($words);{;[$words];@p;}";
        const string commonPath = ScenarioLoader.kPathAsset + ScenarioLoader.kCommonFunc;
        BuiltIn.Provide(commonPath, Scripts.Analyze(common).ToAsset());
        BuiltIn.Provide(ScenarioLoader.kPathAssetMini + "talk", Scripts.Analyze(script, common).ToAsset());
        m_idol.LoadStartScenario("talk", "", null, () => m_finishes++);
    }
}
