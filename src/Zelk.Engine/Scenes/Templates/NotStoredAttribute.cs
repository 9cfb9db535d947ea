using System;

namespace Zelk.Engine.Scenes;

/// <summary>Keeps a public member out of templates and copies: it is running state, or another member's view.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;
