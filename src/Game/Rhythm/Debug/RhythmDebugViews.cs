/*
 * Builds the developer's readouts for a live as plain text: skills and their draws, the deck's
 * figures, the score breakdown of notes and the judgements of an automatic live, beside a board of
 * skill buttons. A text panel's draw method returns untouched when its stored labels are missing;
 * otherwise it shows its entity, rebuilds the text from its arguments and replaces what stood
 * there, until Erase hides the entity. The two list panels only compose row strings and leave the
 * making and removing of rows to DebugRows. TapText also reads the current song and difficulty
 * from Work.rhythmGame, so its output depends on more than its argument.
 */
using System.Text;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSkill;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;

namespace Solvaren.Game.Rhythm;

/// <summary>The skill activation log: every skill's details, each draw, and the draws' tally per skill.</summary>
public sealed class RhythmDebugActivateSkill : Component
{
    [Stored] internal TextLabel? m_debugSkillState;

    /// <summary>
    /// Kept between calls only to reuse the object; its contents belong to one SetSkillState call.
    /// Sorting by key makes the tally lines come out in ascending skill number, whatever the order
    /// of the draws.
    /// </summary>
    private readonly SortedDictionary<int, SkillTotalNum> m_skillTotalNum = [];

    /// <summary>
    /// Writes three parts in order: the details of leader skills and then the others, a line per
    /// draw in the order given, and the tally per skill number. Without a label it returns before
    /// activating the entity.
    /// </summary>
    public void SetSkillState(
        List<RhythmSkill.DetailData> leaderSkills,
        List<RhythmSkill.DetailData> skills,
        List<RhythmSkill.AppearlSkillInfo> appealSkills)
    {
        if (m_debugSkillState == null)
        {
            return;
        }

        Entity.SetActive(true);
        var text = new StringBuilder();
        leaderSkills.Concat(skills).ToList().ForEach(skill => text.Append(drawInfo(skill)));
        // The tally is counted afresh from the list handed in; without this, a draw passed again
        // on the next call would count twice.
        m_skillTotalNum.Clear();
        foreach (RhythmSkill.AppearlSkillInfo lot in appealSkills)
        {
            text.Append(drawAppealSkillLog(lot));
            // A number not yet seen yields the struct's default of 0 and 0, so no entry has to be
            // made first. Draws of skill 3 that fire, fail and fire leave 2 successes and 1
            // failure.
            SkillTotalNum count = m_skillTotalNum.GetValueOrDefault(lot.no);
            m_skillTotalNum[lot.no] = lot.isAppear
                ? count with { m_success = count.m_success + 1 }
                : count with { m_fail = count.m_fail + 1 };
        }

        foreach ((int no, SkillTotalNum count) in m_skillTotalNum)
        {
            text.Append(Whole(no)).Append("番目 成功:").Append(Whole(count.m_success))
                .Append(" 失敗:").Append(Whole(count.m_fail)).Append('\n');
        }

        m_debugSkillState.Text = text.ToString();
    }

    public void Erase() => Entity.SetActive(false);

