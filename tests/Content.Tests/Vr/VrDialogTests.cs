using Solvaren.Content.Tests.Widgets;
using Solvaren.Content.Widgets;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Tests.Vr;

public sealed class VrDialogTests : WidgetFixture
{
    /// <summary>
    /// The question is made once: asked again, with other words and answers, it shows the first words and gives the
    /// first answers.
    /// </summary>
    [Fact]
    public void A_question_asked_again_shows_the_popup_made_the_first_time()
    {
        var loader = new Entity("Dialog").Add<UIVRDialogLoader>();
        loader.m_prefab = Templates.Author(Dialogs.Message);
        loader.SetActive(true, "Keep her outfit?", Hear("first yes"), Hear("first no"));
        Step(Settle);
        MessagePopup popup = World.FindFirst<MessagePopup>()!;
        loader.SetActive(false);
        Assert.False(popup.Entity.ActiveSelf);

        loader.SetActive(true, "Keep her accessories?", Hear("second yes"), Hear("second no"));
        Step(Settle);
        Assert.True(popup.Entity.ActiveSelf);
        Assert.Same(popup, World.FindFirst<MessagePopup>());
        Assert.Equal("Keep her outfit?", popup.m_textMessage.Text);
        popup.Okey();
        Step(Settle);
        Assert.Equal(["first yes"], Heard);
    }
}
