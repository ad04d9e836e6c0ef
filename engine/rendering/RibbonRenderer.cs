using System.Runtime.InteropServices;

namespace Lanterns.Engine;

/// <summary>A band through points of the world that always shows the camera its broad side, with soft edges.</summary>
public abstract class RibbonRenderer : Renderer, ITinted
{
    /// <summary>Four corners across the band: clear, full, full, clear.</summary>
    private static readonly float[] Profile = [-0.5f, -0.25f, 0.25f, 0.5f];

    private static readonly List<PaintVertex> Vertices = [];
    private static readonly List<int> Indices = [];

    public float Width { get; set; } = 0.1f;

    public Color Color { get; set; } = Color.White;

    public bool Additive { get; set; }

    /// <summary>It fades out nearer to the camera than this, so that it never smears across the view.</summary>
    public float NearFade { get; set; }

    protected List<Vector3> Points { get; } = [];

    /// <summary>The share of the full width and opacity at a point.</summary>
    protected virtual float StrengthAt(int index) => 1;

    protected internal override bool IsInView(Painter painter) => Points.Count > 1 && Color.A > 0;

    protected internal override void Draw(Painter painter)
    {
        Vertices.Clear();
        Indices.Clear();
        for (int i = 0; i < Points.Count; i++)
        {
            AddRung(painter, i);
        }

        painter.DrawTriangles(Sprite.White, 1, CollectionsMarshal.AsSpan(Vertices), CollectionsMarshal.AsSpan(Indices), Matrix4x4.Identity, Additive);
    }

    private void AddRung(Painter painter, int index)
    {
        var point = Points[index];
        var heading = Points[Math.Min(index + 1, Points.Count - 1)] - Points[Math.Max(index - 1, 0)];
        var sight = painter.Camera is { Orthographic: false } camera ? point - camera.Owner.WorldPosition : Vector3.UnitZ;
        float strength = StrengthAt(index);
        var across = Vector3.Cross(heading, sight).Normalized * Width * strength;
        float nearness = NearFade > 0 ? MathUtil.InverseLerp(NearFade / 2, NearFade, painter.DistanceTo(point)) : 1;
        for (int corner = 0; corner < Profile.Length; corner++)
        {
            if (index > 0 && corner > 0)
            {
                int here = Vertices.Count, behind = here - Profile.Length;
                ReadOnlySpan<int> quad = [behind - 1, here - 1, here, behind - 1, here, behind];
                Indices.AddRange(quad);
            }

            float alpha = corner is 0 or 3 ? 0 : Color.A * strength * nearness;
            Vertices.Add(new(point + across * Profile[corner], new(0.5f), Color.WithAlpha(alpha)));
        }
    }
}
