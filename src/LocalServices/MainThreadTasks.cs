using SummitRun.Platform.Core;

namespace SummitRun.LocalServices;

/// <summary>Continues a task of an outside service on the engine's main thread (at the start of the next frame).</summary>
public static class MainThreadTasks
{
    /// <summary>
    /// Runs <paramref name="continuation"/> with the finished task on the main thread. A task that is already complete
    /// is handed over without a trip through the thread pool, so it runs at the next frame. The returned task
    /// completes once the continuation is queued for the main thread (not when it has run).
    /// </summary>
    public static Task ContinueOnMainThread<T>(this Task<T> task, Engine engine, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        return task.ContinueWith(t => engine.RunOnMainThread(() => continuation(t)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The same for a task without a result.</summary>
    public static Task ContinueOnMainThread(this Task task, Engine engine, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        return task.ContinueWith(t => engine.RunOnMainThread(() => continuation(t)),
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
