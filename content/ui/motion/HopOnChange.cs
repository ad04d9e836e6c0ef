/*
 * Compares a text with the last one seen in each update, and on a difference restarts a countdown
 * in real time that drives the swelling.
 */
using Kelto;

namespace Lanterns.Content.Ui;

/// <summary>Swells its object for a moment whenever a text changes.</summary>
public sealed class HopOnChange : Component
{
    private const float Seconds = 0.28f, Swell = 0.25f;

    public required UiText Watched;

    /// <summary>A clip to play with each hop.</summary>
    public string? Sound;

    private string seen = "";
    private float left;

    /// <summary>
    /// The text present at the start causes no hop.
    /// </summary>
    protected override void OnStart() => seen = Watched.Text;

    protected override void OnUpdate()
    {
        if (Watched.Text != seen)
        {
            (seen, left) = (Watched.Text, Seconds);
            if (Sound is not null)
            {
                AudioController.PlaySound(Sound, StreamGroup.FX);
            }
        }

        if (left > 0)
        {
            left = MathF.Max(0, left - Time.RealDelta);
            // Half a sine wave: 1 at 0.28 left, 1.25 at 0.14, and 1 again at 0. It replaces the
            // scale, so the object must rest at 1.
            Owner.Scale = new Vector2(1 + Swell * MathF.Sin(left / Seconds * MathF.PI)).WithZ(1);
        }
    }
}
