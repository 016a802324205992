using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// A note part of one side of a battle, in that side's design. A battle's design has no up flick, so such a part keeps
/// the picture it had. A part whose side changes takes the new design at its next change of look.
/// </summary>
public sealed class EventQZBattleNoteBase : NoteBase, IEventQZBattleNoteView<NoteBase.ViewInfo>
{
    public bool isEnemySide { get; set; }

    protected override bool hasUpPicture => false;

    protected override RhythmNoteDesignDefine.TextureSet[]? GetNoteSets() =>
        EventQZBattleMainSetting.instance.OrNull()?.GetNoteSets(isEnemySide);
}
