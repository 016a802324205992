using System.Diagnostics;
using Solvaren.Game.Events;
using Solvaren.Journeys;

namespace Solvaren.Bench;

/// <summary>What the raid's attack scene costs a frame, with its stage lights, its beams, digits and confetti.</summary>
internal static class Raids
{
    public static void AttackScene() => Lives.Play(inWindow: false, j =>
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

            j.Watch(2);
            j.Tap("BtnNext");
            j.WaitFor<PopupRaidRewardEntry>();
            j.Tap("BtnCommonPopup0");
            j.WaitFor<UIRaidContinue>();
        }

        Figures.AtMost("raid.attack_work_p99", Hearing.Percentile(milliseconds, 0.99), "ms", 3);
    });
}
