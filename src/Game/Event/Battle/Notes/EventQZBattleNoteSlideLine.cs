using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>A slide line of one side of a battle, which takes that side's picture at every placement.</summary>
public sealed class EventQZBattleNoteSlideLine : NoteSlideLine, IEventQZBattleNoteView<NoteSlideLine.ViewInfo>
{
    public bool isEnemySide { get; set; }

    public override void SetViewInfo(in ViewInfo info)
    {
        base.SetViewInfo(info);
        SetSprite();
    }

    public void SetSprite()
    {
        if (EventQZBattleMainSetting.instance.OrNull()?.GetNoteSets(isEnemySide) is [{ } pictures, ..])
        {
            Sprite = pictures.m_slideEff;
        }
    }
}
