using System;

namespace Zelk.Engine.Scenes;

/// <summary>Lets templates set, and copies carry, a member that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class StoredAttribute : Attribute;
