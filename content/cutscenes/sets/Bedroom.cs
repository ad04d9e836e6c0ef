/*
 * Lays out an indoor set in which a sleeper, a safe with a working door and an alarm can each be
 * keyed by a scene. Sleeper and Wheel are made by their initialisers, which run before the
 * constructor body, so they exist when Door and Root take them in. Door and Alarm are groups: what
 * is done to one carries its parts along.
 */
using Lanterns.Content.Cast;
using static Lanterns.Content.CutScenes.Stagecraft;

namespace Lanterns.Content.CutScenes;

/// <summary>The room where the Baron sleeps beside his safe.</summary>
internal sealed class Bedroom
{
    public const double Ground = -2.75, BedX = -3.3, SafeX = 3.7, SafeY = -2.3;

    /// <summary>The height of the middle of the safe's door.</summary>
    public const double DoorY = SafeY + 1.63;

    private const double WallFoot = -1.5, BedY = -2;
    private const uint AlarmLight = 0xff3a4a;

    public Bedroom()
    {
        Color[] colors = [Color.Hex(0xff6b5e), Color.Hex(0xffd84d), Color.Hex(0x8ee65a)];
        Bulbs = [.. colors.Select((color, i) => Prop("vault/bulb", -1.46 + 0.36 * i, 0.74, Order.Props + 4, tint: color).Hidden())];
        // The group's origin is the hinge at x = 4.8, and its parts lie to the left of it, so
        // narrowing the group shuts it towards that edge. The bulbs at -1.46, -1.1 and -0.74 thus
        // land at 3.34, 3.7 and 4.06, centred on SafeX.
        Door = Group("Door", [Prop("vault/safe-door", 0, 0, Order.Props + 2), Wheel, .. Bulbs]).At(SafeX + 1.1, DoorY);
        // The red light is at Order.Lights, below Order.Props, so it colours the wall and floor
        // but not the bed or safe.
        Alarm = Group(
            "Alarm",
            Prop("vault/siren-rays", SafeX, SafeY + 3.45, Order.Props - 1).Looping(0.7, turn => turn.Rotate("", (0, 0), (0.7, -180, Flow.Linear))),
            Sky(AlarmLight, AlarmLight, AlarmLight, alpha: 0, Order.Lights)
                .Looping(0.7, pulse => pulse.Wave("", Channel.Alpha, 0.09, 0.13))).Hidden();
        Root = Group(
            "Bedroom",
            Group("Wall", Enumerable.Range(-6, 13).Select(panel => Prop("vault/wall", 2 * panel, WallFoot, Order.Far))),
            Prop("vault/floor", 0, WallFoot, Order.Ground),
            Props("vault/window", Order.Scenery, null, (0.2, 0.2, 1), (7.6, 0.2, 1), (-9.2, 0.2, 1)),
            Props("vault/moonbeam", Order.Lights, null, (0.2, 0.2, 1), (7.6, 0.2, 1)),
            Props("vault/portrait", Order.Scenery, null, (BedX, 2.5, 0.8), (SafeX, 2.7, 0.7)),
            Prop("vault/clock", -6.3, -1.7, Order.Scenery),
            Prop("vault/pendulum", -6.3, 0.8, Order.Scenery + 1).Looping(2, tick => tick.Sway("", 5)),
            Prop("vault/bed-back", BedX, BedY, Order.Props),
            Sleeper,
            Prop("vault/bed-front", BedX, BedY - 0.1, Order.Props + 2),
            Prop("vault/safe", SafeX, SafeY, Order.Props),
            Prop("vault/siren", SafeX, SafeY + 3.08, Order.Props - 1),
            Door,
            Alarm);
    }

    public SceneObject Root { get; }

    public SceneObject Sleeper { get; } = Baron.Build(3, "Doze", Order.Props + 1).At(BedX, BedY + 0.5);

    public SceneObject Door { get; }

    public SceneObject Wheel { get; } = Prop("vault/safe-wheel", -1, -0.12, Order.Props + 3);

    public SceneObject[] Bulbs { get; }

    public SceneObject Alarm { get; }
}
