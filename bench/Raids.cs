using System.Diagnostics;
using Solvaren.Game.Events;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>What the raid's attack scene costs a frame, with its stage lights, its beams, digits and confetti.</summary>
internal static class Raids
{
    public static void AttackScene() => Attack(inWindow: false);

    /// <summary>The same attack drawn into a window as fast as it goes: the frames a second it holds.</summary>
    public static void AttackSceneInAWindow() => Attack(inWindow: true);

    private static void Attack(bool inWindow) => Lives.Play(inWindow, j =>
    {
        j.ReachRaidTop();
        j.CloseRules();
        j.Tap("BtnCreate");
        j.RaidPage<UIRaidPageFesDetail>();
        j.Tap("BtnCommonPopup0");
        List<double> milliseconds = [];
        for (int attack = 0; attack < 2; attack++)
        {
            if (attack == 0)
            {
                j.StartAttack("BtnAttack");
            }
            else
            {
                j.Tap("BtnAttack");
            }

            var scene = j.WaitFor<RaidIngameController>();
            using var uncapped = new Lives.Uncapped(inWindow && attack > 0);

            // The first attack compiles what the scene uses; the second is measured, from the first card to the close.
            while (scene.currentAnimState != RaidIngameController.AnimState.End)
            {
                long start = Stopwatch.GetTimestamp();
                j.Step();
                if (attack > 0)
                {
                    milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                }
            }

            j.Tap("BtnNext");
            j.WaitFor<PopupRaidRewardEntry>();
            j.Tap("BtnCommonPopup0");
            j.WaitFor<UIRaidContinue>();
        }

        if (inWindow)
        {
            Figures.AtLeast("raid.attack_fps", Lives.Uncapped.Rate(milliseconds), "frames a second", 60);
            return;
        }

        Figures.AtMost("raid.attack_work_p99", Hearing.Percentile(milliseconds, 0.99), "ms", 3);
    });
}
