/*
 * Checks how the story's log turns a pending line into a stored one. SetText holds the line and
 * its type, and Add moves it to the list, with the speaker and voices heard if it was spoken. Both
 * tests work on the shared Work.playScenario, which Heard clears and then seeds with one voice, so
 * it must run before any line is set.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using TypeLog = Solvaren.Game.Scenario.ScenarioLog.TypeLog;

namespace Solvaren.Game.Tests.Scenario;

public sealed class BacklogTests : EngineFixture
{
    /// <summary>
    /// One pending line committed while the voice "v1" of "mirei" was heard: a spoken line keeps her and the voice, a
    /// choice or system line keeps neither; the codes for breaks and triggers go and a space code becomes a space.
    /// </summary>
    [Theory]
    [InlineData("Hello@rthere@sfriend", TypeLog.None, "Hellothere friend", "mirei", "v1")]
    [InlineData("a@lb@tc", TypeLog.None, "abc", "mirei", "v1")]
    [InlineData("Go on@sthen", TypeLog.Choice, "Go on then", null, null)]
    [InlineData("Saved", TypeLog.System, "Saved", null, null)]
    public void ALineIsCommittedWithItsSpeakerAndVoicesOnlyWhenSpoken(
        string text, TypeLog type, string logged, string? speaker, string? voice)
    {
        ScenarioData story = Heard("mirei", "v1");
        // Only one line can be pending: the next SetText overwrites this one, and Assert.Single
        // below would fail if both were kept.
        story.logData.SetText("replaced before it was committed");
        story.logData.SetText(text, type);
        Assert.Equal(type != TypeLog.None, story.logData.IsSystem());

        story.logData.Add();

        ScenarioLog.LogData line = Assert.Single(story.logData.GetList());
        Assert.Equal((logged, speaker, type), (line.text, line.charaId, line.type));
        // A choice or system line has null labels, which ?. passes on as null; a spoken line must
        // carry exactly one, or Single throws.
        Assert.Equal(voice, line.labels?.Single());
        // The commit uses up the voices heard even when the line did not store them, and leaves
        // nothing pending for the second Add.
        Assert.False(story.IsActiveVoiceChara());
        Assert.False(story.logData.IsSystem());
        story.logData.Add();
        Assert.Single(story.logData.GetList());
    }

    [Fact]
    public void NothingPendingCommitsNothingAndKeepsTheVoicesHeard()
    {
        ScenarioData story = Heard("mirei", "v1");
        story.logData.SetText("");
        story.logData.Add();
        Assert.Empty(story.logData.GetList());
        Assert.True(story.IsActiveVoiceChara());

        story.logData.SetText("kept", TypeLog.Choice);
        story.logData.Add(new ScenarioLog.LogData("as@sit is", null, null, TypeLog.System));
        // The line handed straight to Add is gone after Clear, while "kept" still ends up in the
        // list exactly once.
        story.logData.Clear();
        story.logData.Add();
        Assert.Equal("kept", Assert.Single(story.logData.GetList()).text);
    }

    private static ScenarioData Heard(string speaker, string voice)
    {
        ScenarioData story = Work.playScenario;
        story.Clear();
        story.voiceCharaId = speaker;
        story.SetVoiceChara(voice, speaker);
        return story;
    }
}
