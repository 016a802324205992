using Solvaren.Content.Audio;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Core;
using Solvaren.Game.Sound;

namespace Solvaren.Content.Widgets;

/// <summary>Screens that the home's menu opens as scenes of their own.</summary>
public static class MenuScenes
{
    /// <summary>Where a menu scene's own controls begin: under the header and the screen's title.</summary>
    public const float Top = Metrics.HeaderHeight + 64;

    /// <summary>Where a page begins under a row of tabs or buttons that stands at <see cref="Top"/>.</summary>
    public const float BelowRow = Top + Metrics.Touch + Metrics.Gap;

    /// <summary>
    /// The scene's root with the home's music, a painted screen, the screen's own component over the whole of it, and
    /// under that the base of its controls, which carries the screen's title.
    /// </summary>
    public static (Entity Root, RectTransform Screen, T Body, RectTransform Base) Make<T>(
        string scene, Backdrop backdrop, string title, Icon icon, Tone tone)
        where T : Component, new()
    {
        var (root, screen) = Root(scene, backdrop);
        var body = screen.Group(typeof(T).Name).Fill().Add<T>();
        var controls = body.Group("UIBase").Fill();
        controls.ScreenTitle(title, icon, tone);
        return (root, screen, body, controls);
    }

    /// <summary>
    /// Adds a scene made as <see cref="Make{T}"/> makes one, whose controls <paramref name="fill"/> lays out (it is
    /// given the screen's component, the base of its controls and the screen), under the header.
    /// </summary>
    public static void MenuScene<T>(
        this Output output, string scene, Backdrop backdrop, string title, Icon icon, Tone tone,
        Action<T, RectTransform, RectTransform> fill)
        where T : Component, new()
    {
        var (root, screen, body, controls) = Make<T>(scene, backdrop, title, icon, tone);
        fill(body, controls, screen);
        screen.AddHeader();
        output.Scene(scene, root);
    }

    /// <summary>The scene's root with the home's music and a painted screen.</summary>
    public static (Entity Root, RectTransform Screen) Root(string scene, Backdrop backdrop)
    {
        var root = new Entity(scene);
        root.Add<SceneRoot>();
        root.Add<UIBGM>().m_labelName = MenuMusic.Home;
        return (root, Canvases.Screen("Screen", backdrop, root.Transform));
    }
}
