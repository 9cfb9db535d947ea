/*
 * Loads the skeleton of each listed character through the real asset loader and checks its
 * animations, the length of two of them, and its frozen material. A new character is covered once
 * its name is in models.
 */
using System;
using Zelk.Assets;
using Zelk.Engine.Rendering;
using Zelk.Engine.Skeletons;

namespace Zelk.Tests.Assets;

public sealed class CastTests
{
    private static readonly string[] models =
    [
        "knight", "ranger", "mage", "cleric", "rogue", "berserker",
        "goblin", "skeleton", "orc", "shaman", "slime", "demon",
    ];

    private static readonly string[] animations = ["stand", "move", "by_attack", "win", "skill_1_3"];

    // The view passes over a missing animation or look in silence, and the tables rely on the two durations.
    [Fact]
    public void Every_character_has_what_the_view_and_the_tables_ask_of_it()
    {
        // Has to be running before the first Load, and is disposed after the last.
        using var host = TestContent.StartHost(AppContext.BaseDirectory);

        Assert.All(models, model =>
        {
            var rig = Assert.IsType<Rig>(Load(ResourceModule.GetSkeletalDataPath(model, isGray: false)));
            // A missing animation has no duration, and comparing null with 0 gives false, so it
            // fails here too.
            Assert.All(animations, name => Assert.True(rig.DurationOf(name) > 0));
            Assert.Equal(0.75, rig.DurationOf("attack") ?? 0, precision: 3);
            Assert.Equal(1.25, rig.DurationOf("skill") ?? 0, precision: 3);
            Assert.IsType<Material>(Load(ResourceModule.GetSkeletalMatPath(model, $"{Rig.MATERIAL_NAME}_frozen")));
        });
    }

    private static object? Load(string path) => AssetFileLoader.Load(path, null, LoaderMode.Sync).ResultObj;
}
