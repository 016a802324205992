/*
 * Turns the settings file into a Settings object whose values have passed its own checks, or stops
 * the start with a StartUpException. LoadOrCreate writes a missing file first and then reads it
 * back, so a first start goes through the same parsing and checks as later ones. DataFolder calls
 * it while holding the folder's lock, and turns the I/O errors that escape here into a start-up
 * message.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Solvaren.Engine.Input;

namespace Solvaren.Desktop.Hosting;

/// <summary>
/// Reads the settings file, which is written once, with the defaults, and is the player's from then on.
/// </summary>
internal static class SettingsFile
{
    /// <summary>What to do about a bad file, which holds the account's key and so is never replaced.</summary>
    private const string Mend = "Correct it in a text editor, keeping its SaveKey, and start the game again.";

    /// <summary>
    /// An unknown key is an error, so a misspelt one cannot quietly leave its default in force.
    /// Keyboard keys are read by name only, never by number.
    /// </summary>
    private static readonly JsonSerializerOptions s_format = new()
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new JsonStringEnumConverter<Keys>(allowIntegerValues: false) },
    };

    /// <exception cref="StartUpException">A value is bad. The message names its key, never a secret.</exception>
    public static Settings LoadOrCreate(string path)
    {
        if (!File.Exists(path))
        {
            Create(path);
        }

        Settings settings = Read(path);
        // The first broken rule ends the start, so a file with two bad values is reported one at a
        // time.
        foreach ((string name, bool isSound, string rule) in settings.Check())
        {
            if (!isSound)
            {
                throw new StartUpException($"In {path}, \"{name}\" must be {rule}. {Mend}");
            }
        }

        return settings;
    }

    private static Settings Read(string path)
    {
        try
        {
            // A file holding only the word null parses to null; the bare exception has no path, so
            // it gets the general advice below.
            return JsonSerializer.Deserialize<Settings>(File.ReadAllText(path), s_format) ?? throw new JsonException();
        }
        catch (JsonException error)
        {
            // A path such as "$.Keys.Lanes[0]" is shown as "Keys.Lanes[0]", and the line number,
            // which counts from zero, is raised by one.
            string advice = error.Path is ['$', '.', .. var key]
                ? $"\"{key}\" (line {error.LineNumber + 1}) is not a known key with a value of the right kind"
                : $"there must be one JSON object that holds at least \"{nameof(Settings.SaveKey)}\"";
            throw new StartUpException($"In {path}, {advice}. {Mend}", error);
        }
    }

    private static void Create(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            // Only the owner may read the keys. Setting this property on Windows throws, hence the
            // check.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        string temporary = $"{path}.new";
        // CreateNew fails on an existing file, such as one left by an interrupted start; deleting
        // a missing one does nothing.
        File.Delete(temporary);
        using (var file = new FileStream(temporary, options))
        {
            JsonSerializer.Serialize(file, new Settings(), s_format);
            file.Flush(flushToDisk: true);
        }

        // The move comes after the flush and the close, so the real name never stands for a
        // half-written file. It throws rather than replace an existing one.
        File.Move(temporary, path);
    }
}
