/*
 * Draws the line with a routine that spawns one dot, waits, and spawns the next. SetLine spawns a
 * copy of the line's template and hands the ends to StartBuild, which stores them and calls
 * Rebuild. Rebuild is the one way into Build, also for the Q key, which draws again with the
 * stored settings.
 */
namespace Dravik;

/// <summary>A dotted line that draws itself from one object to another, dot by dot.</summary>
public sealed class TwoPointLine : Component
{
    /// <summary>The seconds in which the whole line is drawn.</summary>
    private const float time = 1;

    private static Template? srcDotLine;

    public float distBetwDots = 0.1f;
    public Template? srcDot;
    public Color dotColor = Color.White;
    public readonly List<SceneObject> list_dots = [];

    private SceneObject? FirstPoint, SecondPoint;
    private Routine? building;

    /// <summary>Makes a line beside <paramref name="startPos"/> in the hierarchy and starts drawing it.</summary>
    public static TwoPointLine? SetLine(SceneObject startPos, SceneObject endPos, float distBetwDots, Color dotColor)
    {
        // Loaded once and shared by later lines. If the load gives null, SetLine returns null and
        // the next call tries again.
        srcDotLine ??= Template.Load("TwoPointLine/TwoPointLine");
        var line = srcDotLine?.Spawn().Require<TwoPointLine>();
        line?.Owner.SetParent(startPos.Parent);
        line?.StartBuild(startPos, endPos, distBetwDots, dotColor);
        return line;
    }

    public void StartBuild(SceneObject startPos, SceneObject endPos, float spacing, Color color)
    {
        (FirstPoint, SecondPoint, distBetwDots, dotColor) = (startPos, endPos, spacing, color);
        Rebuild();
    }

    protected override void OnCreate()
    {
        // Ends for a line that is given none. StartBuild overwrites both, so it has to run after
        // this.
        FirstPoint = Owner.Find(nameof(FirstPoint));
        SecondPoint = Owner.Find(nameof(SecondPoint));
        srcDot ??= Template.Load("TwoPointLine/Dot");
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Q))
        {
            Rebuild();
        }
    }

    private void Rebuild()
    {
        // The old routine must end first, or two of them would add to the same list of dots.
        building?.Stop();
        building = StartRoutine(Build());
    }

    private IEnumerator Build()
    {
        // The old dots go before the checks, so a missing end or a spacing of zero or less leaves
        // an empty line.
        list_dots.ForEach(dot => dot.Destroy());
        list_dots.Clear();
        if (FirstPoint is null || SecondPoint is null || srcDot is null || distBetwDots <= 0)
        {
            yield break;
        }

        var way = SecondPoint.WorldPosition.XY - FirstPoint.WorldPosition.XY;
        // A length of 1 with a spacing of 0.25 gives 4 dots, at 0, 0.25, 0.5 and 0.75 of the way,
        // 0.25 s apart; the end itself gets none. Ends closer than one spacing give 0, and the
        // loop with its divisions is skipped.
        int count = (int)(way.Length() / distBetwDots);
        for (int i = 0; i < count; i++)
        {
            var dot = srcDot.Spawn((FirstPoint.WorldPosition.XY + way * i / count).WithZ());
            dot.SetParent(Owner);
            StaticParams.SetColor(dot, dotColor);
            list_dots.Add(dot);
            yield return Wait.Seconds(time / count);
        }
    }
}
