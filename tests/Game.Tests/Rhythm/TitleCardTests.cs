/*
 * Plays the title card once as a normal live and once as a Rozororuv stage, and compares the
 * credits, the voice and the difficulty. The song and the kind of stage are set in the shared Work
 * before yPlay is called. Card builds the component by hand with the animator, images, labels and
 * voice that the test gives it.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Data;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>
/// The title card before a live, for a song that has no lyric data. A Rozororuv stage shows no difficulty, neither its
/// plate nor its name.
/// </summary>
public sealed class TitleCardTests : DataFixture
{
    [Theory]
    [InlineData(false, "", "", true)]
    [InlineData(true, "LYRIC", "COMPOSER", false)]
    public void Without_lyric_data_the_credits_are_the_templates_or_the_rozororuv_words_and_only_a_live_speaks_and_shows_a_difficulty(
        bool isRozororuv, string writer, string composer, bool isLive)
    {
        Work.rhythmGame.selectMusicId = 9876;
        Work.rhythmGame.isRozororuv = isRozororuv;
        StartAnim card = Card();

        // No frame is stepped after this call, so the checks below see only what it has set by the
        // time it returns.
        card.yPlay();

        Assert.Equal((writer, composer, isLive), (card.m_writer.Text, card.m_composer.Text, card.m_voice.Enabled));
        Assert.Equal((isLive, isLive), (card.m_difficultyImage.Entity.ActiveSelf, card.m_difficulty.Entity.ActiveSelf));
    }

    private static StartAnim Card()
    {
        var card = new Entity("Card").Add<StartAnim>();
        TextLabel Text(string name) => new Entity(name, card.Transform).Add<TextLabel>();
        card.m_finishTimeAnimator = card.Entity.Add<Animator>();
        card.m_jacket = new Entity("Jacket", card.Transform).Add<Image>();
        card.m_difficultyImage = new Entity("Plate", card.Transform).Add<Image>();
        (card.m_title, card.m_writer, card.m_composer, card.m_difficulty) =
            (Text("Title"), Text("Writer"), Text("Composer"), Text("Difficulty"));
        card.m_voice = new Entity("Voice", card.Transform).Add<RhythmVoice>();
        // The voice starts disabled, so finding it enabled after yPlay proves that the card
        // switched it on.
        card.m_voice.Enabled = false;
        return card;
    }
}
