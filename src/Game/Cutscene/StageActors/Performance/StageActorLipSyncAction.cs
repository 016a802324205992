/*
 * Drives an idol's mouth with one vowel over the length of a key, by handing blend shape rows to
 * her lip-sync controller. Initialize copies the rows for the key's vowel, the vowel it leads to
 * and the closed mouth, and Trigger copies them again if either vowel has changed. UpdateTime then
 * blends between two rows through Pass or sets a single one through Show. Both write the weight
 * into the key's copies just before use, so a weight left in a copy means nothing to the next
 * call.
 */
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using static Solvaren.Game.Cutscenes.KitCutHelper;
using Parts = Solvaren.Game.Idol.ActorFacialController.Parts;
using TypeVoice = Solvaren.Game.Idol.ActorLipSync.TypeVoice;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Holds one vowel. Weights are percentages; the link fields and points come from the track's link check.
/// </summary>
public sealed class StageActorLipSyncAction : HeldShapeAction, IMultiKey, IDivisionData
{
    /// <summary>
    /// Small and full kana alternate, vowel by vowel: half the index picks the vowel, and an even
    /// index means a small one. SetLipSyncForChar depends on this order.
    /// </summary>
    private const string kVowelKana = "ぁあぃいぅうぇえぉお";

    [Stored] public TypeVoice lipSynclId;
    [Stored] public TypeVoice toLipSynclId;
    [Stored] public float prevWeight;
    [Stored] public float startWeight;
    [Stored] public float endWeight;
    [Stored] public float toWeight;
    [Stored] public bool IsStartKey;
    [Stored] public bool IsPrevLipSyncIdEqual;
    [Stored] public bool IsLinking;
    [Stored] public bool IsDefaultBack = true;
    [Stored] public List<LipSyncDivisionData> divisionList = [];

    // Copies: the master's rows keep their weights for the idols' talk. Each start takes them again for the vowels the
    // key has then, which the authoring tools may have changed.
    private ActorFacialMaster.Data? m_facialData;
    private ActorFacialMaster.Data? m_toFacialData;
    private ActorFacialMaster.Data? m_startEndFacialData;
    /// <summary>
    /// The vowels the copies were made for. Null before the first copy, which differs from any
    /// pair, so Trigger then copies too.
    /// </summary>
    private (TypeVoice own, TypeVoice to)? m_copied;

    /// <summary>
    /// A value outside None to VowelO falls back to the base row instead of reaching into rows that
    /// are not mouths.
    /// </summary>
    public static int GetLipSyncValue(TypeVoice id) =>
        ActorLipSync.kMouthRowBase + (id is >= TypeVoice.None and <= TypeVoice.VowelO ? (int)id : 0);

    /// <summary>The authoring tools' name of a vowel; any other value is the closed mouth.</summary>
    public static string GetLipSyncName(TypeVoice id) => id switch
    {
        TypeVoice.VowelA => "あ",
        TypeVoice.VowelI => "い",
        TypeVoice.VowelU => "う",
        TypeVoice.VowelE => "え",
        TypeVoice.VowelO => "お",
        _ => "口閉じる",
    };

    public bool IsCurrentLipSyncId(TypeVoice id) => id == lipSynclId;

    public void Sort() => TimelineItemDivisionData.Sort(divisionList, frame);

    /// <summary>
    /// A new list around the same entries: adding or removing here leaves the key's own list alone,
    /// but editing an entry changes the key.
    /// </summary>
    public List<TimelineItemDivisionData> GetDivisonList() => [.. divisionList];

    /// <summary>By the authoring tools' numbers: a, i, u, e, o, closed.</summary>
    public void SetLipSyncId(int id) => lipSynclId = id switch
    {
        >= 1 and <= 4 => TypeVoice.VowelA + id,
        5 => TypeVoice.None,
        _ => TypeVoice.VowelA,
    };

    /// <summary>Small kana open the mouth less.</summary>
    public void SetLipSyncForChar(char moji)
    {
        int place = kVowelKana.IndexOf(moji);
        // 'ぅ' is at 4, so it gives VowelA + 2 at weight 30; 'う' at 5 gives the same vowel at 100.
        // Any other character has place -1 and keeps the vowel, yet its weight still becomes 100,
        // because -1 % 2 is -1, not 0.
        lipSynclId = place >= 0 ? TypeVoice.VowelA + place / 2 : moji == 'ん' ? TypeVoice.None : lipSynclId;
        startWeight = endWeight = moji == 'ん' ? 0f : place % 2 == 0 ? 30f : 100f;
    }

    /// <summary>A new key on a singing idol: "あ" at 90, closing the mouth at its end.</summary>
    public override void SetDefaults(IStageActorInterface idol)
    {
        if (idol.lipsyncController != null)
        {
            (lipSynclId, toLipSynclId) = (TypeVoice.VowelA, TypeVoice.None);
            (startWeight, endWeight, toWeight) = (90f, 0f, 90f);
            divisionList = [];
            CreateMultiData();
        }
    }

