using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Raises events listener by listener, logging a listener that throws and going on with the rest.
/// The listeners are walked without copying them, so raising an event allocates nothing.
/// </summary>
public static class SafeEvents
{
    public static void Raise(Action? handler, string what)
    {
        if (handler == null) return;
        foreach (var listener in Delegate.EnumerateInvocationList(handler))
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception in {what}");
            }
        }
    }

    public static void Raise<T>(Action<T>? handler, T value, string what)
    {
        if (handler == null) return;
        foreach (var listener in Delegate.EnumerateInvocationList(handler))
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"Exception in {what}");
            }
        }
    }
}
