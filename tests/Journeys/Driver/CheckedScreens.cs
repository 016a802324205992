using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// Writes down each screen and popup that the layout check or the tap check looks at, a line the first time: the
/// check, then the scene and the page or popup open over it. When a game ends, the lists of the run's games are
/// gathered into one, a screen a line, so that a run tells how many screens it has checked.
/// </summary>
internal sealed class CheckedScreens
{
    public const string Layout = "layout";
    public const string Taps = "taps";

    private readonly string m_file;
    private readonly HashSet<string> m_noted = [];

    public CheckedScreens(string file)
    {
        m_file = file;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "");
    }

    /// <summary>The layout check looks at the scene and at each page and popup open over it, in one of its shapes.</summary>
    public void LayoutChecked(string shape)
    {
        string scene = SceneManager.currentSceneName;
        string check = $"{Layout}:{shape}";
        Note(check, scene);
        foreach (Overlay overlay in World.FindAll<Overlay>().Where(IsScreen))
        {
            Note(check, $"{scene} > {NameOf(overlay)}");
        }
    }

    /// <summary>The tap check watches a control of the scene, or of the page or popup that holds it.</summary>
    public void Tapped(Component control)
    {
        string scene = SceneManager.currentSceneName;
        for (Transform? place = control.Transform; place != null; place = place.Parent)
        {
            if (place.Entity.Get<Overlay>() is { } overlay && IsScreen(overlay))
            {
                Note(Taps, $"{scene} > {NameOf(overlay)}");
                return;
            }
        }

        Note(Taps, scene);
    }

    /// <summary>
    /// Gathers the lists in <paramref name="folder"/> into <paramref name="list"/>: each screen once, with the checks
    /// that looked at it.
    /// </summary>
    public static void Gather(string folder, string list)
    {
        IEnumerable<string[]> lines = Directory.GetFiles(folder, "*.txt")
            .SelectMany(File.ReadAllLines)
            .Select(line => line.Split('\t'))
            .Where(parts => parts.Length == 2);
        IEnumerable<string> screens = lines
            .GroupBy(parts => parts[1], parts => parts[0], StringComparer.Ordinal)
            .OrderBy(screen => screen.Key, StringComparer.Ordinal)
            .Select(screen => $"{screen.Key}\t{string.Join(' ', screen.Distinct().Order(StringComparer.Ordinal))}");
        File.WriteAllLines(list, screens);
    }

    private static bool IsScreen(Overlay overlay) =>
        overlay.Entity.ActiveInHierarchy && overlay.Kind is OverlayKind.Popup or OverlayKind.Page;

    /// <summary>
    /// A popup by its name; the common popup, which holds the bodies of many, by the body it holds, or by its title
    /// when it holds only its message.
    /// </summary>
    private static string NameOf(Overlay overlay)
    {
        string name = Plain(overlay.Entity.Name);
        if (overlay.Entity.Get<UICommonPopup>() is not { } popup)
        {
            return name;
        }

        Entity? body = popup.m_locator.OrNull()?.Children.Select(child => child.Entity)
            .FirstOrDefault(child => child.ActiveSelf && child != popup.m_defaultBase);
        string title = popup.m_Title.OrNull()?.Text ?? "";
        return body != null ? $"{name}: {Plain(body.Name)}" : title.Length > 0 ? $"{name}: '{title}'" : name;
    }

    private static string Plain(string name) => name.Replace("(Clone)", "").Trim();

    private void Note(string check, string screen)
    {
        if (m_noted.Add($"{check}\t{screen}"))
        {
            File.AppendAllText(m_file, $"{check}\t{screen}\n");
        }
    }
}
