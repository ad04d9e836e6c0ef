/*
 * Builds one long finger tutorial out of many gestures and plays it for trying them out by hand.
 * OnCreate prepares the manager, chains the gestures and starts them; the tutorial then calls
 * Check on its updates, which turns input into hiding, showing or stepping on. The gestures take
 * their places from the scene objects in the arrays, so array needs at least two entries and
 * array2 at least one.
 */
using Kelto_Tutorials;

namespace Lanterns.Game;

/// <summary>Plays every finger gesture in a row. The left button hides and shows the finger, the right one steps on.</summary>
public sealed class Test : Component
{
    private const int Endless = -1, Rounds = 1000;
    private const float PathSeconds = 2;

    public required SceneObject[] array, array2, array3;

    public FingerTutorial finger { get; private set; } = null!;

    protected override void OnCreate()
    {
        FingerManager.Init();
        finger = new FingerTutorial(Gestures()).SetLoops(Rounds).OnUpdate(Check);
        finger.Play();
    }

    /// <summary>
    /// Makes 22 gestures: 14 written singly and four each from swipes and points, in the order they
    /// are played.
    /// </summary>
    private TutorialPrimitiveBase[] Gestures()
    {
        // These positions are read once, so the taps, twists and points stay put if the objects
        // move later.
        var (first, second) = (array[0].WorldPosition, array[1].WorldPosition);
        Directions[] swipes = [Directions.Left, Directions.Right, Directions.Up, Directions.Down];
        Directions[] points = [Directions.Right, Directions.Left, Directions.Up, Directions.Down];
        // A function rather than a variable, so that its two places in the list each get a Swipe
        // of their own.
        Swipe Across() => new Swipe(array2[0].WorldPosition, array[^1].WorldPosition).SetLoops(Endless);

        return
        [
            new Drag(array, PathSeconds, PathType.Linear).SetLoops(Endless),
            new Drag(array, PathSeconds, PathType.Linear).SetLoops(Endless, LoopType.Yoyo),
            new Drag(array, PathSeconds, PathType.CatmullRom).SetLoops(3),
            new DragNDrop(array, PathSeconds, PathType.Linear).SetLoops(Endless),
            new DragNDrop(array, PathSeconds, PathType.CatmullRom).SetLoops(Endless),
            Across(),
            new Tap(second).SetLoops(Endless),
            new Tap(second, scaleWhileTap: true).SetLoops(Endless),
            Across(),
            .. swipes.Select(direction => new Swipe(array2[0], direction).SetLoops(Endless)),
            new Twist(first, RotationType.ClockWise).SetLoops(Endless),
            new Shake(array[0]).SetLoops(Endless).SetParent(array[0]),
            new Twist(first, RotationType.CounterClockWise).SetLoops(Endless),
            .. points.Select(direction => new Point(first, direction).SetLoops(Endless)),
            new Wipe(array[0]).SetLoops(5),
            new DoubleTap(array[0]).SetLoops(Endless),
        ];
    }

    private void Check()
    {
        // Mouse input is kept out, or a left click could count as a touch and step on too. A real
        // touch does both: it toggles the finger, then moves to the next gesture.
        bool touched = Input.Fingers.Count > 0 && !Input.UsesMouse;
        if (Input.PointerPressed || touched)
        {
            (finger.IsPlaying ? (Action)finger.Hide : finger.Show)();
        }

        if (Input.WasPressed(Key.RightMouseButton) || touched)
        {
            finger.NextStep();
        }
    }
}
