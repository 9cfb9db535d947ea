using System;
using System.IO;

namespace Zelk.Assets;

/// <summary>Another process holds the folder; the message names it and says what to do.</summary>
public sealed class FolderInUseException(string message, Exception inner) : IOException(message, inner);
