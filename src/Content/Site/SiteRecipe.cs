namespace Solvaren.Content.Site;

/// <summary>
/// The web site: each file under Pages is the body of one page, and its first line is the page's title.
/// </summary>
public sealed class SiteRecipe : Recipe
{
    private const string Pages = "Site/Pages";

    public override IEnumerable<string> Sources => ["Content/Site"];

    public override void Make(Output output)
    {
        string layout = DataFiles.Text("Site/layout.html");
        foreach (string file in DataFiles.In(Pages))
        {
            string[] page = DataFiles.Text(file).Split('\n', 2);
            string address = Path.ChangeExtension(file[Pages.Length..], ".php");
            output.File($"server/site/html{address}", layout.Replace("{title}", page[0]).Replace("{body}", page[1]));
        }
    }
}
