using System;
using Zelk.Assets;
using Zelk.Shell;
using Zelk.Tests.Assets;

namespace Zelk.Tests.Shell.Scripts;

public sealed class HotPatchMgrTests
{
    [Fact]
    public void The_sample_patch_loads_again_and_again_and_goes_with_the_host()
    {
        HotPatchMgr manager;
        using (var host = TestContent.StartHost(AppContext.BaseDirectory))
        {
            manager = HotPatchMgr.Instance;
            manager.Init();
            Assert.Equal("sample", manager.PatchName);

            manager.Clear();
            AbstractLoader.ClearAllAsset();
            Assert.Equal("sample", manager.PatchName);

            manager.Init();
            Assert.Equal("sample", manager.PatchName);
            Assert.Empty(host.Errors);
        }

        Assert.Equal("", manager.PatchName);
    }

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
