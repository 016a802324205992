/*
 * Turns one timeline key into display text and keeps no state between calls. Describe works out
 * the key's span in frames and its list of points, then picks by the key's type which helper words
 * the second line. Face, Vowel, Loop and Gradient each word one family of keys, and Hex writes the
 * colours for the last two. Frames and weights go through Invariant, so the text reads the same
 * under any system culture.
 */
using System.Globalization;
using Solvaren.Game.Cutscenes;
using TypeVoice = Solvaren.Game.Idol.ActorLipSync.TypeVoice;

namespace Solvaren.Game.Screens;

/// <summary>
/// The show viewer's two lines on the chosen key: its span and the points of a key that has any, and for an idol's
/// face, mouth, blush and blink keys and for colour keys what they show, by the labels the authoring tools give them.
/// </summary>
public static class ShowKeyInspector
{
    public static string Describe(TimelineKey key)
    {
        // An action has an end frame and so a range; another key has just its start. The format
        // "0.#" drops an empty decimal: 12 stays "12", and 12.5 keeps its half.
        string span = key is TimelineAction action
            ? Invariant($"frames {action.frame:0.#} to {action.endFrame:0.#}")
            : Invariant($"frame {key.frame:0.#}");
        // A key that has no divisions, or gives a null list, ends up with an empty list, for which
        // Points writes nothing.
        List<TimelineItemDivisionData> points = (key as IDivisionData)?.GetDivisonList() ?? [];
        // The arms are tried from the top and the first match wins, so a narrower type must stand
        // above a wider one. The colour arms ask for two interfaces at once because their text
        // draws on both.
        string shows = key switch
        {
            StageActorFacialAction face => Face(face),
            StageActorSpecialLipSyncAction mouth =>
                $"Mouth {StageActorSpecialLipSyncAction.GetFacialName(mouth.GetCurrentFacailId())} ({mouth.GetLipSyncName()})",
            StageActorLipSyncAction vowel => Vowel(vowel),
            StageActorCheekAction cheek => Invariant($"Blush {cheek.startCheekValue:0.##} to {cheek.endCheekValue:0.##}"),
            StageActorBlinkAction blink => Invariant(
                $"Blinks, the first after {blink.miniInterval:0.##} to {blink.maxInterval:0.##} s"),
            IChangeColor loop and IAnimationColorCurve blends => Loop(loop, blends),
            IGradationColor gradient and IColor ends => Gradient(gradient, ends),
            ColorEvent and IColor one => $"Colour {Hex(one.color)}, palette {one.colorPaletteNo}",
            _ => "",
        };
        return $"{key.GetType().Name}, {span}{Points(points)}{(shows.Length > 0 ? "\n" + shows : "")}";
    }

    private static string Face(StageActorFacialAction face)
    {
        string line = $"Face {StageActorFacialAction.GetFacialName(face.fromFacialId)} to "
            + $"{StageActorFacialAction.GetFacialName(face.GetCurrentFacailId())} on {face.GetFacialPartsName(face.partsId)}";
        // The face to return to is named just for keys that have IsDefaultBack set.
        string back = face.IsDefaultBack ? $", back to {StageActorFacialAction.GetFacialName(face.defaultBackFacialId)}" : "";
        return line + back + (face.IsDefaultKey ? ", at once" : "");
    }

    private static string Vowel(StageActorLipSyncAction vowel)
    {
        string line = Invariant($"Vowel {StageActorLipSyncAction.GetLipSyncName(vowel.lipSynclId)} at {vowel.startWeight:0}");
        // None as the second vowel means that there is no change to describe, so the line ends
        // after the first.
        return vowel.toLipSynclId == TypeVoice.None
            ? line
            : line + Invariant($", into {StageActorLipSyncAction.GetLipSyncName(vowel.toLipSynclId)} at {vowel.toWeight:0}");
    }

    private static string Loop(IChangeColor loop, IAnimationColorCurve blends) =>
        $"Loops {string.Join(", ", loop.divisionList.Select(step => Hex(step.color)))}, blends {blends.animationCurve}";

    private static string Gradient(IGradationColor gradient, IColor ends)
    {
        string through = gradient.divisionList.Count == 0
            ? ""
            : " through " + string.Join(", ", gradient.divisionList.Select(point => Hex(point.color)));
        return $"Colour {Hex(ends.color)} to {Hex(ends.endColor)}{through}, palettes "
            + $"{ends.colorPaletteNo}, {ends.endColorPaletteNo}, {ends.gradationPaletteNo}";
    }

    /// <summary>A colour as "#RRGGBBAA".</summary>
    private static string Hex(Color colour)
    {
        // Clamping first keeps each channel within two hex digits, even for a colour brighter than
        // 1. A channel of 0.5 gives 127.5, which rounds to 128 and prints as "80".
        static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
        return Invariant($"#{Byte(colour.R):X2}{Byte(colour.G):X2}{Byte(colour.B):X2}{Byte(colour.A):X2}");
    }

    /// <summary>The frames of a key's points, from its start.</summary>
    private static string Points(List<TimelineItemDivisionData> points) => points.Count == 0
        ? ""
        : ", points at " + string.Join(", ", points.Select(point => Invariant($"{point.Frame:0.#}")));

    /// <summary>
    /// The parameter is a FormattableString so that the numbers are still unformatted on arrival; a
    /// plain string would already carry the current culture's decimal sign.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
