namespace Cratelore.Desktop;

/// <summary>
/// Runs the building of the scene on a thread of its own, started at once: the first task handed to the thread
/// pool makes the pool first, which kept the window from opening for several milliseconds. The ambient scopes
/// (log, random, application) flow to the thread as they would to a task.
/// </summary>
internal static class SceneBuildThread
{
    /// <summary>Starts <paramref name="build"/>; the task ends as it does, with its exception if it throws.</summary>
    public static Task Start(Action build)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                build();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        })
        {
            IsBackground = true,
            Name = "Scene build",
        };
        thread.Start();
        return done.Task;
    }
}
