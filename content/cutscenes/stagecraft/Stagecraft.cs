using Lanterns.Content.Cast;

namespace Lanterns.Content.CutScenes;

/// <summary>The words that sets are built with. A set is laid out for a view of 12.8 by 7.2 units round the origin.</summary>
internal static class Stagecraft
{
    /// <summary>A picture of the cut scenes' own sheets or, when its path has two slashes, of any sheet.</summary>
    public static SceneObject Prop(string picture, double x, double y, int order, double scale = 1, Color? tint = null, bool flip = false) =>
        Picture(picture.AsSpan().Count('/') > 1 ? picture : $"story/{picture}", new((float)x, (float)y), order, (float)scale, tint: tint, flip: flip);

    /// <summary>The same picture in several places, each given as x, y and scale.</summary>
    public static SceneObject Props(string picture, int order, Color? tint, params (double X, double Y, double Scale)[] places) =>
        Group("Props", places.Select(place => Prop(picture, place.X, place.Y, order, place.Scale, tint)));

    public static SceneObject Layer(double nearness, params IEnumerable<SceneObject> children) =>
        Group("Layer", children).With(new DepthLayer { Nearness = (float)nearness });

    public static SceneObject Sky(uint top, uint middle, uint bottom, float alpha = 1, int order = Order.Sky) =>
        new SceneObject("Sky")
            .With(new Wash(Color.Hex(top), Color.Hex(middle), Color.Hex(bottom)) { SortingOrder = order, Color = Color.White.WithAlpha(alpha) });

    public static SceneObject Stars(int count, float lowest, float highest)
    {
        var random = new RandomStream(count);
        return Group("Stars", Enumerable.Range(0, count).Select(i =>
            Prop("sky/star", -8.5 + 17.0 * i / count, random.Range(lowest, highest), Order.Heavens, random.Range(0.4f, 0.9f))
                .Looping(random.Range(1.5f, 3), twinkle => twinkle.Wave("", Channel.Alpha, 0.35, 0.65, lag: random.Value))));
    }

    public static SceneObject Fireflies() => new SceneObject("Fireflies").At(0, -1.2).With(new ParticleEmitter
    {
        Sprite = Sprite.Load("story/vault/bulb"),
        Rate = 5,
        Prewarm = true,
        Shape = EmitterShape.Box(17, 3),
        Life = (2.5f, 4),
        Speed = (0.1f, 0.3f),
        Spread = 180,
        Size = (0.16f, 0.26f),
        AlphaOverLife = [0, 1, 0.4f, 1, 0],
        Color = Color.Hex(0xfff3a0),
        SortingOrder = Order.Lights,
    });

    public static SceneObject At(this SceneObject placed, double x, double y) => placed.At(new Vector2((float)x, (float)y));

    /// <summary>Gives an object a movement of its own that never ends. The clip's target "" is the object.</summary>
    public static SceneObject Looping(this SceneObject moving, double seconds, Func<Clip, Clip> write) =>
        moving.With(new Animator { Graph = new AnimatorGraph().State(write(new Clip("Loop", seconds)), loop: true) });

    /// <summary>Crosses the set from right to left, again and again.</summary>
    public static SceneObject Drifting(this SceneObject drifting, double speed)
    {
        const double Edge = 13;
        double x = drifting.Position.X, leaves = (x + Edge) / speed, seconds = 2 * Edge / speed;
        return drifting.Looping(seconds, drift =>
            drift.MoveX("", (0, 0), (leaves, -Edge - x, Flow.Linear), (leaves, Edge - x, Flow.Cut), (seconds, 0, Flow.Linear)));
    }

    /// <summary>A lantern that swings from its handle.</summary>
    public static SceneObject Lantern(double x, double y, int order) =>
        Group("Lantern", Prop("cast/shared/lantern", 0, 0, order).Looping(2.4, swing => swing.Sway("", 5, lag: x / 5))).At(x, y);
}
