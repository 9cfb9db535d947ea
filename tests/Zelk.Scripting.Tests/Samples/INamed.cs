/*
 * Lets a Lua table be read through its name field, null when absent.
 */
namespace Zelk.Scripting.Tests.Samples;

public interface INamed
{
    string? name { get; }
}
