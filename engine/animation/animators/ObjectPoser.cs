/*
 * Finds the objects that clip lines name, remembers their rest state, and writes an animated pose
 * onto them. The animator builds it once, then for each update resets Pose, applies its layers,
 * blends, and calls Write. Position and angles are added to the rest transform and scale is
 * multiplied with it, while colour and visibility replace what is there.
 */
namespace Lanterns.Engine;

/// <summary>Carries a pose over to the objects that a set of clips names, touching only what some clip animates.</summary>
internal sealed class ObjectPoser
{
    /// <summary>
    /// These masks follow the order of Channel, so each group must stay consecutive there. ScaleX
    /// is 6, for example, so the scale group holds bits 6 to 8.
    /// </summary>
    private const int PositionChannels = 0b111 << (int)Channel.X;
    private const int AngleChannels = 0b111 << (int)Channel.AngleX;
    private const int ScaleChannels = 0b111 << (int)Channel.ScaleX;
    private const int ColorChannels = 0b1111 << (int)Channel.Red;
    private const int VisibleChannel = 1 << (int)Channel.Visible;

    /// <summary>
    /// A target's place here is also its index in Pose, so the order must not change after
    /// construction.
    /// </summary>
    private readonly List<Target> targets = [];

    public ObjectPoser(SceneObject root, IEnumerable<Clip> clips)
    {
        foreach (IGrouping<string, ClipLine> lines in clips.SelectMany(clip => clip.Lines).GroupBy(line => line.Target))
        {
            // An empty name means the root; otherwise the first match below it wins. Names without
            // a match are left out.
            if ((lines.Key == "" ? root : root.Tree().Skip(1).FirstOrDefault(below => below.Name == lines.Key)) is { } found)
            {
                // Lines on X and ScaleX give 1 | 64 = 65.
                int channels = lines.Aggregate(0, (all, line) => all | 1 << (int)line.Channel);
                targets.Add(new(lines.Key, found, found.Get<ITinted>(), channels, found.Position, found.Euler, found.Scale));
            }
        }

        Pose = new Pose(targets.Count, name => targets.FindIndex(target => target.Name == name));
        for (int i = 0; i < targets.Count; i++)
        {
            // Pose takes these channels as they are, so without a line for them they must rest at
            // the object's present values.
            Color color = targets[i].Tinted?.Color ?? Color.White;
            Pose.SetRest(i, Channel.Red, color.R);
            Pose.SetRest(i, Channel.Green, color.G);
            Pose.SetRest(i, Channel.Blue, color.B);
            Pose.SetRest(i, Channel.Alpha, color.A);
            Pose.SetRest(i, Channel.Visible, targets[i].Object.Active ? 1 : 0);
        }
    }

    public Pose Pose { get; }

    public void Write()
    {
        for (int i = 0; i < targets.Count; i++)
        {
            if (!targets[i].Object.IsDestroyed)
            {
                Write(i, targets[i]);
            }
        }
    }

    private void Write(int index, Target target)
    {
        SceneObject posed = target.Object;
        if (target.Animates(PositionChannels))
        {
            // Only animated axes are replaced: with a rest X of 2 and a clip that gives 0.5, X
            // becomes 2.5, while Y and Z keep whatever the game has set.
            posed.Position = target.Merge(Channel.X, posed.Position, target.Position + Pose.Vector(index, Channel.X));
        }

        if (target.Animates(AngleChannels))
        {
            // One animated angle is enough to write all three, each counted from its rest value.
            posed.Euler = target.Euler + Pose.Vector(index, Channel.AngleX);
        }

        if (target.Animates(ScaleChannels))
        {
            posed.Scale = target.Merge(Channel.ScaleX, posed.Scale, target.Scale * Pose.Vector(index, Channel.ScaleX));
        }

        if (target.Animates(ColorChannels) && target.Tinted is { } tinted)
        {
            Color now = tinted.Color;
            Vector3 rgb = target.Merge(Channel.Red, new(now.R, now.G, now.B), Pose.Vector(index, Channel.Red));
            tinted.Color = new(rgb.X, rgb.Y, rgb.Z, target.Pick(Channel.Alpha, now.A, Pose[index, Channel.Alpha]));
        }

        if (target.Animates(VisibleChannel))
        {
            posed.Active = Pose[index, Channel.Visible] > 0;
        }
    }

    /// <summary>An animated object with its rest transform; <paramref name="Channels"/> has a bit for each animated channel.</summary>
    private sealed record Target(string Name, SceneObject Object, ITinted? Tinted, int Channels, Vector3 Position, Vector3 Euler, Vector3 Scale)
    {
        public bool Animates(int channels) => (Channels & channels) != 0;

        public float Pick(Channel channel, float present, float animated) => Animates(1 << (int)channel) ? animated : present;

        /// <summary>
        /// Expects the three channels in a row, as X, Y, Z or Red, Green, Blue are.
        /// </summary>
        public Vector3 Merge(Channel first, Vector3 present, Vector3 animated) =>
            new(Pick(first, present.X, animated.X), Pick(first + 1, present.Y, animated.Y), Pick(first + 2, present.Z, animated.Z));
    }
}
