/*
 * Checks which addresses the game hands to the device to open, and the texts built into the game.
 * The host is started with an OpenAddress callback that adds to opened, so the tests read there
 * what would have been opened. The text tests need only a running host, and load their tables from
 * the built-in assets.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Xml.Linq;
using Zelk.Device;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.SDK;
using Zelk.Tests.Assets;

namespace Zelk.Tests.Net;

public sealed class DeviceTests : IDisposable
{
    private readonly List<string> opened = [];
    private readonly HeadlessHost host;

    public DeviceTests() => host = TestContent.StartHost(
        AppContext.BaseDirectory, new HostOptions { OpenAddress = address => opened.Add(address.AbsoluteUri) });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        string?[] addresses =
            ["file:///etc/passwd", "/bin/sh", "--help", "news.example", "javascript:x", null, "https://a.example/?q=1"];
        Array.ForEach(addresses, URLHandle.Open);
        Assert.Equal(["https://a.example/?q=1"], opened);
    }

    /// <summary>
    /// The key a&amp;b=1# must arrive as a%26b%3D1%23, or it would add a member b and cut off the
    /// rest. The auth value is unescaped before it is escaped: %2B ends as %2B and not as %252B,
    /// while %zz is no escape, so its percent sign becomes %25.
    /// </summary>
    [Theory]
    [InlineData(false, "k=a%26b%3D1%23&jump_from=webapi&authKey=x%2By%25zz")]
    [InlineData(true, "_wv=5&k=a%26b%3D1%23&authKey=x%2By%25zz&noverify=0&group_code=")]
    public void Values_cannot_add_to_the_address_of_the_group(bool isThirdSDK, string query)
    {
        GameSettings.Instance.isThirdSDK = isThirdSDK;
        SDKMgr.Instance.StartRoutine(SDKMgr.Instance.Startup());

        SDKMgr.Instance.JoinGroup("not JSON");
        SDKMgr.Instance.JoinGroup("""{\"wv\":5,\"key\":\"a&b=1#\",\"auth\":\"x%2By%zz\"}""");

        Assert.Equal([$"https://groups.example/cgi-bin/qm/qr?{query}"], opened);
    }

    [Theory]
    [InlineData(Language.English, "Retry")]
    [InlineData(Language.Chinese, "重试")]
    public void Built_in_texts_follow_the_language_and_an_unknown_key_stands_for_itself(Language language, string retry)
    {
        var texts = NativeMgr.Instance;
        // No table is loaded before Init, so even a known key comes back as itself.
        Assert.Equal("retry", texts.GetText("retry"));

        GameSettings.Instance.language = language;
        texts.Init();

        Assert.Equal((retry, "unheard_of"), (texts.GetText("retry"), texts.GetText("unheard_of")));
    }

    [Fact]
    public void Every_built_in_text_is_translated()
    {
        // Both key lists are sorted, so the order of the items may differ, but a key missing from
        // either table fails.
        Assert.Equal(KeysOf(NativeMgr.PATH), KeysOf($"{NativeMgr.PATH}_{Language.Chinese}"));

        static IEnumerable<string> KeysOf(string path) => XElement.Parse(BuiltIn.Load<TextAsset>(path)!.Text)
            .Elements().Select(item => item.Attribute("Key")!.Value).Order();
    }
}
