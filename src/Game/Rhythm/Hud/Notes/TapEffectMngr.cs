/*
 * Answers one judged part of a note in the lane that its keyPos picks. Play grades the judge into
 * an EvaluationType, which then decides the sound, the colour and the number of sparks in the
 * lane's Burst. A hold's glow outlasts the call: a head that is not missed lights it, and a later
 * result that is not a head, or CleanAllLongEffect, puts it out.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using static Solvaren.Game.Rhythm.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The sound, ring and sparks that answer a hit, and the glow and hum of a hold.</summary>
public sealed class TapEffectMngr : Component
{
    [Stored] internal Lane[] m_lanes = [];

    /// <summary>One for each <see cref="EvaluationType"/>.</summary>
    [Stored] internal Color[] m_colors = [];

    /// <summary>
    /// The values index m_colors, so a member that is added or moved needs the stored colours to
    /// follow.
    /// </summary>
    public enum EvaluationType
    {
        Best,
        Better,
        Normal,
        Fever,
    }

    public void Play(NotesMngr.RetNoteData result, bool isFever)
    {
        Lane lane = m_lanes[result.m_noteData.keyPos];
        if (!result.isHead)
        {
            // Done before the miss check, so a hold whose end is missed goes dark too.
            lane.m_hold.SetActive(false);
        }

        if (result.part.judge == Judge.Miss)
        {
            return;
        }

        EvaluationType evaluation = result.part.judge switch
        {
            Judge.Perfect => isFever ? EvaluationType.Fever : EvaluationType.Best,
            Judge.Great => EvaluationType.Better,
            _ => EvaluationType.Normal,
        };
        RhythmAudioManager.Play(SoundOf(result, evaluation));
        lane.Burst(m_colors[(int)evaluation], result.part.noteType, evaluation);
        if (result.isHead && result.m_noteData.tail != null)
        {
            lane.m_hold.SetActive(true);
        }
    }

    public void CleanAllLongEffect() => Array.ForEach(m_lanes, lane => lane.m_hold.SetActive(false));

    /// <summary>
    /// The end of a hold sounds the same for every grade, so it has to be tested first. Best and
    /// Fever share the last arm.
    /// </summary>
    private static string SoundOf(NotesMngr.RetNoteData result, EvaluationType evaluation) => evaluation switch
    {
        _ when !result.isHead => "SE_RYTHM_HOLD_END",
        EvaluationType.Better => "SE_RYTHM_GREAT",
        EvaluationType.Normal => "SE_RYTHM_NICE",
        _ => IsFlickNote(result.m_noteData.noteType) ? "SE_RYTHM_FLICK" : "SE_RYTHM_TAP",
    };

    public sealed class Lane
    {
        [Stored] internal Animator m_burst = null!;
        [Stored] internal Image[] m_tinted = [];
        [Stored] internal ParticleEmitter m_sparks = null!;

        /// <summary>Sprays along its own +Y.</summary>
        [Stored] internal ParticleEmitter m_streaks = null!;

        /// <summary>Glows and hums while it is shown.</summary>
        [Stored] internal Entity m_hold = null!;

        internal void Burst(Color color, NoteViewType look, EvaluationType evaluation)
        {
            foreach (Image image in m_tinted)
            {
                image.Color = color;
            }

            m_burst.Replay();
            int sparks = evaluation switch { EvaluationType.Normal => 0, EvaluationType.Better => 5, _ => 10 };
            m_sparks.StartColor = color;
            m_sparks.Emit(sparks);
            // Compares by enum order: FlickL and whatever follows it spray streaks, turned 90
            // degrees for FlickL, -90 for FlickR and 0 for the rest.
            if (look >= NoteViewType.FlickL)
            {
                float turn = look switch { NoteViewType.FlickL => 90f, NoteViewType.FlickR => -90f, _ => 0f };
                m_streaks.Transform.LocalEuler = new Vector3(0f, 0f, turn);
                m_streaks.Emit(sparks);
            }
        }
    }
}
