using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class CaptionTests : EngineFixture
{
    private readonly UITalkComuTelop m_caption;

    public CaptionTests()
    {
        var input = new Entity("Input");
        input.Add<EventSystem>();
        input.Add<InputModuleEx>();
        input.Add<InputEvent>();
        m_caption = Entity.CreateUi("Telop").Add<UITalkComuTelop>();
        m_caption.m_group = m_caption.Entity.Add<CanvasGroup>();
        m_caption.m_text = Entity.CreateUi("Text", m_caption.Transform).Add<TextLabel>();
        Step(2);
    }

    /// <summary>
    /// Seconds from its start to the end of a caption: 0.1, a fade in of 0.6, a stay of 2 and a fade out of 0.6; while
    /// skipping 0.1, 0.2, 0.1 and 0.2. A touch while it stays sends it away at once; one while it fades in does not.
    /// </summary>
    [Theory]
    [InlineData(false, -1f, 3.3f)]
    [InlineData(true, -1f, 0.6f)]
    [InlineData(false, 1f, 1.6f)]
    [InlineData(false, 0.4f, 3.3f)]
    public void A_caption_fades_in_stays_and_fades_out_or_goes_at_a_touch(bool isSkip, float touch, float seconds)
    {
        float? ended = null;
        float time = 0f;
        m_caption.Set("After the live.", () => ended = time, () => isSkip);
        bool touched = false;
        while (ended == null && time < 5f)
        {
            Step();
            time += FrameTime;
            if (!touched && touch >= 0f && time >= touch)
            {
                touched = true;
                InputFeed.TouchDown(0, Screen.Size / 2);
                Step();
                InputFeed.TouchUp(0, Screen.Size / 2);
                time += FrameTime;
            }
        }

        Assert.Equal(seconds, ended!.Value, 0.05f);
        Assert.False(m_caption.Entity.ActiveSelf);
    }
}
