using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Player;

/// <summary>
/// Keeps the character in sight: a prop of the course that stands between the camera and the character (a figure,
/// a sign, a post, a tree; solid ground pulls the camera in instead) fades to see-through while it is in the way, and
/// so does the character's own body when the camera has been pushed in close to it. Sits on the camera after its
/// follow, so it judges the view the frame will draw.
/// </summary>
public sealed class OccluderFade : Component
{
    /// <summary>What the camera looks at (the character's camera target).</summary>
    public Transform? target;
    /// <summary>The course root, whose props (pieces without a solid collider) may fade.</summary>
    public Transform? course;
    /// <summary>The character's body, faded when the camera comes closer than <see cref="bodyFadeDistance"/>.</summary>
    public Transform? body;
    /// <summary>How see-through an occluder gets (its alpha).</summary>
    public float fadedAlpha = 0.3f;
    /// <summary>Seconds a fade in or out takes.</summary>
    public float fadeSeconds = 0.15f;
    /// <summary>Camera distance from the target below which the body fades.</summary>
    public float bodyFadeDistance = 1.6f;
    /// <summary>Pieces bigger than this across are scenery (a far mountain, the sea), never looked at.</summary>
    public float reach = 12f;

    sealed class Entry
    {
        public MeshRenderer Renderer = null!;
        public Vector3 Min, Max;
        public bool Body;
        public List<Material>? Original;
        public List<Material>? Faded;
        public float Alpha = 1f;
    }

    readonly List<Entry> entries = new();
    bool collected;

    /// <summary>How many renderers are faded at the moment (for tests and the debug overlay).</summary>
    public int FadedCount { get; private set; }

    /// <summary>True while <paramref name="renderer"/> is drawn see-through because it is in the way.</summary>
    public bool IsFaded(MeshRenderer renderer)
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Renderer == renderer) return entries[i].Alpha < 1f;
        return false;
    }

    /// <summary>After the camera has been placed for the frame: fade what is in the way, bring back what no longer is.</summary>
    protected override void OnLateFrame()
    {
        // Fading only changes how the frame looks: an engine that is never drawn (a simulated player's) skips it.
        if (target == null || !Engine.Drawn) return;
        if (!collected) Collect();
        var eye = Transform.Position;
        var look = target.Position;
        var segment = look - eye;
        float length = segment.Length();
        float step = fadeSeconds > 0f ? Time.UnscaledDelta / fadeSeconds * (1f - fadedAlpha) : 1f;
        int faded = 0;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var r = e.Renderer;
            if (r.Object.IsDestroyed) continue;
            bool inWay = e.Body ? length < bodyFadeDistance : InWay(e, eye, segment, length);
            float wanted = inWay ? fadedAlpha : 1f;
            if (e.Alpha == wanted && !inWay) continue;
            e.Alpha = e.Alpha < wanted ? MathF.Min(wanted, e.Alpha + step) : MathF.Max(wanted, e.Alpha - step);
            Apply(e);
            if (e.Alpha < 1f) faded++;
        }
        FadedCount = faded;
    }

    /// <summary>Whether the sight line from the eye to just short of the character passes through the piece's box.</summary>
    static bool InWay(Entry e, Vector3 eye, Vector3 segment, float length)
    {
        if (length < 1e-3f) return false;
        // Only what stands short of the character: the ground it stands on is not in the way.
        float end = 1f - MathF.Min(0.4f / length, 0.5f);
        float t0 = 0f, t1 = end;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = axis == 0 ? eye.X : axis == 1 ? eye.Y : eye.Z;
            float d = axis == 0 ? segment.X : axis == 1 ? segment.Y : segment.Z;
            float lo = axis == 0 ? e.Min.X : axis == 1 ? e.Min.Y : e.Min.Z;
            float hi = axis == 0 ? e.Max.X : axis == 1 ? e.Max.Y : e.Max.Z;
            if (MathF.Abs(d) < 1e-6f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float a = (lo - o) / d, b = (hi - o) / d;
            if (a > b) (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            if (t0 > t1) return false;
        }
        return true;
    }

    void Apply(Entry e)
    {
        var r = e.Renderer;
        if (e.Alpha >= 1f)
        {
            // Back to its own look, unless someone else (the revive blink) has given it other materials meanwhile.
            if (e.Faded != null && r.Materials == e.Faded && e.Original != null) r.Materials = e.Original;
            return;
        }
        if (e.Faded == null || r.Materials != e.Faded)
        {
            if (e.Faded == null || e.Original != r.Materials) e.Faded = FadedCopies(r.Materials);
            e.Original = r.Materials;
            r.Materials = e.Faded;
        }
        var faded = e.Faded;
        var original = e.Original ?? faded;
        for (int k = 0; k < faded.Count; k++)
        {
            var m = faded[k];
            var c = original[Math.Min(k, original.Count - 1)].Color;
            m.Color = new Color(c.R, c.G, c.B, c.A * e.Alpha);
        }
    }

    static List<Material> FadedCopies(List<Material> source)
    {
        var list = new List<Material>(source.Count);
        for (int i = 0; i < source.Count; i++)
        {
            var m = new Material(source[i]);
            m.MakeTransparent();
            list.Add(m);
        }
        return list;
    }

    /// <summary>Once, at the first late frame: the props of the course (no solid collider of their own) and the body's pieces.</summary>
    void Collect()
    {
        collected = true;
        var found = new List<MeshRenderer>();
        if (course != null)
        {
            course.Object.GetComponentsInChildren(found);
            foreach (var r in found)
            {
                if (r.Mesh == null || HasSolidCollider(r.Object)) continue;
                var world = r.Transform.WorldMatrix;
                var min = new Vector3(float.MaxValue);
                var max = new Vector3(float.MinValue);
                for (int k = 0; k < 8; k++)
                {
                    var b0 = r.Mesh.BoundsMin;
                    var b1 = r.Mesh.BoundsMax;
                    var corner = new Vector3((k & 1) == 0 ? b0.X : b1.X, (k & 2) == 0 ? b0.Y : b1.Y, (k & 4) == 0 ? b0.Z : b1.Z);
                    var w = Vector3.Transform(corner, world);
                    min = Vector3.Min(min, w);
                    max = Vector3.Max(max, w);
                }
                // Big pieces (a far mountain, the sea) are scenery, never between camera and character.
                if ((max - min).Length() > reach) continue;
                entries.Add(new Entry { Renderer = r, Min = min, Max = max });
            }
        }
        if (body != null)
        {
            found.Clear();
            body.Object.GetComponentsInChildren(found);
            foreach (var r in found) entries.Add(new Entry { Renderer = r, Body = true });
        }
    }

    static bool HasSolidCollider(SceneObject o)
    {
        var c = o.GetComponent<Collider>();
        return c != null && !c.IsTrigger;
    }
}
