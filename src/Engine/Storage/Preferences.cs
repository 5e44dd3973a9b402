/*
 * Keeps preferences as text in one dictionary, which is loaded on first use from a JSON file in
 * the data folder. The typed getters and setters convert to and from that text and go through
 * GetString and SetString. Setters and Delete only touch memory and raise a flag, which tells Save
 * whether there is anything to write. DataFolder calls Forget when it closes, so the next access
 * loads from whichever folder is then current, and changes not saved by then are dropped.
 */
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Vyr.Engine;

/// <summary>Small values by key. Changes stay in memory until <see cref="Save"/>.</summary>
public static class Preferences
{
    // Far beyond any real preferences: a larger file is damaged, and kept in memory it would be written again at every save.
    private const long LargestFile = 1 << 20;

    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <summary>
    /// Null means not loaded yet, which differs from an empty dictionary: that one is loaded and
    /// holds nothing.
    /// </summary>
    private static Dictionary<string, string>? values;
    private static bool changed;

    private static string FilePath => DataFolder.PathOf("preferences.json");

    /// <summary>
    /// The backup is tried only if the main file is missing or unreadable; the two are never
    /// merged. With neither, the values start empty.
    /// </summary>
    private static Dictionary<string, string> Values =>
        values ??= TryRead(FilePath) ?? TryRead(SafeFile.BackupOf(FilePath)) ?? [];

    public static bool Has(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    /// <summary>
    /// A missing key and text that is no whole number, such as "1.5", both end in the fallback. The
    /// invariant culture here and in the setters keeps a file readable under another system
    /// language.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    /// <summary>
    /// TryParse accepts "NaN" and "Infinity", so the finite check is what keeps them from reaching
    /// a caller.
    /// </summary>
    public static float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : fallback;

    public static void SetString(string key, string value)
    {
        // The comparison must come before the assignment, or it would find the values equal every
        // time. The |= keeps an earlier unsaved change marked when this call changes nothing.
        changed |= Values.GetValueOrDefault(key) != value;
        Values[key] = value;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Delete(string key) => changed |= Values.Remove(key);

    /// <summary>False when the disk refused; the values then still hold for this run.</summary>
    public static bool Save()
    {
        try
        {
            // Without a change the disk is left alone and the result is still true.
            if (changed)
                SafeFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(Values, Readable));
            // Reached only once the write has succeeded. After a failure the flag stays up, so the
            // next Save tries again.
            changed = false;
            return true;
        }
        catch (Exception error) when (SafeFile.IsFailure(error))
        {
            Log.Warning($"Could not write {FilePath}: {error.Message}");
            return false;
        }
    }

    /// <summary>A value kept in another data folder, read without taking the folder or writing to it.</summary>
    public static string? ReadFrom(string folder, string key)
    {
        // Only the file name is taken from FilePath; the folder is the caller's. The result
        // bypasses the loaded values, and a readable main file that lacks the key gives null
        // without a look at the backup.
        var file = System.IO.Path.Combine(folder, System.IO.Path.GetFileName(FilePath));
        return (TryRead(file) ?? TryRead(SafeFile.BackupOf(file)))?.GetValueOrDefault(key);
    }

    internal static void Forget() => (values, changed) = (null, false);

    private static Dictionary<string, string>? TryRead(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            // The size is checked before the file is read into memory. The exception lands in the
            // catch below, so an oversized file is logged and treated like malformed JSON.
            if (new FileInfo(path).Length > LargestFile)
                throw new InvalidDataException("It is too large.");
            return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
        }
        catch (Exception error) when (error is JsonException or InvalidDataException || SafeFile.IsFailure(error))
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            return null;
        }
    }
}
