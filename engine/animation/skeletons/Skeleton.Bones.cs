/*
 * Turns the blended pose into one matrix per bone, relative to the skeleton's object, and
 * exchanges local transforms with linked scene objects on the way. ResetBones sizes the arrays
 * when a rig is set, and Repose calls PlaceBones once the pose is mixed. Linked objects are
 * spawned on demand, nested like the bones.
 */
namespace Lanterns.Engine;

// Where the bones are, and the objects that are tied to them.
public sealed partial class Skeleton
{
    private Matrix3x2[] boneMatrices = [];
    private BoneLink?[] links = [];
    private SceneObject? linkRoot;

    /// <summary>Mirrors the skeleton about its origin.</summary>
    public bool FlipX
    {
        get;
        set
        {
            field = value;
            isPoseStale = true;
        }
    }

    private Vector2 FlipScale => new(FlipX ? -1 : 1, 1);

    /// <summary>The descendant object that stands for a bone. It and the objects of the bone's ancestors are made on first use.</summary>
    public SceneObject BoneObject(string name)
    {
        int bone = rig.FindBone(name);
        // An unknown name is logged and yields the root object, since -1 also stands for the
        // parent of a root bone.
        if (bone < 0)
        {
            ReportUnknown("bone", name);
        }

        SceneObject linked = LinkedObject(bone);
        Repose(0);
        return linked;
    }

    private SceneObject LinkedObject(int bone)
    {
        if (bone < 0)
        {
            return linkRoot ??= new SceneObject("Bones").Spawn(Owner);
        }

        if (links[bone] is not { } link)
        {
            links[bone] = link = new BoneLink();
            new SceneObject(rig.Bones[bone].Name).With(link).Spawn(LinkedObject(rig.Bones[bone].Parent));
        }

        return link.Owner;
    }

    private void ResetBones()
    {
        linkRoot?.Destroy();
        linkRoot = null;
        boneMatrices = new Matrix3x2[rig.Bones.Count];
        links = new BoneLink?[rig.Bones.Count];
    }

    private void PlaceBones()
    {
        // Linked objects take the mirroring from their root, matching the flip that root bones get
        // below.
        linkRoot?.Scale = new(FlipScale, 1);
        // Parents have lower indices, because a rig accepts a bone only after its parent, so the
        // parent's matrix is already current.
        for (int i = 0; i < boneMatrices.Length; i++)
        {
            RigBone bone = rig.Bones[i];
            Vector2 position = bone.Position + new Vector2(pose[bone.Target, Channel.X], pose[bone.Target, Channel.Y]);
            Vector2 scale = bone.Scale * new Vector2(pose[bone.Target, Channel.ScaleX], pose[bone.Target, Channel.ScaleY]);
            float angle = bone.Angle + pose[bone.Target, Channel.Angle];
            // An overriding object replaces the values before the matrix is built, so child bones
            // move with it.
            links[i]?.Exchange(ref position, ref angle, ref scale);

            Matrix3x2 local = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(angle));
            local.Translation = position;
            boneMatrices[i] = local * (bone.Parent < 0 ? Matrix3x2.CreateScale(FlipScale) : boneMatrices[bone.Parent]);
        }
    }
}
