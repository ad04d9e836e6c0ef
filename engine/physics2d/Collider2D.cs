namespace Lanterns.Engine;

/// <summary>
/// A flat shape that follows its object however that is moved, turned, mirrored or scaled.
/// It belongs to the nearest <see cref="RigidBody2D"/> on or above its object, and without one is part of the scenery.
/// </summary>
public abstract class Collider2D : Component
{
    private static int enablings;

    private Vector2[][]? localPieces;
    private Vector2[][] worldPieces = [];
    private int? placedVersion;
    private float worldRadius;
    private Rect bounds;

    /// <summary>A trigger stops nothing, and reports what enters and leaves it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Whether rays, casts, overlap queries and the pointer find it.</summary>
    public bool Queryable { get; set; } = true;

    public float Friction { get; init; } = 0.4f;

    /// <summary>The share of its speed that a body keeps in a bounce; the bouncier of two colliders counts.</summary>
    public float Bounce { get; init; }

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            placedVersion = null;
        }
    }

    public RigidBody2D? Body
    {
        get
        {
            var holder = Owner;
            while (holder is not null && BodyOn(holder) is not { IsRunning: true })
            {
                holder = holder.Parent;
            }

            return holder is null ? null : BodyOn(holder);
        }
    }

    /// <summary>The upright box around it, in the world.</summary>
    public Rect Bounds
    {
        get
        {
            Place();
            return bounds;
        }
    }

    /// <summary>New with each enabling, so that a pooled object meets everything afresh.</summary>
    internal int Serial { get; private set; }

    /// <summary>Changes whenever its outline in the world may have.</summary>
    internal int OutlineVersion { get; private set; }

    /// <summary>Where its object stood in the last physics step; null before its first.</summary>
    internal Vector2? LastPosition { get; set; }

    internal Solid Solid => field ??= new(this);

    /// <summary>Its convex pieces, in the world.</summary>
    internal Vector2[][] Pieces
    {
        get
        {
            Place();
            return worldPieces;
        }
    }

    /// <summary>How far it reaches beyond its pieces, in the world.</summary>
    internal float Rounding
    {
        get
        {
            Place();
            return worldRadius;
        }
    }

    internal override bool WakesEarly => true;

    private protected virtual float LocalRadius => 0;

    public bool Contains(Vector2 worldPoint) => Overlaps(new Convex([worldPoint]));

    internal bool Overlaps(Convex shape)
    {
        foreach (var piece in Pieces)
        {
            if (shape.Overlaps(new(piece, worldRadius)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where a shape that starts outside first touches this collider.</summary>
    internal Convex.Touch? SweptBy(Convex shape, Vector2 direction, float distance)
    {
        Convex.Touch? first = null;
        foreach (var piece in Pieces)
        {
            first = shape.Sweep(direction, first?.Distance ?? distance, new(piece, worldRadius)) ?? first;
        }

        return first;
    }

    protected sealed override void OnEnable()
    {
        Serial = ++enablings;
        LastPosition = null;
        Physics2D.Colliders.Add(this);
    }

    protected sealed override void OnDisable()
    {
        Physics2D.Colliders.Remove(this);
        Solid.Remove();
    }

    /// <summary>Convex pieces of at most eight points each, about the offset.</summary>
    private protected abstract Vector2[][] CutPieces();

    /// <summary>
    /// As <see cref="SceneObject.Get{T}"/>, which every physics step would otherwise ask of each collider. A type test
    /// against a type argument goes through the runtime's cache of such tests, which is dropped whenever an unloaded
    /// assembly context is collected and then allocated afresh by whichever thread tests next.
    /// </summary>
    private static RigidBody2D? BodyOn(SceneObject holder)
    {
        var components = holder.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is RigidBody2D body)
            {
                return body;
            }
        }

        return null;
    }

    private protected void Reshape() => (localPieces, placedVersion) = (null, null);

    private void Place()
    {
        if (placedVersion == Owner.PlacementVersion)
        {
            return;
        }

        if (localPieces is null)
        {
            localPieces = CutPieces();
            worldPieces = Array.ConvertAll(localPieces, static piece => new Vector2[piece.Length]);
        }

        placedVersion = Owner.PlacementVersion;
        OutlineVersion++;
        ref readonly var matrix = ref Owner.WorldMatrix;
        worldRadius = LocalRadius * MathF.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length());
        for (int i = 0; i < localPieces.Length; i++)
        {
            for (int j = 0; j < localPieces[i].Length; j++)
            {
                worldPieces[i][j] = Vector2.Transform(localPieces[i][j] + Offset, matrix);
            }

            var pieceBounds = new Convex(worldPieces[i], worldRadius).Bounds;
            bounds = i == 0 ? pieceBounds : bounds.Union(pieceBounds);
        }
    }
}
