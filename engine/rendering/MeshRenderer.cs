namespace Lanterns.Engine;

[Flags]
public enum MeshStyle
{
    Solid = 0,
    DoubleSided = 1,

    /// <summary>Blends by its colours' alpha and hides nothing behind it.</summary>
    Translucent = 2,

    /// <summary>Adds its light to what lies behind it, as beams and flames do.</summary>
    Additive = 4,

    /// <summary>For the moon, the sun and other things beyond the fog.</summary>
    NoFog = 8,

    /// <summary>Blends by its tint's alpha as one body: only the faces nearest the eye show, as on a solid fading away.</summary>
    Ghost = 16,
}

/// <summary>Draws a mesh at its object's place, when any of it is in view.</summary>
public sealed class MeshRenderer(Mesh? mesh = null) : Renderer, ITinted
{
    public Mesh? Mesh { get; set; } = mesh;

    public Color Color { get; set; } = Color.White;

    public MeshStyle Style { get; set; }

    protected internal override bool IsOpaque => (Style & (MeshStyle.Translucent | MeshStyle.Additive)) == 0 && Color.A >= 1;

    protected internal override Vector3 SortingPoint => Owner.ToWorldPoint(Mesh!.Center);

    protected internal override bool IsInView(Painter painter) => Mesh is not null && painter.Sees(Mesh.Min, Mesh.Max, Owner.WorldMatrix);

    // A solid that is fading keeps hiding its own far side.
    protected internal override void Draw(Painter painter) => painter.DrawMesh(Mesh!, Owner.WorldMatrix, Color, IsOpaque ? Style
        : (Style & (MeshStyle.Translucent | MeshStyle.Additive)) == 0 ? Style | MeshStyle.Translucent | MeshStyle.Ghost
        : Style | MeshStyle.Translucent);
}
