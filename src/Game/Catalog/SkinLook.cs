
namespace SummitRun.Game.Catalog;

/// <summary>One skin: its object name, shop title, kind and colours (skin tone, main, shoes, head piece).</summary>
public sealed record SkinLook(string Name, string Title, SkinKind Kind, Color SkinTone, Color Main, Color Shoes, Color HeadPiece);
