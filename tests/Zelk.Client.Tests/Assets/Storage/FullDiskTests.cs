using System;
using System.IO;
using Zelk.Assets;

namespace Zelk.Tests.Assets;

public sealed class FullDiskTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-");
    private readonly FullDisk disk;

    public FullDiskTests() => disk = new FullDisk(folder.FullName);

    public void Dispose()
    {
        disk.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_start_that_finds_no_room_says_so_and_names_the_folder()
    {
        string records = Path.Combine(disk.Folder, ZelkDataManager.DATA_FOLDER);
        disk.Fill();

        var error = Assert.Throws<IOException>(records.CreateWritableDir);
        Assert.Equal(
            $"The disk is full: nothing can be saved in {disk.Folder}/Data. Make room, then start again.",
            error.Message);
        disk.MakeRoom();
        Assert.Equal(Path.TrimEndingDirectorySeparator(records), records.CreateWritableDir());
    }
}