    /// <summary>The text block of one skill.</summary>
    public static string drawInfo(RhythmSkill.DetailData skill)
    {
        var text = new StringBuilder();
        text.Append(skill.m_type switch
        {
            RhythmSkill.DetailData.Type.Skill => "【Skill】",
            RhythmSkill.DetailData.Type.LeaderSkill => "【LeaderSkill】",
            RhythmSkill.DetailData.Type.Boost => "【BOOST】",
            _ => "",
        });
        text.Append(skill.name).Append('\n').Append("   (情報)");
        text.Append(skill.m_skillType switch
        {
            RhythmSkill.DetailData.SkillType.MySkill => "基本スキル",
            RhythmSkill.DetailData.SkillType.Friend => "友だち",
            RhythmSkill.DetailData.SkillType.Instante => "アピール",
            _ => "",
        });
        // A character id without a master entry prints "?" in place of the name.
        text.Append(" orderNo:").Append(Whole(skill.m_orderNo)).Append('(')
            .Append(ActorMaster.Get(skill.m_characterId)?.name ?? "?").Append(")\n");
        // A trigger outside the listed ones prints a conspicuous wrong-value text instead of
        // throwing, so bad skill data shows up on the panel.
        text.Append("   (発動)").Append(skill.trigger switch
        {
            Trigger.NoteNum => "ノート数",
            Trigger.PerfectNum => "パーフェクト数",
            Trigger.Combo => "コンボ数",
            Trigger.Time => "時間",
            Trigger.First => "初回のみ",
            _ => "おかしい!!",
        });
        // One wording serves both counting and timed triggers, hence the "or every so many
        // seconds" in it: value 20, probability 30 and time 5 read as every 20, at 30 percent, for
        // 5 seconds.
        text.Append(' ').Append(NumberText.Format(skill.triggerValue)).Append("毎(or秒毎)に")
            .Append(NumberText.Format(skill.probability)).Append("％で")
            .Append(NumberText.Format(skill.actionTime)).Append("秒間\n");
        text.Append("   (効果)効果数:").Append(Whole(skill.infos.Length)).Append('\n');
        // Without the settings object the names are an empty array, and the lookup by index below
        // then finds no entry.
        RhythmGameDefine.SkillsInfo[] names =
            RhythmGameMainSetting.instance.OrNull()?.rhythmGameDefine.skillsInfo ?? [];
        // Effects whose action lies outside 0 to 18 get no line, yet the count written above
        // includes them, so the count can exceed the lines that follow.
        foreach (RhythmSkill.DetailData.Info info in skill.infos.Where(info => info.action is >= 0 and <= (Action)18))
        {
            text.Append("   (効果内容)").Append(names.ElementAtOrDefault((int)info.action).actionName).Append(' ');
            // Judge and ComboSafe use the value as a code, cut to a whole number, so 2.7 selects
            // case 2; the codes differ between the two. Other actions print the number itself with
            // a suffix that covers factor, duration and addition alike.
            text.Append(info.action switch
            {
                Action.Judge => (int)info.value switch
                {
                    1 => "GREAT以上はPERFECT\n",
                    2 => "GOOD以上はPERFECT\n",
                    3 => "BAD以上はPERFECT\n",
                    _ => kErrorLine,
                },
                Action.ComboSafe => (int)info.value switch
                {
                    2 => "BAD以上はCOMBO\n",
                    1 => "GOOD以上はCOMBO\n",
                    _ => kErrorLine,
                },
                _ => NumberText.Format(info.value) + "倍(or継続or加算)\n",
            });
        }

        return text.Append('\n').ToString();
    }

    /// <summary>The line of one draw: blue when the skill fired, grey when not.</summary>
    public static string drawAppealSkillLog(RhythmSkill.AppearlSkillInfo info) =>
        $"{(info.isAppear ? "<color=blue>" : "<color=gray>")}{Whole(info.no)} time:"
        + $"{NumberText.Format(info.appearTime, "N2")} note:{Whole(info.appearNoteNum)} ({Whole(info.random)})</color>\n";

    /// <summary>
    /// Marks a Judge value other than 1 to 3 or a ComboSafe value other than 1 and 2. It ends in a
    /// line break like the other arms, so the next effect starts on its own line.
    /// </summary>
    private const string kErrorLine = "エラー!!!!!!!!!!!!!!!!!!!\n";

    internal static string Whole(int value) => NumberText.Format(value, "D");

    /// <summary>How often one skill's draws fired and failed.</summary>
    public readonly record struct SkillTotalNum(int m_success, int m_fail);
}

/// <summary>The deck's appeal, charm and voltage: the appeal skills' factors, then each performer's figures.</summary>
public sealed class RhythmDebugCharacterInfo : Component
{
    [Stored] internal TextLabel? m_debugSkillState;

    public void DrawCharacterInfo(RhythmScore.BaseInfo baseInfo, int noteCount)
    {
        if (m_debugSkillState == null)
        {
            return;
        }

        Entity.SetActive(true);
        var text = new StringBuilder();
        text.Append("ApUp:").Append(NumberText.Format(baseInfo.m_appealUp, "N2"))
            .Append("  ChUp:").Append(NumberText.Format(baseInfo.m_charmUp, "N2"))
            .Append("  VoUp:").Append(NumberText.Format(baseInfo.m_voltageUp, "N2")).Append('\n')
            .Append("NoteNum:").Append(RhythmDebugActivateSkill.Whole(noteCount)).Append("\n\n");
        foreach (RhythmScore.CharacterInfo character in baseInfo.m_characters)
        {
            // Base and Love figures use the default number form, Tap figures two decimals; the
            // caller picks the form through the last argument.
            Params(text, "Base", character.m_baseParam, NumberText.Format);
            text.Append("信頼度").Append(NumberText.Format(character.m_lovePowerUp)).Append('\n');
            Params(text, "Love", character.m_loveParam, NumberText.Format);
            Params(text, "Tap", character.m_tapParam, value => NumberText.Format(value, "N2"));
            text.Append('\n');
        }

        m_debugSkillState.Text = text.ToString();
    }

    public void Erase() => Entity.SetActive(false);

    private static void Params(StringBuilder text, string kind, RhythmScore.ParamInfo param, Func<float, string> form) =>
        text.Append(kind).Append("Ap:").Append(form(param.appeal))
            .Append("  ").Append(kind).Append("Ch:").Append(form(param.charm))
            .Append("  ").Append(kind).Append("Vo:").Append(form(param.voltage)).Append('\n');
}

