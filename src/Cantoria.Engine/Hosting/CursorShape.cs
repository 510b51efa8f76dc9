/*
 * Pointer shapes a control can ask for; Arrow, being zero, is the default.
 */
namespace Cantoria.Engine;

public enum CursorShape { Arrow, Hand, Text }
