using Kelto_Tutorials;
using Finger = Kelto_Tutorials.Finger;

namespace Lanterns.Game;

/// <summary>The pool of hint fingers. Call <see cref="Init"/> in a scene before building a tutorial there.</summary>
public static class FingerManager
{
    public const string TemplatePath = "FingerTutorial/Prefabs/FingerPrefab";

    public static Template? fingerPrefab;

    private static readonly List<Finger> fingerList = [];
    private static List<FingerTutorial> allTutorials = [];

    public static void Init()
    {
        fingerPrefab = Template.Load(TemplatePath);
        allTutorials = [];
        FingerUtils.Init(fingerPrefab?.Build().Get<Finger>()?.Skeleton.Rig);
    }

    /// <summary>Occupies the first free finger of this scene, or a new one.</summary>
    public static Finger GetAvaliableFinger()
    {
        fingerList.RemoveAll(static finger => finger.IsDestroyed);
        if (fingerList.Find(static finger => finger.isAvaliable) is not { } free)
        {
            return CreateNewFinger();
        }

        // Its last tutorial may have left it inside an object that is hidden by now.
        free.Owner.SetParent(null);
        free.Ocupy();
        return free;
    }

    /// <summary>Adds a finger to the pool, hidden and occupied.</summary>
    public static Finger CreateNewFinger()
    {
        var template = fingerPrefab ?? throw new InvalidOperationException("There is no finger template: call FingerManager.Init first.");
        var finger = template.Spawn().Require<Finger>();
        fingerList.Add(finger);
        finger.Hide();
        finger.Ocupy();
        return finger;
    }

    /// <summary>Enrols a tutorial for <see cref="KillAll"/>.</summary>
    public static void Add(FingerTutorial finger) => allTutorials.Add(finger);

    public static void KillAll()
    {
        allTutorials.ForEach(static tutorial => tutorial.Stop());
        allTutorials.Clear();
    }
}
