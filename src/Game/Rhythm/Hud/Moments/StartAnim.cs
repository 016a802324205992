using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>The title card of a live.</summary>
public sealed class StartAnim : Component
{
    [Stored] internal Animator m_finishTimeAnimator = null!;
    [Stored] internal Image m_jacket = null!;
    [Stored] internal TextLabel m_title = null!;
    [Stored] internal TextLabel m_writer = null!;
    [Stored] internal TextLabel m_composer = null!;
    [Stored] internal TextLabel m_difficulty = null!;

    /// <summary>The plate under the difficulty's name.</summary>
    [Stored] internal Image m_difficultyImage = null!;
    [Stored] internal RhythmVoice m_voice = null!;

    public IEnumerator yPlay()
    {
        RhythmGameData live = Work.rhythmGame;
        m_title.Text = live.selectMusicMaster?.name ?? "";
        m_difficulty.Text = live.isMusicVideoMode ? "Music Video"
            : ConstantSettings.instance.difficultyName.ElementAtOrDefault(live.selectDifficulty) ?? "";

        // A Rozororuv stage is played at no difficulty of the song's.
        m_difficultyImage.Entity.SetActive(!live.isRozororuv);
        m_difficulty.Entity.SetActive(!live.isRozororuv);
        MusicMaster.GetJacketSprite(live.selectMusicId, this, sprite => m_jacket.Sprite = sprite);
        if (LyricData.Load(live.selectMusicId) is LyricData lyrics)
        {
            (m_writer.Text, m_composer.Text) = (lyrics.writer, lyrics.composer);
        }
        else if (live.isRozororuv)
        {
            (m_writer.Text, m_composer.Text) = ("LYRIC", "COMPOSER");
        }

        // A Rozororuv live is a film of a live, in which the leader has no line to say.
        m_voice.Enabled = !live.isRozororuv;
        return m_finishTimeAnimator.yPlayOnce();
    }
}
