/*
 * Turns the sources under tables/ and texts/ into the files of the configuration server. Takes
 * claims those two areas, which ContentPacker uses to keep them out of the packages. Tables are
 * checked and copied byte for byte, while texts are grouped by language and merged into one
 * protobuf table each. Names and text keys must be unique across files, and a clash stops the run
 * with an error that points to both.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.Json.Nodes;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Packer.Sources;

namespace Zelk.Packer.Release;

/// <summary>What the configuration server offers: the tables as they are, and a text table per language.</summary>
internal static class ConfigFolder
{
    private const string TABLES_AREA = "tables";
    private const string TEXTS_AREA = "texts";
    private const string EXTENSION = ".json";
    private const string TEXT_TABLE_PREFIX = LanguageMgr.CONFIG_FILE_NAME_PREFIX + "_";

    public static bool Takes(Source source) => source.Area is TABLES_AREA or TEXTS_AREA;

    public static List<OutputFile> Build(IReadOnlyList<Source> sources) =>
    [
        .. sources.Where(source => source.Area == TABLES_AREA).GroupBy(table => table.Name).Select(CopyTable),
        .. Languages(sources).Select(MergeTexts),
    ];

    private static IEnumerable<IGrouping<string, Source>> Languages(IReadOnlyList<Source> sources) =>
        sources.Where(source => source.Area == TEXTS_AREA).GroupBy(LanguageOf);

    /// <summary>
    /// The group holds all tables of one name, whatever their folders, because the output name is
    /// built from the name alone.
    /// </summary>
    private static OutputFile CopyTable(IGrouping<string, Source> namesakes)
    {
        var table = namesakes.First();
        if (namesakes.Skip(1).FirstOrDefault() is { } other)
            throw other.Error($"the table '{table.Name}' is also made from {table.FullPath}");

        // Called only for its checks; the file is then copied as it stands, formatting included.
        ReadJson(table);
        return new OutputFile(table.Name + EXTENSION, table.ReadBytes());
    }

    /// <summary>
    /// Only the first folder counts: texts/en/menu/a.json belongs to "en" and is merged with the
    /// files directly in en/.
    /// </summary>
    private static string LanguageOf(Source file) =>
        file.Folders.FirstOrDefault() ?? throw file.Error("texts belong in the folder of their language, such as en/");

    private static OutputFile MergeTexts(IGrouping<string, Source> language)
    {
        var table = new GameConfigLanguage();
        var definedIn = new Dictionary<string, Source>();
        foreach (var file in language)
        {
            // ToList makes ReadText run inside Parse; left lazy, a value of the wrong type would
            // throw outside it.
            foreach (var text in file.Parse(() => ReadJson(file).AsObject().Select(ReadText).ToList()))
            {
                if (!definedIn.TryAdd(text.Key, file))
                    throw file.Error($"the text '{text.Key}' is also in {definedIn[text.Key].FullPath}");
                table.Root.Add(text);
            }
        }
        // The content is protobuf in spite of the .json ending.
        return new OutputFile(TEXT_TABLE_PREFIX + language.Key + EXTENSION, table.ToByteArray());
    }

    /// <summary>
    /// Accepts a plain string or an object: "ok": "Yes" gives type 0 and the name Yes, and "ok":
    /// {"type": 2, "text": "Yes"} gives type 2 with the same name. A null value becomes an empty
    /// text.
    /// </summary>
    private static LanguageEntity ReadText(KeyValuePair<string, JsonNode?> member)
    {
        var typed = member.Value as JsonObject;
        return new LanguageEntity
        {
            Key = member.Key,
            Type = (int?)typed?["type"] ?? 0,
            Name = JsonUtility.EscapeJavascriptString((string?)(typed?["text"] ?? member.Value) ?? ""),
        };
    }

    /// <summary>
    /// Duplicate properties are refused because a key repeated within one file would otherwise
    /// escape the check in MergeTexts, which sees only parsed members. A file with just null parses
    /// to a null node and counts as empty.
    /// </summary>
    private static JsonNode ReadJson(Source file) => file.Extension == EXTENSION
        ? file.Parse(() => JsonNode.Parse(file.ReadText(), documentOptions: new() { AllowDuplicateProperties = false }))
            ?? throw file.Error("it holds nothing")
        : throw file.Error($"only {EXTENSION} files belong in {file.Area}/");
}
