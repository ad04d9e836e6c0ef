/*
 * Builds the overlay drawn over the flight: counters, battery dial, booster icons, route strip,
 * damage flash, joystick and, on request, a joystick lesson. The constructor makes the widgets
 * with private builders, then hands the parts that change in play to Interface, a component on the
 * canvas. Order matters there: the lesson reads Joystick and the canvas takes Interface, so both
 * are assigned before use. Camera, joystick and canvas end up in Roots on one layer, the only one
 * the camera draws.
 */
using Lanterns.Content.Ui;
using Lanterns.Game;
using Timer = Lanterns.Game.Timer;

namespace Lanterns.Content.Flight;

/// <summary>What lies over the flight. The banner has the middle of the top edge, and the pause button the right-hand corner.</summary>
internal sealed class FlightHud
{
    private const string Art = "flight/hud/";
    private const float RouteHalfWidth = 190, RouteWave = 11;

    /// <summary>
    /// Calm holds the flash invisible. The trigger works from any state, shows the flash at full
    /// strength and fades it out over 0.7 seconds, after which Calm returns.
    /// </summary>
    private static readonly AnimatorGraph DamageGraph = new AnimatorGraph().Trigger("Damage")
        .State(new Clip("Calm", 1).Fade("", (0, 0)))
        .State(new Clip("Ouch", 0.7).Fade("", (0, 1), (0.7, 0)))
        .Transition(AnimatorGraph.Any, "Ouch", 0, When.Trigger("Damage"))
        .Transition("Ouch", "Calm", When.Finished);

    /// <summary>
    /// The clips find their target by name, so the icon that Boosters makes has to stay "speed".
    /// While Acceleration is true it swells to 1.18 and back every 0.4 seconds.
    /// </summary>
    private static readonly AnimatorGraph SpeedGraph = new AnimatorGraph().Bool("Acceleration")
        .State(new Clip("Still", 1).Scale("speed", (0, 1)))
        .State(new Clip("Rushing", 0.4).Scale("speed", (0, 1), (0.2, 1.18), (0.4, 1)), loop: true)
        .Transition("Still", "Rushing", When.True("Acceleration"))
        .Transition("Rushing", "Still", When.False("Acceleration"));

    public FlightHud(bool teachesJoystick)
    {
        var coins = Kit.Coins(out var coinNumber);
        var batteries = Kit.Counter("Super batteries", "super-battery", Anchor.UpperLeft, 140, -170, out var batteryNumber);
        var (dial, boosters) = (BatteryDial(), Boosters());
        SceneObject[] stops = [.. Enumerable.Range(0, 9).Select(RouteStop)];
        // The cursor can copy a stop's position because both are children of the same route strip.
        var cursor = Model.Marker("Cursor", stops[0].Position,
            Kit.Picture("Toffee", Art + "cursor", UiRect.At(0, 4, 76, 65)).With(new Wobble { Tilt = 7, Period = 1.2f }));
        var route = Kit.Picture("Route", Art + "route", UiRect.At(Anchor.UpperCenter, 0, -54, 430, 72),
            [Kit.Picture("Goal", Art + "goal", UiRect.At(RouteHalfWidth + 22, 6, 62, 66)), .. stops, cursor]);
        Interface = new()
        {
            counter_moneys = CounterOn(coins, coinNumber),
            counter_superBatteries = CounterOn(batteries, batteryNumber),
            battery_status = dial.Require<Timer>(),
            statPanel = boosters.Require<StatPanel>(),
            pathTr = stops,
            cursor = cursor,
        };

        SceneObject knob = Picture(Art + "stick-knob", order: 2), ring = Picture(Art + "stick-ring", order: 1);
        SceneObject graphic = Group("Graphic", ring, knob), stick = Group("Joystick", graphic);
        Joystick = stick.Add(new Joystic { size = 1, UICamera = Camera, ParentJoystic = stick, joystic = graphic, button = knob, center = ring });

        SceneObject[] lesson = teachesJoystick ? [Lesson()] : [];
        var canvas = Kit.Hud("Hud", Camera, [coins, batteries, dial, boosters, route, .. lesson]).With(Interface);
        // It stretches over the whole canvas, so it must let the pointer through or it would
        // swallow touches meant for the buttons. It starts transparent and is moved to the head of
        // the child list, ahead of the widgets.
        var flash = new SceneObject("Damage")
            .With(UiRect.Stretch(0), new UiImage { Sprite = Sprite.Load(Art + "ouch"), Alpha = 0, BlocksPointer = false }, Damage);
        canvas.AddChildren(flash);
        flash.SiblingIndex = 0;
        var eye = Model.Marker("UI camera", new(0, 0, -10)).With(Camera);
        Roots = Array.ConvertAll([eye, stick, canvas], root => root.OnLayer(FlightScene.UiLayer));
    }

    public Camera Camera { get; } = new() { OrthographicSize = 3.6f, Depth = 1, LayerMask = 1 << FlightScene.UiLayer, Background = null };

    public Animator Damage { get; } = new() { Graph = DamageGraph };

    public Game_Interface Interface { get; }

    public Joystic Joystick { get; }

    public SceneObject[] Roots { get; }

