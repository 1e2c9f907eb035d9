namespace SummitRun.LocalServices.Analytics;

/// <summary>The handle of the services' default application, available once the dependency check passed.</summary>
public sealed class ServiceApp(string name)
{
    public string Name { get; } = name;
}
