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
        m_caption.m_band = Entity.CreateUi("Band", m_caption.Transform).Add<Image>();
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

    /// <summary>
    /// The text, and its outline with it, comes in over half a second and the band behind it over a tenth longer; going
    /// out, the text is gone a tenth before the band.
    /// </summary>
    [Fact]
    public void The_text_fades_a_tenth_of_a_second_before_its_band()
    {
        m_caption.Set("The next morning.", null, () => false);
        StepSeconds(0.1f + 0.5f + 0.02f);
        Assert.Equal(UITalkComuTelop.Step.Show, m_caption.step);
        Assert.Equal(1f, m_caption.m_text.RenderAlpha, 0.001f);
        Assert.InRange(m_caption.m_band.RenderAlpha, 0.9f, 0.999f);

        StepSeconds(0.1f + 2f + 0.5f);
        Assert.Equal(UITalkComuTelop.Step.Hide, m_caption.step);
        Assert.Equal(0f, m_caption.m_text.RenderAlpha, 0.001f);
        Assert.InRange(m_caption.m_band.RenderAlpha, 0.001f, 0.1f);
    }

    private void StepSeconds(float seconds)
    {
        for (float time = 0f; time < seconds; time += FrameTime)
        {
            Step();
        }
    }

    /// <summary>A window hidden while its caption shows ends the caption's routine; the caption begins again when it is back.</summary>
    [Fact]
    public void A_caption_hidden_with_its_window_shows_again_when_the_window_comes_back()
    {
        var window = Entity.CreateUi("Window");
        m_caption.Transform.SetParent(window.Transform, false);
        bool ended = false;
        m_caption.Set("That evening.", () => ended = true, () => false);
        Step(30);
        window.SetActive(false);
        Step(200);
        window.SetActive(true);
        for (int frame = 0; frame < 400 && !ended; frame++)
        {
            Step();
        }

        Assert.True(ended);
        Assert.False(m_caption.Entity.ActiveSelf);
    }
}
