/*
 * Builds a material from a JSON object, starting from the default shader. Read sends each key to a
 * setting or, when it starts with an underscore, to a vector property, and rejects the rest.
 * FindShader and ReadVector convert the values, with textures and shader files resolved through
 * the StoredAsset.
 */
using System.IO;
using System.Text.Json.Nodes;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Packages;

/// <summary>Reads a material from JSON. docs/content.md describes the file.</summary>
internal static class StoredMaterial
{
    public static Asset[] Read(StoredAsset stored)
    {
        var material = new Material(Shader.Default);
        var members = JsonNode.Parse(stored.Text) as JsonObject ?? throw new InvalidDataException("expected an object");
        foreach (var (key, value) in members)
        {
            switch (key)
            {
                case "shader": material.Shader = FindShader(stored, $"{value}"); break;
                case "texture": material.Texture = stored.Require<Texture>($"{value}"); break;
                case "queue": material.Queue = (int?)value ?? Material.DEFAULT_QUEUE; break;
                case ['_', ..]: material.SetVector(key, ReadVector(key, value)); break;
                default: throw new InvalidDataException($"\"{key}\" is no setting, and a property starts with _");
            }
        }
        return [material];
    }

    /// <summary>
    /// An extension marks a path to a shader asset; without one the text is looked up as a shader's
    /// name.
    /// </summary>
    private static Shader FindShader(StoredAsset stored, string nameOrPath) => Path.HasExtension(nameOrPath)
        ? stored.Require<Shader>(nameOrPath)
        : Shader.Find(nameOrPath) ?? throw new InvalidDataException($"there is no shader \"{nameOrPath}\"");

    private static Vector4 ReadVector(string key, JsonNode? value)
    {
        if ($"{value}" is ['#', ..] text && Color.TryParse(text, out var color))
            return new Vector4(color.r, color.g, color.b, color.a);

        // A node can have only one parent, so a lone value is cloned before it enters a new array.
        // Missing places become 0, so 0.5 gives (0.5, 0, 0, 0), but a null throws.
        var numbers = value as JsonArray ?? [value?.DeepClone()];
        return new Vector4(At(0), At(1), At(2), At(3));

        float At(int index) => index >= numbers.Count
            ? 0
            : (float?)numbers[index] ?? throw new InvalidDataException($"\"{key}\" needs numbers or a colour");
    }
}
