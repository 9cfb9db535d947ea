using System;
using System.IO;
using Zelk.Assets;

namespace Zelk.Tests.Assets;

/// <summary>A disk that may only be read, mounted over a folder. Mounting takes root, as the tests have.</summary>
public sealed class ReadOnlyDiskTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-");

    public ReadOnlyDiskTests()
    {
        try
        {
            FullDisk.Run("mount", "-t", "tmpfs", "-o", "ro,size=1m", "tmpfs", folder.FullName);
        }
        catch
        {
            // A test whose constructor fails is not disposed, and would leave its folder behind.
            folder.Delete();
            throw;
        }
    }

    public void Dispose()
    {
        FullDisk.Run("umount", "--lazy", folder.FullName);
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_folder_on_a_disk_that_may_only_be_read_is_refused_in_the_games_words()
    {
        string records = Path.Combine(folder.FullName, "Data");

        var unmade = Assert.Throws<IOException>(records.CreateWritableDir);
        var unwritten = Assert.Throws<IOException>(folder.FullName.CreateWritableDir);

        Assert.Equal(
            $"The folder {records} cannot be made: {folder.FullName} is on a disk that may only be read.",
            unmade.Message);
        Assert.Equal(
            $"The folder {folder.FullName} cannot be written to: it is on a disk that may only be read.",
            unwritten.Message);
    }
}
