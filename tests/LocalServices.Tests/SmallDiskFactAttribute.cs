namespace SummitRun.LocalServices.Tests;

/// <summary>A test on a small disk of its own (<see cref="SmallDisk"/>); skipped with the reason where none can be mounted.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (SmallDisk.SkipReason is { } reason) Skip = reason;
    }
}
