/*
 * Yields the table rows that describe the faces, the mouth shapes for speech and the symbols shown
 * with a face. Rows turns an entry of s_faces into four linked rows through RowsOf, then adds the
 * mouth rows and the symbols. The rows find one another by number: a face's type serves as the id
 * of its weights, custom, group and person rows, and a face's Symbol is a symbol's place counted
 * from 1.
 */
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using static Solvaren.Game.Idol.ActorFacialControllerEx;

namespace Solvaren.Content.Idols;

/// <summary>The faces that every idol can make, as weights of the head's blend shapes.</summary>
public sealed class FaceRows : RowSource
{
    /// <summary>
    /// Shape names are plain text that must match the head's blend shapes. Full weight is 100, so
    /// an eye_close of 25 is a quarter shut.
    /// </summary>
    private static readonly Face[] s_faces =
    [
        new(FaceType.None),
        new(FaceType.Normal),
        new(FaceType.LeftWink, ("eye_smileL", 100), ("mouth_grin", 80)),
        new(FaceType.Painful, ("eye_close", 100), ("brow_sad", 100), ("mouth_frown", 100)),
        new(FaceType.SmugFace, ("eye_close", 25), ("brow_angry", 50), ("mouth_i2", 60)) { Symbol = 1 },
        new(FaceType.Moist, ("eye_close", 15), ("brow_sad", 100)) { Blush = 0.6f },
        new(FaceType.ShyFace, ("eye_close", 20), ("brow_sad", 70), ("mouth_u2", 40)) { Blush = 1, Symbol = 2 },
        new(FaceType.Laugh, ("eye_smileL", 100), ("eye_smileR", 100), ("mouth_grin", 100)) { Blush = 0.3f },
        new(FaceType.DoubtEye, ("eye_close", 40), ("mouth_frown", 60)),
        new(FaceType.Angry, ("eye_close", 15), ("brow_angry", 100), ("mouth_frown", 100)),
        new(FaceType.Surprise, ("brow_up", 100), ("mouth_o2", 80)) { Symbol = 3 },
        new(FaceType.RightWink, ("eye_smileR", 100), ("mouth_grin", 80)),
    ];

    /// <summary>Numbered from 1.</summary>
    internal static Symbol[] Symbols =>
        [new(Icons.Sparkle, Tone.Gold), new(Icons.Heart, Tone.Rose), new(Icons.Bolt, Tone.Gold)];

    /// <summary>
    /// The base mouth row has no shapes, which leaves the mouth at rest. The vowels follow in the
    /// order of the string: a is the base plus 1 and o the base plus 5, so reordering the letters
    /// would swap the sounds.
    /// </summary>
    public override IEnumerable<IRecordKey> Rows() =>
    [
        .. s_faces.SelectMany(RowsOf),
        Weights(ActorLipSync.kMouthRowBase),
        .. "aiueo".Select((vowel, i) => Weights(ActorLipSync.kMouthRowBase + 1 + i, ($"mouth_{vowel}2", 100))),
        .. Symbols.Select((symbol, i) => new EmotionalSymbolMaster.Data
        {
            masterId = i + 1,
            path = symbol.Icon.Name,
            durationMin = 1.5f,
            follow = true,
        }),
    ];

    private static IEnumerable<IRecordKey> RowsOf(Face face)
    {
        int id = (int)face.Type;
        // A face that sets an eye shape turns blinking off, so a blink can't add to lids that are
        // already moved. Surprise moves only brow and mouth, and still blinks.
        bool blinks = !face.Shapes.Any(shape => shape.Name.StartsWith("eye_", StringComparison.Ordinal));
        // One row holds brow, eye and mouth weights together, which is why the three base numbers
        // below are the same id.
        yield return Weights(id, face.Shapes);
        yield return new ActorFacialCustomMaster.Data
        {
            masterId = id,
            name = $"{face.Type}",
            baseEyeblow = id,
            baseEye = id,
            baseMouth = id,
            isEyeBlink = blinks,
        };

        // A laugh or a wink passes, and she looks at the player again.
        ActorFacialGroupMaster.Info first = new() { facialId = id, manp = face.Symbol, wait = 1.4f };
        ActorFacialGroupMaster.Info calm = new() { facialId = (int)FaceType.Normal, wait = 0.1f };
        bool passes = face.Type is FaceType.Laugh or FaceType.LeftWink or FaceType.RightWink;
        // A passing face holds for 1.4 and then hands over to Normal; the others have a single
        // step and no way back in their row.
        yield return new ActorFacialGroupMaster.Data { masterId = id, info = passes ? [first, calm] : [first] };
        yield return new ActorFacialPersonMaster.Data { masterId = id, facialId = id, cheekBrush = face.Blush };
    }

    /// <summary>
    /// Without shapes the list is empty but not null, as for None, Normal and the mouth at rest.
    /// </summary>
    private static ActorFacialMaster.Data Weights(int id, params (string Name, float Weight)[] shapes) => new()
    {
        masterId = id,
        blendShape =
            [.. shapes.Select(shape => new ActorFacialMaster.BlendShape { name = shape.Name, weight = shape.Weight })],
    };

    internal sealed record Symbol(Icon Icon, Tone Tone);

    private sealed record Face(FaceType Type, params (string Name, float Weight)[] Shapes)
    {
        public float Blush { get; init; }

        /// <summary>
        /// Left at 0 it matches no symbol row, since those start at 1.
        /// </summary>
        public int Symbol { get; init; }
    }
}
