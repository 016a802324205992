using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>The body of an options popup, which pages of any feature open in a loader of their own.</summary>
public interface IOptionPopup
{
    /// <summary>The template of the options of lives.</summary>
    const string kMusicOptionPath = "UI/Prefabs/Option/PopupMusicOption";

    /// <summary>Writes the options that the popup changed to the preferences.</summary>
    void Save();

    /// <summary>
    /// Opens the template as the body of the loader's popup; the popup's first button then does nothing but save.
    /// </summary>
    static void Open(CommonPopupLoader loader, string path)
    {
        if (PrefabCache.Load(path) is not { } template)
        {
            return;
        }

        loader.SetAddPrefab(template);
        loader.SetActive(true);
        loader.onButton1.RemoveAllListeners();
        if (loader.addObject.OrNull()?.Get<IOptionPopup>() is { } body)
        {
            loader.onButton1.AddListener(body.Save);
        }
    }
}
