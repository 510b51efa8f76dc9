namespace Cantoria.Engine;

/// <summary>The keys and key combinations that mean something here. Letters arrive as text.</summary>
public enum Key { None, Enter, Escape, Backspace, Delete, Left, Right, Up, Down, Home, End, SelectAll, Copy, Cut, Paste }
