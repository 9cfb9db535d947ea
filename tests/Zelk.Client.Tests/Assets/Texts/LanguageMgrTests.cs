/*
 * Checks which tables LanguageMgr loads for a language, how it merges them, what it reports and
 * what lookups then answer. Each test serves small protobuf tables through a ConfigRig, runs
 * InitConfig as a coroutine by stepping the host, and compares the collected reports and the
 * texts. The language picks the files by the ending of their names, so a test that changes it does
 * so before it loads.
 */
using System.Collections.Generic;
using System.Linq;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.Tests.Assets.Config;
using Zelk.UI;

namespace Zelk.Tests.Assets.Texts;

public sealed class LanguageMgrTests
{
    [Fact]
    public void The_files_of_the_language_are_merged_in_order_and_afresh_each_time()
    {
        using var rig = new ConfigRig(
            ("GameConfigLanguage_en", Table(("hi", 1, "Hello"), ("bye", 0, @"Good\nbye\u0021"), ("gone", 0, "Soon"))),
            ("GameConfigLanguage_zh", Table(("hi", 1, "你好"))),
            ("GameConfigLanguage_en_more", Table(("hi", 1, "Hail"), ("bye", 0, ""), ("", 1, "No key"))));
        LanguageMgr.Instance.SetLanguage(Language.English);

        // One report for each file, each giving the number of files: two English tables make [2,
        // 2], the one Chinese table below makes [1].
        Assert.Equal([2, 2], LoadTexts(rig));

        // The later file wins for "hi", but its empty text does not replace "bye", whose escapes
        // are decoded. An unknown key answers itself, and null answers an empty text.
        Assert.Equal(["Hail", "Good\nbye!", "unknown", ""], TextsOf("hi", "bye", "unknown", null));
        // The draw is among texts of type 1 and still includes the "Hello" that "Hail" replaced,
        // but not the text without a key. A hundred draws make it all but sure that both turn up.
        Assert.Equal(["Hail", "Hello"], Enumerable.Repeat(1, 100).Select(LanguageMgr.GetRandomText).Distinct().Order());
        Assert.Equal("", LanguageMgr.GetRandomText(7));

        LanguageMgr.Instance.SetLanguage(Language.Chinese);
        Assert.Equal([1], LoadTexts(rig));

        var title = new SceneObject("Title");
        var label = title.Add<PlainLabel>();
        title.Add<LanguageSetCtrl>(setter => setter.key = "hi");
        // "gone" answers its own key now, because the second load dropped the English texts.
        Assert.Equal(("你好", "你好", "gone"), (label.text, LanguageMgr.GetRandomText(1), LanguageMgr.GetText("gone")));
    }

    [Theory]
    [InlineData("unreachable")]
    [InlineData("unparsable")]
    [InlineData("bad escape")]
    public void A_faulty_file_reports_failure_and_ends_the_load(string fault)
    {
        // Two 0xFF bytes are a varint without an end, so parsing fails. The other table parses,
        // but its second text has a G among the hex digits of its escape.
        byte[] faulty = fault == "unparsable" ? [0xFF, 0xFF] : Table(("b", 0, "B"), ("x", 0, @"\u12G4"));
        using var rig = new ConfigRig(
            ("GameConfigLanguage_zh1", Table(("a", 0, "A"))),
            ("GameConfigLanguage_zh2", faulty),
            ("GameConfigLanguage_zh3", Table(("c", 0, "C"))));
        // Loaded beforehand, so that the faults queued below, one for each try, meet the request
        // for zh2 and not this one.
        rig.Load("GameConfigLanguage_zh1");
        for (int i = 0; fault == "unreachable" && i < ConfigFileMgr.CONFIG_DOWNLOAD_RETRY; i++)
            rig.Faults.Enqueue(new([], Status: 500));

        // The first file reports the count of three, the second -1, and the third gets no report
        // because the load has ended. The good entry "b" of the faulty file is not merged either.
        Assert.Equal([3, -1], LoadTexts(rig));

        Assert.Equal(["A", "b", "c"], TextsOf("a", "b", "c"));
    }

    [Fact]
    public void A_language_without_texts_keeps_the_keys_and_says_which_tables_there_are()
    {
        using var rig = new ConfigRig(
            ("GameConfigLanguage_en", Table(("hi", 1, "Hello"))),
            ("GameConfigLanguage_zh", Table(("hi", 1, "你好"))),
            ("Skill", [1]));
        LanguageMgr.Instance.SetLanguage(Language.Vietnamese);

        Assert.Empty(LoadTexts(rig));

        Assert.Equal("hi", LanguageMgr.GetText("hi"));
        var warning = Assert.Single(rig.Host.Entries, entry => entry.Level == LogLevel.Warning);
        // The Skill table is served too, but the message leaves it out, as it holds no texts.
        Assert.Equal("[LanguageMgr] The server lists no texts for the language \"vn\", so its keys stand for them. It "
            + "lists GameConfigLanguage_en, GameConfigLanguage_zh.", warning.Message);
    }

    private static IEnumerable<string> TextsOf(params string?[] keys) => keys.Select(LanguageMgr.GetText);

    private static byte[] Table(params (string Key, int Type, string Text)[] texts) => new GameConfigLanguage
    {
        Root = { texts.Select(text => new LanguageEntity { Key = text.Key, Type = text.Type, Name = text.Text }) },
    }.ToByteArray();

    private static List<int> LoadTexts(ConfigRig rig)
    {
        // Filled by the callback while the host steps, so it is complete only once the task is
        // done.
        List<int> reports = [];
        var task = KQCoroutine.DispatchService(LanguageMgr.Instance.InitConfig(reports.Add))!;
        rig.Host.StepUntil(task.IsDone);
        return reports;
    }
}
