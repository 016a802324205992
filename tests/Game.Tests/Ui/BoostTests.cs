/*
 * Checks the boost display in three parts: GetTextIndex sorts an action into one of four places,
 * ShowPlus writes the gain at that place, and UIBoostText.Describe words the time left. The first
 * and last are plain calls; ShowPlus needs a small tree of entities built by hand.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;

namespace Solvaren.Game.Tests.Ui;

/// <summary>A boost's time left, and where its icon says how much stronger it is.</summary>
public sealed class BoostTests : EngineFixture
{
    /// <summary>The place of the plus text by the kind of the boost's main action.</summary>
    [Theory]
    [InlineData(Action.InstanceLife, 0)]
    [InlineData(Action.Life, 0)]
    [InlineData(Action.LifeGuard, 0)]
    [InlineData(Action.Non, 0)]
    [InlineData(Action.NoGuard, 0)]
    [InlineData(Action.ResultExpUp, 0)]
    [InlineData(Action.VocalUp, 1)]
    [InlineData(Action.AllUp, 1)]
    [InlineData(Action.ScorePlus, 2)]
    [InlineData(Action.ComboBonus, 2)]
    [InlineData(Action.InstanceScore, 2)]
    [InlineData(Action.ScoreBonus_A, 2)]
    [InlineData(Action.ScoreBonus_AV, 2)]
    [InlineData(Action.Judge, 3)]
    [InlineData(Action.ComboSafe, 3)]
    public void The_plus_stands_at_the_place_of_its_actions_kind(Action action, int place) =>
        Assert.Equal(place, BoostIcon.GetTextIndex(action));

    /// <summary>
    /// The text is the size less one, so 4 gives "+3". Size 1 hides the holder, and a place of -1
    /// tells the test to leave the labels unchecked.
    /// </summary>
    [Theory]
    [InlineData(4, Action.Judge, 3, "+3")]
    [InlineData(2, Action.VocalUp, 1, "+1")]
    [InlineData(1, Action.Judge, -1, "")]
    public void Only_the_place_of_the_main_action_shows_how_much_stronger_the_boost_is(
        int size, Action action, int place, string text)
    {
        var root = Entity.CreateUi("Boost");
        var holder = Entity.CreateUi("Plus", root.Transform);
        // The labels are created in order under the holder, so a label's index is its place.
        TextLabel[] texts = [.. Enumerable.Range(0, 4).Select(i => Entity.CreateUi($"Plus{i}", holder.Transform).Add<TextLabel>())];
        var boost = root.Add<BoostIcon>(icon => icon.m_plusText = holder.RectTransform);

        boost.ShowPlus(size, action);

        Assert.Equal(size > 1, holder.ActiveSelf);
        if (place >= 0)
        {
            Assert.Equal(text, texts[place].Text);
            // The other places are hidden by their alpha, not by turning them off.
            Assert.Equal([.. Enumerable.Range(0, 4).Select(i => i == place ? 1f : 0f)], texts.Select(label => label.Alpha));
        }
    }

    /// <summary>
    /// Smaller units are dropped, not rounded: 5:59 is five hours. At 150 days no number is shown
    /// at all. Exactly zero still counts as time left; only a negative span reads as run out.
    /// </summary>
    [Theory]
    [InlineData("150.00:00:00", "あと")]
    [InlineData("2.03:00:00", "あと2日")]
    [InlineData("05:59:00", "あと5時間")]
    [InlineData("00:59:05", "あと59:05")]
    [InlineData("00:00:00", "あと00:00")]
    [InlineData("-00:00:01", "<color=red>時間切れ</color>")]
    [InlineData("-01:00:00", "<color=red>時間切れ</color>")]
    public void TheTimeLeftIsGivenInItsLargestUnit(string left, string text) =>
        Assert.Equal(text, UIBoostText.Describe(TimeSpan.Parse(left, CultureInfo.InvariantCulture)));
}
