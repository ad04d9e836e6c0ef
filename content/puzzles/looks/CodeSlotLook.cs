using nLocker8;

namespace Lanterns.Content.Puzzles;

/// <summary>Shows a tick in a slot of the code once its digit has been entered.</summary>
internal sealed class CodeSlotLook : Component
{
    public required int Place;

    protected override void OnUpdate()
    {
        if (Locker8_TaskDigits.instance.queueIterator > Place)
        {
            Owner.Find("tick")!.Active = true;
            Enabled = false;
        }
    }
}
