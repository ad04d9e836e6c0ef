namespace Lanterns.Engine;

/// <summary>The light on a pass's meshes: one sun, shining along <paramref name="Direction"/>, and light from all around.</summary>
public readonly record struct Lighting(Vector3 Direction, Color Sun, Color Ambient);

/// <summary>The sun. It shines along its object's z axis; of several, the one enabled last counts.</summary>
public sealed class Light : Component, ITinted
{
    private static readonly Roster<Light> Shining = new();

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 0.6f;

    /// <summary>The light on faces that the sun does not reach.</summary>
    public Color Ambient { get; set; } = new(0.55f, 0.55f, 0.6f);

    /// <summary>With no light at all, meshes show their plain colours.</summary>
    internal static Lighting Current
    {
        get
        {
            var lighting = new Lighting(-Vector3.UnitY, Color.Black, Color.White);
            foreach (var light in Shining)
            {
                lighting = new(light.Owner.Forward, light.Color * new Color(light.Intensity, light.Intensity, light.Intensity), light.Ambient);
            }

            return lighting;
        }
    }

    protected override void OnEnable() => Shining.Add(this);

    protected override void OnDisable() => Shining.Remove(this);
}
