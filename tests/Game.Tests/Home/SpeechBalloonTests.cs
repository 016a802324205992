/*
 * Builds a speech balloon by hand from bare UI entities and checks its window, its words and the
 * place of its mood icon. The constructor wires the parts anew for each test case, because xUnit
 * makes a new instance every time. The tests set the speaker in Work.homeData, call the balloon
 * and read the entities back. That data is static, so Dispose puts the speaker back.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Home;

/// <summary>The home's balloon: its window, its words and the speaking idol's mood before the first line.</summary>
public sealed class SpeechBalloonTests : DataFixture
{
    private readonly SpeechBalloon m_balloon;
    /// <summary>
    /// A field initializer runs before the base constructor, so this is the speaker from before
    /// DataFixture set anything up.
    /// </summary>
    private readonly int m_speakerBefore = Work.homeData.speechActorId;

    public SpeechBalloonTests()
    {
        Import("{'actor_list':[{'actor_id':1}]}");
        var screen = Entity.CreateUi("Home");
        m_balloon = screen.Add<SpeechBalloon>();
        var window = Entity.CreateUi("Window", screen.Transform);
        window.RectTransform.Size = new Vector2(600, 160);
        m_balloon.m_window = window.Transform;
        m_balloon.m_name = Entity.CreateUi("Name", window.Transform).Add<TextLabel>();
        m_balloon.m_text = Entity.CreateUi("Text", window.Transform).Add<TextLabel>();
        m_balloon.m_text.RectTransform.Size = new Vector2(480, 120);
        m_balloon.m_text.FontSize = 24;
        var mood = Entity.CreateUi("Mood", window.Transform).Add<UIEmotionIcon>();
        mood.m_image = mood.Entity.Add<Image>();
        mood.m_icons = [.. Enumerable.Range(0, 10).Select(_ => Tests.Rhythm.NoteViewParts.Picture())];
        m_balloon.m_emotionIcon = mood;
    }

    public override void Dispose()
    {
        Work.homeData.speechActorId = m_speakerBefore;
        Work.homeData.naviSpeechText = "";
        base.Dispose();
    }

    [Theory]
    [InlineData("", 1, false)]
    [InlineData("Hello there", 0, false)]
    [InlineData("Hello there", 1, true)]
    public void The_mood_shows_only_beside_words_of_a_known_speaker(string words, int speaker, bool isShown)
    {
        Work.homeData.speechActorId = speaker;
        m_balloon.Say(words);
        // An open window must be both active and of a scale above zero, so a closed one may be
        // either switched off or shrunk away.
        Assert.Equal(words != "", m_balloon.m_window.Entity.ActiveSelf && m_balloon.m_window.LocalScale.X > 0f);
        Assert.Equal(isShown, m_balloon.m_emotionIcon!.Entity.ActiveSelf);
    }

    [Fact]
    public void A_box_given_to_the_words_sizes_them_and_the_window_20_units_taller()
    {
        Assert.Equal(new Vector2(480, 120), m_balloon.GetSpeechSpace());
        m_balloon.SetSpeechSpace(777, 85);
        Assert.Equal(new Vector2(777, 85), m_balloon.GetSpeechSpace());
        // The window follows the box of the words: the same width, and 85 + 20 = 105 high.
        Assert.Equal(new Vector2(777, 105), m_balloon.m_window.Entity.RectTransform.Size);
    }

    [Theory]
    [InlineData(Alignment.UpperLeft)]
    [InlineData(Alignment.UpperCenter)]
    public void The_mood_stands_just_before_the_first_line_as_it_is_drawn(Alignment alignment)
    {
        Work.homeData.speechActorId = 1;
        m_balloon.m_text.Alignment = alignment;
        // The first line is the shorter one, so when centred it starts well inside the box; an
        // icon put at the box's left edge would fail the UpperCenter case.
        m_balloon.Say("Welcome home!\nThe second line is a good deal longer.");

        var layout = m_balloon.m_text.Layout;
        float firstLetter = m_balloon.m_text.RectTransform.Rect.XMin + layout.Characters[layout.Lines[0].Start].Position.X;
        // The icon is a sibling of the text, so its world position is brought into the text's
        // local space, where firstLetter is measured.
        Vector3 mood = m_balloon.m_text.Transform.InverseTransformPoint(m_balloon.m_emotionIcon!.Transform.Position);
        Assert.Equal(firstLetter - SpeechBalloon.kEmotionGap, mood.X, 2);
        Assert.InRange(mood.Y, m_balloon.m_text.RectTransform.Rect.YMax - layout.Lines[0].Height, m_balloon.m_text.RectTransform.Rect.YMax);
        Assert.Equal(SpeechBalloon.kEmotionScale, m_balloon.m_emotionIcon.Transform.LocalScale.X);
    }

    [Fact]
    public void A_talk_opens_the_window_and_its_end_empties_and_closes_it()
    {
        m_balloon.m_window.Entity.SetActive(false);
        m_balloon.SetTextWindow();
        Assert.True(m_balloon.m_window.Entity.ActiveSelf);
        m_balloon.Say("Thank you!");
        m_balloon.EndSerif();
        Assert.Equal(("", false), (m_balloon.text, m_balloon.m_window.Entity.ActiveSelf));

        Work.homeData.naviSpeechText = "Good morning";
        // Here the balloon's own entity is off, not just its window; SetSpeedh has to switch it on
        // and take the words from naviSpeechText.
        m_balloon.Entity.SetActive(false);
        m_balloon.SetSpeedh();
        Assert.Equal(("Good morning", true), (m_balloon.text, m_balloon.Entity.ActiveSelf));
    }
}
