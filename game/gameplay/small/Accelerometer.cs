/*
 * Takes the acceleration in each frame, rearranges its axes, and rewrites the text only when the
 * value differs from the last one shown.
 */
using System.Globalization;

namespace Lanterns.Game;

/// <summary>Shows the device's tilt as text.</summary>
public sealed class Accelerometer : Component
{
    public UiText? text;

    /// <summary>
    /// Null until the first write, so even a zero tilt is shown.
    /// </summary>
    private Vector3? shown;

    protected override void OnUpdate()
    {
        var tilt = new Vector3(-Input.Acceleration.Y, 0, Input.Acceleration.X);
        if (text is not null && tilt != shown)
        {
            shown = tilt;
            text.Text = string.Create(CultureInfo.InvariantCulture, $"({tilt.X:F2}, {tilt.Y:F2}, {tilt.Z:F2})");
        }
    }
}
