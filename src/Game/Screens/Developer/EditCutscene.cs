using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Screens;

/// <summary>Loads the show that two preferences name into a loader when its scene starts, and readies its song.</summary>
public sealed class EditCutscene : Component
{
    public const string AssetNameKey = "KitCutAssetName";
    public const string MasterIdKey = "KitCutAssetMasterId";

    /// <summary>The show of the song that every account has from the start.</summary>
    public const string DefaultAssetName = "song9_01";

    public const int DefaultMasterId = 9;

    [Stored] public CutsceneAssetLoader? m_loader;

    private EditedShows? m_shows;

    /// <summary>The shows that the developer saved, which load in place of the content's.</summary>
    public EditedShows shows => m_shows ??= new EditedShows(Application.DataPath);

    /// <summary>Clears what the loader held, then loads the chosen show if the content has it.</summary>
    public void InitializeCutscene()
    {
        if (m_loader == null)
        {
            return;
        }

        m_loader.DeleteTemplate();
        m_loader.ResetData();
        string assetName = Preferences.GetString(AssetNameKey, DefaultAssetName);
        int masterId = Preferences.GetInt(MasterIdKey, DefaultMasterId);
        if (CutsceneAssetManager.instance.IsExist(masterId, assetName))
        {
            CutsceneAssetLoader loader = m_loader;
            loader.editedShow = shows.Load;
            loader.Load(masterId, assetName, loader.LoadSound);
        }
    }

    /// <summary>Stores the loaded show with its edits.</summary>
    /// <returns>Where it went; null without a show.</returns>
    public string? SaveShow() => m_loader.OrNull()?.GetCutscene() is { } show ? shows.Save(show) : null;

    /// <summary>Loads the show again: the saved one if there is one.</summary>
    public void ReloadShow() => InitializeCutscene();

    /// <summary>Drops the saved show and loads the content's.</summary>
    public void ForgetShow()
    {
        if (m_loader.OrNull()?.GetCutscene() is { } show)
        {
            shows.Forget(show.Entity.Name);
        }

        InitializeCutscene();
    }

    protected override void OnStart() => InitializeCutscene();
}
