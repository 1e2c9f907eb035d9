namespace SummitRun.Platform.Physics;

/// <summary>The layer numbers every scene starts with.</summary>
public static class PhysicsLayers
{
    public const int Default = 0;
    public const int TransparentFx = 1;
    public const int IgnoreRaycast = 2;
    public const int Ground = 3;
    public const int Player = 4;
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
