namespace Lanterns.Game;

/// <summary>Gives all the lamps of a frame a new colour every few seconds, for as long as its scene lasts.</summary>
public abstract class FrameLightCycle : Component
{
    private const int MostRedraws = 10;
    private const float ShortestSeconds = 4, LongestSeconds = 10;

    public required Color[] frameLightsColors;
    public List<FrameLightController> frameLights = [];
    public Color lastFrameSelectedColor = Color.White;

    public void ChangeFrameLightsColor()
    {
        var color = frameLightsColors.RandomOne();
        for (int redraws = 0; redraws < MostRedraws && color == lastFrameSelectedColor; redraws++)
        {
            color = frameLightsColors.RandomOne();
        }

        lastFrameSelectedColor = color;
        foreach (var light in frameLights)
        {
            light.ChangeColor(color);
        }

        Tween.Delay(this, Rng.Range(ShortestSeconds, LongestSeconds), ChangeFrameLightsColor);
    }
}
