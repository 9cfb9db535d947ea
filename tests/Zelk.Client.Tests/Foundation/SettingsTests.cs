/*
 * Checks how GameSettings layers its sources and how it refuses a bad overlay. Each test runs on
 * its own headless host, which speaks Vietnamese and reads built-in assets from a table that the
 * test can still fill. A test adds its resource first, then asks for GameSettings.Instance, then
 * lays JSON over it. Refusals are compared word for word, so a change to a message in the settings
 * has to be made here too.
 */
using System;
using System.IO;
using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Tests.Foundation;

public sealed class SettingsTests : IDisposable
{
    private readonly AssetTable builtIn = new();
    private readonly HeadlessHost host;

    public SettingsTests() => host = new(new HostOptions { BuiltIn = builtIn, Language = Language.Vietnamese });

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_overlay_wins_over_the_resource_which_wins_over_the_defaults()
    {
        // The resource is in the table before the instance is asked for, so that it is there
        // whenever the settings load.
        builtIn.Add("GameSettings", new TextAsset("""{ "slbPort": 1, "language": "English", "platform": 2 }"""));
        var settings = GameSettings.Instance;

        settings.Overlay("""{ "slbPort": 2, "cryptSign": "secret" }""");

        // One value for each layer: the port 2 beats the resource's 1, "secret" comes from the
        // overlay, and "kpz" stands in neither text, so it is the default.
        Assert.Equal((2, "secret", "kpz"), (settings.Port, settings.cryptSign, settings.channel));
        Assert.Equal((Language.English, PlatformType.IOS), (settings.GetLanguage(), settings.platform));
        // With the language no longer fixed, the host's Vietnamese counts instead of the English
        // of the resource.
        settings.isFixedLanguage = false;
        Assert.Equal(Language.Vietnamese, settings.GetLanguage());
    }

    /// <summary>
    /// Names count by their case, as "slbport" shows, and 0 and 65536 lie just outside the range of
    /// ports. Where an input holds "secret", the expected message leaves it out.
    /// </summary>
    [Theory]
    [InlineData("""{ "slbport": 1 }""", "There is no setting \"slbport\".")]
    [InlineData("""{ "slbPort": "secret" }""", "The setting \"slbPort\" must be a whole number.")]
    [InlineData("""{ "slbHost": null }""", "The setting \"slbHost\" must be a text in double quotes.")]
    [InlineData("[]", "The settings must be a JSON object.")]
    [InlineData("{\n secret", "The settings are not valid JSON at line 2.")]
    [InlineData("""{ "slbHost": "a" }""", "The setting \"slbHost\" needs \"cryptSign\", the key its server checks.")]
    [InlineData("""{ "slbPort": 65536 }""", "The setting \"slbPort\" must be a port from 1 to 65535.")]
    [InlineData("""{ "slbPort": 0 }""", "The setting \"slbPort\" must be a port from 1 to 65535.")]
    [InlineData("""{ "CRYPT_IV": "secret" }""", "The settings \"CRYPT_KEY\" and \"CRYPT_IV\" must be 8 bytes each.")]
    [InlineData("""{ "language": 7 }""",
        "The setting \"language\" must be one of Chinese, English, Vietnamese, ChineseTraditional.")]
    public void A_bad_overlay_says_what_is_wrong_without_quoting_a_value(string json, string message) =>
        Assert.Equal(message, Assert.Throws<InvalidDataException>(() => GameSettings.Instance.Overlay(json)).Message);

    /// <summary>
    /// GetMembers without flags answers public members only, so cryptSign may be visible to the
    /// tests as long as it is not public. Names are compared in capitals to catch any casing.
    /// </summary>
    [Fact]
    public void No_key_is_public() => Assert.DoesNotContain(
        typeof(GameSettings).GetMembers().Select(member => member.Name.ToUpperInvariant()),
        name => name.Contains("CRYPT") || name.Contains("KEY") || name.Contains("AES"));
}
