using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>One drawn note part, which changes its picture only when its look changes.</summary>
public class NoteBase : Component
{
    private static readonly Quaternion s_mirrored = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    // The left-flick picture turned to point up.
    private static readonly Quaternion s_upwards = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);

    [Stored] internal Image myImage = null!;

    private NoteViewType? m_prevNoteViewType;
    private bool m_prevIsRecieve;
    private bool m_prevIsFever;

    private RectTransform m_myRt => myImage.RectTransform;

    public void SetAlpha(float alpha) => myImage.Alpha = alpha;

    public void SetViewInfo(in ViewInfo info)
    {
        m_myRt.LocalPosition = new Vector3(info.pos, 0f);
        m_myRt.LocalScale = new Vector3(info.scale, info.scale, 1f);
        bool isSameLook =
            info.type == m_prevNoteViewType && info.isRecieve == m_prevIsRecieve && info.isFever == m_prevIsFever;
        if (isSameLook
            || RhythmNoteDesignDefine.Chosen(GetNoteSets(), Work.option.rhythmNotesIcon) is not { } pictures)
        {
            return;
        }

        (m_prevNoteViewType, m_prevIsRecieve, m_prevIsFever) = (info.type, info.isRecieve, info.isFever);
        if (hasUpPicture || info.type != NoteViewType.FlickU)
        {
            myImage.Sprite = pictures.PictureOf(info.type, info.isRecieve, info.isFever);
        }

        m_myRt.LocalRotation = info.type switch
        {
            NoteViewType.FlickR => s_mirrored,
            NoteViewType.FlickU when hasUpPicture => s_upwards,
            _ => Quaternion.Identity,
        };
    }

    /// <summary>Whether an up flick is drawn, as the left one turned; else such a part keeps the picture it had.</summary>
    protected virtual bool hasUpPicture => true;

    /// <summary>The pictures of the notes of this part's field, one set for each note design.</summary>
    protected virtual RhythmNoteDesignDefine.TextureSet[]? GetNoteSets() =>
        RhythmGameMainSetting.instance.OrNull()?.GetNoteSets();

    /// <summary>One note part as it is drawn, in the units of the play layer.</summary>
    /// <param name="appearTime">The part's time on the music clock.</param>
    /// <param name="scale">From 0 as it appears to 1 on its icon.</param>
    /// <param name="isRecieve">A slide line ends at it.</param>
    public readonly record struct ViewInfo(
        int keyNo, float appearTime, Vector2 pos, float scale, NoteViewType type, bool isRecieve, bool isFever)
    {
        /// <summary>
        /// A part on its way from its lane's start to its icon, by the clock at which its note appeared and the frame
        /// time since. Before its own time on screen it waits at the start at size 0; a late one goes on past the icon.
        /// </summary>
        public static ViewInfo Create(
            float displayTime, NoteData data, NoteDetail part, Vector2 appearPos, Vector2 iconPos, bool isRecieve)
        {
            float elapsed = data.appearStartTime + data.deltaTime + displayTime - part.time;
            return new ViewInfo(
                data.keyPos,
                part.time,
                RhythmNoteUtility.GetCalcPositionLinear(appearPos, iconPos, elapsed, displayTime),
                RhythmNoteUtility.GetCalcScale(elapsed, displayTime),
                part.noteType,
                isRecieve,
                isFever: part == data.head && data.chart.m_feverNote >= 1);
        }
    }
}
