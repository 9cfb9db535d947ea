using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using Google.Protobuf;
using Xunit.Abstractions;
using Zelk.Assets;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Login;
using Zelk.Shell;
using static Zelk.Tests.Assets.Update.UpdateArchives;

namespace Zelk.Tests.Assets.Update;

/// <summary>
/// An update server that serves one file of its release wrong, once, and is genuine again afterwards; or one that moves
/// on to another release while the player downloads. Set ZELK_HOSTILE_UPDATE to "full" for every file in every way; by
/// default a few cases stand for the rest.
/// </summary>
public sealed class HostileUpdateTests(ITestOutputHelper output)
{
    private const string VARIABLE = "ZELK_HOSTILE_UPDATE";
    private const string FULL = "full";
    private const string RECORD = "Version.txt";
    private const string MAPPING = "ResourceMappings.txt";
    private const string EXTRA_MAPPING = "ExtraResourceMappings.txt";
    private const string MANIFEST = "AssetBundles";
    private const string EXTRA_MANIFEST = "ExtraAssetBundles";
    private const string SCRIPTS = "luasrc";
    private const string OTHER_PACKAGE = "art_notes";
    private const string SIZE_QUESTION = "Download";

    /// <summary>Some bytes in the middle changed, the record left as it is.</summary>
    private const string DAMAGED = "damaged";

    /// <summary>The file of another genuine release, with its digest in the record.</summary>
    private const string OTHER_RELEASE = "another release's";

    /// <summary>A file that reads well but is not the one, with its digest in the record.</summary>
    private const string WRONG = "well-formed, wrong";

    /// <summary>A new release is published between the record and its files.</summary>
    private const string MOVED_ON = "the server moves on";

    /// <summary>
    /// Two paths of one bare name in each other's packages, with the mapping's digest and sizes in the record.
    /// </summary>
    private const string SWAPPED = "two paths of one name swapped";

    /// <summary>Every file listed with sizes that once bounded nothing.</summary>
    private const string NO_SIZES = "sizes of 0";

    private const string NEGATIVE_SIZES = "sizes below 0";

    /// <summary>The genuine record, but for its signature.</summary>
    private const string UNSIGNED = "without a signature";

    private const string DAMAGED_SIGNATURE = "with a damaged signature";

    private const string OTHER_KEY = "signed with another key";

    /// <summary>The start window of a signed release, on trial, that throws as it opens.</summary>
    private const string OPEN_THROWS = "start window's onOpen throws";

    private const string OPEN_LOOPS = "start window's onOpen loops";

    private const string CLICK_LOOPS = "Start button's Clicked loops";

    /// <summary>As a hang that no limit stops leaves it: the player had to kill the game.</summary>
    private const string KILLED = "a start that ends without a quit";

    private const string CLOSES_ITSELF = "start window closes itself in onOpen";

    private const string AWAKE_LOOPS = "start window loops in awake";

    private const string START_SCRIPT = "scripts/StartWnd.lua";
    private const string START_TEMPLATE = "templates/UI/Login/StartWnd.template";

    /// <summary>The two paths that the swap exchanges: a dialog and a form.</summary>
    private const string DIALOG = "ui/base/confirmwnd.template";

    private const string FORM = "ui/forms/confirmwnd.template";

    /// <summary>More retries than any case needs: the player would be asked for ever.</summary>
    private const int MOST_QUESTIONS = 6;

    private static readonly string[] files = [RECORD, MAPPING, EXTRA_MAPPING, MANIFEST, EXTRA_MANIFEST, SCRIPTS];

    private static readonly string[] recordFaults = [NO_SIZES, NEGATIVE_SIZES, UNSIGNED, DAMAGED_SIGNATURE, OTHER_KEY];

    /// <summary>Failures of a release during its trial: each before its mend kept the release, or lost both.</summary>
    private static readonly string[] trialFaults =
        [OPEN_THROWS, OPEN_LOOPS, CLICK_LOOPS, KILLED, CLOSES_ITSELF, AWAKE_LOOPS];

    /// <summary>Each of these went wrong before it was mended.</summary>
    private static readonly (string File, string Fault)[] sample =
    [
        (MAPPING, WRONG),
        (MAPPING, OTHER_RELEASE),
        (SCRIPTS, DAMAGED),
        (RECORD, MOVED_ON),
        (MAPPING, SWAPPED),
        (RECORD, NO_SIZES),
    ];

