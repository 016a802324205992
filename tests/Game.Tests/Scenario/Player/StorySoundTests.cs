using Solvaren.Game.Scenario;
using Solvaren.Game.Sound;
using Solvaren.Game.Tests.Sound;

namespace Solvaren.Game.Tests.Scenario.Player;

/// <summary>The sounds that a story's sound object started, and which of them its page's end stops.</summary>
public sealed class StorySoundTests : SoundFixture
{
    private const string Effect = "SE_CHIME";

    /// <summary>
    /// A label is listed once however often it was started: stopped by its name and started again to be kept, it
    /// outlives the page.
    /// </summary>
    [Fact]
    public void AnEffectStoppedByNameAndKeptOutlivesItsPage()
    {
        AddLabel(Effect, 0.1f);
        var sound = new Entity("sound").Add<SoundObject>();
        sound.Init(null!);
        sound.PushComponent(Tag(("label", Effect), ("type", "Se")));
        sound.PushComponent(Tag(("label", Effect), ("type", "Se")));
        sound.PushComponent(Tag(("label", Effect), ("type", "Se"), ("stop", "1"), ("time", "0")));
        sound.PushComponent(Tag(("label", Effect), ("type", "Se"), ("keep", "1")));
        sound.OnStartPhase();
        Step(2);
        Assert.True(AudioManager.IsPlayingLabel(Effect));

        sound.ExcuteEnd();
        Step(2);

        Assert.True(AudioManager.IsPlayingLabel(Effect));
    }

    private static SoundComponent Tag(params (string Key, string Value)[] terms)
    {
        var tag = new SoundComponent();
        tag.Init("line", terms.Select(term => KeyValuePair.Create(term.Key, term.Value)));
        return tag;
    }
}
