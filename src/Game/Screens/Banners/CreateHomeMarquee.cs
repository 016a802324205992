/*
 * Rebuilds the home's shared marquee list on enabling: a full-stamina line if it applies, then one
 * event line.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>Words the home's status lines from the player's stamina and event gauge.</summary>
public class CreateHomeMarquee : Component
{
    private const int kEventPointsPerLive = 10;

    protected override void OnEnable()
    {
        var user = Work.userData;
        var lines = Work.homeData.marqueeTextList;
        lines.Clear();
        if (user.stamina == user.staminaMax)
        {
            lines.Add(Lang.Fixed("<color=red>スタミナ満タン！！</color><color=cyan>ＬＩＶＥ</color>をプレイしよう！！"));
        }

        // The comparison is strict: out of 100, 91 points give 101 and the certain wording, while
        // 90 give 100 and only the possible one.
        lines.Add(user.eventPoint + kEventPointsPerLive > user.eventPointMax
            ? Lang.Fixed("次のＬＩＶＥで<color=green>ゲーム後イベント確定</color>だよ！！")
            : Lang.Fixed("次のＬＩＶＥで<color=yellow>ゲーム後イベント発生</color>するかも！！"));
    }
}
