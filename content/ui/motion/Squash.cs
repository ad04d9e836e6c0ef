namespace Lanterns.Content.Ui;

/// <summary>Flattens a control's face under the finger and lets it spring back. Like all the kit's motion, it ignores a pause.</summary>
public sealed class Squash : Component
{
    private const float Stiffness = 520, Damping = 16, LongestStep = 1 / 60f;
    private const float BeatsPerSecond = 0.9f, BeatDepth = 0.045f;
    private const float DisabledAlpha = 0.55f;
    private static readonly Vector2 Flattening = new(0.05f, -0.16f);

    public required UiControl Control;
    public required SceneObject Face;

    /// <summary>Swells and shrinks while it waits to be pressed.</summary>
    public bool Beats;

    private UiGroup fade = null!;
    private float depth, speed;

    protected override void OnCreate() => fade = Face.GetOrAdd<UiGroup>();

    protected override void OnDisable() => depth = speed = 0;

    protected override void OnUpdate()
    {
        for (float left = Time.RealDelta; left > 0; left -= LongestStep)
        {
            float step = MathF.Min(left, LongestStep);
            speed += (((Control.IsPressed ? 1 : 0) - depth) * Stiffness - speed * Damping) * step;
            depth += speed * step;
        }

        float beat = Beats && Control.Interactable ? BeatDepth * MathF.Sin(Time.RealNow * BeatsPerSecond * MathF.Tau) : 0;
        Face.Scale = (new Vector2(1 + beat) + Flattening * depth).WithZ(1);
        fade.Alpha = Control.Interactable ? 1 : DisabledAlpha;
    }
}
