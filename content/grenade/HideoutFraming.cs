namespace Lanterns.Content.Grenade;

/// <summary>
/// Places and sizes the view so that the whole hideout is seen as large as it can be, clear of the buttons in the two right-hand
/// corners: beside them on a wide screen, above and below them on a squarer one. It goes on the camera's parent, since the level
/// leans the camera itself about its rest.
/// </summary>
internal sealed class HideoutFraming : Component
{
    /// <summary>What has to be seen, in the world.</summary>
    public required Rect Shown;

    /// <summary>Where the painting reaches, in the world.</summary>
    public required Rect Painted;

    /// <summary>The interface's canvas, whose units the corners are given in.</summary>
    public required Canvas Hud;

    /// <summary>The width and height of the lower and upper right corners that the buttons take, in canvas units.</summary>
    public required Vector2 LowerRight, UpperRight;

    /// <summary>The height of the banner along the bottom edge, in canvas units.</summary>
    public float Banner;

    protected override void OnEnable()
    {
        Frame();
        Screen.Resized += Frame;
    }

    protected override void OnDisable() => Screen.Resized -= Frame;

    private void Frame()
    {
        var canvas = new Vector2(Screen.Width, Screen.Height) / Hud.ScaleFactor;
        var free = Rect.Between(default, canvas);
        float best = 0;

        // Each corner's button stands either beside the hideout or above or below it.
        foreach (bool throwBeside in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (bool pauseBeside in (ReadOnlySpan<bool>)[true, false])
            {
                float right = MathF.Max(throwBeside ? LowerRight.X : 0, pauseBeside ? UpperRight.X : 0);
                float bottom = throwBeside ? Banner : MathF.Max(Banner, LowerRight.Y), top = canvas.Y - (pauseBeside ? 0 : UpperRight.Y);
                var room = Rect.Between(new(0, bottom), new(canvas.X - right, top));
                float scale = MathF.Min(room.Width / Shown.Width, room.Height / Shown.Height);
                if (scale > best)
                {
                    (best, free) = (scale, room);
                }
            }
        }

        var camera = Owner.GetInChildren<Camera>()!;
        float halfHeight = MathF.Min(canvas.Y / 2 / best, MathF.Min(Painted.Height / 2, Painted.Width / 2 / Screen.Aspect));
        var half = new Vector2(halfHeight * Screen.Aspect, halfHeight);

        // The hideout's middle on the middle of the room it has, as far as the painting allows.
        var centre = Shown.Center - (free.Center - canvas / 2) * (halfHeight * 2 / canvas.Y);
        centre = Vector2.Clamp(centre, Painted.Min + half, Painted.Max - half);
        Owner.Position = centre.WithZ(Owner.Position.Z);
        camera.OrthographicSize = halfHeight;
    }
}
