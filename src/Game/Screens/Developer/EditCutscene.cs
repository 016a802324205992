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
            loader.Load(masterId, assetName, loader.LoadSound);
        }
    }

    protected override void OnStart() => InitializeCutscene();
}
