/*
 * Gives scripts a static property and virtual methods, one marked not browsable, on a base that
 * Hero overrides.
 */
using System.ComponentModel;

namespace Zelk.Scripting.Tests.Samples;

public abstract class Creature
{
    public static string Realm => "north";

    public virtual string Greet() => "growl";

    [Browsable(false)]
    public virtual void Wipe()
    {
    }
}