    public override void Initialize(IStageActorInterface idol, int index)
    {
        CopyRows();
        if (idol.lipsyncController != null && multiList.Count > 0)
        {
            isMulti = true;
        }
        else if (idol.lipsyncController != null)
        {
            CreateMultiData();
        }

        Restart();
    }

    // Edited, handed no idol, or for an idol it is not chosen for, each step leaves the mouth as it is.
    public override void Trigger(ref IStageActorInterface idol, int index)
    {
        if (!Acts(idol, KeyExecType.Trigger, index))
        {
            return;
        }

        if (m_copied != (lipSynclId, toLipSynclId))
        {
            CopyRows();
        }

        // With either flag set, the opening phase blends up to startWeight, so showing it here
        // would make the mouth jump ahead of the blend.
        if (!IsStartKey && !IsPrevLipSyncIdEqual)
        {
            Show(idol, startWeight);
        }

        Restart();
    }

    public override void UpdateTime(ref IStageActorInterface idol, int index, float currentTime)
    {
        if (!Acts(idol, KeyExecType.UpdateTime, index))
        {
            return;
        }

        // Without divisions there are no phases: the weight runs straight across the key, so 90 to
        // 0 gives 45 at half progress. This also guards the first and last entries read below.
        if (divisionList.Count == 0)
        {
            Show(idol, MathEx.Lerp(startWeight, endWeight, Progress(currentTime)));
            return;
        }

        (Phase phase, float rate) = Locate(currentTime, divisionList[0].Frame, divisionList[^1].Frame);
        switch (phase)
        {
            // Tested before IsStartKey, so with both flags set the vowel continues from prevWeight
            // and does not open from the closed mouth.
            case Phase.Opening when IsPrevLipSyncIdEqual:
                Pass(idol, (m_facialData, prevWeight), (m_facialData, startWeight), rate);
                break;
            case Phase.Opening when IsStartKey:
                Pass(idol, (m_startEndFacialData, 0f), (m_facialData, startWeight), rate);
                break;
            case Phase.Closing when toLipSynclId != TypeVoice.None:
                Pass(idol, (m_facialData, endWeight), (m_toFacialData, toWeight), rate);
                break;
            // Starts from startWeight, the weight shown between the two blends, so the mouth
            // closes without a step; endWeight counts only when another vowel follows.
            case Phase.Closing:
                Pass(idol, (m_facialData, startWeight), (m_startEndFacialData, 0f), rate);
                break;
            // Also takes an opening for which neither flag is set.
            case var _ when !isHeld:
                Show(idol, startWeight);
                break;
        }
    }

    public override void End(ref IStageActorInterface idol, int index)
    {
        if (IsDefaultBack && Acts(idol, KeyExecType.End, index))
        {
            Show(idol, 0f);
        }
    }

    /// <summary>
    /// Unlike End, this does not ask IsDefaultBack: played back out of its start, the key takes its
    /// vowel down to 0 either way.
    /// </summary>
    public override void ReverseTrigger(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KeyExecType.ReverseTrigger, index))
        {
            Show(idol, 0f);
        }
    }

    public override void ReverseEnd(ref IStageActorInterface idol, int index) => Trigger(ref idol, index);

    private void CopyRows()
    {
        m_facialData = CopyRow(lipSynclId);
        m_toFacialData = CopyRow(toLipSynclId);
        m_startEndFacialData = CopyRow(TypeVoice.None);
        m_copied = (lipSynclId, toLipSynclId);
    }

    /// <summary>
    /// The shapes are copied one by one, since Weigh writes into them and would otherwise change
    /// the master's weights. A missing row gives null, on which Pass and Show do nothing.
    /// </summary>
    private static ActorFacialMaster.Data? CopyRow(TypeVoice vowel) =>
        ActorFacialMaster.instance.Get(GetLipSyncValue(vowel)) is not { } row ? null : new()
        {
            blendShape = [.. row.blendShape.Select(
                shape => new ActorFacialMaster.BlendShape { name = shape.name, weight = shape.weight })],
        };

    /// <summary>A row's first shape is its vowel.</summary>
    private static ActorFacialMaster.Data Weigh(ActorFacialMaster.Data row, float weight)
    {
        if (row.blendShape is [var vowel, ..])
        {
            vowel.weight = weight;
        }

        return row;
    }

    private static void Pass(
        IStageActorInterface idol,
        (ActorFacialMaster.Data? Row, float Weight) from,
        (ActorFacialMaster.Data? Row, float Weight) to,
        float rate)
    {
        ActorFacialController? face = idol.lipsyncController;
        if (face != null && from.Row != null && to.Row != null)
        {
            // Both sides can be the same copy, as when the previous vowel is equal, so the first
            // must be handed over before the second weight overwrites it.
            face.BSLerpSetFrom(Weigh(from.Row, from.Weight), Parts.Mouth);
            face.BSLerpSetTo(Weigh(to.Row, to.Weight), Parts.Mouth);
            face.BSLerpUpdate(rate, Parts.Mouth);
        }
    }

    private void Show(IStageActorInterface idol, float weight)
    {
        if (m_facialData != null)
        {
            idol.lipsyncController.OrNull()?.SetFacialParts(Weigh(m_facialData, weight), Parts.Mouth);
        }
    }
}
