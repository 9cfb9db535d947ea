/*
 * Builds one GPU program for a shader pass and feeds it the uniforms of a batch. Compile puts the
 * switches from the key and the shared fragment stage before the pass's own source, and makes an
 * object only when the library returns a usable program. The field initializers then look up the
 * uniform locations once, so that Use can bind the program and set values by location before a
 * draw. Release deletes the program, after which Use must not be called on it.
 */
using System;
using System.IO;
using System.Linq;
using Raylib_cs;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Zelk.Desktop.Gpu;

/// <summary>A compiled pass of a shader and the places of its uniforms.</summary>
internal sealed unsafe class GpuProgram(uint id, ProgramKey key)
{
    public const int IMAGE_SLOT = 0;
    public const int MASK_SLOT = 1;

    /// <summary>
    /// Stands in for 1 / softness where the softness is zero or less, since that would be infinite
    /// or negative.
    /// </summary>
    private const float HARD_EDGE = 1e6f;

    private static readonly string vertexStage = Read("Quad.vert");
    private static readonly string fragmentStage = Read("Quad.frag");

    /// <summary>
    /// The field's own name is the GLSL name here and below, so renaming one means renaming the
    /// uniform in the shader too.
    /// </summary>
    private readonly int worldToClip = Locate(id, nameof(worldToClip));
    private readonly int texelSize = Locate(id, nameof(texelSize));
    private readonly int viewportPixels = Locate(id, nameof(viewportPixels));
    private readonly int targetPixels = Locate(id, nameof(targetPixels));
    private readonly int clipEdges = Locate(id, nameof(clipEdges));
    private readonly int clipSharpness = Locate(id, nameof(clipSharpness));
    private readonly int mask = Locate(id, nameof(mask));
    private readonly (ShaderProperty Property, int Location)[] properties =
        [.. key.Shader.Properties.Select(property => (property, Locate(id, property.Name)))];

    /// <summary>Null, after logging it, when the GLSL does not compile.</summary>
    public static GpuProgram? Compile(ProgramKey key)
    {
        // The switch binds tighter than the plus, so both parts can apply: a clipped batch inside
        // a mask gets CLIPPED and then INSIDE_MASK.
        string switches = (key.IsClipped ? "#define CLIPPED\n" : "") + key.Masking switch
        {
            Masking.Inside => "#define INSIDE_MASK\n",
            Masking.Outside => "#define OUTSIDE_MASK\n",
            _ => "",
        };
        using var vertex = vertexStage.ToUtf8Buffer();
        // GLSL wants #version before everything else, and the switches must precede the code that
        // tests them.
        using var fragment = $"#version 330\n{switches}{fragmentStage}{key.Shader.Passes[key.Pass]}".ToUtf8Buffer();

        // The window library prints the compiler's complaints as warnings.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        uint id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        // The library can answer a failed link with its default shader, so that id counts as a
        // failure just as zero does.
        if (id != 0 && id != Rlgl.GetShaderIdDefault())
            return new GpuProgram(id, key);

        Log.Error(FormattableString.Invariant($"Pass {key.Pass} of the shader '{key.Shader.Name}' does not compile."));
        return null;
    }

    public void Use(in Batch batch, in Matrix4x4 projection, PixelArea target, PixelArea viewport)
    {
        Rlgl.EnableShader(id);
        Rlgl.SetUniformMatrix(worldToClip, projection);
        // The size of a texel in texture coordinates: a 256 by 128 texture gives 1/256 and 1/128.
        Set(texelSize, new Vector4(1f / batch.Texture.Width, 1f / batch.Texture.Height, 0, 0), size: 2);
        Set(viewportPixels, viewport.ToVector());
        foreach (var (property, location) in properties)
            Set(location, batch.Material.GetVector(property.Name), property.Size);

        if (batch.Clip is var (left, bottom, right, top))
        {
            Set(clipEdges, new Vector4(left.Position, bottom.Position, right.Position, top.Position));
            Set(clipSharpness, new Vector4(Sharpness(left), Sharpness(bottom), Sharpness(right), Sharpness(top)));
        }
        if (batch.Mask is not null)
        {
            // A sampler takes the number of a texture unit, not a texture's id.
            int slot = MASK_SLOT;
            Rlgl.SetUniform(mask, &slot, (int)ShaderUniformDataType.Int, 1);
            Set(targetPixels, target.ToVector());
        }
    }

    public void Release() => Rlgl.UnloadShaderProgram(id);

    private static float Sharpness(ClipEdge edge) => edge.Softness > 0 ? 1 / edge.Softness : HARD_EDGE;

    private static void Set(int location, Vector4 value, int size = 4)
    {
        // A negative location means that the program has no such active uniform. The vector types
        // follow Float in order, so size 2 gives Float + 1, a Vec2.
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float + size - 1, 1);
    }

    private static int Locate(uint program, string uniform)
    {
        using var name = uniform.ToUtf8Buffer();
        return Rlgl.GetLocationUniform(program, name.AsPointer());
    }

    private static string Read(string resource)
    {
        using var stream = typeof(GpuProgram).Assembly.GetManifestResourceStream(typeof(GpuProgram), resource)!;
        return new StreamReader(stream).ReadToEnd();
    }
}
