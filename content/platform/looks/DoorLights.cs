using nPlatform;

namespace Lanterns.Content.Platform;

/// <summary>Turns one more light over the door into a green tick for each button that has been pressed.</summary>
public sealed class DoorLights : Component
{
    public required PlatformDoor Door;
    public required SpriteRenderer[] Lights;

    private int lit;

    protected override void OnUpdate()
    {
        if (lit < Lights.Length - Door.list_AllLockers.Count)
        {
            var light = Lights[lit++];
            light.Sprite = Sprite.Load("platform/machines/light-open");
            light.Owner.ScaleTo(Warehouse.ArtScale * 1.7f, 0.18f).Loop(2, LoopType.Yoyo);
        }
    }
}
