/*
 * Tells which verb a line held, and so which ScriptCommand fields the parser filled.
 */
namespace Engine.Scripting;

public enum ScriptCommandKind
{
    Press,
    Tap,
    Key,
    Type,
    Wait,
    Frames,
    Focus,
    Quit,
}
