namespace Lanterns.Content.Flight;

/// <summary>Recipe words for things in three dimensions.</summary>
public static class Model
{
    public static SceneObject Of(string name, Mesh mesh, Vector3 at = default, MeshStyle style = MeshStyle.Solid) =>
        new(name) { Position = at, Components = [new MeshRenderer(mesh) { Style = style }] };

    public static SceneObject Spinning(string name, Mesh mesh, Vector3 degreesPerSecond, Vector3 at = default, MeshStyle style = MeshStyle.Solid) =>
        Of(name, mesh, at, style).With(new Spinner(degreesPerSecond));

    public static SceneObject Marker(string name, Vector3 at, params IEnumerable<SceneObject> children) =>
        new SceneObject(name) { Position = at }.AddChildren(children);

    public static SceneObject Turned(this SceneObject thing, float pitch = 0, float yaw = 0, float roll = 0)
    {
        thing.Euler = new(pitch, yaw, roll);
        return thing;
    }

    public static SceneObject Scaled3D(this SceneObject thing, float scale)
    {
        thing.Scale = new(scale);
        return thing;
    }

    /// <summary>A mesh with the plum outline of all that can be touched.</summary>
    public static Mesh Inked(float thickness, Action<MeshBuilder> model) => MeshBuilder.Model(m => m.Outlined(thickness, Inks.Plum, () => model(m)));

    /// <summary>Puts a whole tree on a layer.</summary>
    public static SceneObject OnLayer(this SceneObject thing, int layer)
    {
        foreach (var part in thing.Tree())
        {
            part.Layer = layer;
        }

        return thing;
    }

    /// <summary>Makes an effect of the flat games fly off in all three dimensions, sorted by distance like all else.</summary>
    public static SceneObject InDepth(this SceneObject effect)
    {
        foreach (var emitter in effect.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            (emitter.Flat, emitter.SortingOrder) = (false, 0);
        }

        return effect;
    }

    private sealed class Spinner(Vector3 degreesPerSecond) : Component
    {
        protected override void OnUpdate() => Owner.Rotate(degreesPerSecond * Time.Delta);
    }
}
