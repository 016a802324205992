/*
 * Checks that a GameAchievementIcon given the id 0 falls back to its none picture and leaves its
 * selected and new marks alone.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

public sealed class ThingIconTests : EngineFixture
{
    [Fact]
    public void An_achievement_icon_given_no_achievement_shows_the_none_picture_and_keeps_its_marks()
    {
        var root = new Entity("Achievement");
        // The none and back pictures are separate sprites, so the check can tell them apart; the
        // marks start active, so switching one off would be seen.
        var icon = root.Add<GameAchievementIcon>();
        (icon.m_noneImg, icon.m_backSprite) = (new Sprite(new Texture(4, 4)), new Sprite(new Texture(4, 4)));
        icon.m_image = CardIconTests.Part(root, "Picture").Add<Image>();
        icon.m_actorIcon = CardIconTests.Part(root, "Face").Add<Image>();
        icon.m_selected = CardIconTests.Part(root, "Selected");
        icon.m_new = CardIconTests.Part(root, "New");

        icon.SetMasterId(0);

        Assert.Equal(
            (true, true, true), (icon.m_image.Sprite == icon.m_noneImg, icon.isSelected, icon.m_new.ActiveSelf));
    }
}
