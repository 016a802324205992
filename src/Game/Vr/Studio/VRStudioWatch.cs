using Solvaren.Game.Idol;

namespace Solvaren.Game.Vr;

/// <summary>
/// How the studio idol counts the seconds that she is watched, or not, while she changes: the dress menu and the
/// outfit menu wait alike and differ in what each reaction says.
/// </summary>
public static class VRStudioWatch
{
    public const int kLookDownSeconds = 2;
    public const int kFirstAskSeconds = 4;
    public const int kSecondAskSeconds = 14;

    /// <summary>Waits while she is watched, counting seconds: she looks down at 2, and reacts at 4 and at 14.</summary>
    public static IEnumerator yWhileSeen(
        VRActorController tracker, Func<BaseChara?> chara, Func<int, IEnumerator> reaction, int atFour, int? atFourteen)
    {
        for (int seconds = 0; tracker.isVisible;)
        {
            yield return WaitFor.Seconds(1);
            seconds++;
            if (seconds == kLookDownSeconds)
            {
                chara().OrNull()?.SetLook(false);
            }
            else if (seconds == kFirstAskSeconds)
            {
                yield return reaction(atFour);
            }
            else if (seconds == kSecondAskSeconds && atFourteen is { } late)
            {
                yield return reaction(late);
            }
        }
    }

    /// <summary>Once changed, she calls until she is seen: at 8 s, then every 8 s, her words running out.</summary>
    public static IEnumerator yUntilSeen(VRActorController tracker, Func<int, IEnumerator> reaction)
    {
        for (int seconds = 0; !tracker.isVisible;)
        {
            yield return WaitFor.Seconds(1);
            if (NagReaction(++seconds) is { } nag)
            {
                yield return reaction(nag);
            }
        }
    }

    /// <summary>The nag after the change, at <paramref name="seconds"/> of not being looked at; none between them.</summary>
    public static int? NagReaction(int seconds) => seconds < 8 || seconds % 8 != 0
        ? null
        : seconds switch
        {
            8 => 700,
            >= 40 => 1100,
            >= 32 => 1000,
            >= 24 => 900,
            _ => 800,
        };
}