    /// <summary>
    /// The stat's number is the index, so the pictures listed in Boosters have to stay in the order
    /// of StatPanel.Stats. A number past the third icon throws.
    /// </summary>
    public SceneObject Icon(StatPanel.Stats stat) => Interface.statPanel.statsImagesObj[(int)stat];

    private static Counter CounterOn(SceneObject plate, UiText number) =>
        plate.Add(new Counter { item = plate.Find("Icon")!.Require<UiRect>(), countItems = number });

    /// <summary>
    /// Stops run from -190 to 190 in steps of 47.5 and weave through 0, -11, 0, 11. Stop 3 has x =
    /// 190 * (3/4 - 1) = -47.5 and y = 11.
    /// </summary>
    private static SceneObject RouteStop(int index) =>
        Model.Marker("Stop", new(RouteHalfWidth * (index / 4f - 1), -RouteWave * MathF.Sin(index * MathF.PI / 2), 0));

    /// <summary>
    /// Timer and ChargeColor sit on the same object, because ChargeColor looks for the Timer on its
    /// own owner.
    /// </summary>
    private static SceneObject BatteryDial()
    {
        var ring = Radial(Kit.Picture("Ring", Art + "dial-ring", UiRect.Stretch(0)));
        return Kit.Picture("Battery", Art + "dial", UiRect.At(Anchor.UpperRight, -74, -216, 132, 132),
            ring.Owner,
            Kit.Picture("Icon", Art + "dial-battery", UiRect.At(0, 15, 52, 33)),
            Kit.Text("Text", "", UiRect.At(0, -14, 80, 30), 21))
            .With(new Timer { timerRing = ring, textInPerсent = true }, new ChargeColor(ring));
    }

    private static SceneObject Boosters()
    {
        string[] pictures = ["shield", "speed", "dizzy"];
        var rings = Array.ConvertAll(pictures, _ => Radial(Kit.Picture("Ring", Art + "wedge", UiRect.Stretch(0))));
        var icons = Array.ConvertAll(pictures, picture => Kit.Picture(picture, "flight/items/" + picture, UiRect.At(0, 0, 74, 74)));
        // The query is lazy and must run only once, as it does in the spread below: a second run
        // would build new groups around the same rings and icons. Each group sits 106 below the
        // last and starts hidden.
        var groups = icons.Select((icon, i) => Kit.Group("Booster", UiRect.At(0, -106 * i, 100, 100),
            Kit.Picture("Track", Art + "wedge-track", UiRect.Stretch(0), rings[i].Owner, icon)).With(new PopIn()).Hidden());
        var panel = Kit.Group("Boosters", UiRect.At(Anchor.UpperLeft, 68, -284, 100, 100), [.. groups]);
        var pulse = panel.Add(new Animator { Graph = SpeedGraph });
        return panel.With(new StatPanel { statsImagesObj = icons, statsImages = rings, speedAnimator = pulse, ShowSpeedAnimation = true });
    }

    private static UiImage Radial(SceneObject picture)
    {
        var image = picture.Require<UiImage>();
        image.Fill = ImageFill.Radial;
        return image;
    }

    private SceneObject Lesson()
    {
        SceneObject left = Point(Anchor.MiddleLeft), right = Point(Anchor.MiddleRight), up = Point(Anchor.UpperCenter), down = Point(Anchor.LowerCenter);
        return Kit.Group("Lesson", UiRect.At(310, 10, 0, 0), left, right, up, down).With(new MovingTutorial
        {
            _joystick = Joystick,
            _leftPoint = left,
            _rightPoint = right,
            _upPoint = up,
            _downPoint = down,
            _distanceBetweenPoints = 260,
            _dragSpeed = 1.1f,
            _minRequiredNormalizedAxisDirection = 0.6f,
            _minRequiredNormalizedAxisDistance = 0.4f,
            _joystickActivityTimeAfterCorrectDrag = 0.6f,
            _rightDragStartDelay = 2.4f,
            _leftDragStartDelay = 3.4f,
            _upDragStartDelay = 4.4f,
            _downDragStartDelay = 5.4f,
        });

        static SceneObject Point(Anchor anchor) => Kit.Group("Point", UiRect.At(anchor, 0, 0, 0, 0));
    }

    /// <summary>Takes the battery ring from green through gold to red, and makes the dial throb when little is left.</summary>
    private sealed class ChargeColor(UiImage ring) : Component
    {
        private const float Full = 70, Half = 45, Low = 25;

        protected override void OnLateUpdate()
        {
            float percent = Owner.Require<Timer>().Percent;
            // Gives red at 25 or less, gold at 45 and green at 70 or more. At 35 the first blend
            // is half red, half gold, and the second adds no green, which relies on shares outside
            // 0 to 1 being clamped.
            var warm = Color.Lerp(Color.Hex(Inks.Red), Color.Hex(Inks.Gold), MathUtil.InverseLerp(Low, Half, percent));
            ring.Color = Color.Lerp(warm, Color.Hex(Inks.Green), MathUtil.InverseLerp(Half, Full, percent));
            // Between 0 and 25, both excluded, the size swings from 1 to 1.08 about 1.6 times a
            // second, as the absolute value halves the sine's period. An empty battery holds
            // still.
            Owner.Scale = new(percent is > 0 and < Low ? 1 + 0.08f * MathF.Abs(MathF.Sin(Time.Now * 5)) : 1);
        }
    }
}
