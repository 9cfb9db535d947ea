using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Rendering;

/// <summary>GLSL that colours pixels, in one or more passes. docs/content.md describes its file.</summary>
public sealed partial class Shader : Asset
{
    public const string DEFAULT = "Zelk/Sprite";
    public const string ADDITIVE = "Zelk/Particles Additive";

    /// <summary>Shows only what lies inside "_ClipRange", a rectangle of the viewport from -1 to 1.</summary>
    public const string SKELETON_CLIP = "Zelk/Skeleton Clip";

    internal const string COPY = "Zelk/Copy";

    private static readonly HostLocal<ShaderCatalog> catalog = new(() => new ShaderCatalog());

    /// <exception cref="InvalidDataException">The text is not a shader.</exception>
    internal Shader(string source)
    {
        Name = Directive(source, "shader") ?? throw new InvalidDataException("A shader needs a line '#shader NAME'.");
        string blend = Directive(source, "blend") ?? nameof(Blend.Over);
        Blend = Enum.TryParse(blend, ignoreCase: true, out Blend known)
            ? known
            : throw new InvalidDataException($"The shader '{Name}' has the unknown blend '{blend}'.");

        string[] sections = PassLine().Split(DirectiveLine().Replace(source, ""));
        Passes = sections.Length == 1 ? sections : [.. sections.Skip(1).Select(pass => sections[0] + pass)];
        Properties = [.. Uniform().Matches(source).Select(PropertyOf).Distinct()];
    }

    public static Shader Default => catalog.Value.Find(DEFAULT)!;

    public Blend Blend { get; }

    /// <summary>The GLSL of each pass, which defines <c>vec4 shade()</c>.</summary>
    public IReadOnlyList<string> Passes { get; }

    public IReadOnlyList<ShaderProperty> Properties { get; }

    /// <summary>Reads a shader file. <see cref="Find"/> knows the shader until it is destroyed.</summary>
    /// <exception cref="InvalidDataException">The text is not a shader.</exception>
    public static Shader Parse(string source) => catalog.Value.Add(new Shader(source));

    /// <summary>The shader of that name that was loaded last, else the built-in one, else null.</summary>
    public static Shader? Find(string name) => catalog.Value.Find(name);

    protected override void OnDestroyed()
    {
        catalog.Value.Remove(this);
        Compositor.BackendInUse?.Release(this);
    }

    private static string? Directive(string source, string keyword) =>
        DirectiveLine().Matches(source).FirstOrDefault(line => line.Groups[1].Value == keyword)?.Groups[2].Value.Trim();

    private static ShaderProperty PropertyOf(Match uniform) => new(
        uniform.Groups["name"].Value,
        uniform.Groups["size"].Success ? uniform.Groups["size"].Value[0] - '0' : 1);

    [GeneratedRegex(@"^#(shader|blend) +(\S.*)$", RegexOptions.Multiline)]
    private static partial Regex DirectiveLine();

    [GeneratedRegex(@"^#pass\b.*$", RegexOptions.Multiline)]
    private static partial Regex PassLine();

    [GeneratedRegex(@"^\s*uniform\s+(?:float|vec(?<size>[234]))\s+(?<name>\w+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Uniform();
}
