/*
 * Checks how a model tag's terms are read, both for the delay slot they choose and for whether
 * they amount to an action; Model turns each row's text into a tag first.
 */
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class ModelDelayTests
{
    /// <summary>The first delay key above 0 picks its slot; none, or only zeros, act at once.</summary>
    [Theory]
    [InlineData("delay=0 delay2=0.5", 2, 0.5f)]
    [InlineData("delay=1 delay2=0.5", 0, 1f)]
    [InlineData("delay5=3", 5, 3f)]
    [InlineData("delay=0", -1, 0f)]
    [InlineData("delay3=-1 delay4=x", -1, 0f)]
    [InlineData("act=12,3", -1, 0f)]
    public void AModelTagsFirstDelayPicksItsSlot(string terms, int slot, float delay)
    {
        ModelComponent tag = Model(terms);
        // Tuple elements are evaluated from left to right, so seconds is already set by the out
        // argument when the second element reads it.
        Assert.Equal((slot, delay), (ModelObject.GetDelaySlot(tag, out float seconds), seconds));
    }

    [Theory]
    [InlineData("act=12,3", true)]
    [InlineData("manp=0", true)]
    [InlineData("look=camera", true)]
    [InlineData("eyeblink=1", false)]
    [InlineData("dress=live", false)]
    public void ABlinkOrAnOutfitAloneIsNoAction(string terms, bool isAction)
    {
        ModelComponent tag = Model(terms);
        Assert.Equal(isAction, ModelObject.DelayData.Read(tag, null).isAction);
    }

    /// <summary>
    /// Splits at spaces and then at "=", so "delay=0 delay2=0.5" gives two pairs in that order. A
    /// term without "=" would fail on pair[1].
    /// </summary>
    private static ModelComponent Model(string terms)
    {
        var tag = new ModelComponent();
        tag.Init("line", terms.Split(' ').Select(term => term.Split('='))
            .Select(pair => KeyValuePair.Create(pair[0], pair[1])));
        return tag;
    }
}