    [Fact]
    public void A_server_that_serves_a_wrong_file_once_leaves_a_way_to_its_genuine_release()
    {
        (string File, string Fault)[] cases = Environment.GetEnvironmentVariable(VARIABLE) == FULL
            ? [.. files.SelectMany(file => new[] { DAMAGED, OTHER_RELEASE, WRONG }.Select(fault => (file, fault))),
                (RECORD, MOVED_ON), (MAPPING, SWAPPED), .. recordFaults.Select(fault => (RECORD, fault)),
                .. trialFaults.Select(fault => (SCRIPTS, fault))]
            : [.. sample, .. trialFaults.Select(fault => (SCRIPTS, fault))];

        List<string> rows = [], faults = [];
        foreach (var (file, fault) in cases)
        {
            using var rig = new UpdateRig();
            var (outcome, isFault) = trialFaults.Contains(fault) ? RunTrial(rig, fault) : Run(rig, file, fault);
            rows.Add($"| {file} | {fault} | {(isFault ? "FAULT: " : "")}{outcome} |");
            if (isFault)
                faults.Add(rows[^1]);
        }

        output.WriteLine(string.Join('\n', ["| served file | fault | outcome |", "|---|---|---|", .. rows]));
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <returns>What the player was asked and came to, and whether that is a fault.</returns>
    private static (string Outcome, bool IsFault) Run(UpdateRig rig, string file, string fault)
    {
        var other = Publish(rig, "2");
        Publish(rig, "3");
        string[] outside = Outside(rig);
        string genuine = "3";
        Serve(rig, file, fault, other);

        var asked = Drive(rig, () =>
        {
            if (fault == MOVED_ON && genuine == "3")
                Publish(rig, genuine = "4");
        });
        LoginMgr.Instance.ShowStartWnd();
        string outcome = $"asked {Listed(asked)}, runs {Release()}";
        if (!LoginMgr.Instance.HasStartWnd || asked.Count > MOST_QUESTIONS)
            return (outcome + ", with no start window or asking for ever", true);
        int fetchedOnForgery = rig.Server.Asked.SkipWhile(name => name != RECORD).Skip(1)
            .TakeWhile(name => name != RECORD).Count();
        string forged = $", after {fetchedOnForgery} downloads on a record that its publisher did not sign";
        if (IsForgedRecord(file, fault) && fetchedOnForgery > 0)
            return (outcome + forged, true);

        rig.Restart();
        LoginMgr.Instance.ShowStartWnd();
        var askedAgain = Drive(rig, () => { });
        outcome += $"; next start asked {Listed(askedAgain)}, runs {Release()}";
        if (!Outside(rig).SequenceEqual(outside))
            return (outcome + ", and wrote outside its folder", true);
        bool isStuck = !LoginMgr.Instance.HasStartWnd || askedAgain.Count > MOST_QUESTIONS;
        return (outcome, isStuck || Release() != genuine);

        string Release()
        {
            var (script, asset) = UpdateRig.Running;
            var added = (UpdateRig.ReadAsset($"Notes/{genuine}.txt"), UpdateRig.ReadAsset($"Extras/{genuine}.txt"));
            return (script, asset, added) == (genuine, genuine, (genuine, genuine))
                ? genuine
                : $"{VersionMgr.Instance.version}, with the scripts of {script} and the assets of {asset}";
        }
    }

    /// <summary>
    /// Release 2 is installed and has passed its trial; the server offers release 3, which fails during its own, and
    /// later release 4.
    /// </summary>
    /// <returns>What the player was asked and told and came to, and whether that is a fault.</returns>
    private static (string Outcome, bool IsFault) RunTrial(UpdateRig rig, string fault)
    {
        rig.UpdateTo("2");
        string[] kept = rig.Installed();
        PublishFailing(rig, fault);

        var asked = Drive(rig, () => { });
        if (fault == KILLED)
            rig.Kill();
        LoginMgr.Instance.ShowStartWnd();
        if (fault == CLICK_LOOPS)
            ClickStart(rig);
        rig.Host.StepUntil(() => LuaModule.Instance.Get<string>("notice") is not null);
        rig.Host.Step();
        string outcome = $"asked {Listed(asked)}, told \"{LuaModule.Instance.Get<string>("notice")}\" "
            + $"{LuaModule.Instance.Get<int>("notices")} times, runs {Release()}";
        bool isFault = Release() != "2" || LuaModule.Instance.Get<int>("notices") != 1;
        if (!rig.Installed().SequenceEqual(kept))
            (outcome, isFault) = (outcome + ", not on the files that it had", true);
        if (!LoginMgr.Instance.HasStartWnd)
            (outcome, isFault) = (outcome + ", with no start window", true);

        var askedAgain = Drive(rig, () => { });
        rig.Restart();
        LoginMgr.Instance.ShowStartWnd();
        askedAgain.AddRange(Drive(rig, () => { }));
        outcome += $"; again and at the next start asked {Listed(askedAgain)}, runs {Release()}";
        isFault |= askedAgain.Count > 0 || Release() != "2" || LuaModule.Instance.Get<int>("notices") != 0;

        Publish(rig, "4");
        var askedLast = Drive(rig, () => { });
        outcome += $"; offered 4, asked {Listed(askedLast)}, runs {Release()}";
        return (outcome, isFault || Release() != "4");

        static string Release() => UpdateRig.Running is var (script, asset) && script == asset
            ? script ?? "none"
            : $"the scripts of {UpdateRig.Running.Script} and the assets of {UpdateRig.Running.Asset}";
    }

    /// <summary>Publishes release 3 with a start window that fails in the way named.</summary>
    private static void PublishFailing(UpdateRig rig, string fault)
    {
        Publish(rig, "3");
        var genuine = (Script: File.ReadAllText(rig.Content.Source(START_SCRIPT)),
            Template: File.ReadAllText(rig.Content.Source(START_TEMPLATE)));
        string script = fault switch
        {
            OPEN_THROWS => "function onOpen() error('This start window is broken.') end",
            OPEN_LOOPS => "function onOpen() while true do end end",
            CLICK_LOOPS => "function awake() startButton.Clicked = function() while true do end end end",
            CLOSES_ITSELF => "function onOpen() self:Close() end",
            AWAKE_LOOPS => "function awake() while true do end end",
            _ => "",
        };
        rig.Content.Write(START_SCRIPT, script);
        rig.Content.Write(START_TEMPLATE, """
            {
              "Panel": {},
              "LuaWnd": {
                "luaPath": "StartWnd", "showGlobalMask": false,
                "injections": [{ "name": "startButton", "component": "#Start:Button" }],
              },
              "children": [{ "name": "Start", "Button": {} }],
            }
            """);
        rig.Content.PackUpdate("3");
        rig.Content.Write(START_SCRIPT, genuine.Script);
        rig.Content.Write(START_TEMPLATE, genuine.Template);
    }

    /// <summary>Clicks the start window's Start button, as the frame does with the player's click.</summary>
    private static void ClickStart(UpdateRig rig)
    {
        rig.Host.StepUntil(() => LoginMgr.Instance.HasStartWnd);
        var start = Scene.FindAll<Button>().Single();
        rig.Host.Post(start.Click);
    }

    /// <summary>Whether the fault serves a record other than one that the publisher signed.</summary>
    private static bool IsForgedRecord(string file, string fault) => file == RECORD
        ? fault is not (OTHER_RELEASE or MOVED_ON)
        : fault is OTHER_RELEASE or WRONG or SWAPPED;

    private static string Listed(List<string> questions) =>
        questions.Count == 0 ? "nothing" : string.Join(", ", questions);

    /// <summary>Packs a release with a new asset in each set, and answers the files that it serves.</summary>
    private static Dictionary<string, byte[]> Publish(UpdateRig rig, string version)
    {
        rig.Content.Write($"art/Notes/{version}.txt", version);
        rig.Content.Write($"extra/art/Extras/{version}.txt", version);
        rig.Content.Write("templates/UI/Forms/ConfirmWnd.template", """{ "Panel": {} }""");
        rig.Publish(version);
        return files.ToDictionary(file => file, file => rig.Published(Served(file)));
    }

    private static void Serve(UpdateRig rig, string file, string fault, Dictionary<string, byte[]> other)
    {
        var record = rig.Offered;
        byte[] served = rig.Published(Served(file));
        switch (fault)
        {
            case DAMAGED:
                for (int i = served.Length / 2; i < served.Length / 2 + 4; i++)
                    served[i] ^= 0xFF;
                rig.Faults[Served(file)] = new(served);
                return;
            case OTHER_RELEASE when file == RECORD:
                rig.Faults[RECORD] = new(other[RECORD]);
                return;
            case OTHER_RELEASE:
                record.InfoDic[file].MergeFrom(AssetVersion.Parser.ParseFrom(other[RECORD]).InfoDic[file]);
                rig.Faults[RECORD] = new(record.ToByteArray());
                rig.Faults[Served(file)] = new(other[file]);
                return;
            case WRONG when file == RECORD:
                // Each file listed with the digest of the one before it.
                string[] digests = [.. record.Infos.Select(info => info.Md5)];
                for (int i = 0; i < digests.Length; i++)
                    record.Infos[i].Md5 = digests[(i + digests.Length - 1) % digests.Length];
                rig.Faults[RECORD] = new(record.ToByteArray());
                return;
            case WRONG:
                rig.Faults[Served(file)] = new(ZipListed(record.InfoDic[file], WrongFile(rig, file)));
                rig.Faults[RECORD] = new(record.ToByteArray());
                return;
            case SWAPPED:
                rig.Faults[Served(file)] = new(ZipListed(record.InfoDic[file], Swapped(rig, file)));
                rig.Faults[RECORD] = new(record.ToByteArray());
                return;
            case NO_SIZES or NEGATIVE_SIZES:
                foreach (var info in record.Infos)
                    (info.ZipSize, info.UnzipSize) = fault == NO_SIZES ? (0, 0) : (-1, -1);
                rig.Faults[RECORD] = new(record.ToByteArray());
                return;
            case UNSIGNED:
                rig.Faults[RECORD] = new(record.ToByteArray());
                return;
            case DAMAGED_SIGNATURE:
                served[^8] ^= 1;
                rig.Faults[RECORD] = new(served);
                return;
            case OTHER_KEY:
                using (var strangersKey = RSA.Create(2048))
                    rig.Faults[RECORD] = new(RecordSignature.Sign(record.ToByteArray(), strangersKey));
                return;
        }
    }

    /// <summary>
    /// A mapping that leads every path to the scripts' package; a package, or a manifest, of ours under another name.
    /// </summary>
    private static byte[] WrongFile(UpdateRig rig, string file)
    {
        if (Installation.IsRecord(file))
        {
            var mapping = ResourceMappings.Parser.ParseFrom(Unzip(rig.Published(Served(file))));
            foreach (var entry in mapping.Mappings)
                entry.Bundle = SCRIPTS;
            return mapping.ToByteArray();
        }

        string stranger = file switch
        {
            MANIFEST => EXTRA_MANIFEST,
            EXTRA_MANIFEST => MANIFEST,
            _ => OTHER_PACKAGE,
        };
        return Unzip(rig.Published(Served(stranger)));
    }

    /// <summary>The mapping with the packages of the dialog and the form exchanged, which share a bare name.</summary>
    private static byte[] Swapped(UpdateRig rig, string file)
    {
        var mapping = ResourceMappings.Parser.ParseFrom(Unzip(rig.Published(Served(file))));
        var (dialog, form) = (mapping.Mappings.Single(entry => entry.Url == DIALOG),
            mapping.Mappings.Single(entry => entry.Url == FORM));
        (dialog.Bundle, form.Bundle) = (form.Bundle, dialog.Bundle);
        return mapping.ToByteArray();
    }

    /// <summary>Checks for the update, and confirms every question, until the check calls back.</summary>
    /// <param name="onFirstQuestion">Runs before the first question is answered.</param>
    /// <returns>The questions, by key; the size question as "Download".</returns>
    private static List<string> Drive(UpdateRig rig, Action onFirstQuestion)
    {
        var asked = new List<string>();
        rig.Check();
        while (asked.Count <= MOST_QUESTIONS)
        {
            rig.Host.StepUntil(() => rig.IsDone || LuaModule.Instance.Get<Action<bool>>("answer") is not null);
            if (rig.IsDone)
                break;
            string question = rig.AwaitQuestion();
            asked.Add(question.StartsWith(SIZE_QUESTION, StringComparison.Ordinal) ? SIZE_QUESTION : question);
            if (asked.Count == 1)
                onFirstQuestion();
            rig.Answer(yes: true);
        }
        return asked;
    }

    /// <summary>
    /// The name and digest of every file outside the game's writable folder, but for the content, the release on the
    /// server and the packer's stamp, which the test itself writes.
    /// </summary>
    private static string[] Outside(UpdateRig rig)
    {
        string root = Path.GetFullPath(rig.Content.Output(".."));
        string[] skipped =
        [
            .. new[] { rig.Content.Source(""), rig.Writable(""), rig.Content.Output("server/") }
                .Append(rig.Content.Output(".packed")).Select(Path.GetFullPath),
        ];
        return
        [
            .. Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
                .Where(path => !skipped.Any(place => path.StartsWith(place, StringComparison.Ordinal)))
                .Select(path => $"{Path.GetRelativePath(root, path)} {Md5Sum.EncodeFile(path)}").Order(),
        ];
    }

    private static string Served(string file) => file == RECORD ? RECORD : file + ZipUtility.EXTENSION;
}
