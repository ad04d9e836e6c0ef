namespace Lanterns.Engine;

// What the slots show.
public sealed partial class Skeleton
{
    private string?[] attachments = [];
    private Dictionary<string, string>? skin;

    /// <summary>Multiplies the colour of every picture.</summary>
    public Color Tint { get; set; } = Color.White;

    public void SetSkin(string name)
    {
        if (rig.FindSkin(name) is { } found)
        {
            skin = found;
        }
        else
        {
            ReportUnknown("skin", name);
        }
    }

    /// <summary>Puts a picture of the rig's sheet into a slot, or empties it. A playing clip that keys the slot still wins.</summary>
    public void SetAttachment(string slot, string? picture)
    {
        if (FindSlot(slot) is >= 0 and var index)
        {
            attachments[index] = picture;
        }
    }

    /// <summary>The picture that a slot shows now, with clips and skin applied.</summary>
    public string? GetAttachment(string slot) => FindSlot(slot) is >= 0 and var index ? ShownPicture(index) : null;

    /// <summary>Gives every slot the picture that the rig began with.</summary>
    public void SetSlotsToSetupPose() => attachments = [.. rig.Slots.Select(slot => slot.Picture)];

    internal string? ShownPicture(int slot)
    {
        if (isPoseStale)
        {
            Repose(0);
        }

        int target = rig.Slots[slot].Target;
        string? picture = pose[target, Channel.Visible] > 0 ? pose.PictureOf(target, attachments[slot]) : null;
        return picture is not null && skin is not null && skin.TryGetValue(picture, out string? skinned) ? skinned : picture;
    }

    internal Matrix3x2 SlotMatrix(int slot) => boneMatrices[rig.Slots[slot].Bone];

    internal Color SlotColor(int slot) => pose.ColorOf(rig.Slots[slot].Target) * Tint;

    private void ResetSlots()
    {
        skin = null;
        SetSlotsToSetupPose();
    }

    private int FindSlot(string name)
    {
        int index = rig.FindSlot(name);
        if (index < 0)
        {
            ReportUnknown("slot", name);
        }

        return index;
    }
}
