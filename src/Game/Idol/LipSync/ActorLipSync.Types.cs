/*
 * Holds the tuning by which LipSyncSheet.CleanUp reshapes raw mouth sheets, and the blend shapes
 * that turn one sheet row into a mouth. ActorLipSync builds a VowelSet from a face's custom row
 * and, while it follows a voice, hands GetMouth the row that is due. Of the settings,
 * blendBaseWeight alone acts there, at playback, and not while a sheet is read.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

public sealed partial class ActorLipSync
{
    /// <summary>How an idol's raw sheets are cleaned up; see <see cref="LipSyncSheet"/>. Read from JSON.</summary>
    public sealed class LipSyncSetting
    {
        [Stored] public bool enabled = true;
        [Stored] public bool roundDown = true;
        [Stored] public int toMinThreshold = 10;
        [Stored] public int minValue;
        [Stored] public bool roundUp = true;
        [Stored] public int toMaxThreshold = 50;
        [Stored] public int maxValue = 125;
        [Stored] public bool isStepwise = true;
        /// <summary>
        /// Weights drop to a multiple of this, so 125 becomes 125 / 20 * 20 = 120; 0 or less turns
        /// stepping off.
        /// </summary>
        [Stored] public int step = 20;
        [Stored] public bool removeNoise = true;
        [Stored] public bool inbetween = true;
        [Stored] public float intermediateFrameBlendRate = 0.5f;
        /// <summary>
        /// Includes the row of the change: 1 softens that row alone, 3 also the two after it. At 0
        /// the changing row is still softened.
        /// </summary>
        [Stored] public int intermediateFrameCnt = 1;
        [Stored] public bool blendBaseWeight = true;
        [Stored] public bool weightedAverageBeforeFrame = true;
        /// <summary>
        /// The first weight is for the row itself, the next ones for the rows before it, which are
        /// already averaged by then.
        /// </summary>
        [Stored] public List<float> weightedAverageBeforeFrameList = [0.7f, 0.2f, 0.1f];
        [Stored] public bool baseUpVowel = true;
        [Stored] public float baseUpVowelRate = 2f;
        [Stored] public bool decideVowelWeight = true;
        [Stored] public List<float> decideVowelWeightList = [1f, 1f, 1f, 1f, 1f];
    }

    /// <summary>
    /// The shapes with which a face speaks: a, i, u, e, o, the mouth at rest, and a base under them all.
    /// </summary>
    private sealed class VowelSet
    {
        private const int kRest = 5;

        private readonly ActorFacialMaster.BlendShape[] m_shapes;
        private readonly ActorFacialMaster.Data m_work;
        private readonly ActorFacialMaster.Data m_closed;

        public VowelSet(ActorFacialCustomMaster.Data? face)
        {
            m_shapes =
            [
                Pick(face?.vowelA, "mouth_a2", 100f),
                Pick(face?.vowelI, "mouth_i2", 100f),
                Pick(face?.vowelU, "mouth_u2", 100f),
                Pick(face?.vowelE, "mouth_e2", 100f),
                Pick(face?.vowelO, "mouth_o2", 100f),
                Pick(face?.vowelN, "mouth_a", 0f),
                Pick(face?.baseSpeechMouth, "", 0f),
            ];
            // Fresh copies, because GetMouth overwrites their weights while m_shapes must keep the
            // full ones.
            m_work = new() { blendShape = [.. m_shapes.Select(shape => Pick(null, shape.name, shape.weight))] };
            m_closed = new() { blendShape = m_shapes[kRest..] };
        }

        /// <summary>The mouth for a row of a sheet. The result is reused by the next call.</summary>
        public ActorFacialMaster.Data GetMouth(int[] row, bool blendBaseWeight)
        {
            if (row[LipSyncSheet.kSilence] == 100)
            {
                return m_closed;
            }

            ActorFacialMaster.BlendShape[] work = m_work.blendShape;
            // Index 5 reads the silence column, which follows the five vowels, so silence drives
            // the rest shape. The base after it keeps its full weight.
            for (int i = 0; i <= kRest; i++)
            {
                // Integer division rounds down to steps of 5: a share of 63 counts as 60.
                int share = blendBaseWeight ? row[LipSyncSheet.kFirstVowel + i] / 5 * 5 : 100;
                work[i].weight = MathF.Floor(share * m_shapes[i].weight / 100f);
            }

            // When rest and "a" use the same shape, both entries must agree on its weight.
            if (work[kRest].name == work[0].name)
            {
                work[kRest].weight = work[0].weight;
            }

            return m_work;
        }

        private static ActorFacialMaster.BlendShape Pick(int? rowId, string name, float weight)
        {
            var own = rowId > 0 ? ActorFacialMaster.instance.Get(rowId.Value)?.blendShape.FirstOrDefault() : null;
            return new ActorFacialMaster.BlendShape { name = own?.name ?? name, weight = own?.weight ?? weight };
        }
    }
}
