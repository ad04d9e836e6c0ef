namespace Lanterns.Platform;

/// <summary>A desk does not vibrate, so the log shows when a phone would.</summary>
public sealed class VibrationPlugin : BridgeObject
{
    public void Vibrate(long milliseconds) => Log.Info($"Vibrate for {milliseconds} ms");

    public void VibratePattern(long[] pattern) => Log.Info($"Vibrate in the pattern {string.Join(' ', pattern)} ms");

    public void Stop() => Log.Info("Stop vibrating");
}
