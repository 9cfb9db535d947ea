/*
 * Builds the location part of an error message: Child("Door"), Child("Lock"), Member("Keys") and
 * Member("0") in turn give object "Door/Lock", field Keys.0.
 */
using System;

namespace Zelk.Engine.Scenes;

/// <summary>A place in a template, for error messages.</summary>
internal sealed record TemplatePlace(string File, string Object = "", string Field = "")
{
    /// <summary>
    /// The field starts empty again, since it belonged to the object above.
    /// </summary>
    public TemplatePlace Child(string name) => new(File, Object is "" ? name : $"{Object}/{name}");

    public TemplatePlace Member(string name) => this with { Field = Field is "" ? name : $"{Field}.{name}" };

    public TemplateException Error(string problem, Exception? cause = null) => new(
        $"{File}{(Object is "" ? "" : $", object \"{Object}\"")}{(Field is "" ? "" : $", field {Field}")}: {problem}",
        cause);
}
