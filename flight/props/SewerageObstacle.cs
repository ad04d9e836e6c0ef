namespace Lanterns.Game;

/// <summary>Hurls junk across the way every second or two, using again the pieces that are switched off.</summary>
public sealed class SewerageObstacle : Component
{
    public required Template[] prefs;
    public SceneObject? spawn_Point;

    /// <summary>What it aims at.</summary>
    public required SceneObject direction;

    /// <summary>The strength of a throw.</summary>
    public float scale = 20;

    private readonly List<SceneObject> objs = [];
    private Tween? tween;

    protected override void OnCreate() => spawn_Point ??= Owner;

    protected override void OnEnable()
    {
        if (tween is null)
        {
            tween = Tween.Timer(this, Rng.Range(1, 3)).InRealTime().Loop().OnLoop(Throw);
            return;
        }

        Log.Info("Resume");
        tween.Play();
    }

    protected override void OnDisable()
    {
        Log.Info("Pause");
        tween?.Pause();
        foreach (var junk in objs)
        {
            // A piece that something else has destroyed cannot be switched off, and the switching goes no further.
            if (junk.IsDestroyed)
            {
                Log.Info("Exeption");
                return;
            }

            junk.Active = false;
        }
    }

    private void Throw()
    {
        // Its timer counts real time: during a pause, junk would only pile up at the spout.
        if (Time.Scale == 0)
        {
            return;
        }

        if (objs.Find(static junk => !junk.Active) is not { } piece)
        {
            piece = prefs.GetRandomElement().Spawn(Owner.WorldPosition, Quaternion.AroundAxis(Rng.Cosmetic.OnSphere, Rng.Cosmetic.Range(0f, 360f)));
            objs.Add(piece);
        }

        (piece.WorldPosition, piece.Active) = (spawn_Point!.WorldPosition, true);
        var body = piece.Require<PointBody>();
        body.Velocity = default;
        body.AddImpulse((direction.WorldPosition - spawn_Point.WorldPosition).Normalized * scale);
    }
}

/// <summary>Marks a piece of thrown junk.</summary>
public sealed class SewerageObstacleItem : Component;
