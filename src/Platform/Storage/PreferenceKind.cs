namespace SummitRun.Platform.Storage;

/// <summary>The type a saved preference was written with; stored beside the value so a read with another type can tell.</summary>
enum PreferenceKind
{
    /// <summary>A 32-bit integer.</summary>
    Int = 1,

    /// <summary>A 32-bit float.</summary>
    Float = 2,

    /// <summary>A string.</summary>
    String = 3,
}
