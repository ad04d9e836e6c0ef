namespace Lanterns.Content.Flight;

/// <summary>Fades all that draws an object and its children as one. Each part keeps the colour that it had when the fading began.</summary>
internal sealed class Fade
{
    private readonly List<Renderer> looks = [];
    private readonly Color[] colors;

    public Fade(SceneObject thing)
    {
        thing.GetAllInChildren(includeInactive: true, looks);
        looks.RemoveAll(static look => look is not ITinted);
        colors = new Color[looks.Count];
    }

    /// <summary>How much of it shows, from 0 to 1.</summary>
    public float Shown { get; private set; } = 1;

    public void Show(float share)
    {
        if (share == Shown)
        {
            return;
        }

        for (int i = 0; i < looks.Count && Shown == 1; i++)
        {
            colors[i] = ((ITinted)looks[i]).Color;
        }

        Shown = share;
        for (int i = 0; i < looks.Count; i++)
        {
            ((ITinted)looks[i]).Color = colors[i] with { A = colors[i].A * share };
        }
    }

    /// <summary>How far a point is from the nearest of its meshes' bounds, or infinitely far without meshes (or with only flattened ones).</summary>
    public float DistanceTo(Vector3 point)
    {
        float nearest = float.PositiveInfinity;
        foreach (var look in looks)
        {
            if (look is MeshRenderer { Mesh: { } mesh, Owner: var part } && part.ActiveInHierarchy)
            {
                nearest = MathF.Min(nearest, part.DistanceToBox(point, mesh.Min, mesh.Max));
            }
        }

        return nearest;
    }
}
