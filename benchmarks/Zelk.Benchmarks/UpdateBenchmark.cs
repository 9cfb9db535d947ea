/*
 * Measures an update of a client from a loopback server, in time and in peak live memory. A
 * Release publishes signed archives and a signed version record in a temporary folder and serves
 * them; its Update boots a headless client, accepts the offer with Enter and steps until the
 * version has changed. Time is held against FetchPlainly, which does the same download, unzip and
 * digest without the client, and memory against a release of half the size.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Net.Http;
using System.Security.Cryptography;
using Google.Protobuf;
using LuaUI;
using Zelk.Assets;
using Zelk.Benchmarks.Harness;
using Zelk.Engine;
using Zelk.Engine.Input;
using Zelk.Engine.Packages;
using Zelk.Foundation;
using Zelk.LocalServer;
using Zelk.Shell;

namespace Zelk.Benchmarks;

/// <summary>What a large hot update costs the whole client, from the player's yes to the end of the reload.</summary>
internal sealed class UpdateBenchmark : IBenchmark
{
    private const int MEGABYTE = 1 << 20;
    private const int FILE_COUNT = 4;
    private const int RUNS = 3;
    /// <summary>
    /// Update takes the client's arrival at this string as the end, so it must differ from the
    /// version that the client starts with.
    /// </summary>
    private const string VERSION = "99";

    public IEnumerable<Figure> Run()
    {
        using var full = new Release(200 * MEGABYTE);
        yield return new Figure("Update of 200 MB (floor: fetch, unzip, digest)", Median(full.Update), Unit.Seconds)
        {
            Floor = Measure.SecondsOfRuns(RUNS, full.FetchPlainly),
            AtMost = 2,
        };

        // Twice the data may take only 1.25 times the memory, so the peak must hardly grow with
        // the size of the release.
        using var half = new Release(100 * MEGABYTE);
        yield return new Figure("Peak live memory in an update of 200 MB (floor: of 100 MB)", Peak(full), Unit.Bytes)
        {
            Floor = Peak(half),
            AtMost = 1.25,
        };
    }

    /// <summary>
    /// Of 4.1, 3.8 and 5.0 seconds, index 3 / 2 = 1 of the sorted runs answers 4.1. RUNS must stay
    /// odd to have a true middle.
    /// </summary>
    private static double Median(Func<Action?, double> update) =>
        Enumerable.Range(0, RUNS).Select(_ => update(null)).Order().ElementAt(RUNS / 2);

    /// <summary>
    /// The forced collection leaves only live objects in the count. It also slows each frame, so
    /// the seconds of this run are dropped and Median passes no callback.
    /// </summary>
    private static double Peak(Release release)
    {
        long peak = 0;
        release.Update(() => peak = Math.Max(peak, GC.GetTotalMemory(forceFullCollection: true)));
        return peak;
    }

    /// <summary>A local server that offers a few large, signed files.</summary>
    private sealed class Release : IDisposable
    {
        private const string SIGNING_KEY = "benchmark";

        private readonly string folder = Directory.CreateTempSubdirectory("zelk-bench-").FullName;
        /// <summary>
        /// Signs the packages and the record alike; Update gives the client the public half.
        /// </summary>
        private readonly RSA key = RSA.Create();
        private readonly AssetVersion record = new() { Version = VERSION };
        private readonly LoopbackServer server;

        public Release(int bytes)
        {
            string offer = Directory.CreateDirectory($"{folder}/server/update").FullName;
            for (int number = 0; number < FILE_COUNT; number++)
                record.Infos.Add(Publish(offer, $"large{number}", bytes / FILE_COUNT));
            // The signature covers the whole record, so every file must be in it before this line.
            File.WriteAllBytes($"{offer}/Version.txt", RecordSignature.Sign(record.ToByteArray(), key));
            server = new LoopbackServer(new ServerOptions(folder, SIGNING_KEY) { PackedFolder = folder });
        }

        /// <summary>Starts a fresh client, and answers the seconds that it took to update.</summary>
        public double Update(Action? eachFrame)
        {
            using var host = new HeadlessHost(new() { BuiltIn = BuiltInPackage.Open(AppContext.BaseDirectory) });
            var settings = GameSettings.Instance;
            (settings.slbHost, settings.slbPort) = (LoopbackServer.Host, server.Port);
            (settings.cryptSign, settings.packagePublicKey) = (SIGNING_KEY, PackageSignature.PublicKeyOf(key));
            GameRoot.Boot();
            // The offer is recognised as a live window that is not full. The clock starts only
            // after it, which keeps the boot out of the result.
            host.StepUntil(() => LuaUIMgr.Instance.OpenWindows.Any(wnd => wnd is { IsLive: true, isFull: false }));

            long start = Stopwatch.GetTimestamp();
            host.Input.PressKey(Key.Enter);
            host.StepUntil(() =>
            {
                // Called before the version check, so the frame that ends the update is sampled
                // too.
                eachFrame?.Invoke();
                return VersionMgr.Instance.version == VERSION;
            });
            return Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        public void FetchPlainly()
        {
            using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
            // A new folder for each run, because ExtractToDirectory throws when a file already
            // exists.
            string target = Directory.CreateDirectory($"{folder}/{Path.GetRandomFileName()}").FullName;
            foreach (var info in record.Infos)
            {
                string archive = $"{target}/{info.File}.zip";
                using (var body = client.GetStreamAsync($"{server.WebAddress}update/{info.File}.zip").Result)
                using (var file = File.Create(archive))
                    body.CopyTo(file);
                ZipFile.ExtractToDirectory(archive, target);
                File.Delete(archive);
                // Publish took its digest from the unzipped bytes, so this must read the extracted
                // file and not the archive.
                if (Md5Sum.EncodeFile($"{target}/{info.File}") != info.Md5)
                    throw new InvalidDataException($"{info.File} arrived damaged.");
            }
        }

        public void Dispose()
        {
            // The server stops before the folder that it serves is deleted.
            server.Dispose();
            key.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        private AssetVersionInfo Publish(string offer, string name, int size)
        {
            // Six random bits in a byte: it shrinks a little, as packages of pictures and sounds do.
            byte[] symbols = [.. Enumerable.Range(0, 64).Select(symbol => (byte)symbol)];
            // The size seeds the generator, so each run of the benchmark gets the same symbols
            // before signing.
            byte[] content = PackageSignature.Sign(name, new Random(size).GetItems(symbols, size), key);
            string archive = $"{offer}/{name}.zip";
            using (var zip = ZipFile.Open(archive, ZipArchiveMode.Create))
            using (var entry = zip.CreateEntry(name).Open())
                entry.Write(content);
            // The archive is complete only once the blocks above have closed it, so its length is
            // read here and no earlier.
            return new()
            {
                File = name,
                Md5 = Md5Sum.Encode(content),
                UnzipSize = content.Length,
                ZipSize = new FileInfo(archive).Length,
            };
        }
    }
}
