/*
 * Builds object trees from JSON templates and checks how fields, references, bases and mistakes
 * are handled. The constructor registers a note, the Card template and a template that names
 * itself as its base; the tests then create instances, or expect a TemplateException from Create
 * or Validate. TemplateProbe and Stop receive the values, so their member names must match the
 * keys in the JSON, apart from the case of the first letter.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tests.Scenes;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// A reference may be a path such as "Face/Gem", or "#Gem", which finds the object by name
    /// without its path. The text also has a trailing comma and a comment, which the parser must
    /// accept.
    /// </summary>
    private const string CARD = """
        {
          "TemplateProbe": {
            "count": 3, "tint": "#ff000080", "note": "Notes/Hello", "links": ["Face", "#Gem"],
            "stops": [{ "at": [1, 2], "target": "Face/Gem" }],
          },
          "children": [{ "name": "Face", "scale": 2, "children": [{ "name": "Gem" }] }], // a comment
        }
        """;

    private readonly HeadlessHost host = new();
    private readonly AssetTable assets = new();

    public TemplateTests()
    {
        assets.Add("Notes/Hello", new TextAsset("hello"));
        assets.Add("Card", new Template("Card", CARD, assets));
        assets.Add("Loop", new Template("Loop", """{ "base": "Loop" }""", assets));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_instance_and_its_copy_each_refer_to_their_own_objects()
    {
        var first = new Template("Card", CARD, assets).Create();

        // Gem is looked up below the card under test, so a copy whose links still pointed into the
        // first instance would fail.
        foreach (var card in (SceneObject[])[first, first.Copy()])
        {
            var probe = card.Get<TemplateProbe>()!;
            var gem = card.Transform.Find("Face/Gem")!;
            // CountAtCreation is 3 only if the fields are filled before OnCreated runs.
            Assert.Equal((3, "#ff000080", "hello"), (probe.CountAtCreation, $"{probe.Tint}", probe.note?.Text));
            Assert.Equal([gem.Parent!, gem], probe.links);
            Assert.Equal((new Vector2(1, 2), gem.SceneObject), (probe.stops[0].at, probe.stops[0].target));
            Assert.Equal(Vector3.One * 2, gem.Scale);
        }
    }

    [Fact]
    public void An_object_is_laid_over_its_base()
    {
        var template = new Template("Hand", """
            { "layer": 5, "children": [{
                "name": "Ace", "base": "Card", "TemplateProbe": { "count": 1 },
                "children": [{ "name": "Face", "active": false }, { "name": "Shine" }] }] }
            """, assets);

        var ace = template.Create().Transform.Find("Ace")!;

        // The count comes from Ace and the note from its base, so a component is merged field by
        // field.
        Assert.Equal((1, "hello"), (ace.Get<TemplateProbe>()!.count, ace.Get<TemplateProbe>()!.note?.Text));
        // Children are matched by name: Face alters the one from the base, and Shine is added
        // after it.
        Assert.Equal(["Face", "Shine"], ace.Children.Select(child => child.Name));
        Assert.Equal((false, 5), (ace.FindBelow("Gem")!.SceneObject.IsActive, ace.SceneObject.Layer));
        // The note is named only in Card, so the references of a base count too.
        Assert.Equal(["Card", "Notes/Hello"], template.References.Select(reference => reference.Path));
    }

    [Theory]
    [InlineData(""" "Nonsense": {} """, "field Nonsense: there is no such component")]
    [InlineData(""" "position": "up" """, "field position: \"up\" is not a valid Vector3")]
    [InlineData(""" "TemplateProbe": { "cuont": 1 } """, "field TemplateProbe.cuont")]
    [InlineData(""" "TemplateProbe": { "count": 1.5 } """, "field TemplateProbe.count: 1.5 is not")]
    [InlineData(""" "TemplateProbe": { "links": ["Nobody"] } """, "links.0: there is no object \"Nobody\"")]
    [InlineData(""" "TemplateProbe": { "note": "Lost" } """, "note: there is no TextAsset \"Lost\"")]
    [InlineData(""" "base": "Lost" """, "field base: there is no template")]
    public void A_mistake_is_named_and_leaves_nothing_behind(string mistake, string message)
    {
        string json = $$"""{ "children": [{ "name": "Culprit", {{mistake}} }] }""";
        var template = new Template("Bad.template", json, assets);

        string actual = Assert.Throws<TemplateException>(() => template.Create()).Message;

        Assert.StartsWith("Bad.template, object ", actual);
        Assert.Contains("Culprit", actual);
        Assert.Contains(message, actual);
        // Create fails partway, and whatever it had made by then must be gone.
        Assert.Empty(Scene.Roots);
    }

    /// <summary>
    /// In turn: cut-off text, a root that is no object, a child that is no object, a repeated key,
    /// and a base that leads back to itself. The constructor runs outside the check, so the
    /// exception has to come from Validate.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("""{ "children": [1] }""")]
    [InlineData("""{ "name": "a", "name": "b" }""")]
    [InlineData("""{ "base": "Loop" }""")]
    public void A_malformed_file_is_refused(string json) =>
        Assert.Throws<TemplateException>(new Template("Bad", json, assets).Validate);

    private sealed class TemplateProbe : Component
    {
        public int count = 0;
        public TextAsset? note = null;
        public Transform[] links = [];
        public List<Stop> stops = [];

        public Color Tint { get; set; }

        public int CountAtCreation { get; private set; }

        protected override void OnCreated() => CountAtCreation = count;
    }

    private sealed class Stop
    {
        public Vector2 at = default;
        public SceneObject? target = null;
    }
}
