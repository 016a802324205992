/*
 * Holds one grade row and builds the text of what promotion asks for. GetNormaText joins a stage
 * part, a tension part and an optional centre prefix, with the wording taken from Lang, and
 * normaText keeps its first result.
 */
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

/// <summary>A grade of the group or of an idol, and what promotion from it takes.</summary>
public sealed class GradeLevelupExpRecord : BaseRecord
{
    public const int FormatVersion = 4;

    [Stored] internal int grade_id;
    [Stored] internal int grade_lv;
    [Stored] internal string grade_name = "";
    [Stored] public int rank;
    [Stored] public int rank_sub;
    [Stored] internal string grade_title = "";
    [Stored] public int kind;
    [Stored] public int norma_exp;
    [Stored] public int norma_stage;
    [Stored] public int norma_tension;
    [Stored] public int is_stop_up;

    private const int kStopUpCenter = 2;

    private string? m_normaText;

    public override int Key => grade_id;
    public int gradeId => grade_id;
    public int gradeLv => grade_lv;
    public string gradeName => grade_name;
    public int rankSub => rank_sub;
    public string gradeTitle => grade_title;

    public bool isNormaExist => norma_stage > 0 || norma_tension > 0;

    /// <summary>
    /// Later changes to the columns or to the texts of Lang do not show here; GetNormaText builds
    /// the text anew.
    /// </summary>
    public string normaText => m_normaText ??= GetNormaText();

    public string GetNormaText()
    {
        // Stages 1 to 3 have a name; a higher one still counts as a stage condition below, with an
        // empty name.
        string stage = norma_stage switch
        {
            1 => Lang.Get(Lang.Grade.Stage1st),
            2 => Lang.Get(Lang.Grade.Stage2nd),
            3 => Lang.Get(Lang.Grade.Stage3rd),
            _ => "",
        };
        string condition = (norma_stage > 0, norma_tension > 0) switch
        {
            (true, true) => Lang.Format(Lang.Grade.StageTensionNorma, stage, norma_tension),
            (false, true) => Lang.Format(Lang.Grade.TensionNorma, norma_tension),
            (true, false) => Lang.Format(Lang.Grade.StageNorma, stage),
            _ => "",
        };
        string text = isNormaExist ? Lang.Format(Lang.Grade.NormaText, condition) : "";
        // The prefix does not depend on isNormaExist, so a row with is_stop_up 2 and neither a
        // stage nor a tension condition yields the prefix alone.
        return is_stop_up == kStopUpCenter ? Lang.Get(Lang.Grade.CenterNorma) + text : text;
    }
}
