using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>A same-time line of one side of a battle, in that side's design.</summary>
public sealed class EventQZBattleNoteBondLine : NoteBondLine, IEventQZBattleNoteView<NoteBondLine.ViewInfo>
{
    public bool isEnemySide { get; set; }

    protected override RhythmNoteDesignDefine.SameLine[]? GetSameLines() =>
        EventQZBattleMainSetting.instance.OrNull()?.GetSameLines(isEnemySide);
}
