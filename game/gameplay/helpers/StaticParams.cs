using System.Globalization;
using Lanterns.Game;

namespace Dravik;

public enum GameHard
{
    easy,
    hard,
}

/// <summary>The game's switches, and small routines that the mini-games share.</summary>
public static partial class StaticParams
{
    public static GameHard currentGameHard = GameHard.hard;
    public static bool isSound = true;

    /// <summary>The background music player plays only while this is set.</summary>
    public static bool isMusic = true;
    public static float lastInterstitalShowTime;

    /// <summary>12 for "Floor (12)" and for "12"; 0 when there is no number.</summary>
    public static int GetNumberFromName(string itemName)
    {
        string digits = itemName[(itemName.IndexOf('(') + 1)..].Replace(")", "");
        return int.TryParse(digits, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : 0;
    }

    /// <summary>The numbers from 0 to below <paramref name="max"/>, in random order.</summary>
    public static int[] GenerateRandomMas(int max) => [.. Extensions.Shuffle([.. Enumerable.Range(0, Math.Max(max, 0))])];

    /// <summary>The local date and time in a form fit for a file name.</summary>
    public static string GetDateFormatted() => Clock.Now.ToString(CultureInfo.InvariantCulture)
        .Replace(':', '_').Replace('\\', '_').Replace('/', '_').Replace(" ", "__");

    /// <summary>In the frame in which the pointer goes down, the object whose collider lies under it.</summary>
    public static SceneObject? InputMethod() => Input.PointerPressed && Camera.Main is { } camera
        ? Physics2D.OverlapPoint(camera.ScreenToWorld(Input.PointerPosition).XY)?.Owner
        : null;

    public static bool InputMethod(string nameForCompare) => InputMethod()?.Name == nameForCompare;

    public static void PushEffectFireworks()
    {
        const float Distance = 10;
        if (Camera.Main is { } camera)
        {
            Template.Load("Effects/EffectsFireworks")?.Spawn(camera.ScreenToWorld(Screen.Bounds.Center, Distance));
        }
    }
}
