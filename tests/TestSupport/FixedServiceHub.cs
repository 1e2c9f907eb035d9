using SummitRun.LocalServices.Analytics;

namespace SummitRun.TestSupport;

/// <summary>A dependency check with a set answer, already completed or completed when the test says.</summary>
public sealed class FixedServiceHub : IServiceHub
{
    readonly TaskCompletionSource<DependencyStatus> pending = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>A hub whose check completes at once with <paramref name="status"/>.</summary>
    public FixedServiceHub(DependencyStatus status) => pending.SetResult(status);

    /// <summary>A hub whose check stays running until <see cref="Complete"/>.</summary>
    public FixedServiceHub() { }

    public ServiceApp DefaultInstance { get; } = new("test-app");

    /// <summary>How many times the check was asked for.</summary>
    public int Checks { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Checks++;
        return pending.Task;
    }

    /// <summary>Completes a pending check.</summary>
    public void Complete(DependencyStatus status) => pending.TrySetResult(status);
}
