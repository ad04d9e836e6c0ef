/*
 * Fills the bar in about a second and then drains it in proportion to the time left. The
 * controller runs BuildBattery to its end before it starts IeTimer, which depends on the target
 * time set there. The countdown ends when the completed code sets isCompleted, or at zero, where
 * it raises OnTimeUp.
 */
using Lanterns.Game;

namespace nLocker8;

/// <summary>The lock's clock: it charges up, and then runs down until the code is complete.</summary>
public sealed class Locker8_Battery : Component
{
    public static Locker8_Battery instance = null!;

    /// <summary>The whole time and what is left of it, in seconds.</summary>
    public float targetLevelTime, currentLevelTime;

    public bool isCompleted;

    private SceneObject ProgressBar = null!;
    private WorldText TextPercent = null!;

    public static event Action? OnTimeUp;

    public IEnumerator BuildBattery(float levelTime)
    {
        targetLevelTime = levelTime;
        for (float timer = 0; timer < 1; timer += Time.Delta)
        {
            Show(timer);
            yield return null;
        }

        yield return null;
    }

    public IEnumerator IeTimer()
    {
        currentLevelTime = targetLevelTime;
        while (true)
        {
            currentLevelTime -= Time.Delta;
            Show(MathF.Max(currentLevelTime / targetLevelTime, 0));
            // Checked before the time, so that a code completed just as the clock runs out is not
            // also reported as time up.
            if (isCompleted)
            {
                yield break;
            }

            if (currentLevelTime <= 0)
            {
                OnTimeUp?.Invoke();
                yield break;
            }

            yield return null;
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        ProgressBar = Owner.Descendant(nameof(ProgressBar))!;
        TextPercent = Owner.Descendant(nameof(TextPercent))!.Require<WorldText>();
        Show(0);
    }

    protected override void OnEnable() => Locker8_TaskDigits.OnCompleted += Stop;

    protected override void OnDisable() => Locker8_TaskDigits.OnCompleted -= Stop;

    private void Stop() => isCompleted = true;

    private void Show(float charge)
    {
        // The cast drops the fraction: 45 of 60 seconds is 0.75 and gives 75%, while 0.999 gives
        // 99%.
        TextPercent.Text = Percent.Label((int)(charge * 100));
        ProgressBar.Scale = new(charge, 1, 0);
    }
}
