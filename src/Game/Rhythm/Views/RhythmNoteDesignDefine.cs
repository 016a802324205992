using Solvaren.Engine.Rendering;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>The pictures of the notes and of the lines that join notes due at one time.</summary>
public sealed class RhythmNoteDesignDefine : Asset
{
    /// <summary>One for each note design of the options, in its order; the first stands in for one not drawn.</summary>
    [Stored] internal TextureSet[] m_noteSets = [];

    /// <summary>One for each <see cref="RhythmSameLineMngr.Type"/>.</summary>
    [Stored] internal SameLine[] m_sameLine = [];

    public TextureSet GetNoteSet() => m_noteSets[0];

    /// <summary>The set of the player's note design, or the first where the design has none of its own.</summary>
    public static TextureSet? Chosen(TextureSet[]? sets, OptionData.RhythmNotes design) => sets switch
    {
        null or [] => null,
        _ when (int)design >= 0 && (int)design < sets.Length => sets[(int)design],
        _ => sets[0],
    };

    /// <summary>
    /// A right flick is the left one mirrored, and an up flick the left one turned; a flick at which a slide line
    /// ends has a picture of its own.
    /// </summary>
    public sealed class TextureSet
    {
        [Stored] internal string m_name = "";
        [Stored] internal Sprite m_tap = null!;
        [Stored] internal Sprite m_tap_fever = null!;
        [Stored] internal Sprite m_hold = null!;
        [Stored] internal Sprite m_hold_fever = null!;
        [Stored] internal Sprite m_slideL = null!;
        [Stored] internal Sprite m_slideL_fever = null!;
        [Stored] internal Sprite m_slideLConnect = null!;
        [Stored] internal Sprite m_slideLConnect_fever = null!;

        /// <summary>The picture of a slide line.</summary>
        [Stored] internal Sprite m_slideLine = null!;

        /// <summary>The picture that a battle's slide lines take at every placement.</summary>
        [Stored] internal Sprite m_slideEff = null!;

        public Sprite PictureOf(NoteViewType type, bool isRecieve, bool isFever) => type switch
        {
            NoteViewType.Tap => isFever ? m_tap_fever : m_tap,
            NoteViewType.Hold => isFever ? m_hold_fever : m_hold,
            _ when isRecieve => isFever ? m_slideLConnect_fever : m_slideLConnect,
            _ => isFever ? m_slideL_fever : m_slideL,
        };
    }

    /// <summary>A same-time line as wide as the span of its lanes at the judge icons.</summary>
    public sealed class SameLine
    {
        [Stored] internal Sprite m_sprite = null!;

        /// <summary>UI units.</summary>
        [Stored] internal Vector2 size;

        /// <summary>How far the line is raised at full size, in UI units.</summary>
        [Stored] internal float yAdjustment;

        /// <summary>The picture is drawn mirrored.</summary>
        [Stored] internal bool isRight;
    }
}
