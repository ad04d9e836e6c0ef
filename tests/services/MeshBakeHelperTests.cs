/*
 * Checks that MeshBakeHelper sorts a piece's children into named groups by their renderers and
 * copies a trigger volume to the same place in the world.
 */
using Kelto;

namespace Lanterns.Tests.Services;

public class MeshBakeHelperTests
{
    [Fact]
    public void ChildrenAreSortedByMaterialAndVolumesAreCopiedInPlace() => Sandbox.Bare(_ =>
    {
        var (rock, road) = (new Mesh([], []), new Mesh([], []));
        var helper = new MeshBakeHelper { roadMeshes = [road] };
        // The coin shares the rock's mesh, yet belongs under Prefs, because it is built from a
        // registered template.
        Template.Register("coin", () => new SceneObject("coin").With(new MeshRenderer(rock)));
        var piece = new SceneObject { Position = new(0, 0, 100), Scale = new(2) }.With(helper).AddChildren(
            new SceneObject("rock") { Position = new(5, 0, 0), Scale = new(3), Tag = "Damage" }.With(new MeshRenderer(rock), new SphereTrigger(1)),
            new SceneObject("lane").With(new MeshRenderer(road)),
            new SceneObject("beam").With(new MeshRenderer(rock) { Style = MeshStyle.Additive }),
            new SceneObject("lamp").With(new MeshRenderer(rock), new MeshRenderer(rock) { Style = MeshStyle.Additive }),
            new SceneObject("marker"),
            Template.Find("coin")!.Build()).Spawn();

        // The second run must find everything in place and add neither a group nor another
        // collider copy.
        for (int run = 0; run < 2; run++)
        {
            helper.Regroup();
            helper.CopyColliders();
        }

        Assert.Equal(
            ["Atlas/rock", "Road/lane", "Other/beam", "TwoMat/lamp", "NoMat/marker", "Prefs/coin", "Colliders/rock"],
            piece.Children.SelectMany(group => group.Children).Select(child => $"{child.Parent!.Name}/{child.Name}"));
        var copy = piece.Find("Colliders/rock")!;
        // The piece's scale counts as well: 5 × 2 = 10 for x, and a radius of 1 × 3 × 2 = 6.
        Assert.Equal((new Vector3(10, 0, 100), 6, "Damage"), (copy.WorldPosition, copy.Require<SphereTrigger>().WorldRadius, copy.Tag));
    });
}
