/*
 * Compares and hashes by id alone, so equal objects hash alike; two nulls are equal, but hashing a
 * null throws.
 */
using System.Collections.Generic;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>Tells scene objects apart by their ids.</summary>
public sealed class SceneObjectComparer : IEqualityComparer<SceneObject>
{
    public static SceneObjectComparer Default { get; } = new();

    public bool Equals(SceneObject? firstObj, SceneObject? secondObj) => firstObj?.Id == secondObj?.Id;

    public int GetHashCode(SceneObject firstObj) => firstObj.Id.GetHashCode();
}
