using Solvaren.Game.Home;

namespace Solvaren.Game.Tests.Home;

public sealed class TalkChoicesTests : EngineFixture
{
    [Fact]
    public void The_answers_move_to_the_other_side_of_the_screen_and_back_to_where_they_were_laid_out()
    {
        var rect = new Entity("TalkChoices").Add<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition) =
            (new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-140f, 60f));
        var choices = rect.Entity.Add<UIHomeTalkChoices>();

        choices.SetSide(isMirrored: true);
        Assert.Equal((new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(140f, 60f)),
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition));

        choices.SetSide(isMirrored: true);
        Assert.Equal(new Vector2(140f, 60f), rect.AnchoredPosition);

        choices.SetSide(isMirrored: false);
        Assert.Equal((new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-140f, 60f)),
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition));
    }
}
