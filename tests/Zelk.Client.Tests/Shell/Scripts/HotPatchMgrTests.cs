/*
 * Loads the patch assembly through HotPatchMgr on hosts with different content: the built sample,
 * a copy whose package is locked, and packages with a missing or corrupt assembly. PatchName tells
 * whether a patch is in force and is empty without one.
 */
using System;
using System.IO;
using Zelk.Assets;
using Zelk.Engine.Packages;
using Zelk.Shell;
using Zelk.Tests.Assets;

namespace Zelk.Tests.Shell.Scripts;

public sealed class HotPatchMgrTests
{
    private const string PATCH = "patch";

    [Fact]
    public void The_sample_patch_loads_again_and_again_and_goes_with_the_host()
    {
        // Declared outside the using block, so that the same manager can still be asked once its
        // host is gone.
        HotPatchMgr manager;
        using (var host = TestContent.StartHost(AppContext.BaseDirectory))
        {
            manager = HotPatchMgr.Instance;
            manager.Init();
            Assert.Equal("sample", manager.PatchName);

            // Neither Clear nor dropping the assets undoes a loaded patch, so the name stays, and
            // a second Init has to cope with a patch that is already there.
            manager.Clear();
            AbstractLoader.ClearAllAsset();
            Assert.Equal("sample", manager.PatchName);

            manager.Init();
            Assert.Equal("sample", manager.PatchName);
            Assert.Empty(host.Errors);
        }

        Assert.Equal("", manager.PatchName);
    }

    [Fact]
    public void The_patch_loads_while_another_program_has_its_package_open_for_itself()
    {
        // Enough of an installed game for the patch: the built-in resources, the manifest and the patch package.
        var install = Directory.CreateTempSubdirectory("zelk-install-");
        string packages = Directory.CreateDirectory(Path.Combine(install.FullName, BuiltInPackage.FOLDER)).FullName;
        string built = Path.Combine(AppContext.BaseDirectory, BuiltInPackage.FOLDER);
        foreach (string package in (string[])[BuiltInPackage.NAME, CommonAssetBundleLoader.MAIN_ASSET_BUNDLE, PATCH])
            File.Copy(Path.Combine(built, package), Path.Combine(packages, package));

        // The order matters: the package is locked before the host starts, the host is disposed
        // before the lock is released, and the folder is deleted last, when no handle in it is
        // open.
        try
        {
            // As a program that copies or writes the file would hold it, such as a build or a backup.
            using (File.Open(Path.Combine(packages, PATCH), FileMode.Open, FileAccess.Read, FileShare.None))
            using (var host = TestContent.StartHost(install.FullName))
            {
                HotPatchMgr.Instance.Init();

                Assert.Equal("sample", HotPatchMgr.Instance.PatchName);
                Assert.Empty(host.Errors);
            }
        }
        finally
        {
            install.Delete(recursive: true);
        }
    }

    /// <summary>
    /// In the first case the patch package exists but holds no Zelk.Patch, which is not an error.
    /// In the second the entry is there but is plain text, so loading it fails and one error is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData("patch/Other.bytes", 0)]
    [InlineData("patch/Zelk.Patch.bytes", 1)]
    public void A_missing_patch_is_passed_over_and_a_corrupt_one_is_logged(string file, int errors)
    {
        using var content = new TestContent((file, "not an assembly"));
        using var host = content.Start();

        HotPatchMgr.Instance.Init();

        Assert.Equal(errors, host.Errors.Length);
        Assert.Equal("", HotPatchMgr.Instance.PatchName);
    }
}
