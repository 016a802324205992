using Solvaren.Engine.Ui;
using Solvaren.Game.Events;

namespace Solvaren.Journeys;

/// <summary>What a raid's attack shows on its stage.</summary>
internal static class RaidStageSteps
{
    /// <summary>The share of the crowd's picture, from its top, that is air above the stage's edge.</summary>
    private const float AirOverTheCrowd = 64 / 200f;

    /// <summary>
    /// Fails where a card stands down in the crowd at the stage's front, which is drawn over it and hides the caption
    /// at the card's foot.
    /// </summary>
    public static void CardsStandAboveTheCrowd(RaidIngameController scene)
    {
        Image crowd = World.FindAll<Image>().Single(picture => picture.Entity.Name == "Crowd" && picture.Entity.ActiveInHierarchy);
        Rect front = LayoutSteps.ScreenBox(crowd.RectTransform);
        float edge = front.YMax - (AirOverTheCrowd * front.Height);
        foreach (var card in scene.cardRoot.Where(card => card.Entity.ActiveInHierarchy && card.ChildCount > 0))
        {
            Rect box = LayoutSteps.ScreenBox((RectTransform)card);
            Assert.True(box.Y >= edge, $"The card {card.Entity.Path} reaches {edge - box.Y} units down into the crowd.");
        }
    }
}
