using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;
using TypeVoice = Solvaren.Game.Idol.ActorLipSync.TypeVoice;

namespace Solvaren.Game.Cutscenes;

/// <summary>Makes the idols sing. Its link check decides how each mouth passes into the next.</summary>
public sealed class LipSyncTrack : StageActorTrack
{
    /// <summary>The frames of a long key's opening and closing.</summary>
    public const float Interval = 2f;

    /// <summary>The idols' places on a stage.</summary>
    public const int ActorNum = 5;

    private const float kShortKey = 6f;

    /// <summary>How far the mouth closes between two keys of the same vowel.</summary>
    private const float kRepeatWeight = 30f;

    [Stored] private List<bool> m_stActorlist = AllSlots();

    /// <summary>By slot: who sings this track. A track stored without slots is sung by all five.</summary>
    public List<bool> StageActorTypeList
    {
        get => m_stActorlist = m_stActorlist is { Count: > 0 } ? m_stActorlist : AllSlots();
        set => m_stActorlist = value;
    }

    protected override bool callsLateUpdate => true;

    public override void UpdateSetting()
    {
        string slots =
            string.Concat(StageActorTypeList.Index().Where(slot => slot.Item).Select(slot => slot.Index + 1));
        Name = "LipSync_" + (slots == "12345" ? "All" : slots);
        foreach (StageActorAction key in ActorActions())
        {
            if (key is StageActorLipSyncAction or StageActorSpecialLipSyncAction)
            {
                ShowSlots(key);
            }
        }
    }

    /// <summary>A record for each idol of the key's group, acting where her slot's flag is on.</summary>
    private void ShowSlots(StageActorAction key)
    {
        key.ResetMultiData();
        key.CreateMultiData();
        for (int slot = 0; slot < StageActorTypeList.Count; slot++)
        {
            KitCutHelper.GetMultiData(key.multiList, slot)?.exec = StageActorTypeList[slot];
        }
    }

    public override void LinkCheck()
    {
        StageActorAction[] keys = ActorActions();
        foreach (var special in keys.OfType<StageActorSpecialLipSyncAction>())
        {
            special.startFacialId = special.endFacialId = FaceType.None;
        }

        for (int i = 0; i < keys.Length; i++)
        {
            if (keys[i] is StageActorLipSyncAction key)
            {
                Link(
                    i > 0 && keys[i - 1].endFrame == key.frame ? Sung(keys[i - 1]) : null,
                    key,
                    i + 1 < keys.Length && keys[i + 1].frame == key.endFrame ? Sung(keys[i + 1]) : null);
            }
        }
    }

    /// <summary>Only a vowel or a special mouth is a neighbour that a key passes from or into.</summary>
    private static StageActorAction? Sung(StageActorAction key) =>
        key is StageActorLipSyncAction or StageActorSpecialLipSyncAction ? key : null;

    private static List<bool> AllSlots() => [.. Enumerable.Repeat(true, ActorNum)];

    private static void Link(StageActorAction? previous, StageActorLipSyncAction key, StageActorAction? next)
    {
        float interval = key.duration <= kShortKey ? 1f : Interval;
        (TypeVoice vowel, float weight) =
            next is StageActorLipSyncAction sung ? (sung.lipSynclId, sung.startWeight) : default;
        if (next is StageActorSpecialLipSyncAction after)
        {
            (after.startFacialId, vowel, weight, interval) = (after.facialId, after.GetLipSyncId(), 100f, 1f);
        }

        if (previous is StageActorSpecialLipSyncAction before)
        {
            (before.endFacialId, key.startWeight, interval) = (before.facialId, 100f, 1f);
        }

        // A special mouth before the key leaves the mouth closed, so a closed mouth goes on from it.
        TypeVoice previousVowel = previous is StageActorLipSyncAction last ? last.lipSynclId : TypeVoice.None;
        key.IsStartKey = previous == null;
        key.IsPrevLipSyncIdEqual = previous != null && previousVowel == key.lipSynclId;
        key.prevWeight = key.IsPrevLipSyncIdEqual ? kRepeatWeight : key.prevWeight;
        (key.IsLinking, key.IsDefaultBack, key.toLipSynclId) = (next != null, next == null, vowel);
        key.toWeight = !key.IsLinking ? key.toWeight : vowel == key.lipSynclId ? kRepeatWeight : weight;
        key.endWeight = key.IsLinking ? key.startWeight : 0f;

        List<LipSyncDivisionData> points = key.divisionList;
        if (points is [] or [{ IsToLipKey: false }] && key.duration > interval)
        {
            points.Add(new() { Frame = key.duration - interval, IsToLipKey = true });
            TimelineItemDivisionData.Sort(points, key.frame);
        }

        // After another vowel the first opening goes; after the same one a fresh opening follows it.
        int opening = key.IsStartKey ? -1 : points.FindIndex(point => point.IsStartLipKey);
        if (opening >= 0)
        {
            points.RemoveAt(opening);
        }

        bool opens = key.IsStartKey
            ? points is [] or [{ IsStartLipKey: false }]
            : key.IsPrevLipSyncIdEqual && points.Count <= 1;
        if (opens)
        {
            points.Add(new() { Frame = interval, IsStartLipKey = true });
        }

        TimelineItemDivisionData.Sort(points, key.frame);
    }
}

public sealed class LipSyncDivisionData : TimelineItemDivisionData
{
    /// <summary>The point ends the opening.</summary>
    [Stored] public bool IsStartLipKey;

    /// <summary>The point starts the closing, or the passage to the next vowel.</summary>
    [Stored] public bool IsToLipKey;
}
