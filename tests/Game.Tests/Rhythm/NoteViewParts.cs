using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The parts of a notes view that its tests build: pools from hidden templates, and five lanes' icons.</summary>
internal static class NoteViewParts
{
    public static Sprite Picture() => new(new Texture(4, 4));

    /// <summary>
    /// Draws a frame half a second after the notes of the first 1.5 s of a chart at 120 beats a minute appeared, with
    /// the first note's head judged.
    /// </summary>
    public static void DrawFrame(NotesView view, RhythmGameSetting.Judge firstHead, RhythmMusicScore.NoteData[] chart)
    {
        const float displayTime = 1.5f;
        var notes = new BaseNotesMngr();
        notes.Load(new RhythmMusicScore { m_bpm = 120, m_finishTime = 20f, m_noteDatas = [.. chart] });
        notes.UpdatePlayNotes(0f, displayTime);
        notes.notes[0].head.SetJudge(1, firstHead, firstHead);
        notes.playing.ForEach(note => note.deltaTime = 0.5f);
        view.UpdateView(displayTime, notes.playing);
    }

    public static TPool Pool<TPool, TView>(Component parent, Action<TPool, TView> bind)
        where TPool : Component, new()
        where TView : Component, new()
    {
        var pool = Entity.CreateUi(typeof(TPool).Name, parent.Transform).Add<TPool>();
        var template = Entity.CreateUi("Template", pool.Transform).Add<TView>();
        template.Entity.SetActive(false);
        bind(pool, template);
        return pool;
    }

    /// <summary>The pools of a live's notes, same-time lines and slide lines, under a view.</summary>
    public static (RhythmNormalNoteMngr, RhythmSameLineMngr, RhythmSlideLineMngr) LivePools(Component view) =>
    (
        NotePool<RhythmNormalNoteMngr, NoteBase>(view, (pool, note) => pool.m_note = note),
        SameLinePool<RhythmSameLineMngr, NoteBondLine>(view, (pool, line) => pool.m_sameLine = line),
        Pool<RhythmSlideLineMngr, NoteSlideLine>(view, (pool, line) => pool.m_flickBar = line)
    );

    /// <summary>A pool of note parts, each drawn by its image.</summary>
    public static TPool NotePool<TPool, TNote>(Component parent, Action<TPool, TNote> bind)
        where TPool : Component, new()
        where TNote : NoteBase, new() =>
        Pool<TPool, Image>(parent, (pool, image) =>
        {
            var note = image.Entity.Add<TNote>();
            note.myImage = image;
            bind(pool, note);
        });

    /// <summary>A pool of same-time lines, each drawn by its image.</summary>
    public static TPool SameLinePool<TPool, TLine>(Component parent, Action<TPool, TLine> bind)
        where TPool : Component, new()
        where TLine : NoteBondLine, new() =>
        Pool<TPool, Image>(parent, (pool, image) =>
        {
            var line = image.Entity.Add<TLine>();
            line.m_image = image;
            bind(pool, line);
        });

    /// <summary>The icons of five lanes, 200 units apart, and the ribbons, under a view.</summary>
    public static void AddIconsAndRibbons(NotesView view)
    {
        view.m_trailBarMngr = Pool<RhythmTrailBarMngr, RhythmLongBar>(view, (pool, bar) => pool.m_longBar = bar);
        var icons = Entity.CreateUi("Icons", view.Transform).Add<CharaIconMngr>();
        icons.m_charaIcon = [.. Enumerable.Range(0, 5).Select(lane =>
        {
            var icon = Entity.CreateUi($"Lane{lane}", icons.Transform).Add<CharaIcon>();
            icon.Transform.LocalPosition = new Vector3((lane - 2) * 200f, 0f, 0f);
            icon.m_chara = Entity.CreateUi("Face", icon.Transform).Add<Image>();
            return icon;
        })];
        view.m_judgeIconMngr = icons.Entity.Add<RhythmJudgeIconMngr>();
        view.m_judgeIconMngr.m_tapIconMngr = icons;
    }
}
