using Solvaren.Content.Kit;
using Solvaren.Content.Results;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Tests.Results;

public sealed class RewardScreenTests : EngineFixture
{
    /// <summary>An idol's row draws the stars of her level-up before its words, so that they never hide "Fans" or a count.</summary>
    [Fact]
    public void The_level_up_stars_fly_under_an_idols_words()
    {
        UIResultIdol row = Templates.Author(() => RewardScreen.Build(Canvases.Screen("Screen")).m_uiResultIdol);

        Transform stars = row.m_PS_DiamondGoldRing.Transform;
        TextLabel[] words = row.Entity.GetAllInChildren<TextLabel>(includeInactive: true);
        Assert.NotEmpty(words);
        Assert.All(words, word => Assert.True(
            Ancestor(stars, row.Transform).SiblingIndex < Ancestor(word.Transform, row.Transform).SiblingIndex,
            $"'{word.Text}' is drawn under the stars"));
    }

    /// <summary>The child of the row that holds a part of it.</summary>
    private static Transform Ancestor(Transform part, Transform row) =>
        part.Parent == row ? part : Ancestor(part.Parent!, row);
}
