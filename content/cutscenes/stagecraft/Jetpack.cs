using Lanterns.Content.Cast;

namespace Lanterns.Content.CutScenes;

/// <summary>The jetpack of an actor built by <see cref="Toffee"/>.</summary>
internal static class Jetpack
{
    /// <summary>Its smoke, left hanging where he has been.</summary>
    public static SceneObject Trail() => new SceneObject("Trail").With(new ParticleEmitter
    {
        Sprite = Sprite.Load("effects/puff"),
        Rate = 34,
        Life = (0.5f, 0.8f),
        Speed = (0.6f, 1.4f),
        Direction = -Vector3.UnitY,
        Spread = 25,
        Size = (0.7f, 1.1f),
        SizeOverLife = [0.4f, 1, 1.2f],
        AlphaOverLife = [0.9f, 0.6f, 0],
        Spin = (-60, 60),
        SortingOrder = Order.Props,
    });

    /// <summary>Lights it.</summary>
    public static Screenplay Ignite(this Screenplay play, SceneObject toffee, SceneObject? trail = null, bool facingLeft = false) =>
        play.Sound("JetStart").Burst(trail ?? Trail(), facingLeft ? 1.3 : -1.3, 0, on: toffee);
}
