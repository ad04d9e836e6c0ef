/*
 * One turn for each frame, speed times frame time, rotates the wheels and also moves the crank
 * angle that places the rods, so the two stay in step. OnStart must first gather the children and
 * the rods' rest positions, since each rod is placed from its rest position and not from where it
 * last stood.
 */
namespace Lanterns.Game;

/// <summary>Turns a locomotive's wheels and works its rods, if it has any. It finds both among its children by name.</summary>
public sealed class locomotiveController : Component
{
    private const float Crank = 0.3f;

    /// <summary>Degrees a second.</summary>
    public float speed = 500;
    public bool useLod = true;

    private SceneObject[] wheels = [], lods_left = [], lods_right = [];
    private Vector3[] ll = [], rr = [];
    private float deg;

    protected override void OnStart()
    {
        useLod &= Owner.Find("lodL1") is not null;
        if (useLod)
        {
            (lods_left, lods_right) = (Parts("lodL1", "lodL2", "lodL3"), Parts("lodR1", "lodR2", "lodR3"));
            (ll, rr) = (Array.ConvertAll(lods_left, static rod => rod.Position), Array.ConvertAll(lods_right, static rod => rod.Position));
        }

        wheels = Parts("wheelL1", "wheelL2", "wheelR1", "wheelR2");
    }

    protected override void OnUpdate()
    {
        float turn = speed * Time.Delta;
        deg = (deg - turn) % 360;
        for (int i = 0; i < wheels.Length; i++)
        {
            // The first two wheels are the left ones and turn the opposite way about their own z.
            wheels[i].Rotate(new(0, 0, i < 2 ? -turn : turn));
        }

        if (useLod)
        {
            WorkRods(lods_left, ll);
            WorkRods(lods_right, rr);
        }
    }

    private SceneObject[] Parts(params string[] names) => Array.ConvertAll(names, name => Owner.Find(name)!);

    private void WorkRods(SceneObject[] rods, Vector3[] rest)
    {
        var (sin, cos) = MathF.SinCos(deg * MathUtil.ToRadians);
        // Rest is the lowest point of the circle: at 0 degrees the pin adds (0.3, 0.3, 0), at -90
        // degrees nothing.
        var pin = new Vector3(cos, 1 + sin, 0) * Crank;
        rods[0].Position = rest[0] + pin;
        rods[0].Euler = new(353 + 9 * sin, 90, 90);
        rods[1].Position = rest[1] + pin;
        // The third rod only slides, up to 0.3 either way in x.
        rods[2].Position = rest[2] + pin with { Y = 0 };
    }
}
