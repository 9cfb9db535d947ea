using System;

namespace Zelk.Engine.Scenes;

/// <summary>A template is wrong. The message names the file, the object and the field.</summary>
public sealed class TemplateException(string message, Exception? cause = null) : Exception(message, cause);
