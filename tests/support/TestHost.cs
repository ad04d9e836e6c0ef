using System.Runtime.CompilerServices;
using Lanterns.Desktop;

namespace Lanterns.Tests;

/// <summary>The headless host with what tests ask of it.</summary>
public sealed class TestHost(AppOptions options) : HeadlessHost(options)
{
    public void RunUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds))
        {
            Assert.Fail($"Not within {seconds} s: {what}\n{string.Join('\n', TakeErrors().Take(5))}");
        }
    }

    /// <summary>Demands that an error containing the text has been logged, and forgives it.</summary>
    public void ExpectError(string text) => Assert.True(TakeErrors(text).Count > 0, $"No error containing \"{text}\" was logged.");

    public void Tap(Vector2 screenPoint)
    {
        Input.Post(InputEvent.FingerDown(0, screenPoint));
        Input.Post(InputEvent.FingerUp(0, screenPoint));
        Step(3);
    }

    public void Press(Key key)
    {
        Input.Post(InputEvent.KeyDown(key));
        Input.Post(InputEvent.KeyUp(key));
        Step(3);
    }
}
