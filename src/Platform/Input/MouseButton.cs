namespace SummitRun.Platform.Input;

/// <summary>Mouse buttons; <see cref="Left"/> is also the one touch pointer on desktop.</summary>
public enum MouseButton { Left, Right, Middle }