/// <summary>A board with a button for each play skill; a press reports the skill's place.</summary>
public sealed class RhythmDebugPlaySkill : Component
{
    [Stored] internal RectTransform? m_parentRt;
    [Stored] internal RhythmHaveText? m_skillPlay;

    /// <summary>Adds a button for each skill; the buttons of an earlier call stay.</summary>
    public void SetSkill(List<RhythmSkill.DetailData> skills, Action<int> pressedSkillBtn)
    {
        // The index in this list is what a press later reports, so the receiver must resolve it
        // against a list in the same order.
        for (int i = 0; i < skills.Count; i++)
        {
            // With no template to copy, the whole loop ends, as later skills would fail the same
            // way.
            if (m_skillPlay.OrNull()?.Entity.Instantiate<RhythmHaveText>() is not { } copy)
            {
                return;
            }

            copy.Entity.SetActive(true);
            copy.SetText(skills[i].name);
            if (copy.Entity.Transform is RectTransform rect)
            {
                rect.SetParent(m_parentRt, keepWorld: false);
                (rect.LocalScale, rect.LocalPosition) = (Vector3.One, Vector3.Zero);
            }

            if (copy.Get<Button>() is { } button)
            {
                AddButtonEvent(button, i, pressedSkillBtn);
            }
        }
    }

    /// <summary>
    /// Taking the index as a parameter gives the listener its own copy. A lambda capturing the loop
    /// variable directly would see its final value, so with three skills all the buttons would
    /// report 3.
    /// </summary>
    private static void AddButtonEvent(Button button, int num, Action<int> pressedSkillBtn) =>
        button.Clicked.AddListener(() => pressedSkillBtn(num));
}

/// <summary>The score breakdown of every scored note, a text each.</summary>
public sealed class RhythmDebugTapInfo : Component
{
    [Stored] internal Entity? m_content;

    /// <summary>The row, kept outside the content, whose texts each call removes.</summary>
    [Stored] internal TextLabel? m_text;

    public void DrawTapInfo(List<RhythmScore.OneTapInfo> tapInfos)
    {
        if (m_content == null || m_text == null)
        {
            return;
        }

        Entity.SetActive(true);
        // Select is lazy: TapText runs for a note only when Refill reaches it, after the old rows
        // have been told to go.
        DebugRows.Refill(m_content, m_text, tapInfos.Select(TapText));
    }

    public void Erase() => Entity.SetActive(false);

    /// <summary>
    /// Composes one note's block: judgement and combo coefficients, base gains, the skills that
    /// took part, the score before and after, and the added score split into base and skill.
    /// </summary>
    internal static string TapText(RhythmScore.OneTapInfo tap)
    {
        var text = new StringBuilder();
        text.Append("判定:").Append(tap.judge).Append(" 係数:").Append(NumberText.Format(tap.judgeCoefficient))
            .Append('\n');
        text.Append("全体コンボ割合:").Append(NumberText.Format(tap.comboPercent, "N3"))
            .Append(" 係数:").Append(NumberText.Format(tap.comboCoefficient)).Append('\n');
        text.Append("基本増加値\n");
        for (int k = 0; k < tap.baseParam.Length; k++)
        {
            RhythmScore.ParamInfo param = tap.baseParam[k];
            // The sum is shown with decimals and again cut toward zero: 10.5, 20.25 and 5.2 give
            // 35.95 and then 35.
            float sum = param.appeal + param.charm + param.voltage;
            Shares(text, k, param).Append(" ->:").Append(NumberText.Format(sum, "N2"))
                .Append('(').Append(RhythmDebugActivateSkill.Whole((int)sum)).Append(")\n");
        }

        text.Append("スキル発動情報\n");
        foreach (RhythmScore.AppearSkill skill in tap.appearSkills ?? [])
        {
            text.Append("OrderNo:").Append(RhythmDebugActivateSkill.Whole(skill.appearOrderNo))
                .Append(" Action:").Append(skill.action).Append(" Value:").Append(NumberText.Format(skill.value))
                .Append('\n');
            // A skill without a calculation list counts as zero rows, which is why the body can
            // dereference it.
            for (int k = 0; k < (skill.calc?.Count ?? 0); k++)
            {
                Shares(text, k, skill.calc![k]).Append('\n');
            }

            text.Append("スキル分:").Append(NumberText.Format(skill.total, "N2")).Append('を')
                .Append(RhythmDebugActivateSkill.Whole(skill.appearOrderNo)).Append("が総受け\n");
        }

        RhythmGameData live = Work.rhythmGame;
        // The score transition needs a chosen song; without one this part is left out and the rest
        // of the block still prints.
        if (live.selectMusicMaster != null)
        {
            // The level coefficient falls back to 1, which leaves the score unscaled, when the
            // difficulty, the table or the level's entry is missing.
            float c = live.selectDifficultyMaster is { } setting
                ? MusicLevelScoreCoefficientMaster.instance.OrNull()?.Get(setting.musicLevel)?.coefficient ?? 1f
                : 1f;
            float b = live.normalPlayBonus;
            // The stored scores are unscaled; both factors are applied only for display. With 1000
            // before, 200 added, c 1.1 and b 1, the line shows 1000 as 1100 and 1200 as 1320.
            int after = tap.beforeScore + tap.addScore;
            text.Append("得点遷移 前:").Append(Whole(tap.beforeScore)).Append("(×").Append(NumberText.Format(c))
                .Append('×').Append(NumberText.Format(b)).Append('=')
                .Append(NumberText.Format(tap.beforeScore * c * b)).Append(") 後:").Append(Whole(after))
                .Append("(×").Append(NumberText.Format(c)).Append('×').Append(NumberText.Format(b)).Append('=')
                .Append(NumberText.Format(after * c * b)).Append(")\n");
        }

        text.Append("加算スキル内訳:").Append(Whole(tap.addScore)).Append('\n');
        // The two totals are read in parallel by index, so addSkillTotal must be at least as long
        // as addBaseTotal.
        for (int k = 0; k < tap.addBaseTotal.Length; k++)
        {
            text.Append(Whole(k)).Append(": ").Append(Whole(tap.addBaseTotal[k])).Append(" + ")
                .Append(Whole(tap.addSkillTotal[k])).Append('\n');
        }

        return text.ToString();
    }

