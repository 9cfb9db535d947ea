using System;
using System.Linq.Expressions;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.Json;
using System.Threading.Tasks;
using SkiaSharp;
using Zelk.Net;
using Zelk.Scripting.Patching;
using Zelk.Shell;

namespace Zelk.Desktop;

/// <summary>Makes the slow first use of each library on other threads, while the window opens.</summary>
/// <remarks>Nothing here touches the host, and nobody waits for it: a failure shows again at the real use.</remarks>
internal static class WarmUp
{
    public static void Start()
    {
        Action[] chores =
        [
            PatchRuntime.WarmUp, UseJson, UseNetwork, UseFonts, IndexScriptTypes, CompileExpression, DescribeRequest,
        ];
        foreach (var chore in chores)
            Task.Factory.StartNew(chore, TaskCreationOptions.LongRunning);
    }

    private static void UseJson() => JsonSerializer.Deserialize<Sample>(JsonSerializer.Serialize(new Sample("", [1])));

    private static void UseNetwork()
    {
        SHA256.HashData(RandomNumberGenerator.GetBytes(1));
        new Socket(SocketType.Stream, ProtocolType.Tcp).Dispose();
    }

    private static void UseFonts() => _ = SKFontManager.Default.FontFamilyCount;

    private static void IndexScriptTypes() => _ = ClientScope.Value;

    /// <summary>Every request is logged as text, and the first would build the descriptions of the messages.</summary>
    private static void DescribeRequest() => _ = new TcpRequest { Cmd = 1, OpId = nameof(WarmUp) }.Clone().ToString();

    private static void CompileExpression() =>
        ((Expression<Func<object, string?>>)(value => value.ToString())).Compile();

    private sealed record Sample(string Text, int[] Numbers);
}
