/*
 * Checks the winding of the triangles that MeshBuilder makes, for four shapes that are mirrored
 * and outlined. Winding decides which side of a triangle is its front, so a mistake in mirroring
 * would turn a solid inside out.
 */
namespace Lanterns.Tests.Engine;

public class MeshBuilderTests
{
    /// <summary>
    /// Looked up by name, because attribute arguments such as InlineData's cannot be delegates.
    /// </summary>
    private static readonly Dictionary<string, Action<MeshBuilder>> Shapes = new()
    {
        ["box"] = m => m.Box(default, new(1, 2, 3), 0xffffff),
        ["ball"] = m => m.Ball(default, 1, 0xffffff),
        ["rod"] = m => m.Rod(new(-1, -1, -3), new(1, 1, 3), 1, 0xffffff),
        ["star"] = m => m.Star(default, 1, 1, 0xffffff),
    };

    [Theory]
    [InlineData("box")]
    [InlineData("ball")]
    [InlineData("rod")]
    [InlineData("star")]
    public void SolidsFaceOutwardsAlsoWhenMirroredAndTheirOutlinesInwards(string shape)
    {
        var mesh = MeshBuilder.Model(m => m.Outlined(0.05f, 0, () => m.BothSides(() => Shapes[shape](m))));

        // The outline adds as many indices as the lit solid has, so the lit part is exactly half.
        Assert.Equal(mesh.Indices.Length, 2 * mesh.LitIndexCount);
        Assert.All(mesh.Indices.Chunk(3), corners =>
        {
            var (a, b, c) = (mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]]);
            var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // The shapes lie around the origin, so a corner's position points outwards. Lit
            // corners have a normal and must face that way; outline corners have none and must
            // face inwards.
            Assert.Equal(a.Normal != default, Vector3.Dot(facing, a.Position) > 0);
            // The normal must agree with the winding; for an outline's zero normal the product is
            // 0 and passes.
            Assert.True(Vector3.Dot(facing, a.Normal) >= 0);
        });
    }
}
