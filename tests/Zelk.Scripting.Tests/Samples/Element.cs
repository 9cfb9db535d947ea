/*
 * Numbers its members from 1, so the default value 0 names neither.
 */
namespace Zelk.Scripting.Tests.Samples;

public enum Element
{
    Fire = 1,
    Frost = 2,
}
