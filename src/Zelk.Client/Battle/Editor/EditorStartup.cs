using Zelk.Engine.Scenes;

namespace Battle.Editor;

/// <summary>Marks the start-up object of an editor scene. Opening the editor is left to that scene's scripts.</summary>
public sealed class EditorStartup : Component;
