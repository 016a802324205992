/*
 * Sets the caption to the lyric sentence that belongs to a given time. In music video mode that
 * time comes from the scene's updateSceneHandler; with no RhythmCutscene in the world, the
 * component's own update adds up frame times and passes on the sum.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;

namespace Solvaren.Game.Cutscenes;

/// <summary>Captions the lyrics: in a music video by the show's clock, and by its own where there is no show.</summary>
public sealed class UILyricTelop : Component
{
    [Stored] internal TextLabel? m_lyricTelop;

    private LyricData? m_lyricData;
    private RhythmCutscene? m_scene;
    private float m_currentTime;
    private int m_sentenceLine = -1;

    public void Proceed(float currentTime)
    {
        if (m_lyricData == null)
        {
            return;
        }

        m_lyricTelop.OrNull()?.Entity.SetActive(Work.option.rhythmLyricTelop);
        int line = m_lyricData.GetSentenceLine(currentTime);
        if (line != m_sentenceLine)
        {
            m_sentenceLine = line;
            m_lyricTelop.OrNull()?.Text = m_lyricData.GetSentence(line);
        }
    }

    protected override void OnCreate()
    {
        m_lyricTelop.OrNull()?.Text = "";
        m_scene = World.FindFirst<RhythmCutscene>();
    }

    protected override void OnStart()
    {
        if (m_scene != null && Work.liveShow.isMusicVideoMode)
        {
            m_scene.updateSceneHandler += Proceed;
        }

        // Turns off the component's own clock when a scene exists, so that two clocks don't both
        // drive Proceed.
        Enabled = m_scene == null;
        m_lyricData = LyricData.Load(Work.liveShow.selectMusicId);
    }

    protected override void OnUpdate()
    {
        m_currentTime += Time.Delta;
        Proceed(m_currentTime);
    }

    protected override void OnDestroy() => m_scene.OrNull()?.updateSceneHandler -= Proceed;
}
