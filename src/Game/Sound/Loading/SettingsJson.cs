namespace Solvaren.Game.Sound;

/// <summary>Reads the JSON texts of the sound settings. One that cannot be read gives null.</summary>
internal static class SettingsJson
{
    public static T? TryRead<T>(string json)
        where T : class, new()
    {
        try
        {
            return JsonMapper.FromJson<T>(json);
        }
        catch (StoredDataException)
        {
            return null;
        }
    }

    public static AudioMasterSettings[]? MasterFromJson(string json) =>
        TryRead<Wrapper<AudioMasterSettings>>(json)?.master;

    public static AudioCategorySettings[]? CategoryFromJson(string json) =>
        TryRead<Wrapper<AudioCategorySettings>>(json)?.category;

    public static AudioLabelSettings[]? LabelFromJson(string json) => TryRead<Wrapper<AudioLabelSettings>>(json)?.label;

    public static Audio3DSettings? D3SettingsFromJson(string json) => TryRead<AudioSourceWrapper>(json)?.ToSettings();

    /// <summary>A settings text fills one of the three arrays.</summary>
    private sealed class Wrapper<T>
    {
        [Stored] public T[] master = [];
        [Stored] public T[] category = [];
        [Stored] public T[] label = [];
    }
}
