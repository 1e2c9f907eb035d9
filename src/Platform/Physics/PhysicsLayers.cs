namespace SummitRun.Platform.Physics;

/// <summary>The layer numbers every scene starts with.</summary>
public static class PhysicsLayers
{
    /// <summary>Layer of every new object; named "Default".</summary>
    public const int Default = 0;
    /// <summary>For see-through effects; named "TransparentFX". Queries accept it unless masked out.</summary>
    public const int TransparentFx = 1;
    /// <summary>Left out of queries that take no mask (<see cref="LayerMask.DefaultRaycastLayers"/>); named "Ignore Raycast".</summary>
    public const int IgnoreRaycast = 2;
    /// <summary>Walkable ground, for ground probes; named "Ground".</summary>
    public const int Ground = 3;
    /// <summary>The player's character; named "Player".</summary>
    public const int Player = 4;
    /// <summary>Screen UI objects; named "UI".</summary>
    public const int Ui = 5;

    /// <summary>Names of the layers above, by number (null: unnamed).</summary>
    internal static string?[] CreateDefaultNames()
    {
        var names = new string?[32];
        names[Default] = "Default";
        names[TransparentFx] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Ground] = "Ground";
        names[Player] = "Player";
        names[Ui] = "UI";
        return names;
    }

    static readonly string?[] defaults = CreateDefaultNames();

    internal static int DefaultNameToLayer(string name)
    {
        for (int i = 0; i < defaults.Length; i++) if (defaults[i] == name) return i;
        return -1;
    }
}
