using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// The two note designs of a battle: the player's field draws the first, the rival's the second, so that each side's
/// notes can be told apart. The rest of the battle's tuning is the scene's ordinary live tuning.
/// </summary>
public sealed class EventQZBattleMainSetting : SingletonComponent<EventQZBattleMainSetting>
{
    [Stored] internal RhythmNoteDesignDefine m_rhythmNoteDesignDefine = null!;
    [Stored] internal RhythmNoteDesignDefine m_rhythmNoteDesignDefine2 = null!;

    public RhythmNoteDesignDefine.TextureSet[] GetNoteSets(bool isEnemy) => DesignOf(isEnemy).m_noteSets;

    /// <summary>One for each <see cref="RhythmSameLineMngr.Type"/>.</summary>
    public RhythmNoteDesignDefine.SameLine[] GetSameLines(bool isEnemy) => DesignOf(isEnemy).m_sameLine;

    private RhythmNoteDesignDefine DesignOf(bool isEnemy) =>
        isEnemy ? m_rhythmNoteDesignDefine2 : m_rhythmNoteDesignDefine;
}
