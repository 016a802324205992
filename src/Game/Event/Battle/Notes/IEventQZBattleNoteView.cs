namespace Solvaren.Game.Events;

/// <summary>A drawing object of one side's field: a note part, a same-time line or a slide line.</summary>
/// <typeparam name="TInfo">Where and how it is drawn in a frame.</typeparam>
public interface IEventQZBattleNoteView<TInfo>
{
    /// <summary>The side whose design it draws in.</summary>
    bool isEnemySide { get; set; }

    /// <summary>0 hides it.</summary>
    void SetAlpha(float alpha);

    void SetViewInfo(in TInfo info);
}
