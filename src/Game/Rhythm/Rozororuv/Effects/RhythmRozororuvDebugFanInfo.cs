using System.Globalization;
using System.Text;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The developer's readout of how a Rozororuv live gathers its fans, step by step. Only a developer start puts it over
/// the live, behind a switch; the live writes it while it is switched on.
/// </summary>
public sealed class RhythmRozororuvDebugFanInfo : Component
{
    public const string TemplatePath = "Developer/RozororuvFanInfo";

    [Stored] internal TextLabel? m_debugSkillState;

    /// <summary>The switch shows the readout.</summary>
    public bool isShown { get; private set; }

    /// <returns>None in an ordinary start, which never loads it.</returns>
    public static RhythmRozororuvDebugFanInfo? Open()
    {
        if (!BuildSettings.Current.IsDeveloper)
        {
            return null;
        }

        Entity? panel = ResourceManager.Load<Entity>(TemplatePath).Instantiate();
        return panel == null ? null : panel.GetInChildren<RhythmRozororuvDebugFanInfo>(includeInactive: true);
    }

    /// <summary>The switch: off erases the readout.</summary>
    public void SetShown(bool on)
    {
        isShown = on;
        if (!on)
        {
            Erase();
        }
    }

    /// <summary>Writes what the live has gathered so far, while the switch shows it.</summary>
    public void Feed(RhythmRozororuvLive.FanChangeInfo info)
    {
        if (isShown)
        {
            DrawFanInfo(info.evaluationRate, info.arenaCapacity, info.increaseInfo);
        }
    }

    /// <param name="evaluationRate">One over the fan steps that fill the stage.</param>
    public void DrawFanInfo(
        float evaluationRate, int arenaCapacity, List<RhythmRozororuvLive.FanChangeInfo.IncreaseInfo> increaseInfo)
    {
        if (m_debugSkillState == null)
        {
            return;
        }

        Entity.SetActive(true);
        var text = new StringBuilder("ファンチェンジ情報 キャパ:")
            .Append(arenaCapacity.ToString(CultureInfo.InvariantCulture))
            .Append(" 判定回数Rate:").Append(NumberText.Format(evaluationRate));
        for (int i = 0; i < increaseInfo.Count; i++)
        {
            RhythmRozororuvLive.FanChangeInfo.IncreaseInfo step = increaseInfo[i];
            text.Append(NumberText.Format(i, "00"))
                .Append(" 総ファン:").Append(step.totalFanNum.ToString(CultureInfo.InvariantCulture))
                .Append(" 追加ファン:").Append(step.addFanNum.ToString(CultureInfo.InvariantCulture))
                .Append(" テンション:").Append(NumberText.Format(step.tension * 100f, "N2")).Append('\n');
        }

        m_debugSkillState.Text = text.ToString();
    }

    public void Erase() => Entity.SetActive(false);
}
