namespace Kelto;

/// <summary>A designer's tool: sorts its object's children into groups that can each be merged into one mesh. Nothing moves on screen.</summary>
public sealed class MeshBakeHelper : Component
{
    private const string Atlas = "Atlas", Road = "Road", Other = "Other", TwoMat = "TwoMat", NoMat = "NoMat", Prefs = "Prefs", Colliders = "Colliders";

    private static readonly string[] OwnObjects = [Atlas, Road, Other, TwoMat, NoMat, Prefs, Colliders];

    /// <summary>The meshes of the road, which is merged apart from the scenery.</summary>
    public Mesh[] roadMeshes = [];

    /// <summary>May be run again after more children have been added.</summary>
    public void Regroup()
    {
        foreach (var child in Owner.Children.Where(child => !OwnObjects.Contains(child.Name)).ToArray())
        {
            child.SetParent(Group(GroupNameOf(child)));
        }
    }

    /// <summary>Copies every trigger volume to an object of its own, which outlives the merging. Earlier copies are replaced.</summary>
    public void CopyColliders()
    {
        Owner.Find(Colliders)?.DestroyNow();
        var volumes = Owner.GetAllInChildren<TriggerVolume>();
        var group = Group(Colliders);
        foreach (var volume in volumes)
        {
            var source = volume.Owner;
            var copy = new SceneObject(source.Name) { Tag = source.Tag, Layer = source.Layer, Scale = source.WorldScale.Unscale(group.WorldScale) };
            copy.Spawn(group);
            (copy.WorldPosition, copy.WorldRotation) = (source.WorldPosition, source.WorldRotation);
            copy.Add(volume.CopyShape());
        }
    }

    private SceneObject Group(string name) => Owner.Find(name) ?? new SceneObject(name).Spawn(Owner);

    /// <summary>A mesh's material is its style and tint. What a template built stays whole, since it may move or be picked up.</summary>
    private string GroupNameOf(SceneObject child)
    {
        if (child.Recipe is not null)
        {
            return Prefs;
        }

        var renderers = child.GetAllInChildren<MeshRenderer>(includeInactive: true).FindAll(renderer => renderer.Mesh is not null);
        return renderers.Select(renderer => (renderer.Style, renderer.Color)).Distinct().ToArray() switch
        {
            [] => NoMat,
            [_, _, ..] => TwoMat,
            _ when renderers.TrueForAll(renderer => roadMeshes.Contains(renderer.Mesh)) => Road,
            [var material] => material == (MeshStyle.Solid, Color.White) ? Atlas : Other,
        };
    }
}
