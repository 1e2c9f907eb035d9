using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// The colour-assist look's warning stripes: broad diagonal bands of near-white and near-black, tiling, so a hazard
/// reads as a hazard by its pattern whatever colours a player can tell apart.
/// </summary>
public static class HazardStripes
{
    const int Size = 64;

    public static Texture Paint()
    {
        var tex = new Texture("hazard stripes", Size, Size);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Two bands per tile along the diagonal, with a soft pixel at each edge.
                int d = (x + y) % (Size / 2);
                byte v = d < Size / 4 - 1 ? (byte)230 : d < Size / 4 ? (byte)145 : d < Size / 2 - 1 ? (byte)60 : (byte)145;
                tex.SetPixel(x, y, v, v, v, 255);
            }
        tex.MarkChanged();
        return tex;
    }
}
