using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Zelk.Engine;

/// <summary>Small values by key, saved in the writable folder at every change.</summary>
public static class Preferences
{
    private const string FILE_NAME = "Preferences.json";

    private static readonly HostLocal<Dictionary<string, string>> values = new(Read);

    private static string FilePath => Path.Combine(App.WritableFolder, FILE_NAME);

    /// <summary>
    /// Reads the file now, if it has not been read, so that damage to it is told when the game starts, and not at the
    /// first use of a value, which may never come.
    /// </summary>
    public static void Load() => _ = values.Value;

    public static bool Contains(string key) => values.Value.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => values.Value.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        values.Value[key] = value;
        Write();
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void Remove(string key)
    {
        if (values.Value.Remove(key))
            Write();
    }

    private static Dictionary<string, string> Read()
    {
        try
        {
            if (!Path.Exists(FilePath))
                return [];
            // Anything but a plain file is left unopened: a pipe would wait for ever, and a device would never end.
            return RegularFile.IsWithin(FilePath, Array.MaxLength)
                ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(FilePath)) ?? []
                : throw new InvalidDataException("It is not a file that the game writes.");
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            // The reader's own message names its types and positions, which tell the player nothing.
            string why = exception is JsonException ? "it is damaged" : exception.Message.TrimEnd('.');
            Log.Warning($"[Preferences] Cannot read {FilePath} ({why}), so the game starts without it.");
            SetAside();
            return [];
        }
    }

    /// <summary>
    /// Moves the file that could not be read out of the way before anything is saved over it: it may hold the device's
    /// id, under which an account is kept.
    /// </summary>
    private static void SetAside()
    {
        try
        {
            Log.Warning($"[Preferences] {FilePath} is kept as {Damaged.SetAside(FilePath)}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Preferences] {FilePath} cannot be moved aside: {exception.Message}");
        }
    }

    private static void Write()
    {
        try
        {
            Directory.CreateDirectory(App.WritableFolder);
            AtomicFile.Write(FilePath, file => file.Write(JsonSerializer.SerializeToUtf8Bytes(values.Value)));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"[Preferences] Cannot write {FilePath}: {exception.Message}");
        }
    }
}
