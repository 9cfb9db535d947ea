/*
 * Checks what RegularFile reports for real files, folders, links and a pipe, all made in a
 * temporary folder that is deleted after the test. Each path is measured twice, once with links
 * followed and once with links refused.
 */
using System;
using System.Diagnostics;
using System.IO;

namespace Zelk.Engine.Tests.Hosting;

public sealed class RegularFileTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zelk-files-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Only_a_plain_file_has_a_size_also_at_the_end_of_a_link_unless_links_are_refused()
    {
        string Make(string name, Action<string> make)
        {
            string path = Path.Combine(folder.FullName, name);
            make(path);
            return path;
        }
        string plain = Make("plain", path => File.WriteAllText(path, "four"));
        // The pipe comes from the mkfifo program, and waiting for its exit makes sure that the
        // pipe exists before a link to it is made or its size is asked for.
        string pipe = Make("pipe", path =>
        {
            using var making = Process.Start("mkfifo", [path]);
            making.WaitForExit();
        });

        (string Path, long? Size)[] cases =
        [
            (plain, 4),
            (Make("empty", path => File.WriteAllText(path, "")), 0),
            (Make("to plain", path => File.CreateSymbolicLink(path, plain)), 4),
            (folder.CreateSubdirectory("folder").FullName, null),
            (pipe, null),
            (Make("to pipe", path => File.CreateSymbolicLink(path, pipe)), null),
            (Make("to a device", path => File.CreateSymbolicLink(path, "/dev/zero")), null),
            (Make("to itself", path => File.CreateSymbolicLink(path, "to itself")), null),
            (Make("to nowhere", path => File.CreateSymbolicLink(path, "missing")), null),
            (Path.Combine(folder.FullName, "missing"), null),
            (Path.Combine(plain, "below a file"), null),
        ];

        foreach (var (path, size) in cases)
        {
            Assert.True(RegularFile.SizeOf(path) == size, $"{Path.GetFileName(path)}: {RegularFile.SizeOf(path)}");
            // LinkTarget is read from the link itself, so a link to nowhere or to itself counts as
            // a link too. "to plain" thus gives 4 when followed and null when not.
            bool isLink = new FileInfo(path).LinkTarget is not null;
            Assert.True(RegularFile.SizeOf(path, followsLink: false) == (isLink ? null : size), Path.GetFileName(path));
        }
        // The limit is inclusive: four bytes are within 4, but not within 3.
        Assert.True(RegularFile.IsWithin(plain, 4));
        Assert.False(RegularFile.IsWithin(plain, 3));
    }
}
