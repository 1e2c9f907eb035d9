namespace SummitRun.Game.Catalog;

/// <summary>The kind of a skin's look (what its head piece and chest show).</summary>
public enum SkinKind { Default, Leaper, Sprinter, Robot, Knight, Explorer }
