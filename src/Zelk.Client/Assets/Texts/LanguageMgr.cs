using System;
using System.Collections;
using System.Collections.Generic;
using System.Linq;
using Google.Protobuf;
using Zelk.Engine;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>The player's language, and its texts by key and by type.</summary>
public sealed class LanguageMgr : Singleton<LanguageMgr>
{
    public const string CONFIG_FILE_NAME_PREFIX = "GameConfigLanguage";
    public const string LANGUAGE_ZH_CN = "zh";
    public const string LANGUAGE_TW = "tw";
    public const string LANGUAGE_EN = "en";
    public const string LANGUAGE_VN = "vn";

    private const int LOAD_FAILED = -1;

    private readonly Dictionary<string, string> _dataDict = [];
    private readonly Dictionary<int, List<string>> _typeDataDict = [];
    private string _curLang = LANGUAGE_ZH_CN;

    /// <summary>A key without a text stands for itself.</summary>
    public static string GetText(string? key) =>
        string.IsNullOrEmpty(key) ? "" : Instance._dataDict.GetValueOrDefault(key, key);

    public static string GetRandomText(int type) =>
        Instance._typeDataDict.TryGetValue(type, out var texts) ? texts[Random.Shared.Next(texts.Count)] : "";

    public string GetLanguage() => _curLang;

    public void SetLanguage(Language lang) => _curLang = lang switch
    {
        Language.English => LANGUAGE_EN,
        Language.Vietnamese => LANGUAGE_VN,
        Language.ChineseTraditional => LANGUAGE_TW,
        _ => LANGUAGE_ZH_CN,
    };

    /// <summary>A task that rebuilds the tables from the text files of the current language.</summary>
    /// <param name="progressCallback">Gets the number of files after each one, or -1 when one fails.</param>
    public IEnumerator InitConfig(SystemDelegate.IntDelegate? progressCallback = null)
    {
        _dataDict.Clear();
        _typeDataDict.Clear();
        var ids = ConfigFileMgr.Instance.GetFiles($"{CONFIG_FILE_NAME_PREFIX}_{_curLang}");
        if (ids.Count == 0)
            WarnNoTexts();
        foreach (string id in ids)
        {
            var request = ConfigFileMgr.Instance.Load(id);
            yield return request;

            if (request.Data is null || Read(request.Data) is not { } texts)
            {
                ZelkDebug.LogWarning("[Config]Load failed: " + id);
                progressCallback?.Invoke(LOAD_FAILED);
                yield break;
            }

            texts.ForEach(Add);
            progressCallback?.Invoke(ids.Count);
            yield return null;
        }
    }

    /// <summary>Whatever the log switch says: every screen then shows its keys, which say nothing of why.</summary>
    private void WarnNoTexts()
    {
        var tables = ConfigFileMgr.Instance.GetFiles(CONFIG_FILE_NAME_PREFIX + "_");
        Log.Warning($"[LanguageMgr] The server lists no texts for the language \"{_curLang}\", so its keys stand for "
            + $"them. It lists {(tables.Count == 0 ? "no text tables" : string.Join(", ", tables))}.");
    }

    /// <summary>All the texts of a file, or null: a file that is faulty anywhere gives none of them.</summary>
    private static List<Entry>? Read(byte[] file)
    {
        try
        {
            return
            [
                .. GameConfigLanguage.Parser.ParseFrom(file).Root
                    .Where(text => text.Key != "" && text.Name != "")
                    .Select(text => new Entry(text.Key, text.Type, JsonUtility.UnEscapeJavascriptString(text.Name))),
            ];
        }
        catch (Exception error) when (error is InvalidProtocolBufferException or FormatException)
        {
            ZelkDebug.LogException(error);
            return null;
        }
    }

    private void Add(Entry entry)
    {
        _dataDict[entry.Key] = entry.Text;
        if (!_typeDataDict.TryGetValue(entry.Type, out var texts))
            _typeDataDict[entry.Type] = texts = [];
        texts.Add(entry.Text);
    }

    private readonly record struct Entry(string Key, int Type, string Text);
}
