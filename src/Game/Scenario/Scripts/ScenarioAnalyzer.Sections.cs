/*
 * Groups the script's own tags under the weighted label before them and works out, for each label
 * name, which motions play in the main and side roles and which idols have data for all of them. A
 * first pass walks the tags in order and goes into called functions; a second adds the motions of
 * the sections that a section's buttons lead to. Both read the tags and variable values that
 * Analyze gathered.
 */
using Info = Solvaren.Game.Scenario.ScenarioScriptData.Info;

namespace Solvaren.Game.Scenario;

// What each weighted label plays, and who can play it.
public sealed partial class ScenarioAnalyzer
{
    private const int kLeastIdolCount = 18;

    private readonly List<Info> m_listLabelEx = [];

    public IReadOnlyList<Info> listLabelEx => m_listLabelEx;

    /// <summary>Describes the sections. Call it after <see cref="Analyze"/>.</summary>
    public void AnalyzeExtra()
    {
        var status = new ScenarioStatus(m_list);
        var choices = new List<(Info Section, string? Target)>();
        Info? section = null;
        m_listLabelEx.Clear();
        foreach (BaseScenarioComponent tag in m_list)
        {
            if (tag is Label_exComponent)
            {
                // A label without a name closes the section, so what follows belongs to none until
                // the next named one.
                section = tag.GetLabelName() is { } name ? GetSection(name) : null;
            }
            else if (section != null && tag is ButtonComponent)
            {
                choices.Add((section, tag.GetText("target")));
            }
            else if (section != null)
            {
                Collect(section, tag, status, []);
            }
        }

        // Section by section as the list holds them, each taking what its targets play as they stand by then.
        foreach (Info offering in m_listLabelEx)
        {
            foreach (var (_, target) in choices.Where(choice => choice.Section == offering))
            {
                if (m_listLabelEx.Find(each => each.m_name == target) is { } chosen)
                {
                    // Motions are passed on, idols are not. If A leads to B and B to C, in that
                    // order, A gets B's own motions but not C's, as B has not yet taken them.
                    AddMotions(offering, chosen.m_motionsMain, chosen.m_motionsSide);
                }
            }
        }
    }

    private static void AddMotions(Info section, int[] main, int[] side)
    {
        section.m_motionsMain = [.. section.m_motionsMain.Union(main)];
        section.m_motionsSide = [.. section.m_motionsSide.Union(side)];
    }

    private Info GetSection(string name)
    {
        if (m_listLabelEx.Find(each => each.m_name == name) is not { } section)
        {
            int idolCount = Math.Max(actors.Count, kLeastIdolCount);
            section = new Info { m_name = name, m_actors = [.. Enumerable.Range(1, idolCount)] };
            m_listLabelEx.Add(section);
        }

        return section;
    }

    /// <param name="walking">The functions being walked, which a recursive call must not enter again.</param>
    private void Collect(Info section, BaseScenarioComponent tag, ScenarioStatus status, HashSet<string> walking)
    {
        tag.SetStatus(status);
        if (tag is ModelComponent)
        {
            int[] played = [.. GetMotions(tag)];
            var (isMain, isSide) = GetRoles(tag.GetText("chara"));
            AddMotions(section, isMain ? played : [], isSide ? played : []);
            // Each model tag can only narrow the list: an idol without data for one of the motions
            // drops out. A tag that plays no motion leaves the list as it is.
            section.m_actors = Array.FindAll(
                section.m_actors, idol => played.All(motion => motions.GetDataList(motion, idol, 1, false) != null));
        }
        else if (tag is FuncComponent call && call.GetFuncName() is var function && walking.Add(function))
        {
            (string start, string end) = (call.GetLabelNameStart(), call.GetLabelNameEnd());
            call.UpdateStatus(status);
            // Takes the start label up to, but not including, the end label; an end label that
            // stands first gives nothing.
            foreach (BaseScenarioComponent inner in m_listAll
                .TakeWhile(each => each.GetLabelName() != end)
                .SkipWhile(each => each.GetLabelName() != start))
            {
                Collect(section, inner, status, walking);
            }

            // Lets a later call in the same section walk the function again.
            walking.Remove(function);
        }
    }
}
