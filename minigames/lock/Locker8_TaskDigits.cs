using Lanterns.Game;

namespace nLocker8;

/// <summary>The code: a row of different digits, to be entered in order.</summary>
public sealed class Locker8_TaskDigits : Component
{
    private const float AppearInterval = 0.1f;

    public static Locker8_TaskDigits instance = null!;

    public float step = 1.5f;
    public readonly List<int> list_Queue = [];
    public readonly List<Locker8_InfoDigit> list_Digits = [];

    /// <summary>How many digits have been entered.</summary>
    public int queueIterator;

    private SceneObject DigPoses = null!;

    public static event Action? OnCompleted;

    /// <summary>The digit to enter next; null before the code is drawn and after it is complete.</summary>
    public Locker8_InfoDigit? Next => queueIterator < list_Digits.Count ? list_Digits[queueIterator] : null;

    public IEnumerator InitTask(int count, List<Locker8_InfoDigit> digits)
    {
        foreach (var (i, source) in digits.Shuffle().Take(count).Index())
        {
            var digit = source.Owner.Copy(DigPoses).Require<Locker8_InfoDigit>();
            digit.Owner.WorldPosition = (DigPoses.WorldPosition.XY + new Vector2(step * i, 0)).WithZ();
            digit.SetShowHide(true);
            list_Digits.Add(digit);
            list_Queue.Add(source.curNumber);
            yield return Wait.Seconds(AppearInterval);
        }
    }

    /// <summary>Enters the digit if it is the next one. A wrong one costs nothing.</summary>
    public bool CheckClickCorrect(int digit)
    {
        if (Next is not { } next || digit != list_Queue[queueIterator])
        {
            return false;
        }

        next.SetShowHide(false);
        next.isUsed = true;
        if (++queueIterator == list_Digits.Count)
        {
            OnCompleted?.Invoke();
        }

        return true;
    }

    protected override void OnCreate()
    {
        instance = this;
        DigPoses = Owner.Descendant(nameof(DigPoses))!;
    }
}
