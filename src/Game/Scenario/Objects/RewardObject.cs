using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Shows what a reward tag has just granted over the message window: an idol's rising trust on its banner, and a new
/// appeal boost or item in the popup. The window has one place for each, so only the first of a kind shows.
/// </summary>
public sealed class RewardObject : BaseScenarioObject
{
    /// <summary>2 for a large gain, 1 for a middle one, else 0.</summary>
    public static UITalkComuWindowMain.TrustLv GetTrustLv(int trustExp) => trustExp switch
    {
        >= 20 => UITalkComuWindowMain.TrustLv.Large,
        >= 10 => UITalkComuWindowMain.TrustLv.Middle,
        _ => UITalkComuWindowMain.TrustLv.Small,
    };

    public override void Execute()
    {
        var story = Work.playScenario;
        UITalkComuWindowMain window = Controller!.myWindowMain;
        List<BaseScenarioComponent> tags = [];
        while (PopComponent() is { } tag)
        {
            tags.Add(tag);
        }

        Show(story.showRewadPack, tags, new Popups(window.SetTrustOn, window.SetPopupIconSkill, window.SetPopupIconItem,
            story.SetDebugError));
        OnFinish();
    }

    /// <summary>The message window's popups: the trust banner, the boost icon, an item icon (false when it shows none).</summary>
    internal readonly record struct Popups(
        Action<int, UITalkComuWindowMain.TrustLv> trust,
        Action<int> skill,
        Func<int, int, bool> item,
        Action<string> overflow);

    /// <summary>
    /// Shows the first trust gain and the first boost or item that the tags ask for, counting the rest, which the
    /// window has no place for; after each tag a count above one is reported. Nothing without a pack.
    /// </summary>
    internal static void Show(RewardData.RewardPack? pack, IEnumerable<BaseScenarioComponent> tags, Popups popups)
    {
        int trusts = 0;
        int icons = 0;
        foreach (BaseScenarioComponent tag in tags)
        {
            if (pack == null)
            {
                continue;
            }

            bool isAll = tag.GetParam("all");
            foreach (var idol in pack.listActor)
            {
                if (idol.trustExp > 0 && (isAll || tag.GetParam("trust")))
                {
                    if (trusts == 0)
                    {
                        popups.trust(idol.actorId, GetTrustLv(idol.trustExp));
                    }

                    trusts++;
                }

                if (idol.listAppealSkilId.Count > 0 && (isAll || tag.GetParam("skill")))
                {
                    if (icons == 0)
                    {
                        popups.skill(idol.listAppealSkilId[0]);
                    }

                    icons += idol.listAppealSkilId.Count;
                }
            }

            if (isAll || tag.GetParam("item"))
            {
                foreach (var item in pack.listItem)
                {
                    icons += icons > 0 || popups.item(item.id, item.num) ? 1 : 0;
                }
            }

            if (trusts > 1 || icons > 1)
            {
                popups.overflow($"報酬数[Trust={trusts},Item={icons}]、表示枠を超えたっぽ。（やっぱちゃんと作らなきゃ…）");
            }
        }
    }

    public override void ExcuteEnd()
    {
        if (Controller.OrNull() is { } controller)
        {
            controller.myWindowMain.SetTrustOff(false);
            controller.myWindowMain.SetPopupIconOff();
        }
    }
}
