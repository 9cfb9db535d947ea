using System;
using System.IO;
using Zelk.Packer;
using Zelk.Tests.Assets;

namespace Zelk.EndToEnd;

/// <summary>
/// A copy of the game's content, packed and signed as the first release beside the built game, and the update that
/// follows it: its main script says <see cref="GREETING"/>.
/// </summary>
internal sealed class SignedReleases : IDisposable
{
    public const string UPDATE_VERSION = "9.9";
    public const string GREETING = "Hello from release 9.9";

    public TestContent Content { get; } = TestContent.CopyOfTheGame();

    /// <summary>Where the game is installed.</summary>
    public string GameFolder => Release.OutputFolder;

    public PackOptions Release => Content.Options with { KeyFile = Content.Output("../key.pem") };

    public void Dispose() => Content.Dispose();

    public void PackFirst()
    {
        BuildOutput.CopyTo(Release.OutputFolder);
        ContentPacker.Pack(Release);
    }

    /// <summary>Publishes the update, with whatever else has been changed in <see cref="Content"/> since.</summary>
    public void PackUpdate()
    {
        File.AppendAllText(Content.Source("scripts/main.lua"), $"print('{GREETING}')\n");
        ContentPacker.Pack(Release with { Version = UPDATE_VERSION, IsUpdate = true });
    }
}
