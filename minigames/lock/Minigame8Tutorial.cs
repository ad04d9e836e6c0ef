namespace nLocker8;

/// <summary>The fingers that are shown while the lock is explained.</summary>
public sealed class Minigame8Tutorial : Component
{
    public required SceneObject[] fingerTutorials;

    public void ShowTutorial() => ActiveTutorial(true);

    public void HideTutorial() => ActiveTutorial(false);

    public void ActiveTutorial(bool active)
    {
        foreach (var finger in fingerTutorials)
        {
            finger.Active = active;
        }
    }
}
