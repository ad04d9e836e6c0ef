namespace Lanterns.Engine;

/// <summary>
/// The description of a cut-out character, shared by all its skeletons: bones, the slots on them that carry
/// pictures of one sheet, skins and clips. A picture whose name has a slash is taken from that path instead. Lengths are world units with y up.
/// </summary>
public sealed class Rig(string sheet)
{
    private readonly List<RigBone> bones = [];
    private readonly List<RigSlot> slots = [];
    private readonly List<Clip> constantClips = [];
    private readonly Dictionary<string, Clip> clips = [];
    private readonly Dictionary<string, int> targets = [];
    private readonly Dictionary<string, Dictionary<string, string>> skins = [];
    private readonly Dictionary<string, Sprite> sprites = [];

    public string Sheet { get; } = sheet;

    public IReadOnlyCollection<Clip> AllClips => clips.Values;

    internal List<RigBone> Bones => bones;

    internal List<RigSlot> Slots => slots;

    internal List<Clip> ConstantClips => constantClips;

    internal int TargetCount => targets.Count;

    /// <summary>Adds a bone, after its parent. Its place is relative to the parent.</summary>
    public Rig Bone(string name, string? parent = null, double x = 0, double y = 0, double angle = 0, double scale = 1)
    {
        int parentIndex = parent is null ? -1 : RequireBone(parent);
        bones.Add(new(name, AddTarget(name), parentIndex, new((float)x, (float)y), (float)angle, (float)scale));
        return this;
    }

    /// <summary>Adds a slot in front of those before it. Its bone and its picture have the slot's name unless given.</summary>
    public Rig Slot(string name, string? bone = null, string? picture = null) => AddSlot(name, bone ?? name, picture ?? name);

    /// <summary>Adds a slot that shows nothing until a clip or the game fills it.</summary>
    public Rig EmptySlot(string name, string? bone = null) => AddSlot(name, bone ?? name, null);

    /// <summary>Adds a skin, in which each of the listed pictures is replaced by the one with the prefix before its name.</summary>
    public Rig Skin(string name, string prefix = "", params string[] pictures)
    {
        skins[name] = pictures.ToDictionary(picture => picture, picture => prefix + picture);
        return this;
    }

    public Rig Clips(params IEnumerable<Clip> added)
    {
        foreach (Clip clip in added)
        {
            clips.Add(clip.Name, clip);
        }

        return this;
    }

    /// <summary>Adds a clip that loops for ever beneath all tracks, such as blinking.</summary>
    public Rig Always(Clip clip)
    {
        constantClips.Add(clip);
        return this;
    }

    public Clip? FindClip(string name) => clips.GetValueOrDefault(name);

    /// <summary>Makes an object that shows this rig, looping the animation on track 0 when one is named.</summary>
    public SceneObject Build(string name, string? animation = null, int order = 0)
    {
        var skeleton = new Skeleton { Rig = this };
        var built = new SceneObject(name) { Components = [skeleton, new SkeletonRenderer { SortingOrder = order }] };
        if (animation is not null)
        {
            skeleton.SetAnimation(0, animation, loop: true);
        }

        return built;
    }

    /// <summary>The picture of that name; a missing one is a logged error.</summary>
    public Sprite SpriteOf(string picture)
    {
        if (!sprites.TryGetValue(picture, out Sprite? sprite))
        {
            sprites[picture] = sprite = Sprite.Load(picture.Contains('/') ? picture : $"{Sheet}/{picture}");
        }

        return sprite;
    }

    /// <summary>Has the whole sheet parsed ahead, so that a first blink does not hold up a frame.</summary>
    internal void LoadPictures()
    {
        if (sprites.Count == 0)
        {
            foreach (string path in Sprite.InSheet(Sheet))
            {
                SpriteOf(path[(Sheet.Length + 1)..]);
            }
        }
    }

    internal int FindTarget(string name) => targets.GetValueOrDefault(name, -1);

    internal int FindBone(string name) => bones.FindIndex(bone => bone.Name == name);

    internal int FindSlot(string name) => slots.FindIndex(slot => slot.Name == name);

    internal Dictionary<string, string>? FindSkin(string name) => skins.GetValueOrDefault(name);

    private Rig AddSlot(string name, string bone, string? picture)
    {
        slots.Add(new(name, AddTarget(name), RequireBone(bone), picture));
        return this;
    }

    // A bone and a slot of one name are one target: the bone takes its movement, the slot its colour and picture.
    private int AddTarget(string name)
    {
        targets.TryAdd(name, targets.Count);
        return targets[name];
    }

    private int RequireBone(string name) =>
        FindBone(name) is >= 0 and var index ? index : throw new ArgumentException($"Rig \"{Sheet}\" has no bone \"{name}\" yet.", nameof(name));
}

internal sealed record RigBone(string Name, int Target, int Parent, Vector2 Position, float Angle, float Scale);

internal sealed record RigSlot(string Name, int Target, int Bone, string? Picture);
