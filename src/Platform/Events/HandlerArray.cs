/*
 * Adds or removes one handler by building a new array and never writing to the one given, so a
 * change takes effect only when the caller stores the result.
 */
namespace SummitRun.Platform.Events;

/// <summary>Copy-on-write handler arrays: a raise in progress keeps iterating the array it started with.</summary>
static class HandlerArray
{
    public static T[] With<T>(T[] list, T handler) where T : Delegate
    {
        ArgumentNullException.ThrowIfNull(handler);
        var grown = new T[list.Length + 1];
        list.CopyTo(grown, 0);
        grown[^1] = handler;
        return grown;
    }

    public static T[] Without<T>(T[] list, T handler) where T : Delegate
    {
        // Delegates compare by target and method, and only the first match is removed.
        int at = Array.IndexOf(list, handler);
        if (at < 0) return list;
        var shrunk = new T[list.Length - 1];
        Array.Copy(list, 0, shrunk, 0, at);
        // Closes the gap: with three handlers and at = 1, one element moves from index 2 to 1.
        Array.Copy(list, at + 1, shrunk, at, list.Length - at - 1);
        return shrunk;
    }
}
