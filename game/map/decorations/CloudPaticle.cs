/*
 * Runs one cloud's life on a clock that its owner advances through Step. Each step turns the clock
 * into a share of opacity, and the alpha drawn is the product of the base opacity, that share and
 * an outside modifier. Movement is left to the rigid body, whose velocity is set once, so a
 * restart only moves the object.
 */
namespace SelectLevelMenu;

/// <summary>One cloud: it fades in, drifts, fades out and begins again somewhere else.</summary>
public sealed class CloudPaticle
{
    /// <summary>Seconds.</summary>
    public required float lifeTime, fadeTime, currentLifeTime;
    public required float startPositionVariation;

    private readonly SceneObject obj;
    private readonly SpriteRenderer thisRenderer;
    private readonly RigidBody2D thisRigidbody;
    private readonly Vector3 basePosition;
    private readonly float baseOpacity;
    private float currentOpacity, opacityModifier = 1;

    /// <summary>
    /// The object's position at this moment becomes the centre for RandomPosition, so place the
    /// object before constructing the cloud.
    /// </summary>
    public CloudPaticle(SceneObject obj, float baseOpacity, Vector2 baseSpeed)
    {
        (this.obj, this.baseOpacity) = (obj, baseOpacity);
        (thisRenderer, thisRigidbody, basePosition) = (obj.Require<SpriteRenderer>(), obj.Require<RigidBody2D>(), obj.Position);
        thisRigidbody.Velocity = baseSpeed;
    }

    /// <param name="share">Of its own full opacity.</param>
    public void SetOpacity(float share)
    {
        currentOpacity = baseOpacity * share;
        UpdateOpacity();
    }

    public void SetOpacityModifier(float modifier)
    {
        opacityModifier = modifier;
        UpdateOpacity();
    }

    public void SetSprite(Sprite sprite) => thisRenderer.Sprite = sprite;

    public void RandomPosition() => obj.Position = basePosition + new Vector3(RandomOffset(), RandomOffset(), 0);

    public void UpdateOpacity() => thisRenderer.Color = Color.White.WithAlpha(currentOpacity * opacityModifier);

    public void Step(float seconds)
    {
        currentLifeTime += seconds;
        if (currentLifeTime >= lifeTime)
        {
            currentLifeTime = 0;
            RandomPosition();
        }

        // The distance to the nearer end of the life gives both fades. With lifeTime 10 and
        // fadeTime 2, second 1 gives 1 / 2 = 0.5 and second 9.5 gives 0.5 / 2 = 0.25. With a
        // fadeTime of 0 the division is not reached.
        float fromNearestEnd = MathF.Min(currentLifeTime, lifeTime - currentLifeTime);
        SetOpacity(fromNearestEnd < fadeTime ? fromNearestEnd / fadeTime : 1);
    }

    private float RandomOffset() => Rng.Cosmetic.Range(-startPositionVariation, startPositionVariation);
}
