using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrOverlayTests : EngineFixture
{
    [Theory]
    [InlineData(2.3f, "3", 0.3f)]
    [InlineData(3f, "3", 0f)]
    [InlineData(4.75f, "5", 0.75f)]
    [InlineData(0.5f, "1", 0.5f)]
    [InlineData(0f, "0", 0f)]
    public void The_countdown_shows_the_seconds_rounded_up_and_rings_what_is_left_of_the_running_one(
        float seconds, string number, float ring)
    {
        Entity root = Entity.CreateUi("Overlay");
        var text = Entity.CreateUi("Number", root.Transform).Add<TextLabel>();
        var circle = Entity.CreateUi("Ring", root.Transform).Add<Image>();
        var controls = Entity.CreateUi("Controls", root.Transform).Add<CanvasGroup>();
        var overlay = root.Add<UIVROverlayCanvas>(self =>
        {
            Set(self, "m_countdownText", text);
            Set(self, "m_countdownCircleImage", circle);
            Set(self, "m_overlayUIRoot", controls);
        });

        overlay.SetCountdownNum(seconds);
        Assert.Equal(number, text.Text);
        Assert.Equal(ring, circle.FillAmount, 4);
    }

    private static void Set(object component, string field, object value) =>
        StoredType.Of(component.GetType()).Fields.First(stored => stored.Name == field).Set(component, value);
}