    private static string Whole(int value) => RhythmDebugActivateSkill.Whole(value);

    /// <summary>
    /// Returns the same builder without a line break, so that a caller can append a sum or end the
    /// line itself.
    /// </summary>
    private static StringBuilder Shares(StringBuilder text, int k, RhythmScore.ParamInfo param) =>
        text.Append(Whole(k)).Append(": Ap:").Append(NumberText.Format(param.appeal, "N2"))
            .Append(" Ch:").Append(NumberText.Format(param.charm, "N2"))
            .Append(" Vo:").Append(NumberText.Format(param.voltage, "N2"));
}

/// <summary>The developer's list of drawn judgements of an automatic live; the played ones greyed.</summary>
public sealed class RhythmAutoPlayDebugTapInfo : Component
{
    [Stored] internal Entity? m_content;
    /// <summary>
    /// Must lie outside m_content: Refill destroys the labels found there and then copies this one.
    /// </summary>
    [Stored] internal TextLabel? m_text;

    /// <summary>
    /// Greys rows by position, not by a flag of their own: a count of 3 greys indexes 0 to 2, so
    /// the list must hold the played notes first. A null list empties the panel.
    /// </summary>
    public void DrawTapInfo(List<RhythmAutoPlayNotesMngr.AutoPlayTapInfo>? tapInfos, int playNotesCnt)
    {
        if (m_content == null || m_text == null)
        {
            return;
        }

        Entity.SetActive(true);
        DebugRows.Refill(m_content, m_text, (tapInfos ?? []).Select((info, index) =>
        {
            // The finish line is written only for a note with a tail; other notes take two lines.
            string row = $"{index}:{info.m_noteData.noteType} 位置:{info.m_noteData.keyPos}\n"
                + $"{info.begin} -> {info.beginEmotion}\n"
                + (info.m_noteData.tail != null ? $"{info.finish} -> {info.finishEmotion}\n" : "");
            return index < playNotesCnt ? $"<color=#888888>{row}</color>" : row;
        }));
    }

    public void Erase() => Entity.SetActive(false);
}

/// <summary>The rows of a developer list: every text under the content goes, and a copy of the row comes for each.</summary>
internal static class DebugRows
{
    public static void Refill(Entity content, TextLabel row, IEnumerable<string> texts)
    {
        // Inactive labels are included, since a hidden row left behind would otherwise pile up
        // with each refill.
        foreach (TextLabel old in content.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            old.Entity.Destroy();
        }

        foreach (string text in texts)
        {
            TextLabel copy = row.Entity.Instantiate<TextLabel>()!;
            copy.Entity.Transform.SetParent(content.Transform, keepWorld: false);
            copy.Entity.Transform.LocalScale = new Vector3(1f, 1f, 0f);
            // The copy is switched on explicitly, so the template row itself may stay inactive.
            copy.Entity.SetActive(true);
            copy.Text = text;
        }
    }
}
