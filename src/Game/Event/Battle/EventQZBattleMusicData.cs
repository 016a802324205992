/*
 * Adapts a song record to a battle slot that is reused from one offer to the next. Import empties
 * the settings and lets the base class read the answer, while GetOrAddSetting supplies battle
 * settings and notes the difficulty.
 */
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>A song offered for a battle, at the last difficulty that its answer lists.</summary>
public class EventQZBattleMusicData(int musicId) : MusicData.Data(musicId)
{
    public int difficulty { get; private set; }

    public BattleMusicSetting? difficultyData => this[difficulty];
    public MusicRecord.Setting? difficultyMaster => master?[difficulty];

    public override BattleMusicSetting? this[int type] => base[type] as BattleMusicSetting;

    public void Clear() => masterId = difficulty = 0;

    public override void Import(CommandResult result)
    {
        // Without this, difficulties of the slot's previous song would remain beside the new ones.
        m_settings.Clear();
        base.Import(result);
    }

    /// <summary>
    /// Asking for a setting also changes difficulty, so the last call decides it. Creating
    /// BattleMusicSetting here is what lets the indexer's cast succeed.
    /// </summary>
    protected override Setting GetOrAddSetting(int type)
    {
        difficulty = type;
        m_settings.TryAdd(type, new BattleMusicSetting(type));
        return m_settings[type];
    }

    public class BattleMusicSetting(int type) : Setting(type)
    {
        /// <summary>The technique that the event grants a player who has less.</summary>
        [AnswerKey("system_technique_point")] public int systemTechniquePoint { get; private set; }
        [AnswerKey("event_point")] public int eventPoint { get; private set; }

        /// <summary>
        /// With 300 of the player's own and 500 granted, this is 500 and isTechPointLower is true;
        /// at equal values it is false.
        /// </summary>
        public int eventTechPoint => Math.Max(systemTechniquePoint, techniquePoint);
        public bool isTechPointLower => techniquePoint < systemTechniquePoint;
    }
}
