using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario;

public sealed class SoundTagTests : EngineFixture
{
    public SoundTagTests() => ScenarioActorMaster.Set(Scripts.Cast());

    public override void Dispose()
    {
        ScenarioActorMaster.Set(null);
        base.Dispose();
    }

    /// <summary>
    /// Who speaks a voice while "mirei" is speaking: the tag's own idol first, then the idol whose number the label
    /// carries (1 is "Ann"), then the speaking idol; a type spelled otherwise than the member's name is no voice.
    /// </summary>
    [Theory]
    [InlineData("Voice", "chr01_002", "soyo", "soyo")]
    [InlineData("Voice", "CHR01_002", null, "Ann")]
    [InlineData("Voice", "line_01", null, "Ann")]
    [InlineData("Voice", "line_12", null, "mirei")]
    [InlineData("Voice", "line_ab", null, "mirei")]
    [InlineData("voice", "chr01_002", null, null)]
    [InlineData("Se", "chr01_002", "soyo", null)]
    public void AVoiceIsTiedToItsIdol(string type, string label, string? chara, string? speaker)
    {
        ScenarioData story = Work.playScenario;
        story.Clear();
        story.voiceCharaId = "mirei";
        List<(string, string)> terms = [("label", label), ("type", type)];
        if (chara != null)
        {
            terms.Add(("chara", chara));
        }

        Sound([.. terms]).UpdateStatus(new ScenarioStatus());
        Sound(("label", label), ("type", type), ("chara", "lisette")).UpdateStatus(new ScenarioStatus());

        Assert.Equal(speaker, story.GetVoiceChara(label));
        string?[] kept = speaker == null ? [] : [speaker];
        Assert.Equal(kept, story.GetVoiceLabels()?.Select(story.GetVoiceChara) ?? []);
    }

    private static SoundComponent Sound(params (string Key, string Value)[] terms)
    {
        var tag = new SoundComponent();
        tag.Init("line", terms.Select(term => KeyValuePair.Create(term.Key, term.Value)));
        return tag;
    }
}
