/*
 * Holds shaders in one list that starts with those embedded in the assembly and grows as others
 * are added. Lookup, adding and removal all work on that list, so its order decides which shader a
 * name yields.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Zelk.Engine.Rendering;

/// <summary>The shaders that can be found by name: the engine's own, then those that were loaded.</summary>
internal sealed class ShaderCatalog
{
    private const string RESOURCE_SUFFIX = ".shader";

    private readonly List<Shader> shaders = [.. ReadBuiltIn()];

    /// <summary>
    /// Searching from the end lets a later shader hide an earlier one of the same name, which
    /// reappears once the later one is removed.
    /// </summary>
    public Shader? Find(string name) => shaders.FindLast(shader => shader.Name == name);

    public Shader Add(Shader shader)
    {
        shaders.Add(shader);
        return shader;
    }

    public void Remove(Shader shader) => shaders.Remove(shader);

    private static IEnumerable<Shader> ReadBuiltIn()
    {
        var assembly = typeof(Shader).Assembly;
        foreach (string name in assembly.GetManifestResourceNames().Where(IsShader))
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            yield return new Shader(reader.ReadToEnd());
        }

        static bool IsShader(string name) => name.EndsWith(RESOURCE_SUFFIX, StringComparison.Ordinal);
    }
}
