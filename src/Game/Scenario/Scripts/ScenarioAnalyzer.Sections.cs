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

        // One level: a section offered brings its own motions, not those it takes from its own choices.
        Dictionary<string, (int[] Main, int[] Side)> own =
            m_listLabelEx.ToDictionary(each => each.m_name, each => (each.m_motionsMain, each.m_motionsSide));
        foreach (var (offering, target) in choices)
        {
            if (target != null && own.TryGetValue(target, out var chosen))
            {
                AddMotions(offering, chosen.Main, chosen.Side);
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
            section.m_actors = Array.FindAll(
                section.m_actors, idol => played.All(motion => motions.GetDataList(motion, idol, 1, false) != null));
        }
        else if (tag is FuncComponent call && call.GetFuncName() is var function && walking.Add(function))
        {
            (string start, string end) = (call.GetLabelNameStart(), call.GetLabelNameEnd());
            call.UpdateStatus(status);
            foreach (BaseScenarioComponent inner in m_listAll
                .TakeWhile(each => each.GetLabelName() != end)
                .SkipWhile(each => each.GetLabelName() != start))
            {
                Collect(section, inner, status, walking);
            }

            walking.Remove(function);
        }
    }
}
