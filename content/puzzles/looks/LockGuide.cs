using nLocker8;

namespace Lanterns.Content.Puzzles;

/// <summary>
/// Makes the lock's legend readable: a wire under each dotted line, and the wire of the digit to enter lifted above the others
/// with a spark running down it. A child who stays stuck is shown the picture on the belt as well.
/// </summary>
internal sealed class LockGuide : Component
{
    private const float SparkSeconds = 1.8f, SparkRest = 0.5f, StuckSeconds = 7;
    private const float ThinWire = 0.3f, ThickWire = 0.8f, WireEdge = 1.5f;

    public required Locker8_Controller Game;

    /// <summary>Toffee's speech bubble, which shows the digit to enter.</summary>
    public required SceneObject Wanted;

    public required SceneObject CodeFrame, LegendFrame, PictureBeams, BeltBeams, Spark;

    /// <summary>Taps the picture on the belt for a child who is stuck, unless the teaching finger is there to do it.</summary>
    public required SceneObject HelpingFinger, TeachingFinger;

    private SceneObject? liveWire;
    private float shownAt, helpAt;

    /// <summary>The way from the digit to enter to the picture to tap; null while there is none.</summary>
    public Trail? Current { get; private set; }

    /// <summary>Shows the picture on the belt without waiting any longer.</summary>
    public void HelpNow() => helpAt = Time.Now;

    protected override void OnStart() => ShowMarks(false);

    protected override void OnLateUpdate()
    {
        var next = Game.isGame ? Locker8_TaskDigits.instance.Next : null;
        if (next != Current?.CodeDigit)
        {
            Follow(next);
        }

        if (Current is { } trail)
        {
            float seconds = Time.Now - shownAt;
            Spark.WorldPosition = trail.Along(seconds % (SparkSeconds + SparkRest) / SparkSeconds);
            BeltBeams.WorldPosition = trail.BeltPicture.Owner.WorldPosition;
            BeltBeams.Active = Time.Now >= helpAt && trail.IsOnShow;
            HelpingFinger.Active = !TeachingFinger.Active;
        }
    }

    private void Follow(Locker8_InfoDigit? digit)
    {
        var legend = Locker8_InfoTable.instance;
        if (liveWire is null)
        {
            foreach (var (symbol, partner) in legend.list_Symbols.Zip(legend.list_InfoDigit))
            {
                Wire(partner, symbol, symbol.lineColor.WithAlpha(0.6f), ThinWire, Order.Wire).Spawn(Owner);
            }
        }

        liveWire?.Destroy();
        Current = digit is null ? null : Trail.From(digit);
        ShowMarks(Current is not null);
        if (Current is not { } trail)
        {
            return;
        }

        (shownAt, helpAt) = (Time.Now, Time.Now + StuckSeconds);
        var color = trail.Picture.lineColor;
        liveWire = Group("LiveWire",
            Wire(trail.LegendDigit, trail.Picture, Color.Hex(0x1e1642), ThickWire * 2.4f, Order.Highlight),
            Wire(trail.LegendDigit, trail.Picture, Color.White, ThickWire * WireEdge, Order.Highlight + 1),
            Wire(trail.LegendDigit, trail.Picture, color, ThickWire, Order.Highlight + 2),
            Plug(trail.LegendDigit, color),
            Plug(trail.Picture, color)).Spawn(Owner);
        Mark(CodeFrame, trail.CodeDigit, color);
        Mark(LegendFrame, trail.LegendDigit, color);
        PictureBeams.WorldPosition = trail.Picture.Owner.WorldPosition;
        Wanted.GetInChildren<WorldText>()!.Text = $"{trail.CodeDigit.curNumber}";
    }

    private static void Mark(SceneObject frame, Locker8_InfoDigit digit, Color color)
    {
        frame.WorldPosition = digit.Owner.WorldPosition;
        frame.Require<SpriteRenderer>().Color = color;
    }

    private void ShowMarks(bool show)
    {
        CodeFrame.Active = LegendFrame.Active = PictureBeams.Active = Spark.Active = Wanted.Active = show;
        BeltBeams.Active = false;
    }

    private Vector2 EndOf(Locker8_ElemBase element) => Owner.ToLocalPoint(element.LinePoint!.WorldPosition).XY;

    private SceneObject Plug(Locker8_ElemBase element, Color color) => Safe.Piece("ring", Order.Highlight + 2, 0.22f, color).At(EndOf(element));

    private SceneObject Wire(Locker8_ElemBase from, Locker8_ElemBase to, Color color, float thickness, int order)
    {
        var way = EndOf(to) - EndOf(from);
        var wire = Safe.Piece("wire", order, thickness, color).At(EndOf(from) + way / 2);
        var line = wire.Require<SpriteRenderer>();
        line.Size = new(way.Length() / thickness, line.LocalBounds.Height);
        wire.Euler = new(0, 0, way.Heading);
        return wire;
    }
}
