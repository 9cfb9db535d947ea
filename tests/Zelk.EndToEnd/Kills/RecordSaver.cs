using System;
using System.Globalization;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Shell;

namespace Zelk.EndToEnd.Kills;

/// <summary>Saves the settings record again and again, each time with the next number, and says each number saved.</summary>
internal static class RecordSaver
{
    public const string COMMAND = "keep-saving";

    private const string FORMAT = ZelkDataManager.DATA_FORMAT;

    // Some hundred kilobytes, so that a save takes many writes, as a record that is replaced in place would show.
    private const int PADDING = 100_000;
    private const int LETTERS = 26;

    /// <summary>Goes on from the number of the record that it finds, until it is killed.</summary>
    public static int Run(string folder)
    {
        using var host = new HeadlessHost(new HostOptions { WritableFolder = folder });
        for (long number = NumberOf(Load()) + 1; ; number++)
        {
            ZelkDataManager.Instance.WriteData(GameMgr.FILE_NAME, Numbered(number), FORMAT, ZelkDataType.Protobuf);
            Console.WriteLine(number);
        }
    }

    /// <summary>A record whose every byte follows from the number, so that two of them cannot pass for one.</summary>
    public static GameDataEntity Numbered(long number) => new()
    {
        UniqueId = $"{number}:{new string((char)('a' + (number % LETTERS)), PADDING)}",
        IsPlot = number % 2 == 1,
    };

    /// <summary>The record in the current host's writable folder; null when it is missing or does not read.</summary>
    public static GameDataEntity? Load() =>
        ZelkDataManager.Instance.LoadExteralData(GameMgr.FILE_NAME, GameDataEntity.Parser, FORMAT);

    public static long NumberOf(GameDataEntity? record) =>
        record is null ? 0 : long.Parse(record.UniqueId.Split(':')[0], CultureInfo.InvariantCulture);
}
