using Kelto;
using nLocker8;

namespace Lanterns.Content.Puzzles;

/// <summary>A child who has followed the line often taps the picture at its end. It wiggles, and its twin on the belt is pointed out.</summary>
internal sealed class LegendPictureLook : Component, IColliderPointer
{
    public required LockGuide Guide;

    public void OnColliderPressed()
    {
        if (Guide.Current is not { } trail)
        {
            return;
        }

        var picture = Owner.Require<Locker8_Symbol>();
        picture.SetAnimAppear();
        AudioController.PlaySound("Pop", StreamGroup.FX, 0.5f);
        if (picture == trail.Picture)
        {
            Guide.HelpNow();
        }
    }
}
