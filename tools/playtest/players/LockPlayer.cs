using nLocker8;

namespace Lanterns.Playtest;

/// <summary>Plays the lock: follows each digit's line, waits for its picture to come by, and taps it. To lose, it only watches.</summary>
public sealed class LockPlayer : ScenePlayer
{
    private const float Patience = 90;
    private const float SecondsToFollowALine = 2.5f;

    /// <summary>How far from the belt's middle a picture can be made out, and still be caught.</summary>
    private const float Reach = 3.3f;

    public override IEnumerable<string> SceneNames => ["Minigame8", "Locker8"];

    public override void Play(Child child, Goal goal)
    {
        var (game, code) = (Locker8_Controller.instance, Locker8_TaskDigits.instance);
        child.WaitUntil(() => game.isGame, what: "the code");
        while (game.isGame && !goal.Lose)
        {
            child.Wait(SecondsToFollowALine);
            TapPictureOf(child, code.Next!.curNumber);
        }

        child.WaitUntil(() => !game.isGame, Patience, "an empty battery");
        if (code.Next is not null)
        {
            child.TapButton(goal.ButtonAfterLoss);
        }
    }

    /// <summary>Goes by the legend and by what the pictures show, as a child must.</summary>
    public static void TapPictureOf(Child child, int digit)
    {
        int picture = Locker8_InfoTable.instance.list_Symbols.Single(symbol => symbol.targetGameNumber == digit).curNumber;
        var twin = Locker8_Scroller.instance.list_Symbols.Single(symbol => symbol.curNumber == picture).Owner;
        child.WaitUntil(() => !Locker8_Controller.instance.isGame || MathF.Abs(twin.Position.X) < Reach, what: "the picture to come by");
        if (Locker8_Controller.instance.isGame)
        {
            child.Tap(twin);
        }
    }
}
