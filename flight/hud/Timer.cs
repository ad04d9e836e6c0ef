using System.Globalization;

namespace Lanterns.Game;

/// <summary>A countdown ring that empties and turns from green to red, with marks that raise an event as they are passed.</summary>
public sealed class Timer : Component
{
    public UiText? text;
    public float gameTime;
    public required UiImage timerRing;
    public UiImage? timerRingImage;
    public bool textInPerсent;

    /// <summary>The fill, the colour and the label, which run down together.</summary>
    private Tween? tweenCB, tweenColor, tweenText;
    private float amountTime, previousTime = 100, percent;
    private float[] timeEvents = [];
    private bool gameOver;
    private int? shown;

    public event Action? FinishedEvent;

    /// <summary>Raised with a mark when the remaining time passes it.</summary>
    public event Action<float>? TimeEvent;

    public float Percent => percent;

    public void StartTimer(float time, float[]? events)
    {
        if (time == -1 && gameTime <= 0)
        {
            return;
        }

        gameTime = time > 0 ? time : gameTime;
        float[] outside = Array.FindAll(events ?? [], mark => mark < 0 || mark > gameTime);
        Array.ForEach(outside, static _ => Log.Info("incorrect time!"));
        timeEvents = outside.Length == 0 ? events ?? [] : timeEvents;
        StartTimer(time);
    }

    public void StartTimer(float time)
    {
        gameTime = time > 0 ? time : gameTime;
        if (gameTime <= 0)
        {
            Log.Info("set time in timer!");
            return;
        }

        CountDownFrom(gameTime);
    }

    /// <summary>Adds seconds, or takes them off, up to the full time.</summary>
    public void AddTime(float time)
    {
        if (!gameOver)
        {
            CountDownFrom(Math.Clamp(amountTime + time, 0, gameTime));
        }
    }

    public void StopTimer()
    {
        TweenController.TweenKill(tweenText);
        TweenController.TweenKill(tweenCB);
        TweenController.TweenKill(tweenColor);
    }

    public void ResetTimer()
    {
        StopTimer();
        ShowRing(1);
    }

    /// <summary>Freezes the ring for good.</summary>
    public void GameOver()
    {
        gameOver = true;
        StopTimer();
    }

    public float CalculatePersentTimeAmount() => amountTime / gameTime;

    protected override void OnCreate() => text ??= Owner.Find("Text")?.Get<UiText>();

    // The label goes first, so that the ring's end finds the time run out and its marks passed.
    private void CountDownFrom(float seconds)
    {
        StopTimer();
        Show(seconds);
        ShowRing(CalculatePersentTimeAmount());
        if (seconds > 0)
        {
            tweenText = Tween.Value(this, seconds, 0f, seconds, Show).Eased(Ease.Linear);
            tweenColor = timerRingImage?.ColorTo(Color.Red, seconds).Eased(Ease.Linear);
            tweenCB = timerRing.FillTo(0, seconds).Eased(Ease.Linear).OnComplete(() => FinishedEvent?.Invoke());
        }
        else
        {
            FinishedEvent?.Invoke();
        }
    }

    private void Show(float remaining)
    {
        amountTime = remaining;
        percent = CalculatePersentTimeAmount() * 100;
        int number = (int)(textInPerсent ? Percent : MathF.Round(remaining));
        if (number != shown)
        {
            shown = number;
            text?.Text = number.ToString(CultureInfo.InvariantCulture) + (textInPerсent ? "%" : "");
        }

        // A frame that ends exactly on a mark has passed it, so the next one must not pass it again.
        float before = previousTime;
        previousTime = MathF.BitDecrement(remaining);
        foreach (float mark in timeEvents)
        {
            if (remaining <= mark && mark <= before)
            {
                TimeEvent?.Invoke(mark);
            }
        }
    }

    private void ShowRing(float share)
    {
        timerRing.FillAmount = share;
        timerRingImage?.Color = Color.Lerp(Color.Red, Color.Green, share);
    }
}
