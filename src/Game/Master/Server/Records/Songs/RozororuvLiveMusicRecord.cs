/*
 * Holds one row per song and stage of a Rozororuv live, so several rows can share a
 * rozororuv_music_id.
 */
namespace Solvaren.Game.Master;

/// <summary>One stage of a song as a Rozororuv live.</summary>
public sealed class RozororuvLiveMusicRecord : DatedRecord
{
    public const int FormatVersion = 3;

    [Stored] internal int rozororuv_music_id;
    [Stored] internal int order_no;
    [Stored] internal int stage_id;
    [Stored] internal int note_id;
    [Stored] public int capacity;
    [Stored] internal int max_score;
    [Stored] internal int group_exp;
    [Stored] internal string appear_date = "";

    /// <summary>
    /// Song 12, stage 3 gives 123. Keys stay distinct only while stage_id is 0 to 9: stage 13 of
    /// song 12 would give 133, the key of song 13, stage 3.
    /// </summary>
    public override int Key => rozororuv_music_id * 10 + stage_id;
    public int rozororuvId => rozororuv_music_id;
    public int orderNo => order_no;
    public int stageId => stage_id;
    public int noteId => note_id;
    public int maxScore => max_score;
    public int groupExp => group_exp;

    public override int masterId => rozororuv_music_id;

    protected override string appearDateText => appear_date;
}
