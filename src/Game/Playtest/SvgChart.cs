using System.Globalization;
using System.Net;
using System.Text;

namespace SummitRun.Game.Playtest;

/// <summary>
/// A small SVG picture written as text: a plot area with axes, in data units mapped onto pixels, and the few
/// marks the playtest report draws (lines, bars, dots, labels). Numbers are written with a dot, whatever the
/// machine's language.
/// </summary>
public sealed class SvgChart
{
    readonly StringBuilder svg = new();
    readonly float width, height;
    const float Left = 56f, Right = 16f, Top = 28f, Bottom = 40f;
    float x0, x1 = 1f, y0, y1 = 1f;

    public SvgChart(float width, float height, string title)
    {
        this.width = width;
        this.height = height;
        svg.Append($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{N(width)}\" height=\"{N(height)}\" viewBox=\"0 0 {N(width)} {N(height)}\" font-family=\"sans-serif\" font-size=\"12\">");
        svg.Append($"<rect width=\"100%\" height=\"100%\" fill=\"#ffffff\"/>");
        svg.Append($"<text x=\"{N(Left)}\" y=\"18\" font-size=\"14\" font-weight=\"bold\" fill=\"#222\">{Esc(title)}</text>");
    }

    /// <summary>The data ranges shown along x and y.</summary>
    public SvgChart Range(float xMin, float xMax, float yMin, float yMax)
    {
        x0 = xMin; x1 = xMax > xMin ? xMax : xMin + 1f;
        y0 = yMin; y1 = yMax > yMin ? yMax : yMin + 1f;
        return this;
    }

    public float X(float v) => Left + (v - x0) / (x1 - x0) * (width - Left - Right);
    public float Y(float v) => height - Bottom - (v - y0) / (y1 - y0) * (height - Top - Bottom);

    /// <summary>
    /// Axes with ticks every <paramref name="xStep"/> and <paramref name="yStep"/>, labelled by the formats; x ticks
    /// start at <paramref name="xFrom"/> (default: the left end), so bars centred on whole numbers get their labels under them.
    /// </summary>
    public SvgChart Axes(float xStep, float yStep, string xLabel, string yLabel, Func<float, string>? xText = null, Func<float, string>? yText = null, float? xFrom = null)
    {
        xText ??= v => N(v);
        yText ??= v => N(v);
        for (float v = y0; v <= y1 + 1e-4f; v += yStep)
        {
            svg.Append($"<line x1=\"{N(Left)}\" x2=\"{N(width - Right)}\" y1=\"{N(Y(v))}\" y2=\"{N(Y(v))}\" stroke=\"#e4e4e4\"/>");
            svg.Append($"<text x=\"{N(Left - 6)}\" y=\"{N(Y(v) + 4)}\" text-anchor=\"end\" fill=\"#555\">{Esc(yText(v))}</text>");
        }
        for (float v = xFrom ?? x0; v <= x1 + 1e-4f; v += xStep)
            svg.Append($"<text x=\"{N(X(v))}\" y=\"{N(height - Bottom + 16)}\" text-anchor=\"middle\" fill=\"#555\">{Esc(xText(v))}</text>");
        svg.Append($"<line x1=\"{N(Left)}\" x2=\"{N(width - Right)}\" y1=\"{N(Y(y0))}\" y2=\"{N(Y(y0))}\" stroke=\"#888\"/>");
        svg.Append($"<text x=\"{N((Left + width - Right) / 2)}\" y=\"{N(height - 6)}\" text-anchor=\"middle\" fill=\"#333\">{Esc(xLabel)}</text>");
        svg.Append($"<text transform=\"translate(14 {N((Top + height - Bottom) / 2)}) rotate(-90)\" text-anchor=\"middle\" fill=\"#333\">{Esc(yLabel)}</text>");
        return this;
    }

    /// <summary>A line through the points, in data units.</summary>
    public SvgChart Line(IReadOnlyList<(float X, float Y)> points, string colour, float strokeWidth = 1.5f, bool steps = false)
    {
        if (points.Count == 0) return this;
        var d = new StringBuilder();
        for (int i = 0; i < points.Count; i++)
        {
            if (i > 0 && steps) d.Append($"L{N(X(points[i].X))},{N(Y(points[i - 1].Y))}");
            d.Append(i == 0 ? 'M' : 'L').Append($"{N(X(points[i].X))},{N(Y(points[i].Y))}");
        }
        svg.Append($"<path d=\"{d}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{N(strokeWidth)}\"/>");
        return this;
    }

    /// <summary>A bar from <paramref name="yFrom"/> to <paramref name="yTo"/>, centred on <paramref name="x"/>, <paramref name="barWidth"/> data units wide.</summary>
    public SvgChart Bar(float x, float yFrom, float yTo, float barWidth, string colour, string? tip = null)
    {
        float left = X(x - barWidth / 2), right = X(x + barWidth / 2);
        float top = MathF.Min(Y(yFrom), Y(yTo)), bottom = MathF.Max(Y(yFrom), Y(yTo));
        svg.Append($"<rect x=\"{N(left)}\" y=\"{N(top)}\" width=\"{N(MathF.Max(0.5f, right - left))}\" height=\"{N(MathF.Max(0f, bottom - top))}\" fill=\"{colour}\">");
        if (tip != null) svg.Append($"<title>{Esc(tip)}</title>");
        svg.Append("</rect>");
        return this;
    }

    /// <summary>A dot at a data point.</summary>
    public SvgChart Dot(float x, float y, float radius, string colour, string? tip = null, float opacity = 1f)
    {
        svg.Append($"<circle cx=\"{N(X(x))}\" cy=\"{N(Y(y))}\" r=\"{N(radius)}\" fill=\"{colour}\" fill-opacity=\"{N(opacity)}\">");
        if (tip != null) svg.Append($"<title>{Esc(tip)}</title>");
        svg.Append("</circle>");
        return this;
    }

    /// <summary>A filled polygon through data points.</summary>
    public SvgChart Polygon(IEnumerable<(float X, float Y)> points, string fill, string stroke)
    {
        var p = new StringBuilder();
        foreach (var (x, y) in points) p.Append($"{N(X(x))},{N(Y(y))} ");
        svg.Append($"<polygon points=\"{p}\" fill=\"{fill}\" stroke=\"{stroke}\" stroke-width=\"0.5\"/>");
        return this;
    }

    /// <summary>Text at a data point.</summary>
    public SvgChart Label(float x, float y, string text, string colour = "#333", string anchor = "middle", float size = 11f, float dy = 0f)
    {
        svg.Append($"<text x=\"{N(X(x))}\" y=\"{N(Y(y) + dy)}\" text-anchor=\"{anchor}\" font-size=\"{N(size)}\" fill=\"{colour}\">{Esc(text)}</text>");
        return this;
    }

    /// <summary>Text at a pixel position.</summary>
    public SvgChart Note(float px, float py, string text, string colour = "#333", string anchor = "start", float size = 11f)
    {
        svg.Append($"<text x=\"{N(px)}\" y=\"{N(py)}\" text-anchor=\"{anchor}\" font-size=\"{N(size)}\" fill=\"{colour}\">{Esc(text)}</text>");
        return this;
    }

    public override string ToString() => svg + "</svg>";

    public static string N(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    public static string Esc(string s) => WebUtility.HtmlEncode(s);
}
