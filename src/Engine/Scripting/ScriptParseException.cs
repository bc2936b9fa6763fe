/*
 * Reports a script line that ScriptParser rejects, with its source and number in the message.
 */
namespace Engine.Scripting;

public sealed class ScriptParseException : Exception
{
    public ScriptParseException(string message) : base(message) { }
}
