/*
 * Builds the packed content that the view tests load. The field holds the small sources, the
 * constructor adds the template files from the output folder and three generated rigs, and Pack
 * turns it all into the folder that hosts start from. As a class fixture it is built once for a
 * test class and outlives each of its hosts, so tests must not change it.
 */
using System;
using System.IO;
using Zelk.Tests.Assets;

namespace Battle.View.Tests;

/// <summary>The game's own view templates, packed with a few small skeletons, effects and sounds.</summary>
public sealed class ViewContent : IDisposable
{
    private const string EFFECTS = "templates/Effects/Effect/Templates";

    /// <summary>
    /// The spark's own emitter is done after at most 0.25 + 0.5 = 0.75 s, while Smoke emits nothing
    /// and Glow's tween loops without end.
    /// </summary>
    private readonly TestContent content = new(
        ("art/Scenes/Sky.svg", TestContent.Drawing(8, 4)),
        ("art/Skeletons/Hero/Skin_stone.mat", """{ "shader": "Zelk/Gray" }"""),
        ("art/Skeletons/Hero/Skin_gold.mat", """{ "shader": "Zelk/Gray" }"""),
        ("sounds/hum.sound", "voice sine\n  A3:2"),
        ($"{EFFECTS}/e_general_death.template", """{ "ParticleEmitter": { "burst": 1, "lifetime": 0.25 } }"""),
        ($"{EFFECTS}/spark.template", """
            {
              "ParticleEmitter": { "order": 10, "burst": 1, "delay": 0.25, "lifetime": [0.1, 0.5] },
              "children": [
                { "name": "Smoke", "ParticleEmitter": { "order": 5, "emits": false, "lifetime": 9 } },
                { "name": "Glow", "SpriteRenderer": { "order": 5 }, "ScaleTweener": { "repeat": "Loop" } },
              ],
            }
            """));

    public ViewContent()
    {
        string own = Path.Combine(AppContext.BaseDirectory, "ViewContent");
        // Files are copied as text, so binary ones would not survive; their relative paths decide
        // where they are packed.
        foreach (string file in Directory.EnumerateFiles(own, "*", SearchOption.AllDirectories))
            content.Write(Path.GetRelativePath(own, file), File.ReadAllText(file));

        // Hero has the attack animations that Blob lacks, and no rig is written for the model
        // Lost.
        WriteRig("Hero", """ "stand": {}, "move": {}, "win": {}, "by_attack": {}, "cast": {}, "skill_1_3": {} """);
        WriteRig("Blob", """ "stand": {}, "move": {} """);
        WriteRig("Aura", """ "effect": { "duration": 0.5 }, "open": {}, "hold": {}, "close": { "duration": 2 } """);
        // Packing comes last, as it has to see all the files written above.
        content.Pack();
    }

    public string Folder => content.Options.OutputFolder;

    public void Dispose() => content.Dispose();

    private void WriteRig(string name, string animations) => content.Write(
        $"art/Skeletons/{name}/{name}_SkeletonData.asset",
        $$"""{ "bones": { "body": {} }, "animations": { {{animations}} } }""");
}
